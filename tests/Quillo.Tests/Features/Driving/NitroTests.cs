/*
 * Checks how nitro is burned, refilled, requested and turned into speed. Most tests execute one
 * system directly on prepared entities; the tank test runs four systems through Frame, because
 * freezing, refilling and the speed cap depend on each other over many frames. The player drives a
 * fully built car on flat ground, while cars that only need a tank are made without a controller.
 */
using System.Numerics;
using Quillo.Engine.Entities;
using Quillo.Features.Driving;

namespace Quillo.Tests.Features.Driving;

public sealed class NitroTests : IDisposable
{
    private readonly DrivingRig _rig = new();
    private readonly Contexts _contexts = new();
    private readonly VehicleController _car;
    private readonly GameEntity _player;

    public NitroTests()
    {
        _rig.FlatGround();
        _car = Quillo.Features.Driving.VehicleBuilder.Build(DrivingRig.Handling("Car_B_1"), new Vector3(0f, 0.6f, 0f),
            Quaternion.Identity, isPlayer: true);
        _player = Car(_car, player: true, capacity: 3f);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A negative current means a full tank, so the default of -1 starts at capacity while 0
    /// remains usable as an empty one. A null controller is allowed: the entity then has its
    /// vehicle and nitro components but no link to a scene object.
    /// </summary>
    private GameEntity Car(VehicleController? controller, bool player, float capacity, float current = -1f)
    {
        var car = _contexts.game.CreateEntity();
        car.isPlayer = player;
        car.AddVehicle(controller, 30f, 2f, 0.8f, 1f, 15f, null, 2f, 0.5f, 1f, 40f, 0f, 60f, 1f);
        car.AddNitro(current < 0f ? capacity : current, capacity, 0.5f, false, 40f, 0f, capacity);
        if (controller != null) EntityLinkRegistry.Link(controller.gameObject, car);
        return car;
    }

    /// <summary>One frame of the nitro systems in their order, executes then cleanups.</summary>
    private void Frame(NitroUseCheckSystem check, NitroRestoreSystem restore, NitroSystem burn, NitroAddVelocitySystem cap)
    {
        check.Execute();
        restore.Execute();
        burn.Execute();
        cap.Execute();
        // The clock moves only after the executes, so the first call runs the systems before any
        // tick, which is one of the extra frames the duration check allows.
        _rig.Run(DrivingRig.Step);
        burn.Cleanup();
    }

    [Fact]
    public void A_held_tank_of_three_lasts_three_seconds_raises_the_cap_and_then_freezes_until_released()
    {
        var check = new NitroUseCheckSystem(_contexts);
        var restore = new NitroRestoreSystem(_contexts);
        var burn = new NitroSystem(_contexts);
        var cap = new NitroAddVelocitySystem(_contexts);
        _contexts.input.isNitroUseInput = true;

        var frames = 0;
        var raisedCap = 0f;
        // The limit of 1000 frames ends the loop if the tank never drains; the duration check then
        // fails instead of the test hanging.
        while (_player.nitro.CurrentCapacity > 0f && frames < 1000)
        {
            Frame(check, restore, burn, cap);
            // Sampled while the tank is still burning, because the cap is back at its base by the
            // time the tank has been empty for a while.
            if (frames == 10) raisedCap = _car.maxVel;
            frames++;
        }
        // A frame before the first clock tick and the float residue of 150 subtractions make up to three frames more.
        Assert.InRange(frames * DrivingRig.Step, 2.99f, 3.07f);
        // Three seconds in 150 frames make a step of 0.02, so the range above accepts 153 frames
        // (3.06) and refuses 154 (3.08).
        Assert.Equal(_car.maxVelConst * 1.1f, raisedCap, 3);

        // Held on the empty tank: frozen, no nitro, the tank refills, still frozen while held.
        _contexts.input.isNitroUseInput = true;
        // Fifty frames are one second. The tank must climb past 0.4 in that time although the
        // input is held, with the cap at its base value.
        for (var i = 0; i < 50; i++)
        {
            _contexts.input.isNitroUseInput = true;
            Frame(check, restore, burn, cap);
        }
        Assert.True(_player.isNitroFreeze);
        Assert.True(_player.nitro.CurrentCapacity > 0.4f);
        Assert.Equal(_car.maxVelConst, _car.maxVel);

        // One frame without input is enough to lift the freeze, and the next press must start
        // nitro again on the partly filled tank.
        _contexts.input.isNitroUseInput = false;
        Frame(check, restore, burn, cap);
        Assert.False(_player.isNitroFreeze);
        _contexts.input.isNitroUseInput = true;
        Frame(check, restore, burn, cap);
        Assert.True(_player.nitro.UseNitro);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_barrel_roll_raises_the_cap_only_while_it_lasts_whatever_the_nitro_did_meanwhile(bool nitroEndsFirst)
    {
        var cap = new NitroAddVelocitySystem(_contexts);
        // The flag and the roll are set directly and only the cap system runs, so neither tank nor
        // roll timing plays a part.
        _player.isUseNitro = true;
        _player.AddBarrelRotation(0f, 1f, 0.2f, 0f, false, Vector3.UnitX);
        cap.Execute();
        // Nitro and roll together still give 1.1 times the base; stacked they would give 1.21.
        Assert.Equal(_car.maxVelConst * 1.1f, _car.maxVel, 3);

        // Whichever ends first, the cap holds while the other lasts and is the base cap once both are over.
        if (nitroEndsFirst) _player.isUseNitro = false; else _player.RemoveBarrelRotation();
        cap.Execute();
        Assert.Equal(_car.maxVelConst * 1.1f, _car.maxVel, 3);
        if (nitroEndsFirst) _player.RemoveBarrelRotation(); else _player.isUseNitro = false;
        cap.Execute();
        Assert.Equal(_car.maxVelConst, _car.maxVel);
    }

    [Fact]
    public void A_request_for_a_full_tank_is_skipped_without_dropping_the_other_requests_of_the_frame()
    {
        var system = new AddNitroSystem(_contexts);
        var full = Car(null, player: false, capacity: 2f);
        var low = Car(null, player: false, capacity: 2f, current: 0.5f);
        var noTank = _contexts.game.CreateEntity();
        // The entity without a tank comes first and the full one second, so a system that stopped
        // at either would leave the low tank unfilled.
        _contexts.game.CreateEntity().AddAddNitro(1f, noTank);
        _contexts.game.CreateEntity().AddAddNitro(1f, full);
        _contexts.game.CreateEntity().AddAddNitro(1f, low);
        // The low tank gets two requests in one frame: 0.5 + 1 = 1.5, and 5 more would make 6.5,
        // which is held to the capacity of 2.
        _contexts.game.CreateEntity().AddAddNitro(5f, low);

        system.Execute();
        system.Cleanup();

        Assert.Equal(2f, full.nitro.CurrentCapacity);
        Assert.Equal(2f, low.nitro.CurrentCapacity);
        // Skipped requests must be gone as well; one left behind would be tried again in the next
        // frame.
        Assert.Equal(0, _contexts.game.GetGroup(GameMatcher.AddNitro).count);
    }

    /// <summary>
    /// The impulse costs 1. A tank of 1.5 fires and keeps 0.5, a tank of exactly 1 does not fire
    /// because the comparison is strict, and nitro in the last frame blocks it even at 1.5.
    /// </summary>
    [Theory]
    [InlineData(false, 1.5f, true)]
    [InlineData(false, 1f, false)]
    [InlineData(true, 1.5f, false)]
    public void The_impulse_needs_more_than_its_cost_and_no_nitro_last_frame(bool nitroLastFrame, float tank, bool fires)
    {
        var system = new NitroImpulseSystem(_contexts);
        // The car is built 0.6 above the ground, so it gets a second to settle before its speed is
        // sampled.
        _rig.Run(1f);
        _player.ReplaceNitro(tank, 3f, 0.5f, nitroLastFrame, 40f, 0f, 3f);
        _player.AddNitroImpulse(500f, 1f);
        var before = _car.Rigid!.velocity.Z;

        _player.isUseImpulse = true;
        system.Execute();
        _rig.Engine.Tick(DrivingRig.Step);

        // Compares the gain in forward speed over one tick, with 5 as the line between a fired
        // impulse and the small changes of a resting car.
        Assert.Equal(fires, _car.Rigid.velocity.Z - before > 5f);
        Assert.Equal(fires ? tank - 1f : tank, _player.nitro.CurrentCapacity, 4);
    }
}
