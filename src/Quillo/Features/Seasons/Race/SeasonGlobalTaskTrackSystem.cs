/*
 * Waits for the GlobalTask component and, on elimination days, extends the race feature it was
 * given with the systems that take cars out. Lap elimination needs only its systems, while time
 * elimination also needs its state on the Game context, with the interval taken from the mission
 * being played. Both kinds add the system that announces eliminated racers.
 */
using Quillo.Shared.Core.Features;
using Quillo.Ecs;
using Quillo.Features.Seasons.Config;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>Once the day's task is known, an elimination day gets its elimination rules added to the running race feature.</summary>
public sealed class SeasonGlobalTaskTrackSystem : ReactiveSystem<GameEntity>
{
    private readonly QuilloGame _game;
    private readonly Contexts _context;
    private readonly FeatureBase _raceFeature;

    public SeasonGlobalTaskTrackSystem(Contexts contexts, QuilloGame game, FeatureBase raceFeature) : base(contexts.game)
    {
        _game = game;
        _context = contexts;
        _raceFeature = raceFeature;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.GlobalTask.Added());

    /// <summary>
    /// The pattern tests the task against both values, and a null task matches neither, so Execute
    /// can read it without a check.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity.hasGlobalTask && entity.globalTask.globalTask?.task is ETypeGlobalTask.TimeElimination or ETypeGlobalTask.EliminationLap;

    protected override void Execute(List<GameEntity> entities)
    {
        var task = entities[0].globalTask.globalTask!.task;
        if (task == ETypeGlobalTask.EliminationLap)
        {
            _raceFeature.Add(new SeasonEliminationLapSystem(_context));
            _raceFeature.Add(new SeasonLapEliminationChangeSystem(_context));
            _raceFeature.Add(new SeasonEliminationUserSystem(_context));
            return;
        }
        // Stays 0 when no season mission is set or the current day does not know its id, which
        // leads to the error below.
        var wave = 0f;
        var global = _context.global;
        if (global.hasGameSeason && SeasonDay.Current(_game)?.GetMission(global.gameSeason.idMission) is { } mission)
            wave = mission.missionTime;
        if (wave <= 0f)
            Quillo.Engine.Debug.LogError("[SeasonGlobalTaskTrackSystem]: the time elimination mission has no time; no car is taken out by time");
        // The state is put in place before the system that works on it is added.
        _context.game.ReplaceTimeElimination(0, 0, 0f, wave, 0f, 0f);
        _raceFeature.Add(new SeasonTimeEliminationSystem(_context));
        _raceFeature.Add(new SeasonEliminationUserSystem(_context));
    }
}
