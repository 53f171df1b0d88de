using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Features.Driving;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>
/// The pieces an area ultimate hangs on its caster: a pooled effect and a kinematic trigger sphere,
/// each carried along by a follower entity, and the way both are taken off again.
/// </summary>
internal static class CasterAttachments
{
    /// <summary>Spawns the pooled effect on the caster and makes it follow; both are null when the pool is dry.</summary>
    public static (Transform? t, GameEntity? follower) SpawnAura(
        GameContext game, ETypePoolElement kind, GameEntity car, Transform own, float radius)
    {
        if (!PoolEffects.TrySpawn(kind, own.position, out var effect))
            return (null, null);
        if (effect.Go.GetComponentInChildren<UltimateTriggerController>() is { } trigger)
        {
            trigger.Caster = car;
            trigger.Radius = radius;
        }
        effect.Go.SetActive(true);
        return (effect.Go.transform, Follow(game, effect.Go, own));
    }

    /// <summary>Builds the trigger sphere with its controller; the caller fills the controller in.</summary>
    public static (T controller, GameEntity follower) CreateArea<T>(GameContext game, string name, Transform own)
        where T : Component, new()
    {
        var area = new SceneObject(name);
        area.transform.position = own.position;
        area.AddComponent<SphereCollider>();
        var controller = area.AddComponent<T>();
        var body = area.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        return (controller, Follow(game, area, own));
    }

    /// <summary>Hides the effect and drops its follower.</summary>
    public static void ReleaseAura(Transform? t, GameEntity? follower)
    {
        t?.gameObject.SetActive(false);
        if (follower is { isEnabled: true })
            follower.Destroy();
    }

    /// <summary>Destroys the trigger sphere and drops its follower.</summary>
    public static void ReleaseArea(Component? controller, GameEntity? follower)
    {
        if (controller != null)
            SceneObject.Destroy(controller.gameObject);
        if (follower is { isEnabled: true })
            follower.Destroy();
    }

    private static GameEntity Follow(GameContext game, SceneObject go, Transform own)
    {
        var follower = game.CreateEntity();
        follower.AddGameObj(go, go.transform);
        follower.AddObjectFollow(own, Vector3.Zero);
        return follower;
    }
}
