/*
 * Reacts to FinishRace being added by deactivating the object of each camera in the MinimapCamera
 * group.
 */
using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>Switches the minimap cameras off at the finish.</summary>
public sealed class DisableMinimapFinishSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _minimaps;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DisableMinimapFinishSystem(Contexts contexts) : base(contexts.game) =>
        _minimaps = contexts.game.GetGroup(GameMatcher.MinimapCamera);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.FinishRace.Added());

    protected override bool Filter(GameEntity entity) => true;

    /// <summary>
    /// The entities passed in are only the finish signal; the cameras come from the group, so one
    /// finisher switches them all off.
    /// </summary>
    protected override void Execute(List<GameEntity> entities)
    {
        // An entity with no camera set is skipped.
        foreach (var minimap in _minimaps.GetEntities(_buffer))
            minimap.minimapCamera.cam?.gameObject.SetActive(false);
    }
}
