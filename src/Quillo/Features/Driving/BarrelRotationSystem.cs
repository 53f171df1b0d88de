using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Features.Driving;

/// <summary>
/// Runs a barrel roll: the upright target is rolled a full turn about the heading while the flight is eased along
/// the volume's axis; once past 200 degrees and back on a wheel the car gets its impulse and nitro share.
/// </summary>
public sealed class BarrelRotationSystem : IExecuteSystem
{
    public const float RollStabilisation = 20f;

    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _rolling;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public BarrelRotationSystem(Contexts contexts)
    {
        _game = contexts.game;
        _rolling = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.BarrelRotation, GameMatcher.StabilizerCar, GameMatcher.Vehicle));
    }

    public void Execute()
    {
        if (_rolling.count == 0)
            return;
        var dt = Time.deltaTime;
        foreach (var car in _rolling.GetEntities(_buffer))
        {
            var controller = car.vehicle.controller;
            var stabilizer = car.stabilizerCar.controller;
            var body = controller?.Rigid;
            if (controller == null || stabilizer == null || body == null) continue;
            var roll = car.barrelRotation;

            controller.StabilizationRateCoefficent = RollStabilisation;
            // The body's velocity as it stands now, after this frame's physics steps: the controller's copy is taken
            // in its own frame call, which runs after the race's systems, so it still holds the velocity this system
            // wrote a frame ago. Eased from that copy, every frame's fall was written away: a car off a barrel-roll
            // ramp flew level ten metres over the road, never landed and so never ended its roll.
            var v = body.velocity;
            body.velocity = v + (roll.Vector * controller.CurrentSpeed - v) * Math.Clamp(0.5f * dt, 0f, 1f);
            stabilizer.upRotation = roll.CurrentRotation;

            if (!roll.GoBarrel)
            {
                roll.CurrentRotation = 15f;
                roll.GoBarrel = true;
            }
            else if (MathF.Abs(roll.CurrentRotation) < 360f)
            {
                var target = roll.SpeedRotation >= 0f ? 450f : -450f;
                roll.CurrentRotation += (target - roll.CurrentRotation) * Math.Clamp(dt * MathF.Abs(roll.SpeedRotation), 0f, 1f);
            }
            else
            {
                roll.CurrentRotation = 360f;
            }

            if (MathF.Abs(roll.CurrentRotation) >= 200f && controller.WheelsOnGround)
            {
                stabilizer.upRotation = 0f;
                controller.ResetStabilizationRateCoefficient();
                body.AddForce(controller.transform.forward * roll.ImpulsePower, ForceMode.Impulse);
                if (car.hasNitro)
                    _game.CreateEntity().AddAddNitro(roll.NitroCoff * car.nitro.MaxCapacity, car);
                car.RemoveBarrelRotation();
            }
        }
    }
}
