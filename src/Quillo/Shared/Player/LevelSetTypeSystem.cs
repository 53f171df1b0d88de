using Quillo.Shared.Config;
using Quillo.Shared.Core.Entities;
using Quillo.Ecs;

namespace Quillo.Shared.Player;

/// <summary>
/// Makes the level-type entity when a race starts: the rule components of the day's tournament mission and of the
/// level itself, read from their blueprints, then the flag that tells the race screen the rules are in place.
/// </summary>
public sealed class LevelSetTypeSystem : IInitializeSystem
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public Func<Quillo.Game.QuilloGame, int, int, string?>? DailyTournamentBlueprint;
    }

    private readonly Contexts _contexts;
    private readonly EntitySaveLoader? _saveLoader;
    private readonly SCRLevelConfig? _levelConfig;
    private readonly Quillo.Game.QuilloGame _game;
    private readonly ProgressCokies.GameProgress _progress;

    public LevelSetTypeSystem(Contexts contexts, Quillo.Game.QuilloGame game, EntitySaveLoader? saveLoader, SCRLevelConfig? levelConfig)
    {
        _contexts = contexts;
        _game = game;
        _progress = game.Progress;
        _saveLoader = saveLoader;
        _levelConfig = levelConfig;
    }

    /// <summary>
    /// The blueprint of a daily tournament's mission for a day (the game, tournament id, day played), served by the
    /// game's tournament catalogue; without one, a daily race adds only its level's own components.
    /// </summary>
    public static Func<Quillo.Game.QuilloGame, int, int, string?>? DailyTournamentBlueprint
    {
        get => Held.DailyTournamentBlueprint;
        set => Held.DailyTournamentBlueprint = value;
    }

    /// <summary>The entity made at initialisation.</summary>
    public GameEntity? LevelEntity { get; private set; }

    public void Initialize()
    {
        var entity = _contexts.game.CreateEntity();
        LevelEntity = entity;
        var global = _contexts.global;
        if (global.hasDayliTournament && global.hasMissionAndSave && DailyTournamentBlueprint is { } blueprintOf)
        {
            var id = global.dayliTournament.idTournamnet;
            var day = _progress.IsOpen ? _progress.DailyTournamentsData.GetTournament(id).dayPlay : 0;
            var blueprint = blueprintOf(_game, id, day);
            if (!string.IsNullOrEmpty(blueprint))
                _saveLoader?.AddComponentsFromJson(entity, blueprint);
        }
        if (_levelConfig != null && !string.IsNullOrEmpty(_levelConfig.json))
            _saveLoader?.AddComponentsFromJson(entity, _levelConfig.json);
        entity.isLevelType = true;
    }
}
