/*
 * Copies the race timer, position and kill count onto each vehicle as it is marked finished, using
 * 0 for whatever is missing. The timer is read once per batch, so cars handled together share one
 * time. The SeasonStatistics component written here is also what moves a car from the racing rows
 * to the finished rows of the finish table.
 */
using Quillo.Ecs;

namespace Quillo.Features.Seasons.Race;

/// <summary>Notes every car's race time, place and kills at the moment it is out of the race.</summary>
public sealed class SeasonFinishStatistickSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _context;

    public SeasonFinishStatistickSystem(Contexts contexts) : base(contexts.game) => _context = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Finished, GameMatcher.Vehicle).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var time = _context.game.hasTimer ? _context.game.timer.value : 0f;
        foreach (var car in entities)
            car.ReplaceSeasonStatistics(time, car.hasPosition ? car.position.position : 0, car.hasKillDeadCounter ? car.killDeadCounter.countKill : 0);
    }
}
