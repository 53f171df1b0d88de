/*
 * Reacts to ShowFinish being added on a UI entity and decides how the race ends on screen. Execute
 * does nothing in a tutorial, loads the menu scene after a car try-out, and otherwise runs
 * StandardFinish, which instantiates the result window and hands it RecordOutcome as a callback.
 * When invoked, RecordOutcome reads the complete-task result, updates the progress counters and
 * opens the window of each entity in the finish group.
 */
using Quillo.Core;
using Quillo.Core.Addressables;
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Ui.Hud;

/// <summary>Opens the result window when the race rules ask for it, and has it record the race's outcome.</summary>
public sealed class HUDFinishSystem : ReactiveSystem<UiEntity>
{
    public const string WindowKey = "Panel Result";
    public const string MenuScene = Quillo.Core.Scenes.GameScenes.Crossmenu;
    public const int WindowSiblingIndex = 2;

    private readonly Contexts _contexts;
    private readonly IGroup<UiEntity> _finishGroup;
    /// <summary>
    /// Dead vehicles other than the player's. An entity that is gone drops out of the group, so
    /// Wrecks takes the larger of this count and the truncated enemiesKill: 2 here and 5 there give
    /// 5.
    /// </summary>
    private readonly IGroup<GameEntity> _deadEnemies;
    private readonly IGroup<GameEntity> _deadPlayer;
    private readonly List<UiEntity> _windows = new();

    public HUDFinishSystem(Contexts contexts) : base(contexts.ui)
    {
        _contexts = contexts;
        _finishGroup = contexts.ui.GetGroup(UiMatcher.FinishWindow);
        _deadEnemies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Dead).NoneOf(GameMatcher.Player));
        _deadPlayer = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Dead, GameMatcher.Player));
    }

    protected override ICollector<UiEntity> GetTrigger(IContext<UiEntity> context) => context.CreateCollector(UiMatcher.ShowFinish.Added());

    /// <summary>
    /// The entities themselves are not read, so several requests in one batch still open one
    /// window.
    /// </summary>
    protected override bool Filter(UiEntity entity) => true;

    protected override void Execute(List<UiEntity> entities)
    {
        var global = _contexts.global;
        if (global.hasTutorial) return;
        if (global.hasPlayerTryCar)
        {
            global.ReplaceSceneLoad(MenuScene, ETypeSceneLoad.Loading, PreloaderGUI.eTypeLoad.Window, false, 0f);
            return;
        }
        StandardFinish();
    }

    private void StandardFinish()
    {
        var parent = _contexts.ui.hasHUDParentFromLoadWindow ? _contexts.ui.hUDParentFromLoadWindow.parent : null;
        var window = AddressableController.Instance.Instantiate(WindowKey, parent);
        if (window == null)
        {
            Debug.LogError("HUDFinishSystem: no result window \"" + WindowKey + "\"");
            return;
        }
        window.SetActive(true);
        window.transform.SetSiblingIndex(WindowSiblingIndex);
        // Only stored here: the group of finish windows is read when the callback runs, not at
        // this point.
        if (window.GetComponent<HUDFinishWindow>() is { } finish) finish.EventAfterStart = RecordOutcome;
    }

    /// <summary>
    /// The rivals wrecked in the race, as the HUD's kill count has them: a wreck taken off the road before the finish
    /// still counts.
    /// </summary>
    private int Wrecks(GameContext game) => Math.Max(_deadEnemies.count, game.hasEnemiesKill ? (int)game.enemiesKill.value : 0);

    private void RecordOutcome()
    {
        var game = _contexts.game;
        if (!game.hasCompleteTask)
        {
            // Never a window with nothing in it: without a result the race counts as lost and the player can go on.
            Debug.LogError("HUDFinishSystem: the race ended without a result");
            // Passes false in winStar's place and zero for the amounts, and returns before the win
            // and loss counters are touched.
            foreach (var entity in _finishGroup.GetEntities(_windows))
                entity.finishWindow.Window?.OpenWindow(false, false, false, 0, 0, 0, 0, 0, false, _deadPlayer.count > 0, true);
            return;
        }
        var result = game.completeTask;
        foreach (var entity in _finishGroup.GetEntities(_windows))
        {
            if (result.winStar)
            {
                ProgressCokies.ProgressData.countWin++;
                // A win ends the run of losses: after two losses it takes the count from 2 to 0,
                // while a third loss makes it 3.
                ProgressCokies.RefreshData.countLoseSuborder = 0;
                ProgressCokies.RefreshData.dailyTask.AddTaskValue(Quillo.Config.SCRDailyTaskConfig.ETypeDayliTask.completeMission, 1);
            }
            else
            {
                ProgressCokies.RefreshData.countLoseSuborder++;
            }
            // The kill reward is 0 when there is no collected-coins component to read it from.
            entity.finishWindow.Window?.OpenWindow(result.winStar, game.isKillAllFinish, result.finishPosition == 1,
                result.rewardFinishPosition, Wrecks(game), game.hasCollectedCoins ? game.collectedCoins.rewardKillEnemies : 0,
                result.winXp, result.rewardTaskComplete, ProgressCokies.ProgressData.x2Coins, _deadPlayer.count > 0, result.firstPlay);
        }
    }
}
