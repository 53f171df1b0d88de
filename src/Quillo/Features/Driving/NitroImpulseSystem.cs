/*
 * Fires when a car comes to have Vehicle, UseImpulse and NitroImpulse together, and trades part of
 * its tank for a push along its body's forward direction. Filter checks the tank before Execute
 * subtracts the cost.
 */
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Features.Driving;

/// <summary>The impulse: when nitro was off last frame and the tank holds more than its cost, one forward kick.</summary>
public sealed class NitroImpulseSystem : ReactiveSystem<GameEntity>
{
    public NitroImpulseSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.UseImpulse, GameMatcher.NitroImpulse).Added());

    /// <summary>
    /// The comparison is strict: at a cost of 30, a tank holding 30 is refused and one holding 31
    /// keeps 1.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity.hasNitro && entity.hasNitroImpulse && !entity.nitro.UseNitro &&
        entity.nitro.CurrentCapacity > entity.nitroImpulse.impulseCost;

    protected override void Execute(List<GameEntity> entities)
    {
        var dt = Time.deltaTime;
        foreach (var car in entities)
        {
            var nitro = car.nitro;
            nitro.AddPower = 0f;
            nitro.CurrentCapacity -= car.nitroImpulse.impulseCost;
            // The component was changed in place, so replacing it is what announces the new level.
            car.ReplaceComponent(GameComponentsLookup.Nitro, nitro);
            var body = car.vehicle.controller?.Rigid;
            body?.AddForce(body.transform.forward * (car.nitroImpulse.impulsePower * dt), ForceMode.VelocityChange);
        }
    }
}
