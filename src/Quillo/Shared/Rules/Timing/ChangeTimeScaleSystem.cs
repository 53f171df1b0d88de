/*
 * Turns a game state into a speed in two steps: this system looks the state up in a table and
 * writes the global TimeScale record, and TimeScaleSystem reacts to that record by setting the
 * engine's time scale.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Global;

namespace Quillo.Shared.Rules.Timing;

/// <summary>Each game-state change resets the game's speed from a fixed table: paused and briefing freeze it.</summary>
public sealed class ChangeTimeScaleSystem : ReactiveSystem<GlobalEntity>
{
    private readonly GlobalContext _global;

    /// <summary>
    /// A state without an entry runs at 1 through the fallback in Execute, so a new state that must
    /// freeze the game needs a 0 here.
    /// </summary>
    private readonly Dictionary<GameStateComponent.eGameState, float> _timeScaleBase = new()
    {
        [GameStateComponent.eGameState.Start] = 1f,
        [GameStateComponent.eGameState.Race] = 1f,
        [GameStateComponent.eGameState.Finish] = 1f,
        [GameStateComponent.eGameState.Pause] = 0f,
        [GameStateComponent.eGameState.Garage] = 1f,
        [GameStateComponent.eGameState.Map] = 1f,
        [GameStateComponent.eGameState.Briefing] = 0f,
        [GameStateComponent.eGameState.GarageCarRun] = 1f,
        [GameStateComponent.eGameState.PreLoadRace] = 1f,
        [GameStateComponent.eGameState.StartGarage] = 1f,
        [GameStateComponent.eGameState.Shop] = 1f,
        [GameStateComponent.eGameState.FinishWindow] = 1f,
        [GameStateComponent.eGameState.Crossmenu] = 1f,
        // A season race keeps running behind its pause window.
        [GameStateComponent.eGameState.SeasonPause] = 1f,
    };

    public ChangeTimeScaleSystem(Contexts contexts) : base(contexts.global) => _global = contexts.global;

    protected override ICollector<GlobalEntity> GetTrigger(IContext<GlobalEntity> context) =>
        context.CreateCollector(GlobalMatcher.GameState);

    protected override bool Filter(GlobalEntity entity) => true;

    protected override void Execute(List<GlobalEntity> entities)
    {
        var first = entities[0];
        // Filter lets everything through, so an entity without a game state is stopped here and
        // the speed record stays as it was.
        if (!first.hasGameState)
            return;
        // Pause writes 0, and going from there to Race writes 1.
        _global.ReplaceTimeScale(_timeScaleBase.TryGetValue(first.gameState.state, out var scale) ? scale : 1f);
    }
}
