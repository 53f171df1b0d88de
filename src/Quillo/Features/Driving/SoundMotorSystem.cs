/*
 * Each frame runs two steps in order: a small random offset stored on the player's motor-sound
 * component moves toward its target, then the source's pitch eases toward a value built from
 * nitro, speed, gear and acceleration plus that offset.
 */
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Driving;

/// <summary>
/// The player's motor hum: its pitch rises with load and speed, higher under nitro, with a slow random drift so it
/// never sounds like a fixed tone.
/// </summary>
public sealed class SoundMotorSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _players;
    private readonly SeededRandom _random;

    public SoundMotorSystem(Contexts contexts, SeededRandom? random = null)
    {
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.VehicleMotorSound, GameMatcher.Vehicle, GameMatcher.Player));
        _random = random ?? Quillo.Shared.Platform.SoundDice.Shared;
    }

    public void Execute()
    {
        var player = _players.GetSingleEntity();
        if (player == null)
            return;
        var motor = player.vehicleMotorSound;
        var dt = Time.deltaTime;
        var step = motor.currectSpeed * dt;
        var remaining = motor.targetValue - motor.currentValue;
        // The last step lands exactly on the target instead of overshooting, and the equality test
        // below needs that to draw the next target and speed.
        motor.currentValue = MathF.Abs(remaining) <= step ? motor.targetValue : motor.currentValue + MathF.Sign(remaining) * step;
        if (motor.currentValue == motor.targetValue)
        {
            motor.targetValue = _random.Range(-0.2f, 0.2f);
            motor.currectSpeed = 3f * _random.Range(0f, 1f);
        }
        var controller = player.vehicle.controller;
        var source = motor.motorSound;
        if (controller == null || source == null)
            return;
        var baseLevel = player.isUseNitro ? 1.5f : 1.25f;
        var wobble = controller.CurrentSpeed % 0.6f;
        var load = Mathf.Clamp01(controller.TotalAcceleration * (controller.Gear + 1) / 6f);
        // At zero load the target is 1 plus the offset; with nitro, full load and a wobble of 0.4
        // it is (1.5 + 0.2 - 1) * 1 + 1 = 1.7 plus the offset.
        var target = (baseLevel + wobble * 0.5f - 1f) * load + 1f + motor.currentValue;
        source.pitch += (target - source.pitch) * Mathf.Clamp01(2f * dt);
    }
}
