using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;

namespace Quillo.Features.Combat.Rockets;

/// <summary>
/// A physical blast: every body within the radius is pushed away from its centre once (sideways pushes along x are
/// weakened before the direction is made unit again), and the camera shakes by how near the blast is to it in the
/// x–y plane, not at all from 30 metres.
/// </summary>
public sealed class ExplosionSystem : ReactiveSystem<BackEndEntity>
{
    public const float ShakeReach = 30f;

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _cameras;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly Collider[] _overlaps = new Collider[128];
    private readonly HashSet<Rigidbody> _pushed = new();

    public ExplosionSystem(Contexts contexts) : base(contexts.backEnd)
    {
        _contexts = contexts;
        _cameras = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Camera, GameMatcher.GameObj));
    }

    protected override ICollector<BackEndEntity> GetTrigger(IContext<BackEndEntity> context) =>
        context.CreateCollector(BackEndMatcher.Explosion.Added());

    // A blast called off before it went off (its effect switched off again at once) is gone by now.
    protected override bool Filter(BackEndEntity entity) => entity.isEnabled;

    protected override void Execute(List<BackEndEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.hasExplosion)
                MakeExplosion(entity.explosion.position, entity.explosion.radius, entity.explosion.power);
            entity.Destroy();
        }
    }

    private void MakeExplosion(Vector3 position, float radius, float power)
    {
        var count = Physics.OverlapSphereNonAlloc(position, radius, _overlaps, Physics.AllLayers);
        _pushed.Clear();
        for (var i = 0; i < count; i++)
        {
            var body = _overlaps[i].attachedRigidbody;
            if (body == null || !_pushed.Add(body))
                continue;
            body.AddForceAtPosition(power * PushDirection(_overlaps[i].transform.position, position), position, ForceMode.Impulse);
        }
        Array.Clear(_overlaps, 0, count);
        _pushed.Clear();

        var cameras = _cameras.GetEntities(_buffer);
        if (cameras.Count == 0 || Eye(cameras[0]) is not { } eye)
            return;
        _contexts.game.CreateEntity().AddCameraShake(ShakeMagnitude(eye, position), 0.35f, 0f, 0f, 0.5f);
    }

    // Where the camera itself is: the rig the camera entity holds stays where it was made (the world's origin) while
    // the camera moves with the car, so a blast is measured from the camera when there is one.
    private static Vector3? Eye(GameEntity camera)
    {
        if (camera.camera.camera is { } lens && Quillo.Engine.EngineObject.IsAlive(lens))
            return lens.transform.position;
        return camera.gameObj.goTransform?.position;
    }

    /// <summary>Unit push from the blast at <paramref name="centre"/> to a collider at <paramref name="at"/>.</summary>
    public static Vector3 PushDirection(Vector3 at, Vector3 centre)
    {
        var d = at - centre;
        d.X *= d.X < 0f ? 0.1f : 0.25f;
        return d.Normalized();
    }

    public static float ShakeMagnitude(Vector3 camera, Vector3 blast)
    {
        var s = Vector2.Distance(new Vector2(camera.X, camera.Y), new Vector2(blast.X, blast.Y));
        return (1f - MathF.Min(s / ShakeReach, 1f)) * 5f * 0.5f;
    }
}
