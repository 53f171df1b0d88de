using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// Runs a revived season car's restored phase down by frame time: each frame the phase is written again, so its
/// listeners hear of it, until its time is up and it goes. Season races leave it out of their lists; it runs only
/// where a list adds it.
/// </summary>
public sealed class SeasonCarRestoredSystem : ReactiveSystem<GameEntity>
{
    public SeasonCarRestoredSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SeasonCarIsRestored.Added());

    protected override bool Filter(GameEntity entity) => entity.hasSeasonCarIsRestored;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            var phase = car.seasonCarIsRestored;
            var elapsed = phase.currentTime + Time.deltaTime;
            if (elapsed < phase.needTime)
                car.ReplaceSeasonCarIsRestored(elapsed, phase.needTime, phase.coefSlowMo);
            else
                car.RemoveSeasonCarIsRestored();
        }
    }
}
