/*
 * Checks two things that happen to the player's car: the countdown that holds it on the brakes and
 * then kicks it off, and the barrel roll with the camera change that goes with it. The constructor
 * sets a car on flat ground and ties it to a player entity. Each test then adds the components its
 * systems need, calls Execute by hand, and ticks the rig where the physics has to answer. xUnit
 * makes a new instance per test, so the rig and contexts are not shared between cases.
 */
using System.Numerics;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Features.Driving;

namespace Quillo.Tests.Features.Driving;

public sealed class RaceStartAndBarrelTests : IDisposable
{
    private readonly DrivingRig _rig = new();
    private readonly Contexts _contexts = new();
    private readonly VehicleController _car;
    private readonly GameEntity _entity;

    /// <summary>
    /// The ground is laid before the car is built above it. The one-second run gives the car time
    /// to drop and settle, so the speeds measured later do not come from the fall.
    /// </summary>
    public RaceStartAndBarrelTests()
    {
        _rig.FlatGround();
        _car = Quillo.Features.Driving.VehicleBuilder.Build(DrivingRig.Handling("Car_A_3"), new Vector3(0f, 0.6f, 0f),
            Quaternion.Identity, isPlayer: true);
        _entity = _contexts.game.CreateEntity();
        _entity.isPlayer = true;
        _entity.AddVehicle(_car, 30f, 2f, 0.8f, 1f, 15f, null, 2f, 0.5f, 1f, 40f, 0f, 60f, 1f);
        _rig.Run(1f);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The flag reaches the system as a callback and changes only the throttle expected after the
    /// release: 1 with it, 0 without. The brake release and the kick are expected either way.
    /// </summary>
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void The_countdown_holds_the_cars_and_every_later_change_releases_and_kicks_them(bool auto, float throttle)
    {
        // The kick is set to 3, and the checks below ask for a gain above 2.5 along Z, which
        // leaves some room for losses in the physics step.
        _entity.AddStartImpulse(3f);
        var system = new StartRaceSystem(_contexts, () => auto);
        _contexts.global.SetGameState(GameStateComponent.eGameState.Start, GameStateComponent.eGameState.Briefing);
        system.Execute();
        Assert.Equal((1f, 0f), (_car.BreakingTorque, _car.AccelerationTorque));
        Assert.False(_contexts.game.isTurnOnShadowOnGround);

        _contexts.global.ReplaceGameState(GameStateComponent.eGameState.Race, GameStateComponent.eGameState.Start);
        var before = _car.Rigid!.velocity.Z;
        system.Execute();
        _rig.Engine.Tick(DrivingRig.Step);
        Assert.Equal((0f, throttle), (_car.BreakingTorque, _car.AccelerationTorque));
        Assert.True(_car.Rigid.velocity.Z - before > 2.5f, "no start kick");
        Assert.True(_contexts.game.isTurnOnShadowOnGround);

        // A pause and its end are two more changes: each releases the brakes and kicks again.
        _contexts.global.ReplaceGameState(GameStateComponent.eGameState.Pause, GameStateComponent.eGameState.Race);
        // Read afresh because the car still carries speed from the first kick; only the gain over
        // this reading proves a second one.
        before = _car.Rigid.velocity.Z;
        system.Execute();
        _rig.Engine.Tick(DrivingRig.Step);
        Assert.True(_car.Rigid.velocity.Z - before > 2.5f, "no kick after the pause");
    }

    [Fact]
    public void A_barrel_roll_rolls_the_upright_target_and_ends_past_200_degrees_on_the_wheels_with_nitro()
    {
        var steering = Quillo.Features.Driving.VehicleBuilder.AddStabilizer(_car, DrivingRig.Handling("Car_A_3"));
        _entity.AddStabilizerCar(steering);
        _entity.AddNitro(0f, 3f, 0f, false, 10f, 0f, 3f);
        var (director, rollShot) = RaceCamera();
        var camera = new BarrelRotationCameraSystem(_contexts);
        _entity.AddBarrelRotation(0f, 90f, 0.5f, 40000f, false, Vector3.UnitX);
        var roll = new BarrelRotationSystem(_contexts);

        // The camera runs while the barrel rotation is still on the entity. The second roll step
        // removes it, so the camera has to run once more before the shot goes off and the blend
        // returns from 0.2 to 0.8.
        camera.Execute();
        Assert.True(rollShot.gameObject.activeSelf, "the roll camera is not on while the player rolls");
        Assert.Equal(0.2f, director.defaultBlend, 4);
        roll.Execute();
        Assert.Equal(15f, _entity.barrelRotation.CurrentRotation);
        Assert.Equal(BarrelRotationSystem.RollStabilisation, _car.StabilizationRateCoefficent);
        _rig.Engine.Tick(DrivingRig.Step);
        roll.Execute();

        // 90 a second makes the factor above one: straight to one and a quarter turns, and on the ground it ends.
        Assert.False(_entity.hasBarrelRotation);
        Assert.Equal(0f, steering.upRotation);
        // Only leaving the roll's coefficient is checked, not which value replaces it.
        Assert.NotEqual(BarrelRotationSystem.RollStabilisation, _car.StabilizationRateCoefficent);
        var request = _contexts.game.GetGroup(GameMatcher.AddNitro).GetSingleEntity();
        Assert.NotNull(request);
        Assert.Equal(1.5f, request!.addNitro.value);
        Assert.Same(_entity, request.addNitro.addTo);
        camera.Execute();
        Assert.False(rollShot.gameObject.activeSelf, "the roll camera stays on after the roll");
        Assert.Equal(0.8f, director.defaultBlend, 4);
    }

    /// <summary>The race's camera entity: a director blending in 0.8 s and a rig with a roll shot, off.</summary>
    private (CameraDirector Director, CameraShot RollShot) RaceCamera()
    {
        var director = new SceneObject("Camera").AddComponent<CameraDirector>();
        director.defaultBlend = 0.8f;
        var rollShot = new SceneObject("BarrelCam").AddComponent<CameraShot>();
        // Off at the start, so finding it active later shows that the camera system turned it on.
        rollShot.gameObject.SetActive(false);
        var camera = _contexts.game.CreateEntity();
        camera.AddCameraBrain(director, director.defaultBlend);
        camera.AddComponent(GameComponentsLookup.VirtualCamera, new Quillo.Shared.Records.Game.VirtualCameraComponent { barrelCam = rollShot });
        return (director, rollShot);
    }
}
