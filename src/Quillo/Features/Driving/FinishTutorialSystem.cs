using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Game.Scenes;
using Quillo.Ecs;
using Quillo.Features.Race.Finish;
using Quillo.Features.Tutorial;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>
/// The end of a tutorial run: the level is won (with its experience the first time), the next one opens, the
/// tutorial is stored as done at once, and a few seconds later the player is taken back to the menu. The coins the
/// HUD counted from the road are paid with a level's first win, as a race pays them. A run ends once, however many
/// times its end is announced.
/// </summary>
public sealed class FinishTutorialSystem : ReactiveSystem<UiEntity>
{
    private readonly QuilloGame _game;

    /// <summary>Real seconds between the tutorial's end and the way back to the menu.</summary>
    public const float EndDelay = 4f;

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly Action _endTutorial;
    private bool _ended;

    public FinishTutorialSystem(Contexts contexts, QuilloGame game) : base(contexts.ui)
    {
        _game = game;
        _contexts = contexts;
        _players = contexts.game.GetGroup(GameMatcher.Player);
        _endTutorial = EndTutorial;
    }

    protected override ICollector<UiEntity> GetTrigger(IContext<UiEntity> context) =>
        context.CreateCollector(UiMatcher.ActiveTutorial.Added());

    protected override bool Filter(UiEntity entity) =>
        entity.hasActiveTutorial && entity.activeTutorial.type == TRGTutorial.ETypeTutorial.finishTutorial;

    protected override void Execute(List<UiEntity> entities)
    {
        if (_ended || !_contexts.global.hasTutorial || !_game.Progress.IsOpen)
            return;
        _ended = true;
        var id = _contexts.global.tutorial.idTutorial;
        var firstTime = !_game.Progress.ProgressData.useTutorial;
        var firstWin = !_game.Progress.TutorialMissionsData.GetLevel(id).won;
        TutorialProgress.WinLevel(_game, id);
        if (firstWin && _contexts.game.hasCollectedCoins && _contexts.game.collectedCoins.costMoney > 0)
            _game.Progress.ShopData.AddMoney(_contexts.game.collectedCoins.costMoney, CheckTaskFinishSystem.PickedUpHistory);
        // Stored now: a player who leaves before the way back to the menu must not be sent through it again.
        TutorialProgress.MarkDone(_game);
        _contexts.game.CreateEntity().AddTimerThread(EndDelay, _endTutorial, false);
        if (firstTime)
        {
            var analytics = RaceAnalytics.Current;
            analytics.LogEvent("Tutorial Level", "Complete", "Complete Tutorial " + RaceAnalytics.Number(id + 1));
            analytics.LogEvent("Missions Main Result", "Win", "level_000_tutorial");
            analytics.LogAttribution("Tutorial_Finish");
        }
    }

    private void EndTutorial()
    {
        foreach (var player in _players.GetEntities(_buffer))
            player.isPlayerEndTuturial = true;
        TutorialProgress.LeaveForMenu(_contexts.global);
    }
}
