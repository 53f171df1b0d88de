using Quillo.Ecs;
using Quillo.Engine.Physics;

namespace Quillo.Features.Driving;

/// <summary>
/// Lets a car that has stood still for a while turn on the spot with its steering, so a car stuck against a wall
/// or facing the wrong way can point itself out again. Runs once per physics step.
/// </summary>
public sealed class RotateCarSystem : IExecuteSystem
{
    /// <summary>Seconds of standing still before the car may turn.</summary>
    public const float StandTime = 0.6f;

    public const float PlayerTurn = 30f;
    public const float EnemyTurn = 45f;

    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public RotateCarSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.MovingSide, GameMatcher.StabilizerCar, GameMatcher.CarStand));

    public void Execute()
    {
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var time = car.carStand.time;
            if (time < StandTime)
                continue;
            var body = car.hasVehicle ? car.vehicle.controller?.Rigid : null;
            if (body == null)
                continue;
            var factor = MathF.Min(time / StandTime, 1f);
            factor *= factor;
            var turn = factor * car.movingSide.axis * (car.isPlayer ? PlayerTurn : EnemyTurn);
            // An acceleration, so light and heavy cars turn alike.
            body.AddTorque(0f, turn, 0f, ForceMode.Acceleration);
        }
    }
}
