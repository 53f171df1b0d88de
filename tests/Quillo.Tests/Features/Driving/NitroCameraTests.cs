/*
 * Checks what nitro does to the race camera: which shot is live, how tightly it follows, how wide
 * the lens is and which renderer is used. The constructor sets up one player car and one camera
 * entity, and each test makes the single system it is about. Tests play the part of the rest of
 * the game by setting the player's nitro flags themselves before calling Execute. The rig's Run
 * then moves time on, so that the camera director and the tweens can do their work.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Pending;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Features.Driving;

namespace Quillo.Tests.Features.Driving;

public sealed class NitroCameraTests : IDisposable
{
    private readonly DrivingRig _rig = new();
    private readonly Contexts _contexts = new();
    private readonly CameraDirector _director;
    private readonly Camera _camera;
    private readonly CameraShot _race;
    private readonly CameraShot _idle;
    private readonly CameraShot _nitro;
    private readonly GameEntity _player;
    private readonly GameEntity _cameraEntity;
    private readonly VehicleController _car;

    public NitroCameraTests()
    {
        _rig.Engine.AddModule(new RenderModule(new NullRenderBackend()));
        _rig.FlatGround();
        _car = VehicleBuilder.Build(DrivingRig.Handling("Car_A_1"), new Vector3(0f, 0.6f, 0f), Quaternion.Identity, true);
        _player = _contexts.game.CreateEntity();
        _player.isPlayer = true;
        _player.AddVehicle(_car, 30f, 2f, 0.8f, 1f, 15f, null, 2f, 0.5f, 1f, 40f, 0f, 60f, 1f);
        _player.AddNitro(3f, 3f, 0f, false, 10f, 0f, 3f);

        var cameraObject = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        _camera = cameraObject.AddComponent<Camera>();
        _director = cameraObject.AddComponent<CameraDirector>();
        // Without blending a change of shot is a cut, so the short runs below needn't wait for a
        // blend to finish.
        _director.defaultBlend = 0f;
        // The director picks the active shot with the highest priority. The race shot can
        // therefore stay on beneath the others and takes over when they are switched off.
        _race = Shot("race", 10);
        _idle = Shot("idle", 20);
        _nitro = Shot("nitro", 30);
        _cameraEntity = _contexts.game.CreateEntity();
        // The 0.3 is the follow damping at rest, the value the damping tests expect back once
        // nitro has ended.
        _cameraEntity.AddCamera(_camera, 0.3f, 0f, 0f, 0f, 0f);
        _cameraEntity.AddVirtualCamera(_race, _idle, _nitro, null, null, null, null, null, Vector3.Zero, Vector3.Zero,
            Vector3.Zero, Vector3.Zero, _camera, new CameraRenderData());
    }

    public void Dispose() => _rig.Dispose();

    private CameraShot Shot(string name, int priority)
    {
        var shot = new SceneObject(name).AddComponent<CameraShot>();
        shot.follow = _car.transform;
        shot.lookAt = _car.transform;
        shot.priority = priority;
        shot.fieldOfView = 65f;
        return shot;
    }

    /// <summary>
    /// Sets the speed outright, so a test can have a moving or a standing car without throttle or
    /// run-up. It is called again in each frame because physics would change the speed in between.
    /// </summary>
    private void Drive(float speed) => _car.Rigid!.velocity = _car.transform.forward * speed;

    [Fact]
    public void The_nitro_shot_is_live_while_nitro_burns_and_hands_back_to_the_race_shot_after()
    {
        var system = new NitroShakeSystem(_contexts);
        void Frame(bool nitro)
        {
            Drive(20f);
            _player.isUseNitro = nitro;
            system.Execute();
        }

        _rig.Run(0.2f, () => Frame(false));
        Assert.Same(_race, _director.activeShot);
        Assert.False(_idle.gameObject.activeSelf);

        _rig.Run(0.2f, () => Frame(true));
        Assert.Same(_nitro, _director.activeShot);

        _rig.Run(0.2f, () => Frame(false));
        Assert.Same(_race, _director.activeShot);
        Assert.False(_nitro.gameObject.activeSelf);

        // Super nitro and slowing everyone use the same shot.
        _player.AddSuperNitro(3f, 3f, 10f, 10f, 400f, 0.5f, 0.5f);
        // The plain nitro flag is down here, so the nitro shot can only come from the super nitro
        // component just added.
        _rig.Run(0.1f, () => Frame(false));
        Assert.Same(_nitro, _director.activeShot);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_standing_car_shows_the_idle_shot_whatever_the_nitro(bool nitro)
    {
        // The idle shot ranks above the race shot but below the nitro shot, so nitro at a standstill is still nitro.
        var system = new NitroShakeSystem(_contexts);
        _rig.Run(0.2f, () =>
        {
            Drive(0f);
            _player.isUseNitro = nitro;
            system.Execute();
        });
        // The idle shot is on in both cases. With nitro both shots are active and 30 beats 20, so
        // the nitro shot is live; without it the idle shot wins.
        Assert.True(_idle.gameObject.activeSelf);
        Assert.Equal(nitro, _nitro.gameObject.activeSelf);
        Assert.Same(nitro ? _nitro : _idle, _director.activeShot);
    }

    [Fact]
    public void Nitro_loosens_the_follow_then_settles_and_widens_the_lens_and_its_end_eases_back()
    {
        // Falls back to a config with default values when none is loaded. The waits and expected
        // angles below are read from it, so retuning the config doesn't break the test.
        var config = SCRGameConfig.Instance ?? new SCRGameConfig();
        var system = new NitroFollowDamp(_contexts, Quillo.Game.QuilloGame.Current);

        // First frame of nitro: the flag is up and last frame had none.
        _player.isUseNitro = true;
        system.Execute();
        // The tween is kept so that later checks can tell by identity whether the system started a
        // new one or left this one running.
        var start = _cameraEntity.cameraFollowDamper.tweener!;
        _rig.Run(config.timeNitroOffset);
        // After the offset time the damping must still be close to its resting 0.3. Its fall to
        // zero belongs to the stabilising time that follows, and the odd 0.0001 is room for
        // rounding.
        Assert.InRange(_cameraEntity.camera.followDamping, 0.25f, 0.3001f);
        _rig.Run(config.timeNitroStabilize + 0.1f);
        Assert.Equal(0f, _cameraEntity.camera.followDamping, 3);
        Assert.Equal(config.fieldOfViewNitro, _race.fieldOfView, 2);
        Assert.Equal(config.fieldOfViewNitro, _nitro.fieldOfView, 2);

        // Held nitro re-raises the one-frame flag every frame: that is no new start.
        _player.nitro.UseNitro = true;
        _player.isUseNitro = false;
        _player.isUseNitro = true;
        system.Execute();
        Assert.Same(start, _cameraEntity.cameraFollowDamper.tweener);

        // Released: the flag stays down while last frame still had nitro.
        _player.isUseNitro = false;
        system.Execute();
        var end = _cameraEntity.cameraFollowDamper.tweener!;
        Assert.NotSame(start, end);
        // Damping and lens ease back over times of their own, so the run lasts as long as the
        // longer one, plus a small margin.
        _rig.Run(MathF.Max(config.timeNitroStabilize, config.fieldOfViewTimeDefault) + 0.1f);
        Assert.Equal(0.3f, _cameraEntity.camera.followDamping, 3);
        Assert.Equal(config.fieldOfViewDefault, _race.fieldOfView, 2);
    }

    [Fact]
    public void A_new_nitro_stops_the_damping_run_of_the_last_one()
    {
        var system = new NitroFollowDamp(_contexts, Quillo.Game.QuilloGame.Current);
        _player.isUseNitro = true;
        system.Execute();
        _rig.Run(0.1f);
        // Flag down with last frame's nitro still up is a release, so this Execute starts the
        // tween that brings the damping back to 0.3.
        _player.nitro.UseNitro = true;
        _player.isUseNitro = false;
        system.Execute();
        var ending = _cameraEntity.cameraFollowDamper.tweener!;
        _rig.Run(0.1f);

        _player.nitro.UseNitro = false;
        _player.isUseNitro = true;
        system.Execute();
        // The release tween was stopped about 0.1 s in. Left running, it would pull against the
        // new one, which has to end at 0, and the long run after this shows that nothing brings
        // the damping back up.
        Assert.False(ending.isActive);
        _rig.Run(5f);
        Assert.Equal(0f, _cameraEntity.camera.followDamping, 3);
    }

    /// <summary>
    /// Records the renderer indices asked for instead of switching anything, so the test can check
    /// both that a switch happened and that none did.
    /// </summary>
    private sealed class RendererLog : ICameraRendererSwitch
    {
        public readonly List<int> Used = new();
        public void UseRenderer(VirtualCameraComponent rig, int index) => Used.Add(index);
    }

    [Fact]
    public void At_the_finish_the_camera_goes_back_to_the_plain_renderer_and_nitro_blurs_no_more()
    {
        var log = new RendererLog();
        _contexts.global.SetBlurEffect(true);
        var system = new NitroBlurSystem(_contexts, Quillo.Game.QuilloGame.Current, log);
        _player.isUseNitro = true;
        system.Execute();
        Assert.Equal(TypeCameraRenderingComponent.ETypeRender.blur, _contexts.game.typeCameraRendering.type);
        // Nitro during the race changes the rendering type to blur but asks for no renderer
        // through the switch.
        Assert.Empty(log.Used);

        // The nitro flag is left up on purpose. Once the race is finished the system must ask for
        // renderer 0 and leave the type at standart, though nitro alone would have set it to blur,
        // as it did above.
        _contexts.game.isFinishRace = true;
        _contexts.game.ReplaceTypeCameraRendering(1f, TypeCameraRenderingComponent.ETypeRender.standart);
        system.Execute();
        Assert.Equal(new[] { 0 }, log.Used);
        Assert.Equal(TypeCameraRenderingComponent.ETypeRender.standart, _contexts.game.typeCameraRendering.type);
    }
}
