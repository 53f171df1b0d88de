/*
 * Turns off the camera held by the game context's camera group once the finish window flag is
 * added in the UI context; the trigger entities only start the run and are not read.
 */
using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>Behind the finish window the race camera stops drawing.</summary>
public sealed class FinishWindowShowedSystem : ReactiveSystem<UiEntity>
{
    private readonly IGroup<GameEntity> _cameras;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public FinishWindowShowedSystem(Contexts contexts) : base(contexts.ui) =>
        _cameras = contexts.game.GetGroup(GameMatcher.Camera);

    protected override ICollector<UiEntity> GetTrigger(IContext<UiEntity> context) =>
        context.CreateCollector(UiMatcher.FinishWindowShowed.Added());

    protected override bool Filter(UiEntity entity) => true;

    protected override void Execute(List<UiEntity> entities)
    {
        foreach (var entity in _cameras.GetEntities(_buffer))
        {
            if (entity.camera.camera != null)
                entity.camera.camera.enabled = false;
            // Ends after the first camera entity, even when its camera is null.
            return;
        }
    }
}
