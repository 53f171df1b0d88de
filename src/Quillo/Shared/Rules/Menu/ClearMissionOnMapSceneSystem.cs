using Quillo.Shared.Core;
using Quillo.Ecs;

namespace Quillo.Shared.Rules.Menu;

/// <summary>Forgets the mission that was played, of whatever mode, once the menu scene has finished loading.</summary>
public sealed class ClearMissionOnMapSceneSystem : ReactiveSystem<GlobalEntity>
{
    public const string MenuScene = Quillo.Game.Scenes.GameScenes.Crossmenu;
    private readonly GlobalContext _global;

    public ClearMissionOnMapSceneSystem(Contexts contexts) : base(contexts.global) => _global = contexts.global;

    protected override ICollector<GlobalEntity> GetTrigger(IContext<GlobalEntity> context) =>
        context.CreateCollector(GlobalMatcher.SceneLoad);

    protected override bool Filter(GlobalEntity entity) =>
        entity.hasSceneLoad && entity.sceneLoad.scene == MenuScene && entity.sceneLoad.type == ETypeSceneLoad.Idle;

    protected override void Execute(List<GlobalEntity> entities)
    {
        var g = _global;
        if (g.hasDayliTournament) g.RemoveDayliTournament();
        if (g.hasEndless) g.RemoveEndless();
        if (g.hasMainMission) g.RemoveMainMission();
        if (g.hasArenaMission) g.RemoveArenaMission();
        if (g.hasTutorial) g.RemoveTutorial();
        if (g.hasCareerEvent) g.RemoveCareerEvent();
        if (g.hasPlayerTryCar) g.RemovePlayerTryCar();
        if (g.hasGameSeason) g.RemoveGameSeason();
        // The level and its stored record go with the mode: the next race is set up by the screen that starts it.
        if (g.hasMissionAndSave) g.RemoveMissionAndSave();
        g.isRestartedLevel = false;
    }
}
