using Quillo.Shared.Config;
using Quillo.Shared.Core.Addressables;
using Quillo.Shared.Core.Features;
using Quillo.Shared.Core.Pending;
using Quillo.Engine;
using Quillo.Shared.Track;
using Quillo.Features.Driving;
using Quillo.Features.Seasons.Events;
using Quillo.Features.Seasons.Race;
using System.Numerics;
using Quillo.Features.Arena;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Controllers;

namespace Quillo.Features.Race;

/// <summary>
/// The controller of a race scene: adds the race features to the base tree, or builds the season or season-event
/// tree when the Global context says one of those is being played.
/// </summary>
public class RaceController : BaseController
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public RaceController? Instance;
    }

    public FeatureBase? RaceFeature;
    public FeatureBase? RaceNonePauseFeature;
    public SCRLevelConfig? levelConfig;

    /// <summary>Takes the level's configuration and where its finish films the winner.</summary>
    public void Setup(SCRLevelConfig? levelConfig, LevelFinishPattern levelFinishPattern)
    {
        this.levelConfig = levelConfig;
        this.levelFinishPattern = levelFinishPattern;
    }
    protected WaypointCircuit? _track;

    /// <summary>The last race controller made; not cleared when its scene goes.</summary>
    public static RaceController? Instance => Held.Instance;

    public WaypointCircuit? Track => _track;

    protected override void OnCreate()
    {
        StandardInitialization();
        base.OnCreate();
        _track = CurrentPattern?.useWayPoint;
        AdditionalFunctional();
    }

    protected void StandardInitialization()
    {
        var global = GlobalContexts().global;
        // A mission record of another kind (an arena fight's) leaves the scene's own race in place rather than none.
        if (global.hasMissionAndSave)
        {
            if (global.missionAndSave.config is SCRLevelConfig mission)
                levelConfig = mission;
            else
                Debug.LogWarning("[RaceController]: the mission is no race; the scene's own race is used");
        }
        Held.Instance = this;
    }

    protected override int GetPattern() => levelConfig?.needPattern ?? 0;

    protected override List<SCRBaseLevelConfig.LevelTaskItem> GetTasks() =>
        levelConfig?.TaskValues ?? new List<SCRBaseLevelConfig.LevelTaskItem>();

    public override void GenerationSystem()
    {
        var contexts = Contexts ??= GlobalContexts();
        var global = contexts.global;
        // A season race is recognised before a season-event race.
        if (global.hasGameSeason)
        {
            GenerateSeasonTree(contexts);
            return;
        }
        if (global.hasSuperLevel)
        {
            GenerateSeasonEventTree(contexts);
            return;
        }
        base.GenerationSystem();
        var game = (GameFeature)gameSystems!;
        RaceFeature = new RaceFeature(contexts, Quillo.Game.QuilloGame.Of(this), levelConfig, SaveLoader);
        RaceNonePauseFeature = new RaceNonePauseFeature(contexts, Quillo.Game.QuilloGame.Of(this), levelConfig, SaveLoader, _track);
        game.AddBeginFeatures(RaceNonePauseFeature);
        game.AddBeginFeatures(RaceFeature);
        game.AddPauseFeature(RaceFeature);
    }

    // A season race: its own gameplay and game lists, then its race features, the season feature first.
    private void GenerateSeasonTree(global::Contexts contexts)
    {
        var gamePlay = new Season_GameplayFeature(contexts, Quillo.Game.QuilloGame.Of(this), SaveLoader);
        gamePlaySystems = gamePlay;
        _pauseControllers.Clear();
        _pauseControllers.Add(gamePlay);
        var game = new Season_GameFeature(contexts, Quillo.Game.QuilloGame.Of(this), SaveLoader, _pauseControllers, GetTasks(), gamePlay);
        gameSystems = game;
        fixedSystems = CreateFixedSystems();
        systems = CreateSystems();
        game.AddFeature(gamePlay);
        game.AddTearDownSystem(CreateTeardownSystem());
        RaceFeature = new RaceSeasonFeature(contexts, Quillo.Game.QuilloGame.Of(this), levelConfig, SaveLoader);
        RaceNonePauseFeature = new RaceNonePauseSeasonFeature(contexts, Quillo.Game.QuilloGame.Of(this), levelConfig, SaveLoader, _track);
        game.AddBeginFeatures(new SeasonFeature(contexts, Quillo.Game.QuilloGame.Of(this), SaveLoader, RaceFeature));
        game.AddBeginFeatures(RaceNonePauseFeature);
        game.AddBeginFeatures(RaceFeature);
        game.AddPauseFeature(RaceFeature);
    }

    // A season-event stage: every race's lists with the event's changes, and the event feature first.
    private void GenerateSeasonEventTree(global::Contexts contexts)
    {
        var gamePlay = new SeasonEvent_GameplayFeature(contexts, Quillo.Game.QuilloGame.Of(this), SaveLoader);
        gamePlaySystems = gamePlay;
        _pauseControllers.Clear();
        _pauseControllers.Add(gamePlay);
        var game = new SeasonEvent_GameFeature(contexts, Quillo.Game.QuilloGame.Of(this), SaveLoader, _pauseControllers, GetTasks(), ChooseFinishCamera(contexts),
            levelFinishPattern.targetSpawnCar, gamePlay);
        gameSystems = game;
        fixedSystems = CreateFixedSystems();
        systems = CreateSystems();
        game.AddFeature(gamePlay);
        game.AddTeardownFeature(CreateTeardownSystem());
        RaceFeature = new SeasonEvent_RaceFeature(contexts, Quillo.Game.QuilloGame.Of(this), levelConfig, SaveLoader);
        RaceNonePauseFeature = new SeasonEvent_NonPauseRaceFeature(contexts, Quillo.Game.QuilloGame.Of(this), levelConfig, SaveLoader, _track);
        game.AddStartFeature(new SeasonEventFeature(contexts, Quillo.Game.QuilloGame.Of(this), SaveLoader));
        game.AddStartFeature(RaceNonePauseFeature);
        game.AddStartFeature(RaceFeature);
        game.AddPauseFeature(RaceFeature);
    }

    // A checkpoint race loads its gates; a career event's coin race loads its coins.
    private void AdditionalFunctional()
    {
        var pattern = CurrentPattern;
        if (levelConfig == null || pattern == null || levelConfig.TaskValues.Count == 0)
            return;
        var first = levelConfig.TaskValues[0].task;
        if (first == ETypeTask.CheckPoint && !string.IsNullOrEmpty(pattern.checkPointTriggersStrings))
        {
            var gates = Spawn(pattern.checkPointTriggersStrings);
            var controller = gates?.GetComponent<CheckPointTriggerController>();
            if (controller != null)
            {
                controller.ActiveObjects();
                controller.ChangeTriggerValue(levelConfig.additionalTaskValue as CheckPointTaskAdditionalInformation);
            }
        }
        if (GlobalContexts().global.hasCareerEvent && pattern.collectebleObjectStrings.Length > 0 &&
            first == ETypeTask.CollectCoins)
        {
            foreach (var key in pattern.collectebleObjectStrings)
                Spawn(key)?.SetActive(true);
        }
    }

    private static SceneObject? Spawn(string key)
    {
        var template = AddressableController.Instance.LoadAsset<SceneObject>(key);
        return template == null ? null : Instantiate(template, Vector3.Zero, Quaternion.Identity);
    }
}
