using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>
/// While the player's car rolls over a barrel the race cuts to the roll camera, blending in four times faster than
/// usual; when the roll ends the camera goes back to the car and the usual blend time returns.
/// </summary>
public sealed class BarrelRotationCameraSystem : ReactiveSystem<GameEntity>
{
    public const float RollBlendShare = 0.25f;

    private readonly IGroup<GameEntity> _cameras;

    public BarrelRotationCameraSystem(Contexts contexts) : base(contexts.game)
    {
        _cameras = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CameraBrain, GameMatcher.VirtualCamera));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.BarrelRotation).AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var camera = _cameras.GetSingleEntity();
        if (camera == null)
            return;
        foreach (var player in entities)
        {
            var rolling = player.hasBarrelRotation;
            camera.virtualCamera.barrelCam?.gameObject.SetActive(rolling);
            var brain = camera.cameraBrain;
            if (brain.brain != null)
                brain.brain.defaultBlend = rolling ? brain.defaultBlend * RollBlendShare : brain.defaultBlend;
        }
    }
}
