/*
 * Adds the frame time to each bottle's FlightTimer, places its transform from that total through
 * InfernoArc.At, then counts LifeTime down and hides the object once it reaches zero.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Hazards;

/// <summary>Flies each inferno bottle along its arc; one that hit nothing is hidden when its life runs out.</summary>
public sealed class InfernoBulletFlightSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _bottles;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public InfernoBulletFlightSystem(Contexts contexts) =>
        _bottles = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.InfernoBullet, GameMatcher.GameObj));

    public void Execute()
    {
        if (_bottles.count == 0)
            return;
        var dt = Time.deltaTime;
        foreach (var entity in _bottles.GetEntities(_buffer))
        {
            var bottle = entity.infernoBullet;
            bottle.FlightTimer += dt;
            // The position comes from the start point and the total time, not from the previous
            // position, so steps add no drift: at 1 s gravity has taken off 4.905 m.
            if (entity.gameObj.goTransform is { } transform)
                transform.position = InfernoArc.At(bottle.StartPoint, bottle.InitialVelocity, bottle.FlightTimer);
            bottle.LifeTime -= dt;
            if (bottle.LifeTime <= 0f)
                entity.gameObj.go?.SetActive(false);
        }
    }
}
