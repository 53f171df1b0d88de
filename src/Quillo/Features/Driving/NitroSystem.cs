using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Features.Driving;

/// <summary>
/// Burning nitro drains the tank by the frame time and pushes the car along its forward axis. The push is the car's
/// power times the frame time, given as an acceleration, so how much it adds per second follows the frame rate.
/// The cleanup records this frame's nitro state and clears the one-frame flags.
/// </summary>
public sealed class NitroSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    private readonly IGroup<GameEntity> _nitro;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public NitroSystem(Contexts contexts) : base(contexts.game) =>
        _nitro = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Nitro));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.UseNitro.Added());

    protected override bool Filter(GameEntity entity) => entity.hasNitro;

    protected override void Execute(List<GameEntity> entities)
    {
        var dt = Time.deltaTime;
        foreach (var car in entities)
        {
            var nitro = car.nitro;
            nitro.CurrentCapacity = MathF.Max(nitro.CurrentCapacity - dt, 0f);
            nitro.AddPower = 0f;
            car.ReplaceComponent(GameComponentsLookup.Nitro, nitro);
            var power = nitro.Power;
            if (car.hasNitroPowerSkill)
                power += power * (car.nitroPowerSkill.PowerBonus / 100f);
            var body = car.hasVehicle ? car.vehicle.controller?.Rigid : null;
            body?.AddForce(body.transform.forward * ((power + nitro.AddPower) * dt), ForceMode.Acceleration);
        }
    }

    public void Cleanup()
    {
        if (_nitro.count == 0)
            return;
        foreach (var car in _nitro.GetEntities(_buffer))
        {
            var nitro = car.nitro;
            nitro.UseNitro = car.isUseNitro;
            nitro.AddPower = 0f;
            car.isUseNitro = false;
            car.isUseImpulse = false;
        }
    }
}
