/*
 * Reacts to a vehicle being added and gives that car its checkpoint component, with both time
 * values set to the mission's starting time. Filter looks only at the day, not at the entity, so
 * on other days no car gets a clock from here.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Features.Seasons.Config;

namespace Quillo.Features.Seasons.Race;

/// <summary>On checkpoint days every car starts with the mission's checkpoint time on its clock.</summary>
public sealed class SeasonCheckPointInitializationSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _context;

    public SeasonCheckPointInitializationSystem(Contexts contexts) : base(contexts.game) => _context = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Vehicle.Added());

    protected override bool Filter(GameEntity entity) => SeasonDay.Is(_context.game, ETypeGlobalTask.CheckPoint);

    protected override void Execute(List<GameEntity> entities)
    {
        var global = _context.global;
        // The pattern also fails on a null configuration or on another kind of task information,
        // and the clock then starts at 0.
        var start = global.hasMissionAndSave && global.missionAndSave.config?.additionalTaskValue is CheckPointTaskAdditionalInformation info
            ? info.startTimeValue
            : 0f;
        foreach (var car in entities)
            car.ReplaceVehicleCheckPoint(0, start, start);
    }
}
