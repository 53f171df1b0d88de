/*
 * Closes a tutorial when the UI context receives an ActiveTutorial of type finishTutorial. Execute
 * records the win in ProgressCokies, opens the next level and perhaps the reward, then creates a
 * timer entity that calls EndTutorial after EndDelay. EndTutorial sets useTutorial and requests
 * the menu scene; Execute reads that same flag, so the completion analytics are sent only while it
 * is unset.
 */
using Quillo.Config;
using Quillo.Core;
using Quillo.Core.Scenes;
using Quillo.Ecs;
using Quillo.Gameplay.Rules.Finish;
using Quillo.Gameplay.Rules.Tutorial;

namespace Quillo.Gameplay.Vehicle;

/// <summary>
/// The end of a tutorial run: the level is won (with its experience the first time), the next one opens, and a
/// few seconds later the player is taken back to the menu.
/// </summary>
public sealed class FinishTutorialSystem : ReactiveSystem<UiEntity>
{
    /// <summary>Real seconds between the tutorial's end and the way back to the menu.</summary>
    public const float EndDelay = 4f;

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new();
    private readonly Action _endTutorial;

    public FinishTutorialSystem(Contexts contexts) : base(contexts.ui)
    {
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
        if (!_contexts.global.hasTutorial || !ProgressCokies.IsOpen)
            return;
        var id = _contexts.global.tutorial.idTutorial;
        var tutorials = ProgressCokies.TutorialMissionsData;
        var config = SCRAllTutorialConfig.Instance;
        var level = tutorials.GetLevel(id);
        // An id outside the config list leaves this null: no experience is paid, but the level
        // still counts as won.
        var item = config != null && id >= 0 && id < config.tutorialLevels.Count ? config.GetItem(id) : null;
        // Has to come before won is set, since that flag is what stops a replay from paying again.
        if (!level.won && item?.config != null)
            ProgressCokies.ProgressData.AddXp(item.config.winXp);
        level.won = true;
        var count = config?.tutorialLevels.Count ?? 0;
        // Ids start at zero: with 3 levels, id 1 opens level 2, while id 2 is the last and opens
        // nothing.
        if (id < count - 1)
            tutorials.GetLevel(id + 1).isOpen = true;
        _contexts.game.CreateEntity().AddTimerThread(EndDelay, _endTutorial, false);
        // Comes after won is set so that CountWon can take this level in; the reward needs every
        // configured level won.
        if (tutorials.CountWon == count && config is { rewards.Count: > 0 })
            tutorials.GetReward(0).open = true;
        if (!ProgressCokies.ProgressData.useTutorial)
        {
            var analytics = RaceAnalytics.Current;
            // The logged number starts at one, so id 0 is reported as 1.
            analytics.LogEvent("Tutorial Level", "Complete", "Complete Tutorial " + RaceAnalytics.Number(id + 1));
            analytics.LogEvent("Missions Main Result", "Win", "level_000_tutorial");
            analytics.LogAttribution("Tutorial_Finish");
        }
    }

    private void EndTutorial()
    {
        // Checked again because the timer calls this seconds after Execute made its own check;
        // with progress closed the flag is skipped but the menu still loads.
        if (ProgressCokies.IsOpen)
            ProgressCokies.ProgressData.useTutorial = true;
        foreach (var player in _players.GetEntities(_buffer))
            player.isPlayerEndTuturial = true;
        _contexts.global.ReplaceSceneLoad(GameScenes.Crossmenu, ETypeSceneLoad.Loading, PreloaderGUI.eTypeLoad.Window, false, 0f);
    }
}
