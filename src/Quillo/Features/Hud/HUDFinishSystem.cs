using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Addressables;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Race.Finish;

namespace Quillo.Features.Hud;

/// <summary>
/// Opens the result window when the race rules ask for it. The window shows the race's lines as its payout holds
/// them and asks that payout for whatever more its buttons pay; the payout also keeps the outcome.
/// </summary>
public sealed class HUDFinishSystem : ReactiveSystem<UiEntity>
{
    public const string WindowKey = "Panel Result";
    public const string MenuScene = Quillo.Game.Scenes.GameScenes.Crossmenu;
    public const int WindowSiblingIndex = 2;

    private readonly Contexts _contexts;
    private readonly RaceResultPayout _payout;
    private readonly IGroup<UiEntity> _finishGroup;
    private readonly IGroup<GameEntity> _deadPlayer;
    private readonly List<UiEntity> _windows = new(EntityBuffers.Capacity);

    /// <summary>A window of its own payout, which reads the race's result when it opens (previews and tests).</summary>
    public HUDFinishSystem(Contexts contexts, QuilloGame game) : this(contexts, new RaceResultPayout(contexts, game))
    {
    }

    /// <param name="payout">The payout of the race's finish: the one that paid the race and will pay what the window offers.</param>
    public HUDFinishSystem(Contexts contexts, RaceResultPayout payout) : base(contexts.ui)
    {
        _contexts = contexts;
        _payout = payout;
        _finishGroup = contexts.ui.GetGroup(UiMatcher.FinishWindow);
        _deadPlayer = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Dead, GameMatcher.Player));
    }

    protected override ICollector<UiEntity> GetTrigger(IContext<UiEntity> context) => context.CreateCollector(UiMatcher.ShowFinish.Added());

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
        if (window.GetComponent<HUDFinishWindow>() is { } finish) finish.EventAfterStart = RecordOutcome;
    }

    private void RecordOutcome()
    {
        var game = _contexts.game;
        var dead = _deadPlayer.count > 0;
        // Never a window with nothing in it: without a result the race counts as lost and the player can go on.
        if (!game.hasCompleteTask)
            Debug.LogError("HUDFinishSystem: the race ended without a result");
        else
            _payout.RecordOutcome(game.completeTask.winStar);
        foreach (var entity in _finishGroup.GetEntities(_windows))
            entity.finishWindow.Window?.OpenWindow(_payout, dead);
    }
}
