/*
 * Moves a car up and down by setting its position, and follows how the air check, the voice system
 * and the camera damping react over simulated time. The Run helper ticks the engine and then
 * executes the air check and the voice system, while the damping test has a loop of its own for
 * PlayerInTheAirSystem. The air flag is read from the temporary context, and sound requests are
 * collected in _played as they appear.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Shared.Player;
using Quillo.Shared.Platform;
using Quillo.Tests.Features.Combat;
namespace Quillo.Tests.Shared.Player;

/// <summary>A real car lifted off the ground and set back: the air flag, its voice line, the landing and the camera damping.</summary>
public sealed class PlayerAirTests : RocketRig
{
    private readonly GameEntity _car;
    private readonly PlayerCheckAir _air;
    private readonly PlayerAirSoundSystem _voice;
    private readonly List<Audio.Action> _played = new();

    public PlayerAirTests()
    {
        _car = Car("Player", Vector3.Zero, isPlayer: true);
        // A kinematic body is not pulled down by gravity, so the car stays at the height given by
        // Lift until the next call.
        _car.vehicle.controller!.Rigid!.isKinematic = true;
        _air = new PlayerCheckAir(Contexts);
        _voice = new PlayerAirSoundSystem(Contexts);
        // Subscribed in the constructor, so the list holds each request in order even if its
        // entity is gone by the time of the assertion.
        Contexts.sound.GetGroup(SoundMatcher.AudioManager).OnEntityAdded += (_, e, _, _) => _played.Add(e.audioManager.audioAction);
    }

    private bool Flag => Contexts.temporary.GetGroup(TemporaryMatcher.PlayerAir).count > 0;

    /// <summary>
    /// Heights count from y = 0.6: Lift(0f) puts the car back at 0.6, where it counts as landed,
    /// and Lift(40f) puts it at 40.6.
    /// </summary>
    private void Lift(float height) => _car.gameObj.goTransform!.position = new Vector3(0f, height + 0.6f, 0f);

    private void Run(float seconds)
    {
        // The small tolerance keeps rounding in the summed steps from adding one step too many.
        for (var t = 0f; t < seconds - 1e-4f; t += Step)
        {
            Engine.Tick(Step);
            // The air check runs after the physics tick and before the voice, so the voice sees
            // the flag as it stands in the same step.
            _air.Execute();
            _voice.Execute();
        }
    }

    [Fact]
    public void A_second_off_the_ground_raises_the_flag_with_a_shout_and_the_landing_lowers_it_with_a_thud()
    {
        Run(0.2f);
        Assert.True(_car.vehicle.controller!.Grounded);
        Lift(40f);
        Run(0.5f);
        Assert.False(_car.vehicle.controller.Grounded);
        Assert.True(_air.TimeAir > 0f);
        Assert.False(Flag);
        // Brings the flight to 1.2 s in total, past the one second at which the flag goes up.
        Run(0.7f);
        Assert.True(Flag);
        Assert.Equal(new[] { Audio.Action.VoiseJump }, _played);

        Lift(0f);
        Run(0.2f);
        Assert.False(Flag);
        Assert.Equal(0f, _air.TimeAir);
        Assert.Equal(new[] { Audio.Action.VoiseJump, Audio.Action.Landing }, _played);
    }

    [Fact]
    public void A_short_hop_leaves_no_trace()
    {
        Run(0.2f);
        Lift(40f);
        // Stays just under one second, so neither the shout nor the landing sound may follow.
        Run(0.9f);
        Lift(0f);
        Run(0.2f);
        Assert.False(Flag);
        Assert.Equal(0f, _air.TimeAir);
        Assert.Empty(_played);
    }

    [Fact]
    public void A_barrel_roll_holds_the_flag_down_until_it_ends_while_the_flight_still_counts()
    {
        Run(0.2f);
        Lift(40f);
        _car.AddBarrelRotation(0f, 1f, 0f, 0f, true, Vector3.UnitZ);
        Run(1.5f);
        Assert.False(Flag);
        Assert.True(_air.TimeAir > 1f);
        _car.RemoveBarrelRotation();
        // A tenth of a second is enough, because the flight time kept counting during the roll and
        // is already past the threshold.
        Run(0.1f);
        Assert.True(Flag);
        // A roll that starts after the flag is up leaves it up until the landing.
        _car.AddBarrelRotation(0f, 1f, 0f, 0f, true, Vector3.UnitZ);
        Run(0.3f);
        Assert.True(Flag);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    public void The_camera_damping_eases_to_the_in_air_value_in_flight_and_back_after_landing(float setTime, float resetTime)
    {
        var config = Quillo.Shared.Config.SCRPlayerCameraPositionConfig.Instance!;
        config.timeToSetYDampingForAir = setTime;
        config.TimeToResetYDampingForAir = resetTime;
        // The in-air value depends on the chosen car, with car 0 used when no progress is open.
        var inAir = config.GetCameraSettings(ProgressCokies.IsOpen ? ProgressCokies.ProgressData.chosenCar : 0).yDampingInAir;
        var body = new VirtualCameraBody(new SceneObject("Follow").AddComponent<CameraShot>());
        Contexts.game.CreateEntity().AddCameraVel(null, body, 0f, 0f);
        // The 0.5 is the damping on the ground, expected before the flight and again after
        // landing.
        Contexts.game.ReplaceCameraDamping(0.5f, 1f);
        var system = new PlayerInTheAirSystem(Contexts, Quillo.Game.QuilloGame.Current, config);
        system.Initialize();

        void Frames(float seconds)
        {
            for (var t = 0f; t < seconds - 1e-4f; t += Step)
            {
                Engine.Tick(Step);
                system.Execute();
            }
        }
        // The wheels find the ground in the first steps.
        for (var i = 0; i < 10; i++)
            Engine.Tick(Step);
        Assert.True(_car.vehicle.controller!.Grounded);
        Frames(0.1f);
        Assert.Equal(0.5f, body.yDamping, 3);
        Lift(40f);
        // Just past halfway the value must lie strictly between both ends. Min and Max allow the
        // in-air value to be above or below 0.5, and a zero duration has no halfway point to
        // check.
        Frames(setTime / 2f + Step);
        if (setTime > 0f)
            Assert.InRange(body.yDamping, Math.Min(0.5f, inAir) + 1e-3f, Math.Max(0.5f, inAir) - 1e-3f);
        Frames(setTime + 0.1f);
        Assert.Equal(inAir, body.yDamping, 3);
        Lift(0f);
        Frames(resetTime + 0.2f);
        Assert.Equal(0.5f, body.yDamping, 3);
    }
}
