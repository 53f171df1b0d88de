/*
 * Tests how keys and pad controls become input components and then act on the player's car, the
 * game state and restore requests. A scripted backend supplies the devices; ticking the engine
 * updates them, executing the systems writes and uses the input, and cleanup removes what should
 * last one frame. Most tests go through Step, which does these in that order, while some split it
 * to write or read a component in between. The pad system is not part of the common set and is
 * executed by hand.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Features.Driving;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Features.Driving;

/// <summary>Keys and buttons of the gameplay map reaching the player's car through the Input context.</summary>
public sealed class GameplayInputTests : GameTest
{
    private readonly ScriptedInputBackend _keys = new();
    private readonly Contexts _contexts = new();
    private readonly Systems _systems;
    private readonly GameEntity _player;

    public GameplayInputTests()
    {
        Engine.MakeCurrent();
        InputModule.Install(Engine, _keys);
        _player = _contexts.game.CreateEntity();
        _player.isPlayer = true;
        // The order matters: the first system writes the side input from the keys, the second
        // hands it to the player, and the cleanup comes last.
        _systems = new Systems()
            .Add(new GameplayInputSystem(_contexts, Quillo.Game.QuilloGame.Current))
            .Add(new MoveSideInputSystem(_contexts))
            .Add(new InputCleanupSystem(_contexts));
        _systems.Initialize();
    }

    /// <summary>
    /// One whole frame. The tick comes first so that the systems see this frame's keys, and the
    /// cleanup last so that they can still read the input.
    /// </summary>
    private void Step()
    {
        Engine.Tick(Frame);
        _systems.Execute();
        _systems.Cleanup();
    }

    /// <summary>
    /// The control layout is set through a static call and would outlive this test, so it is put
    /// back to the UI one.
    /// </summary>
    protected override void OnDispose()
    {
        _systems.TearDown();
        Controls.SetLayout(InputLayout.Ui);
    }

    /// <summary>
    /// Opposite keys held together cancel out to 0 instead of one of them winning.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.RightArrow }, 1f)]
    [InlineData(new[] { Key.LeftArrow }, -1f)]
    [InlineData(new[] { Key.A }, -1f)]
    [InlineData(new[] { Key.LeftArrow, Key.RightArrow }, 0f)]
    public void Steering_keys_set_the_cars_side_input_for_the_frame(Key[] held, float expected)
    {
        foreach (var key in held)
            _keys.Press(key);
        Step();
        // The axis stays on the player after the frame, while the input component that carried it
        // is already cleaned up.
        Assert.Equal(expected, _player.movingSide.axis);
        Assert.False(_contexts.input.hasMoveSideInput);
    }

    [Fact]
    public void A_control_that_wrote_the_side_input_first_wins_over_the_keys()
    {
        _keys.Press(Key.RightArrow);
        // Step is written out here so that the side input can be set after the tick but before the
        // key system runs.
        Engine.Tick(Frame);
        _contexts.input.ReplaceMoveSideInput(-0.5f);
        _systems.Execute();
        _systems.Cleanup();
        Assert.Equal(-0.5f, _player.movingSide.axis);
    }

    [Fact]
    public void Two_nitro_presses_within_half_a_second_make_a_double_press_that_lasts_one_frame()
    {
        _keys.Press(Key.W);
        Step();
        Assert.True(_contexts.input.isNitroUseInput);
        // Read after the cleanup: a single press survives it, so that a second press can still be
        // joined to it.
        Assert.Equal(1, _contexts.input.nitroImpulseInput.charges);
        _keys.Release(Key.W);
        // The first of these frames registers the release, without which the next press would not
        // count as new. Ten frames stay within the half second.
        for (var i = 0; i < 10; i++) Step();
        _keys.Press(Key.W);
        // Stops short of the cleanup, because unlike a single press the double one is removed by
        // it.
        Engine.Tick(Frame);
        _systems.Execute();
        Assert.Equal(2, _contexts.input.nitroImpulseInput.charges);
        _systems.Cleanup();
        Assert.False(_contexts.input.hasNitroImpulseInput);
    }

    [Fact]
    public void Pause_changes_the_state_unless_the_race_is_over_and_restore_waits_for_the_car_to_stand_long_enough_to_leave_the_road_or_to_be_knocked_over()
    {
        _keys.Press(Key.Escape);
        Step();
        Assert.Equal(GameStateComponent.eGameState.Pause, _contexts.global.gameState.state);

        // The key must be seen up for a frame, or the later press would be no more than the same
        // one still held.
        _keys.Release(Key.Escape);
        Step();
        // Back to racing, so that a pause wrongly let through after the finish would show as a
        // change of state.
        _contexts.global.ReplaceGameState(GameStateComponent.eGameState.Race, GameStateComponent.eGameState.Start);
        _contexts.game.isFinishRace = true;
        _keys.Press(Key.Escape);
        Step();
        Assert.Equal(GameStateComponent.eGameState.Race, _contexts.global.gameState.state);
        _contexts.game.isFinishRace = false;

        var restores = _contexts.game.GetGroup(GameMatcher.RequestRestoreCar);
        // Half a second at a standstill is too short for a restore; the 5 seconds set further down
        // are enough.
        _player.AddTimeStop(0.5f);
        _keys.Press(Key.R);
        Step();
        Assert.Equal(0, restores.count);
        _keys.Release(Key.R);
        Step();
        _player.ReplaceTimeStop(5f);
        _keys.Press(Key.R);
        Step();
        Assert.Equal(1, restores.count);

        // Still moving, but off the road: R puts it back at once.
        _keys.Release(Key.R);
        Step();
        // No system here uses up the requests, so they are destroyed by hand. They are first
        // collected in a list, since destroying them changes the group.
        foreach (var request in restores.GetEntities(new List<GameEntity>()))
            request.Destroy();
        // Without the standstill timer, only the car's place or attitude can lead to a restore
        // from here on.
        _player.RemoveTimeStop();
        var road = new SceneObject("Waypoints").AddComponent<Quillo.Features.Driving.WaypointsController>();
        road.Waypoints = new List<Quillo.Features.Driving.Waypoint> { new(0, null, System.Numerics.Vector3.Zero, 0f, default, false, false) };
        var loop = new SceneObject("Loop").AddComponent<Quillo.Features.Driving.WaypointCircuit>();
        // A small closed triangle around the origin serves as the road.
        loop.waypointList.items = new[] { (-5f, 0f), (5f, 0f), (0f, 5f) }
            .Select(p => { var o = new SceneObject("Point"); o.transform.position = new System.Numerics.Vector3(p.Item1, 0f, p.Item2); return (Transform?)o.transform; })
            .ToArray();
        loop.circular = true;
        // The circuit works from cached positions, so they are computed once the points are in
        // place and before the road is initialised with it.
        loop.CachePositionsAndDistances();
        road.Initialize(loop);
        _contexts.backEnd.ReplaceWaypointsController(road);
        var car = new SceneObject("Car");
        _player.AddGameObj(car, car.transform);
        // 5 m beyond the nearest corner at x = 5, which still counts as being on the road.
        car.transform.position = new System.Numerics.Vector3(10f, 0.5f, 0f);
        _keys.Press(Key.R);
        Step();
        Assert.Equal(0, restores.count);
        _keys.Release(Key.R);
        Step();
        // Now 55 m from that corner, far enough to count as off the road.
        car.transform.position = new System.Numerics.Vector3(60f, 0.5f, 0f);
        _keys.Press(Key.R);
        Step();
        Assert.Equal(1, restores.count);

        // Moving along the road but lying on its side: R puts it back at once.
        _keys.Release(Key.R);
        Step();
        foreach (var request in restores.GetEntities(new List<GameEntity>()))
            request.Destroy();
        // On the triangle's side between x = -5 and x = 5, so the distance to the road cannot be
        // what triggers the restore.
        car.transform.position = new System.Numerics.Vector3(0f, 0.5f, 0f);
        // A quarter turn about z tips the car's up direction from (0, 1, 0) to (-1, 0, 0), flat
        // along the ground.
        car.transform.rotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, MathF.PI / 2f);
        _keys.Press(Key.R);
        Step();
        Assert.Equal(1, restores.count);
    }

    // S and the down arrow brake as the HUD's brake button does, for as long as they are held.
    [Theory]
    [InlineData(Key.S)]
    [InlineData(Key.DownArrow)]
    public void The_brake_key_holds_the_brake_on_and_gives_the_engine_back_on_release(Key key)
    {
        var controller = new SceneObject("Car").AddComponent<Quillo.Features.Driving.VehicleController>()!;
        controller.SetAcceleration(0.8f);
        _player.AddVehicle(controller, 30f, 0f, 0f, 0f, 0f, null, 0f, 0f, 0f, 0f, 0f, 0f, 0f);
        var force = Quillo.Shared.Config.SCRGameConfig.Instance?.brakeForce ?? 0f;

        _keys.Press(key);
        // Several frames, because a brake that noted the throttle again on each of them would note
        // its own 0 and lose the 0.8 due back on release.
        for (var i = 0; i < 3; i++) Step();
        Assert.Equal(0f, controller.AccelerationTorque);
        Assert.Equal(force, controller.BreakingTorque);

        _keys.Release(key);
        Step();
        Assert.Equal(0.8f, controller.AccelerationTorque);
        Assert.Equal(0f, controller.BreakingTorque);
    }

    // Held through the countdown, the brake outlasts the start's release of the cars; let go, the car drives off with the
    // start's throttle, not with the none the countdown gave it when the key went down.
    [Fact]
    public void A_brake_held_through_the_start_lets_the_car_drive_off_with_the_starts_throttle()
    {
        var controller = new SceneObject("Car").AddComponent<Quillo.Features.Driving.VehicleController>()!;
        _player.AddVehicle(controller, 30f, 0f, 0f, 0f, 0f, null, 0f, 0f, 0f, 0f, 0f, 0f, 0f);
        var force = Quillo.Shared.Config.SCRGameConfig.Instance?.brakeForce ?? 0f;
        // The countdown holds the cars.
        controller.SetBreak(1f);
        // With the throttle at 0 when the key goes down, a brake that remembered only that moment
        // would give back 0.
        controller.SetAcceleration(0f);

        _keys.Press(Key.S);
        Step();
        // Go: the race releases the cars at full throttle while the key is still down.
        controller.SetBreak(0f);
        controller.SetAcceleration(1f);
        Step();
        // The held key takes hold again in the frame after the release of the cars, overriding
        // both values just set.
        Assert.Equal((0f, force), (controller.AccelerationTorque, controller.BreakingTorque));

        _keys.Release(Key.S);
        Step();
        // The release gives the start's full throttle and no brake, not the countdown's pair of 0
        // and 1.
        Assert.Equal((1f, 0f), (controller.AccelerationTorque, controller.BreakingTorque));
    }

    [Fact]
    public void The_pad_read_directly_steers_and_asks_for_nitro_rockets_shield_and_the_ultimate_beside_the_keys()
    {
        // Kept out of the common systems, so the test decides when it runs and what has been
        // written before it.
        var pad = new GamepadInputSystem(_contexts);
        // No pad connected: nothing is written.
        Engine.Tick(Frame);
        pad.Execute();
        Assert.False(_contexts.input.hasMoveSideInput);

        _keys.ConnectGamepad(0, "Xbox Wireless Controller");
        // Sets the stick, both triggers and two buttons at once, so that one execution must
        // produce the five requests checked below.
        _keys.SetLeftStick(0, new System.Numerics.Vector2(-1f, 0f)).SetTriggers(0, 0.5f, 0.5f)
            .Press(0, GamepadButton.West).Press(0, GamepadButton.North);
        Engine.Tick(Frame);
        pad.Execute();
        Assert.Equal(-1f, _contexts.input.moveSideInput.axis);
        Assert.True(_contexts.input.isNitroUseInput);
        Assert.True(_contexts.input.isShieldInput);
        Assert.Equal(0, _contexts.input.rocketInput.type);
        Assert.Equal(1, _contexts.input.GetGroup(InputMatcher.RageInput).count);
        // Clears the side, shield and rocket input, so that whatever is found later was written by
        // the second execution. The ultimate's request stays.
        _systems.Cleanup();
        // The nitro checks take the nitro request each frame.
        _contexts.input.isNitroUseInput = false;

        // Buttons count on the frame they go down; triggers while held; a side input already written stays.
        _keys.SetTriggers(0, 0f, 0f);
        Engine.Tick(Frame);
        // The stick is still fully left, so the pad would write -1 if it did not respect a value
        // already there.
        _contexts.input.ReplaceMoveSideInput(0.25f);
        pad.Execute();
        Assert.Equal(0.25f, _contexts.input.moveSideInput.axis);
        Assert.False(_contexts.input.isNitroUseInput);
        Assert.False(_contexts.input.isShieldInput);
        Assert.False(_contexts.input.hasRocketInput);
        // No second ultimate request while North stays down (the first waits for the ultimate's own system).
        Assert.Equal(1, _contexts.input.GetGroup(InputMatcher.RageInput).count);
    }
}
