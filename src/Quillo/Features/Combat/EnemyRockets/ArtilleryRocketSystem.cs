using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Combat.EnemyRockets;

/// <summary>
/// A shell climbs out of the gun for a moment, then is put high in front of the camera above its marked spot and
/// falls straight onto it, so the player sees it coming.
/// </summary>
public sealed class ArtilleryRocketSystem : IExecuteSystem
{
    public const float FallAfter = 0.6f;
    public const float FallDistance = 40f;
    public const float FallLift = 65f;

    private readonly IGroup<GameEntity> _shells;
    private readonly IGroup<GameEntity> _cameras;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public ArtilleryRocketSystem(Contexts contexts)
    {
        _shells = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ArtilleryRocket, GameMatcher.LifeTime));
        _cameras = contexts.game.GetGroup(GameMatcher.Camera);
    }

    public void Execute()
    {
        if (_cameras.count != 1 || _cameras.GetSingleEntity()!.camera.camera is not { } camera)
            return;
        var c = camera.transform.forward;
        var axis = Vector3.Cross(Vector3.UnitY, c);
        var w = axis.LengthSquared() < 1e-8f
            ? c
            : Vector3.Transform(c, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), -FallLift * MathF.PI / 180f));
        foreach (var shell in _shells.GetEntities(_buffer))
        {
            var data = shell.artilleryRocket;
            if (data.fall || shell.lifeTime.time <= FallAfter)
                continue;
            data.fall = true;
            if (!shell.hasGameObj || shell.gameObj.goTransform is not { } t)
                continue;
            t.position = data.targetPos + FallDistance * w;
            t.rotation = QuaternionExt.LookRotation(-w, Vector3.UnitY);
        }
    }
}
