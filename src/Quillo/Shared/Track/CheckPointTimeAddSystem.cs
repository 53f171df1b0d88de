/*
 * Turns each VahicleUseCheckPoint event into a new checkpoint record on the car it names, and also
 * into a UI entity when that car is the player. Execute handles the events just added; Cleanup
 * then destroys the whole group, including events Execute skipped, so none is left to pile up.
 */
using Quillo.Ecs;

namespace Quillo.Shared.Track;

/// <summary>Applies gate and kill time bonuses to the cars that keep a checkpoint budget, and tells the HUD.</summary>
public sealed class CheckPointTimeAddSystem : ReactiveSystem<BackEndEntity>, ICleanupSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<BackEndEntity> _events;
    private readonly List<BackEndEntity> _buffer = new(EntityBuffers.Capacity);

    public CheckPointTimeAddSystem(Contexts contexts) : base(contexts.backEnd)
    {
        _contexts = contexts;
        _events = contexts.backEnd.GetGroup(BackEndMatcher.VahicleUseCheckPoint);
    }

    protected override ICollector<BackEndEntity> GetTrigger(IContext<BackEndEntity> context) =>
        context.CreateCollector(BackEndMatcher.VahicleUseCheckPoint.Added());

    protected override bool Filter(BackEndEntity entity) => true;

    protected override void Execute(List<BackEndEntity> entities)
    {
        foreach (var e in entities)
        {
            var use = e.vahicleUseCheckPoint;
            var car = use.vehicleUse;
            if (car == null || !car.hasVehicleCheckPoint)
                continue;
            var record = car.vehicleCheckPoint;
            // A kill adds time but does not count as a checkpoint taken.
            var count = record.countTakeCheckPoint + (use.isKill ? 0 : 1);
            var left = record.timeLeft + use.addTime;
            if (car.isPlayer)
                _contexts.ui.CreateEntity().AddPlayerAddCheckpointTime(use.addTime, use.isKill);
            // The new total fills both time values: 4 left and 10 added make both 14.
            car.ReplaceVehicleCheckPoint(count, left, left);
        }
    }

    public void Cleanup()
    {
        foreach (var e in _events.GetEntities(_buffer))
            e.Destroy();
    }
}
