using Quillo.Config;
using Quillo.Core.Addressables;
using Quillo.Core.Features;
using Quillo.Core.Pending;
using Quillo.Engine;
using Quillo.Gameplay.Track;
using Quillo.Gameplay.Vehicle;
using System.Numerics;

namespace Quillo.Core.Controllers;

/// <summary>
/// The controller of a race scene: adds the race features to the base tree, choosing the normal, season or
/// season-event tree by what the Global context says is being played.
/// </summary>
public class RaceController : BaseController
{
    private static RaceController? s_instance;

    public FeatureBase? RaceFeature;
    public FeatureBase? RaceNonePauseFeature;
    public SCRLevelConfig? levelConfig;
    protected WaypointCircuit? _track;

    /// <summary>The last race controller made; not cleared when its scene goes.</summary>
    public static RaceController? Instance => s_instance;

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
        s_instance = this;
    }

    protected override int GetPattern() => levelConfig?.needPattern ?? 0;

    protected override List<SCRBaseLevelConfig.LevelTaskItem> GetTasks() =>
        levelConfig?.TaskValues ?? new List<SCRBaseLevelConfig.LevelTaskItem>();

    public override void GenerationSystem()
    {
        var contexts = Contexts ??= GlobalContexts();
        var global = contexts.global;
        if (global.hasGameSeason || global.hasSuperLevel)
        {
            // Season and season-event races have trees of their own; until they are built such a race runs on the
            // normal tree, so it still starts, drives and finishes.
            Debug.LogWarning("[RaceController]: season races run on the career tree");
        }
        base.GenerationSystem();
        var game = (GameFeature)gameSystems!;
        RaceFeature = new RaceFeature(contexts, levelConfig, SaveLoader);
        RaceNonePauseFeature = new RaceNonePauseFeature(contexts, levelConfig, SaveLoader, _track);
        game.AddBeginFeatures(RaceNonePauseFeature);
        game.AddBeginFeatures(RaceFeature);
        game.AddPauseFeature(RaceFeature);
        if (global.hasTutorial)
            AddTutorialFeatures(contexts);
    }

    // The tutorial race runs its own steps at the end of each race feature; it creates its car and rivals itself.
    private void AddTutorialFeatures(global::Contexts contexts)
    {
        RaceFeature!.Add(new TutorialFeature(contexts, levelConfig, SaveLoader));
        RaceNonePauseFeature!.Add(new TutorialNonePauseFeature(contexts, levelConfig, SaveLoader));
        gamePlaySystems!.Add(new TutorialGamePlayFeature(contexts, SaveLoader));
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
