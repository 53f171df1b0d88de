using System.Numerics;
using Quillo.Ecs;

namespace Quillo.Features.Rivals;

/// <summary>
/// A car switched back on is put on the road where its virtual run along the track has brought it, dropped from
/// a little above the ground and already rolling forward.
/// </summary>
public sealed class RaceEnabledEnemiesSystem : ReactiveSystem<GameEntity>
{
    public RaceEnabledEnemiesSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Disabled.Removed());

    protected override bool Filter(GameEntity entity) => entity.hasVehicle;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            var tracker = car.hasWaypointTracker ? car.waypointTracker.tracker : null;
            var controller = car.vehicle.controller;
            if (tracker?.circuit == null || controller == null || !car.hasCarPosition)
                continue;
            var route = tracker.circuit.GetRoutePoint(car.carPosition.position);
            GroundPlacement.SetOnGround(controller.gameObject, route.position + new Vector3(0f, 20f, 0f), route.direction);
            var body = controller.Rigid;
            if (body != null)
            {
                body.velocity = Vector3.Zero;
                body.AddForce(controller.transform.forward * 10f, Engine.Physics.ForceMode.VelocityChange);
            }
            tracker.SetTargetMove();
        }
    }
}
