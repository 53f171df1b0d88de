using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Hazards;

/// <summary>While the throw is held the aim angle sweeps between the level's limits, in real time.</summary>
public sealed class ThrowAngleSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _throws;
    private readonly IGroup<GameEntity> _levels;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public ThrowAngleSystem(Contexts contexts)
    {
        _throws = contexts.game.GetGroup(GameMatcher.CarThrow);
        _levels = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.LevelType, GameMatcher.ThrowBall));
    }

    public void Execute()
    {
        if (_levels.GetSingleEntity() is not { } level)
            return;
        var limits = level.throwBall;
        foreach (var entity in _throws.GetEntities(_buffer))
        {
            var (angle, speed) = Sweep(entity.carThrow.angle, entity.carThrow.increaseSpeed, Time.unscaledDeltaTime,
                limits.minThrowAngle, limits.maxThrowAngle);
            entity.ReplaceCarThrow(angle, speed);
        }
    }

    /// <summary>One step of the sweep: the angle moves on and turns back at either limit.</summary>
    public static (float Angle, float Speed) Sweep(float angle, float speed, float dt, float min, float max)
    {
        angle = Math.Clamp(angle + dt * speed, min, max);
        if ((speed > 0f && angle >= max) || (speed < 0f && angle <= min))
            speed = -speed;
        return (angle, speed);
    }
}
