using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Garage;

/// <summary>
/// Advances the timed-install clock by one frame's time in every frame the install is held, however many hold
/// markers arrived in that frame; the markers go at the frame's clean-up.
/// </summary>
public sealed class GarageInstallUpgradeSystem : ReactiveSystem<GarageEntity>, ICleanupSystem
{
    private readonly GarageContext _garage;
    private readonly IGroup<GarageEntity> _markers;
    private readonly List<GarageEntity> _buffer = new(EntityBuffers.Capacity);

    public GarageInstallUpgradeSystem(Contexts contexts) : base(contexts.garage)
    {
        _garage = contexts.garage;
        _markers = contexts.garage.GetGroup(GarageMatcher.GarageInputUpgrade);
    }

    protected override ICollector<GarageEntity> GetTrigger(IContext<GarageEntity> context) =>
        context.CreateCollector(GarageMatcher.GarageInputUpgrade.Added());

    protected override bool Filter(GarageEntity entity) => true;

    protected override void Execute(List<GarageEntity> entities)
    {
        var time = _garage.hasGarageTimeUpgrade ? _garage.garageTimeUpgrade.time : 0f;
        _garage.ReplaceGarageTimeUpgrade(time + Time.deltaTime);
    }

    public void Cleanup()
    {
        foreach (var marker in _markers.GetEntities(_buffer))
            marker.Destroy();
    }
}
