/*
 * Moves each linked bottle once a frame. A live target first bends the direction through Home; the
 * bottle then moves, spins and gains speed. The state is changed directly in the component the
 * launch system filled, and aim uses that system's lift and unit vector, so throw and homing point
 * at the same spot.
 */
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Fire;

/// <summary>
/// Flies each bottle: it turns toward its target by about its deflection angle a second, spins, speeds up and,
/// once its flight time is over, sinks.
/// </summary>
public sealed class FireBottleFlightSystem : IExecuteSystem
{
    private const float SpinDegreesPerSecond = 1080f;
    private const float SinkSpeed = 1f;
    private const float Acceleration = 20f;

    private readonly IGroup<GameEntity> _bottles;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public FireBottleFlightSystem(Contexts contexts) =>
        _bottles = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.FireBottle, GameMatcher.GameObj));

    public void Execute()
    {
        var dt = Quillo.Engine.Time.deltaTime;
        foreach (var entity in _bottles.GetEntities(_buffer))
        {
            if (entity.gameObj.goTransform is not { } t)
                continue;
            var b = entity.fireBottle;
            if (b.Target is { isEnabled: true, isDead: false, isDisabled: false } target)
                Home(b, target.Position() + new Vector3(0f, FireBottleLaunchSystem.TargetLift, 0f) - t.position, dt);
            // Timer and speed advance only after the move, so the first frame flies at launch
            // speed.
            var move = b.FlightDirection * (b.FlightSpeed * dt);
            // Sinking is a steady 1 unit a second on top of the steered flight, not a growing
            // fall.
            if (b.FlightTimer >= b.FlightDuration)
                move.Y -= SinkSpeed * dt;
            t.position += move;
            // 1080 degrees is three turns a second about each axis, converted to radians.
            var spin = SpinDegreesPerSecond * dt * (MathF.PI / 180f);
            t.rotation = t.rotation * Quaternion.CreateFromYawPitchRoll(spin, spin, spin);
            b.FlightTimer += dt;
            b.FlightSpeed += Acceleration * dt;
        }
    }

    private static void Home(FireBottleComponent b, Vector3 toTarget, float dt)
    {
        var u = FireBottleLaunchSystem.Unit(toTarget);
        var angle = 0f;
        // Without both directions there is no angle to measure; it stays 0 and the target
        // direction is taken at once.
        if (u != Vector3.Zero && b.FlightDirection != Vector3.Zero)
        {
            var cos = Math.Clamp(Vector3.Dot(u, Vector3.Normalize(b.FlightDirection)), -1f, 1f);
            angle = MathF.Acos(cos) * (180f / MathF.PI);
        }
        if (angle > b.DeflectionAngle)
        {
            // At 90 degrees off with a deflection of 45, f is 0.5 and n points about halfway; the
            // direction then moves by dt toward n, 2% in a frame of 0.02 seconds.
            var f = Math.Clamp(b.DeflectionAngle / angle, 0f, 1f);
            var n = FireBottleLaunchSystem.Unit(Vector3.Lerp(b.FlightDirection, u, f));
            b.FlightDirection = Vector3.Lerp(b.FlightDirection, n, Math.Clamp(dt, 0f, 1f));
        }
        else
        {
            b.FlightDirection = u;
        }
    }
}
