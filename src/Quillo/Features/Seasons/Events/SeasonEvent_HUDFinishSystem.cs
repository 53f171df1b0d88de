/*
 * Decides what follows a stage race once ShowFinish is added to the UI context. Execute either
 * stores the next mission and loads its scene, or opens the result window and fills it through
 * BuildResult. BuildResult reads the run's temporary progress, so it has to run before that record
 * is cleared.
 */
using Quillo.Shared.Core;
using Quillo.Shared.Core.Addressables;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Race.Finish;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Screens;
using Quillo.Game;

namespace Quillo.Features.Seasons.Events;

/// <summary>
/// The end of a stage race: after a won stage that is not the day's last the next stage's race loads; otherwise
/// the result window counts up the run, and the run record is cleared. The race's payout pays and saves what the
/// window's claim gives.
/// </summary>
public sealed class SeasonEvent_HUDFinishSystem : ReactiveSystem<UiEntity>
{
    public const int WindowSiblingIndex = 2;

    private readonly Contexts _contexts;
    private readonly QuilloGame _game;
    private readonly IGroup<GameEntity> _players;
    private readonly RaceResultPayout _payout;

    public SeasonEvent_HUDFinishSystem(Contexts contexts, QuilloGame game, RaceResultPayout payout) : base(contexts.ui)
    {
        _game = game;
        _contexts = contexts;
        _payout = payout;
        _players = contexts.game.GetGroup(GameMatcher.Player);
    }

    protected override ICollector<UiEntity> GetTrigger(IContext<UiEntity> context) =>
        context.CreateCollector(UiMatcher.ShowFinish.Added());

    protected override bool Filter(UiEntity entity) => true;

    protected override void Execute(List<UiEntity> entities)
    {
        var global = _contexts.global;
        if (!global.hasSuperLevel || global.superLevel.Config is not { } day)
            return;
        var super = global.superLevel;
        // IsNeedShowResult and SubLevelIndex are only read here, so both must be settled before
        // ShowFinish is added.
        if (!super.IsNeedShowResult)
        {
            if (day.GetSubLevelConfig(super.SubLevelIndex) is not { } next)
                return;
            // The mission is replaced, with a fresh level record, before the scene load is
            // requested, so the load starts with the new stage in place.
            global.ReplaceMissionAndSave(next, new ProgressCokies.Level());
            GameController.SceneLoader(next.sceneName, PreloaderGUI.eTypeLoad.Race, SCRSeasonEvents.TimeDelayForShowAnimPreloaderSeconds);
            return;
        }
        var parent = _contexts.ui.hasHUDParentFromLoadWindow ? _contexts.ui.hUDParentFromLoadWindow.parent : null;
        var window = AddressableController.Instance.Instantiate(HUDSeasonEventFinishWindow.WindowKey, parent);
        if (window?.GetComponent<HUDSeasonEventFinishWindow>() is not { } result)
        {
            Debug.LogError("[SeasonEvent_HUDFinishSystem]: no result window \"" + HUDSeasonEventFinishWindow.WindowKey + "\"");
            // Leaving here skips ClearTempData, so the run record survives when the window cannot
            // be created.
            return;
        }
        window.transform.SetSiblingIndex(WindowSiblingIndex);
        result.Init(BuildResult(super), _payout);
        if (_game.Progress.IsOpen)
            _game.Progress.SeasonEvents.ClearTempData();
    }

    private HUDSeasonEventFinishWindow.SuperLevelResult BuildResult(Quillo.Shared.Records.Global.SuperLevelComponent super)
    {
        var game = _contexts.game;
        // Without a completeTask component the stage counts as lost, and the XP below is 0.
        var won = game.hasCompleteTask && game.completeTask.winStar;
        var player = _players.GetSingleEntity();
        // The kill bonus is a percentage turned into a factor: 25 gives 1.25, and a player without
        // the skill gets 1.
        var k = player is { hasKillRewardSkill: true } ? 1f + player.killRewardSkill.BonusPercentage / 100f : 1f;
        var run = _game.Progress.IsOpen ? _game.Progress.SeasonEvents.tempProgressData : new ProgressCokies.TempProgress();
        var places = super.configEvent?.dictPlaceReward;
        (int, int) Place(int p)
        {
            // Places count from 1 and the array from 0. With counts {2, 1} and 50 tokens for
            // second place, Place(2) gives (1, 50), while Place(3) lies past the array and gives
            // (0, 0).
            var count = run.countFinishPosition.Length >= p ? run.countFinishPosition[p - 1] : 0;
            var reward = places != null && places.TryGetValue(p, out var tokens) ? tokens : 0;
            return (count, count * reward);
        }
        var total = super.Config?.TotalSubLevels ?? 0;
        // A won stage is added to the stages passed: at index 2 of 5, a win shows (3, 5) and a
        // loss (2, 5).
        return new HUDSeasonEventFinishWindow.SuperLevelResult(won, super.Config?.day ?? 1,
            (won ? super.SubLevelIndex + 1 : super.SubLevelIndex, total), game.hasCompleteTask ? game.completeTask.winXp : 0,
            Place(1), Place(2), Place(3), (run.TotalKills, run.TotalKillsReward), k);
    }
}
