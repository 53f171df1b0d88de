using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine.Rendering;
using Quillo.Engine.Tweening;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>
/// When the player's nitro starts, the race camera lets go (follow damping up to 0.3, then down to 0, so it settles
/// behind the pushed car) and widens its lens; when nitro ends it eases back to 0.3 and the default lens.
/// </summary>
public sealed class NitroFollowDamp : ReactiveSystem<GameEntity>
{
    private readonly QuilloGame _game;
    private const float LooseDamping = 0.3f;

    private readonly IGroup<GameEntity> _cameras;
    private readonly IGroup<GameEntity> _rigs;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public NitroFollowDamp(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _game = game;
        _cameras = contexts.game.GetGroup(GameMatcher.Camera);
        _rigs = contexts.game.GetGroup(GameMatcher.VirtualCamera);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.UseNitro.AddedOrRemoved());

    // The one-frame flag is cleared and raised again every frame nitro is held; only a change against last frame's
    // state is a start or an end.
    protected override bool Filter(GameEntity entity) =>
        entity.isPlayer && entity.hasNitro && entity.isUseNitro != entity.nitro.UseNitro;

    protected override void Execute(List<GameEntity> entities)
    {
        if (_cameras.count == 0)
            return;
        var cameraEntity = _cameras.GetEntities(_buffer)[0];
        var camera = cameraEntity.camera;
        var config = SCRGameConfig.Of(_game) ?? new SCRGameConfig();
        var rig = _rigs.count > 0 ? _rigs.GetEntities(_buffer)[0].virtualCamera : null;
        // A damping run still going would fight the new one over the same value.
        if (cameraEntity.hasCameraFollowDamper)
            cameraEntity.cameraFollowDamper.tweener?.Kill();
        if (entities[0].isUseNitro)
        {
            var sequence = Tweens.Sequence()
                .Append(Damping(camera, LooseDamping, config.timeNitroOffset))
                .Append(Damping(camera, 0f, config.timeNitroStabilize));
            KillLensTweens(camera);
            cameraEntity.ReplaceCameraFollowDamper(sequence);
            TweenLens(camera, rig, config.fieldOfViewNitro, config.fieldOfViewTimeNitro);
        }
        else
        {
            var sequence = Tweens.Sequence().Append(Damping(camera, LooseDamping, config.timeNitroStabilize));
            cameraEntity.ReplaceCameraFollowDamper(sequence);
            KillLensTweens(camera);
            TweenLens(camera, rig, config.fieldOfViewDefault, config.fieldOfViewTimeDefault);
        }
    }

    private static Tween Damping(CameraComponent camera, float to, float seconds) =>
        Tweens.To(() => camera.followDamping, v => camera.followDamping = v, to, seconds);

    private static void KillLensTweens(CameraComponent camera)
    {
        if (camera.camera != null)
            Tweens.Kill(camera.camera);
    }

    /// <summary>
    /// The lens is the virtual cameras' (the director copies the live shot's field of view to the camera each frame),
    /// so the race and nitro shots are widened together; without a rig the camera itself is.
    /// </summary>
    private static void TweenLens(CameraComponent camera, VirtualCameraComponent? rig, float fieldOfView, float seconds)
    {
        var lens = camera.camera;
        if (lens == null)
            return;
        var from = rig?.cam?.fieldOfView ?? lens.fieldOfView;
        Tweens.Value(from, fieldOfView, seconds, v =>
        {
            if (rig == null)
            {
                lens.fieldOfView = v;
                return;
            }
            if (rig.cam != null) rig.cam.fieldOfView = v;
            if (rig.nitroCam != null) rig.nitroCam.fieldOfView = v;
        }).SetTarget(lens);
    }
}
