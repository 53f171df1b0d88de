using Quillo.Ecs;

namespace Quillo.Features.Hud;

/// <summary>Gives each ready car the first free progress marker of its kind (player or enemy).</summary>
public sealed class HUDAttachCarProgressSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<UiEntity> _free;
    private readonly List<UiEntity> _snapshot = new(EntityBuffers.Capacity);

    public HUDAttachCarProgressSystem(Contexts contexts) : base(contexts.game) =>
        _free = contexts.ui.GetGroup(UiMatcher.AllOf(UiMatcher.HUDProgressTracker).NoneOf(UiMatcher.AttachedEntity));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.CarPosition, GameMatcher.Vehicle, GameMatcher.Inited));

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        _free.GetEntities(_snapshot);
        foreach (var car in entities)
        {
            foreach (var marker in _snapshot)
            {
                // Tested again per car: two cars ready in one frame must not share a marker.
                if (marker.hasAttachedEntity || !marker.hasHUDProgressTracker) continue;
                var widget = marker.hUDProgressTracker.pbr;
                if (widget == null || widget.player != car.isPlayer || !widget.init) continue;
                marker.AddAttachedEntity(car);
                break;
            }
        }
    }
}
