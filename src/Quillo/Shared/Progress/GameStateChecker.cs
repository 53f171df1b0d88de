using Quillo.Shared.Core.Features;
using Quillo.Ecs;
using Quillo.Shared.Records.Global;

namespace Quillo.Progress;

/// <summary>
/// Pauses the race features while the game starts, finishes, is paused or shows a briefing, and lets them run
/// again in any other state. The list is the one the game feature holds, shared by reference.
/// </summary>
public sealed class GameStateChecker : ReactiveSystem<GlobalEntity>
{
    private readonly Contexts _contexts;
    private readonly List<FeatureBase> _pauseControllers;

    public GameStateChecker(Contexts contexts, List<FeatureBase> pauseControllers) : base(contexts.global)
    {
        _contexts = contexts;
        _pauseControllers = pauseControllers;
    }

    /// <summary>Whether the current game state pauses the listed features.</summary>
    public bool PauseState => _contexts.global.hasGameState && IsPausing(_contexts.global.gameState.state);

    public static bool IsPausing(GameStateComponent.eGameState state) => state is GameStateComponent.eGameState.Start
        or GameStateComponent.eGameState.Finish or GameStateComponent.eGameState.Pause or GameStateComponent.eGameState.Briefing;

    protected override ICollector<GlobalEntity> GetTrigger(IContext<GlobalEntity> context) =>
        context.CreateCollector(GlobalMatcher.GameState);

    protected override bool Filter(GlobalEntity entity) => true;

    protected override void Execute(List<GlobalEntity> entities)
    {
        var pause = PauseState;
        foreach (var feature in _pauseControllers)
        {
            feature.Pause = pause;
        }
    }
}
