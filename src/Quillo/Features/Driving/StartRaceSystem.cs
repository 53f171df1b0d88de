/*
 * Runs when the global GameState component is set, until the race is flagged finished. Execute
 * derives one brake and one throttle value from the new state and writes them to the controller of
 * each vehicle, then pushes the cars that carry StartImpulse, and last turns on ground shadows if
 * the countdown has just given way to the race.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Global;
using Quillo.Engine.Physics;

namespace Quillo.Features.Driving;

/// <summary>
/// Each game-state change holds or releases the cars: braked during the countdown, released otherwise (and at full
/// throttle when the player drives with automatic acceleration); cars with a start impulse are kicked forward.
/// </summary>
public sealed class StartRaceSystem : ReactiveSystem<GlobalEntity>
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _cars;
    private readonly IGroup<GameEntity> _impulses;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly Func<bool> _autoAcceleration;

    /// <param name="autoAcceleration">The player's automatic-acceleration setting, read at each change.</param>
    public StartRaceSystem(Contexts contexts, Func<bool>? autoAcceleration = null) : base(contexts.global)
    {
        _game = contexts.game;
        _cars = contexts.game.GetGroup(GameMatcher.Vehicle);
        _impulses = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.StartImpulse));
        _autoAcceleration = autoAcceleration ?? (static () => false);
    }

    protected override ICollector<GlobalEntity> GetTrigger(IContext<GlobalEntity> context) =>
        context.CreateCollector(GlobalMatcher.GameState.Added());

    /// <summary>
    /// Once the race is finished, later state changes leave brakes and throttle as they are.
    /// </summary>
    protected override bool Filter(GlobalEntity entity) => entity.hasGameState && !_game.isFinishRace;

    protected override void Execute(List<GlobalEntity> entities)
    {
        var gameState = entities[0].gameState;
        var counting = gameState.state == GameStateComponent.eGameState.Start;
        // The countdown wins over the setting, so the throttle is 1 only outside Start and with
        // automatic acceleration on.
        var throttle = counting ? 0f : _autoAcceleration() ? 1f : 0f;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var controller = car.vehicle.controller;
            if (controller == null) continue;
            controller.SetBreak(counting ? 1f : 0f);
            controller.SetAcceleration(throttle);
        }
        foreach (var car in _impulses.GetEntities(_buffer))
        {
            var controller = car.vehicle.controller;
            // VelocityChange ignores mass, so power is the speed added along the car's forward
            // axis; a car without a controller or body is passed over.
            controller?.Rigid?.AddForce(controller.transform.forward * car.startImpulse.power, ForceMode.VelocityChange);
        }
        // Both states are checked so that a return to Race from any other state, such as a pause,
        // does not set the flag.
        if (gameState.state == GameStateComponent.eGameState.Race && gameState.prevState == GameStateComponent.eGameState.Start)
            _game.isTurnOnShadowOnGround = true;
    }
}
