using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Progress;

/// <summary>
/// Names what the player's car is doing each frame (accelerating, braking, flying, colliding, on nitro) from its
/// speed change and its controller's throttle and brake. No system list runs it yet.
/// </summary>
public sealed class CarVehicleStateSystem : IExecuteSystem
{
    /// <summary>A speed drop larger than this within one update counts as a collision.</summary>
    public const float HardStopDrop = 10f;

    /// <summary>Speed changes below this leave the car steady.</summary>
    public const float SteadyChange = 0.5f;

    /// <summary>Below this speed a steady car counts as standing.</summary>
    public const float StandingSpeed = 1f;

    private readonly GameContext _gcontext;
    private readonly IGroup<GameEntity> _playerGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public CarVehicleStateSystem(Contexts contexts)
    {
        _gcontext = contexts.game;
        _playerGroup = _gcontext.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle, GameMatcher.Velocity,
            GameMatcher.CarVehiclePosition).NoneOf(GameMatcher.Dead));
    }

    public void Execute()
    {
        foreach (var car in _playerGroup.GetEntities(_buffer))
        {
            var controller = car.vehicle.controller;
            if (controller is null)
            {
                continue;
            }
            var state = StateOf(car.velocity.value, car.velocity.prevVelocity, controller.AccelerationTorque, controller.BreakingTorque,
                controller.WheelsOnGround, car.hasNitro && car.nitro.UseNitro, car.isUseNitro);
            var stored = car.carVehiclePosition.state;
            if (state != stored)
            {
                car.ReplaceCarVehiclePosition(state, stored, 0f);
            }
        }
    }

    /// <summary>
    /// The driving state for speed <paramref name="velocity"/> after <paramref name="previousVelocity"/>, with the
    /// controller's throttle and brake, whether a wheel is on the ground, and the two nitro signals: the nitro
    /// record's in-use switch and this frame's nitro flag.
    /// </summary>
    public static CarVehiclePositionComponent.ETypeVehicle StateOf(float velocity, float previousVelocity, float torque, float brake,
        bool onGround, bool nitroInUse, bool nitroFlag)
    {
        if (nitroInUse && torque > 0f)
        {
            return CarVehiclePositionComponent.ETypeVehicle.Nitro;
        }
        var change = velocity - previousVelocity;
        if (change < 0f && -change > HardStopDrop)
        {
            return CarVehiclePositionComponent.ETypeVehicle.Collision;
        }
        if (MathF.Abs(change) < SteadyChange && velocity < StandingSpeed)
        {
            return CarVehiclePositionComponent.ETypeVehicle.Passive;
        }
        if (onGround)
        {
            if (torque > 0f && brake == 0f)
            {
                return CarVehiclePositionComponent.ETypeVehicle.Acceleration;
            }
            return brake > 0f || (brake == 0f && torque == 0f)
                ? CarVehiclePositionComponent.ETypeVehicle.Breaking
                : CarVehiclePositionComponent.ETypeVehicle.Passive;
        }
        return torque > 0f && !nitroFlag
            ? CarVehiclePositionComponent.ETypeVehicle.MaxRpm
            : CarVehiclePositionComponent.ETypeVehicle.NoAcceleration;
    }
}
