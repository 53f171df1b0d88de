using Quillo.Ecs;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// Lap elimination: whenever all but one of the slowest cars have started the next lap, that last one is out;
/// when two cars are left, the next lap change ends the race for both, the leader alive.
/// </summary>
public sealed class SeasonEliminationLapSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _context;
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SeasonEliminationLapSystem(Contexts contexts) : base(contexts.game)
    {
        _context = contexts;
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Lap).NoneOf(GameMatcher.Finished));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Lap);

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var cars = _cars.GetEntities(_buffer);
        if (cars.Count == 2)
        {
            foreach (var car in cars.ToArray())
            {
                var place = car.hasPosition ? car.position.position : 0;
                // The leader finishes alive, as in a time elimination.
                var dead = place != 1;
                if (dead)
                    SeasonEliminations.Log("car dead. Car position " + SeasonEliminations.Place(place));
                SeasonEliminations.TakeOut(_context, car, dead, notice: false, missingFinishPlace: 0);
            }
            return;
        }
        if (cars.Count < 2)
            return;
        var lowest = int.MaxValue;
        foreach (var car in cars)
            lowest = Math.Min(lowest, car.lap.value);
        GameEntity? last = null;
        var onLowest = 0;
        foreach (var car in cars)
        {
            if (car.lap.value != lowest)
                continue;
            onLowest++;
            last = car;
        }
        if (onLowest != 1 || last == null)
            return;
        SeasonEliminations.Log("car lap " + SeasonEliminations.Place(lowest) + " dead. Car position "
            + SeasonEliminations.Place(last.hasPosition ? last.position.position : 0));
        SeasonEliminations.TakeOut(_context, last, dead: true, notice: true, missingFinishPlace: 0);
    }
}
