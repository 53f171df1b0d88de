using System.Numerics;
using Quillo.Ecs;
using Quillo.Shared.Core.Helpers;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// Brings a season car that dies before the line straight back: standing still, at full health, in its restored
/// phase and behind a two-second power shield. Season races leave it out of their lists (their cars come back
/// through the restore delay instead); it runs only where a list adds it.
/// </summary>
public sealed class SeasonCarReviveSystem : ReactiveSystem<GameEntity>
{
    private const float ShieldTime = 2f;

    public SeasonCarReviveSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Dead, GameMatcher.Health).Added());

    protected override bool Filter(GameEntity entity) => !entity.isFinished;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            car.isDead = false;
            if (car.vehicle.controller?.Rigid is { } body)
                body.velocity = Vector3.Zero;
            car.ReplaceSeasonCarIsRestored(0f, 2f, 0.5f);
            car.ReplaceHealth(car.health.maxValue, car.health.maxValue);
            car.SetShield(ShieldTime);
        }
    }
}
