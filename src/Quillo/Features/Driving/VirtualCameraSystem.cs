using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Rendering.VirtualCameras;

namespace Quillo.Features.Driving;

/// <summary>Aims every race camera of the rig (the finish camera aside) at the car it follows.</summary>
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
        shot.lookAt = target;
        shot.follow = target;
    }
}
