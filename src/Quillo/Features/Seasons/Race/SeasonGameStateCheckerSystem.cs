using Quillo.Shared.Core.Features;
using Quillo.Ecs;
using Quillo.Shared.Records.Global;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// Holds the pausable season features only during the countdown (also when the game left focus during it); a pause
/// in the middle of a season race stops nothing, as the other drivers would not wait either.
/// </summary>
public sealed class SeasonGameStateCheckerSystem : ReactiveSystem<GlobalEntity>
{
    private readonly Contexts _contexts;
    private readonly List<FeatureBase> _pauseControllers;

    public SeasonGameStateCheckerSystem(Contexts contexts, List<FeatureBase> pauseControllers) : base(contexts.global)
    {
        _contexts = contexts;
        _pauseControllers = pauseControllers;
    }

    public bool PauseState => _contexts.global.hasGameState && IsCountdown(_contexts.global.gameState);

    public static bool IsCountdown(GameStateComponent state) =>
        state.state == GameStateComponent.eGameState.Start
        || (state.state == GameStateComponent.eGameState.SeasonPause && state.prevState == GameStateComponent.eGameState.Start);

    protected override ICollector<GlobalEntity> GetTrigger(IContext<GlobalEntity> context) =>
        context.CreateCollector(GlobalMatcher.GameState);

    protected override bool Filter(GlobalEntity entity) => true;

    protected override void Execute(List<GlobalEntity> entities)
    {
        var pause = PauseState;
        foreach (var feature in _pauseControllers)
            feature.Pause = pause;
    }
}
