using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Rendering.VirtualCameras;

namespace Quillo.Features.Driving;

/// <summary>Aims every race camera of the rig (the finish camera aside) at the car it follows; a shot aimed for the first time starts on it.</summary>
public sealed class VirtualCameraSystem : ReactiveSystem<GameEntity>
{
    public VirtualCameraSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.CameraTarget, GameMatcher.VirtualCamera));

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var car = entity.cameraTarget.gameEntity;
            if (car == null || !car.hasGameObj)
                continue;
            var target = car.gameObj.goTransform;
            var rig = entity.virtualCamera;
            // The rig's first aim: until now its shots stood wherever the level left them, and the view cuts to the
            // car rather than gliding in from there.
            if (rig.cam is { follow: null } && entity.hasCameraBrain)
                entity.cameraBrain.brain?.Cut();
            Aim(rig.nitroCam, target);
            Aim(rig.cam, target);
            Aim(rig.idleCam, target);
            Aim(rig.barrelCam, target);
            Aim(rig.deadCam, target);
            if (rig.startCameras != null)
                foreach (var shot in rig.startCameras)
                    Aim(shot, target);
        }
    }

    private static void Aim(CameraShot? shot, Transform? target)
    {
        if (shot == null)
            return;
        // A shot's first target: it starts on the car, not gliding in from where the shot was left in the level.
        if (shot.follow == null)
            shot.Snap();
        shot.lookAt = target;
        shot.follow = target;
    }
}
