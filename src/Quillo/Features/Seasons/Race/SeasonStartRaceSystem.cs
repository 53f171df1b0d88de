/*
 * Sets the brake and throttle of the cars whenever the game state changes, until isFinishRace is
 * set and Filter holds further changes back. Execute works out one brake and one throttle value
 * from the new state, gives them to the cars that have a controller, and then pushes those that
 * carry a start impulse.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Global;
using Quillo.Engine.Physics;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>Brakes every car during the countdown and lets them go with it; cars with a start impulse are kicked forward at each change.</summary>
public sealed class SeasonStartRaceSystem : ReactiveSystem<GlobalEntity>
{
    private readonly QuilloGame _quilloGame;
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _activeCarGroup;
    private readonly IGroup<GameEntity> _impulseObjects;
    /// <summary>
    /// Shared by both loops in Execute. Each GetEntities call refills it, so the loops must stay
    /// one after the other and not nested.
    /// </summary>
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SeasonStartRaceSystem(Contexts contexts, QuilloGame game) : base(contexts.global)
    {
        _quilloGame = game;
        _game = contexts.game;
        _activeCarGroup = contexts.game.GetGroup(GameMatcher.Vehicle);
        _impulseObjects = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.StartImpulse));
    }

    protected override ICollector<GlobalEntity> GetTrigger(IContext<GlobalEntity> context) =>
        context.CreateCollector(GlobalMatcher.GameState);

    protected override bool Filter(GlobalEntity entity) => entity.hasGameState && !_game.isFinishRace;

    protected override void Execute(List<GlobalEntity> entities)
    {
        var counting = SeasonGameStateCheckerSystem.IsCountdown(entities[0].gameState);
        var auto = _quilloGame.Progress.IsOpen && _quilloGame.Progress.ProgressData.autoAcceleration;
        var brake = counting ? 1f : 0f;
        // Countdown gives brake 1 and throttle 0. Afterwards the brake is 0 and the throttle is 1
        // with auto acceleration on, or 0 with it off or progress closed.
        var torque = counting || !auto ? 0f : 1f;
        foreach (var car in _activeCarGroup.GetEntities(_buffer))
        {
            if (car.vehicle.controller is not { } controller)
                continue;
            controller.SetBreak(brake);
            controller.SetAcceleration(torque);
        }
        foreach (var car in _impulseObjects.GetEntities(_buffer))
        {
            var controller = car.vehicle.controller;
            // VelocityChange ignores mass: a power of 5 adds 5 units per second along the car's
            // forward direction, however heavy it is.
            controller?.Rigid?.AddForce(controller.transform.forward * car.startImpulse.power, ForceMode.VelocityChange);
        }
    }
}
