/*
 * Turns the list of new pieces kept on a body-kit entity into one animation request per piece. A
 * change of the garage state wakes the system, Filter lets only the plain view through, and
 * Execute then works from its own group of kits rather than from the entities that woke it. Pieces
 * gained in another view therefore wait on their entity until the player returns.
 */
using Quillo.Ecs;
using Quillo.Features.Garage;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Garage;

/// <summary>
/// When the player is back in the plain garage view, flashes every body-kit piece that came in with an upgrade, in
/// the order they came, and forgets them.
/// </summary>
public sealed class GarageShowNewKitsSystem : ReactiveSystem<GarageEntity>
{
    private readonly GarageContext _garage;
    private readonly IGroup<GarageEntity> _kits;
    private readonly List<GarageEntity> _buffer = new(EntityBuffers.Capacity);

    public GarageShowNewKitsSystem(Contexts contexts) : base(contexts.garage)
    {
        _garage = contexts.garage;
        _kits = contexts.garage.GetGroup(GarageMatcher.AllOf(GarageMatcher.NewInstalledKits, GarageMatcher.CarBodyKit));
    }

    protected override ICollector<GarageEntity> GetTrigger(IContext<GarageEntity> context) =>
        context.CreateCollector(GarageMatcher.GarageState.Added());

    protected override bool Filter(GarageEntity entity) =>
        entity.hasGarageState && entity.garageState.state == GarageStateComponent.eGarageState.Garage;

    protected override void Execute(List<GarageEntity> entities)
    {
        // The loop runs over the buffer because removing the component below takes the kit out of
        // the group.
        foreach (var kit in _kits.GetEntities(_buffer))
        {
            var controller = kit.carBodyKit.controller;
            // A null list flashes nothing, yet its component is still removed. With pieces 3 and
            // 7, two requests are made, 3 first.
            foreach (var id in kit.newInstalledKits.kits ?? new List<int>())
            {
                // Inactive children are searched too; a piece without a controller, object,
                // renderer or material is skipped.
                var renderer = controller?.GetGo(id)?.GetComponentInChildren<MeshRenderer>(true);
                if (renderer?.material is { } material)
                    _garage.CreateEntity().AddBodyKitUpAnim(material);
            }
            kit.RemoveNewInstalledKits();
        }
    }
}
