using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Shared.Records.Global;
using Quillo.Engine.Input.Actions;

namespace Quillo.Features.Driving;

/// <summary>
/// The pause key during the 3-2-1 countdown. The race's own keys are read by the gameplay systems, which are held
/// until the race starts; this one sits outside them, so Escape or the pad's start opens the pause then as well.
/// </summary>
public sealed class CountdownPauseKeySystem : IInitializeSystem, IExecuteSystem
{
    private readonly Contexts _contexts;
    private InputAction? _pause;

    public CountdownPauseKeySystem(Contexts contexts) => _contexts = contexts;

    public void Initialize() => _pause = Controls.Gameplay["Pause"];

    public void Execute()
    {
        var global = _contexts.global;
        if (_pause == null || !global.hasGameState || global.gameState.state != GameStateComponent.eGameState.Start
            || _contexts.game.isFinishRace || !_pause.WasPressedThisFrame())
            return;
        Helper.ChangeGameState(global, global.hasGameSeason ? GameStateComponent.eGameState.SeasonPause : GameStateComponent.eGameState.Pause);
    }
}
