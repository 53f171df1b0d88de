using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Combat.Rockets;

/// <summary>
/// Flies every rocket: it turns towards its aim by <c>homing</c> × frame time of the way, speeds up, and ends when its
/// lifetime is over. A rocket with a target flies high over a far target and dives onto it in the last 4 metres; one
/// whose target was switched off aims once below where it was, then flies straight on.
/// </summary>
public sealed class RocketSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _rockets;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public RocketSystem(Contexts contexts) =>
        _rockets = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Rocket, GameMatcher.DamageCaster, GameMatcher.GameObj));

    public void Execute()
    {
        var dt = Time.deltaTime;
        foreach (var rocket in _rockets.GetEntities(_buffer))
        {
            if (rocket.gameObj.goTransform is not { } transform)
                continue;
            var data = rocket.rocket;
            var position = transform.position;
            var aim = AimPoint(data, rocket.isBullet, transform);

            var rotation = transform.rotation;
            var desired = rotation;
            var toAim = aim - position;
            if (toAim.LengthSquared() > 1e-10f)
                desired = QuaternionExt.LookRotation(toAim);
            if (rocket.hasRocketCustomMove && rocket.rocketCustomMove.RocketMovement is { } move)
                desired = move(rocket.hasLifeTime ? rocket.lifeTime.time : 0f, data.homing, desired);

            rotation = QuaternionExt.Slerp(rotation, desired, Mathf.Clamp01(dt * data.homing));
            data.homing += dt * data.increaseHoming;
            data.speed += dt * data.increaseSpeed;
            transform.rotation = rotation;
            transform.position = position + rotation.Rotate(Vector3Ext.Forward) * (data.speed * dt);

            if (rocket.hasLifeTime && rocket.lifeTime.targetTime < rocket.lifeTime.time)
                RocketRelease.Release(rocket);
        }
    }

    /// <summary>Where a rocket at <paramref name="transform"/> steers this frame; a lost target is dropped.</summary>
    public static Vector3 AimPoint(Shared.Records.Game.RocketComponent data, bool isBullet, Transform transform)
    {
        if (data.target is not { } target)
            return transform.position + transform.forward * 5f;
        if (!EngineObject.IsAlive(target) || !target.gameObject.activeInHierarchy)
        {
            data.target = null;
            return target.position - new Vector3(0f, 3f, 0f);
        }
        var aim = target.position;
        if (!isBullet)
        {
            var d = aim - transform.position;
            var h = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
            aim.Y += Math.Clamp(h - 4f, 0f, 7f);
        }
        return aim;
    }
}
