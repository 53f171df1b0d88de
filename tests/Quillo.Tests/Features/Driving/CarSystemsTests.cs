/*
 * Tests the systems that pass an entity's components on to its vehicle controller, using one real
 * car on flat ground. The constructor builds the car, hands it the game context and links it to a
 * player entity. A test adds the Vehicle component, runs its system by hand or through the rig's
 * steps, and reads the result from the controller, the body or the entity. Several tests let the
 * car settle on its wheels first, so that the landing does not disturb what they measure.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine.Entities;
using Quillo.Features.Driving;

namespace Quillo.Tests.Features.Driving;

public sealed class CarSystemsTests : IDisposable
{
    private readonly DrivingRig _rig = new();
    private readonly Contexts _contexts = new();
    private readonly VehicleController _car;
    private readonly GameEntity _entity;

    public CarSystemsTests()
    {
        _rig.FlatGround();
        _car = Quillo.Features.Driving.VehicleBuilder.Build(DrivingRig.Handling("Car_B_1"), new Vector3(0f, 0.6f, 0f),
            Quaternion.Identity, isPlayer: true);
        _car.game = _contexts.game;
        _entity = _contexts.game.CreateEntity();
        _entity.isPlayer = true;
        // The link leads from the scene object back to its entity; the ramming test relies on it
        // when reports name the other car's entity.
        EntityLinkRegistry.Link(_car.gameObject, _entity);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Left to the tests so that they choose when the component appears. The handling values differ
    /// from one another, so two swapped in the copy to the stabiliser would show.
    /// </summary>
    private void AddVehicle(float maxVel = 30f) =>
        _entity.AddVehicle(_car, maxVel, 2.5f, 0.8f, 0.7f, 12f, null, 0.9f, 0.4f, 0.6f, 31f, 0f, 60f, 1.1f);

    [Fact]
    public void A_new_vehicle_gets_its_stabiliser_set_up_from_the_component_and_stands_still()
    {
        _rig.Run(1f);
        // Given so that the system has a speed to take away; a car already at rest would prove
        // nothing.
        _car.Rigid!.velocity = new Vector3(0f, 0f, 5f);
        var system = new VehicleSetSystem(_contexts);
        AddVehicle();

        system.Execute();

        var stabilizer = _entity.stabilizerCar.controller!;
        Assert.Same(_car, stabilizer.Controller);
        Assert.Same(stabilizer, _car.Stabilizer);
        Assert.Equal((2.5f, 0.7f, 12f, 0.9f, 0.4f, 0.6f, 31f), (stabilizer.handle, stabilizer.time2Drifting,
            stabilizer.position2Drift, stabilizer.timeToMaxWheelAngle, stabilizer.timeToOppRotationWhell,
            stabilizer.timeWheelToZero, stabilizer.handleWheelRotation));
        Assert.True(stabilizer.isPlayer);
        Assert.Equal(Vector3.Zero, _car.Rigid.velocity);

        // The stabiliser steers the front wheels and passes the grip multiplier to every wheel.
        _entity.AddMovingSide(1f);
        var steer = new MoveSideCarSystem(_contexts);
        // Steering builds up over time, so half a second is run and the front wheels are only
        // required to have turned to the positive side, while the rear wheel must stay at exactly
        // zero.
        _rig.Run(0.5f, steer.Execute);
        Assert.True(_car.Wheels[0].currentSteer > 0f && _car.Wheels[1].currentSteer > 0f);
        Assert.Equal(0f, _car.Wheels[2].currentSteer);
        // The 1.1 is the last value passed in AddVehicle.
        Assert.Equal(1.1f, _car.Wheels[3].WheelCollider!.TurnCoeficient);
    }

    [Fact]
    public void A_roll_request_reaches_the_controller_for_one_frame_and_is_then_taken_off()
    {
        _rig.Run(0.2f);
        AddVehicle();
        var system = new CarRotationSystem(_contexts);
        // Called once with no roll asked for, to record the level centre of mass that the later
        // checks compare with.
        _car.SetAntirolls();
        var level = _car.Rigid!.centerOfMass;

        // The rivals' righting asks for a roll of -1 this frame; the controller's anti-roll reads it.
        _entity.ReplaceCarRotation(-1f);
        system.Execute();
        _car.SetAntirolls();
        // A roll of -1 moves the centre of mass by +2 along z, away from its level place.
        Assert.Equal(level + new System.Numerics.Vector3(0f, 0f, 2f), _car.Rigid.centerOfMass);

        // Cleanup removes the request. The next Execute, one step and another anti-roll call must
        // then bring the centre of mass back exactly, so no roll lingers in the controller.
        system.Cleanup();
        Assert.False(_entity.hasCarRotation);
        system.Execute();
        _rig.Run(0.02f);
        _car.SetAntirolls();
        Assert.Equal(level, _car.Rigid.centerOfMass);
    }

    [Fact]
    public void Throttle_reaches_the_controller_until_the_race_has_finished()
    {
        AddVehicle();
        var system = new AccelerationCarSystem(_contexts);
        _entity.AddAcceleration(0.7f);
        system.Execute();
        Assert.Equal(0.7f, _car.AccelerationTorque);

        // Once the race is finished the new throttle of 1 is not passed on; the controller keeps
        // its last 0.7 and is not set to zero.
        _contexts.game.isFinishRace = true;
        _entity.ReplaceAcceleration(1f);
        system.Execute();
        Assert.Equal(0.7f, _car.AccelerationTorque);
    }

    [Theory]
    [InlineData(30f, 30f)] // cruising: the current cap is the base cap
    [InlineData(30f, 33f)] // on nitro: the tenth above the base stays under the burst
    public void Two_boosts_in_one_frame_give_one_burst_of_their_sum_that_holds_then_eases_back(float baseCap, float current)
    {
        AddVehicle(30f);
        // Set by hand to put the car in the cruising or the nitro case, apart from the 30 held in
        // the component.
        _car.maxVelConst = baseCap;
        _car.maxVel = current;
        var system = new VelocityAddSystem(_contexts);
        _entity.AddAddVelocity(5f);
        // A second boost in the same frame is added to the waiting value, 5 + 3 = 8, so the system
        // sees one request.
        _entity.ReplaceAddVelocity(_entity.addVelocity.value + 3f);

        system.Execute();
        system.Cleanup();
        // Runs again after Cleanup to show that the boost is spent: a second helping would give 46
        // and not 38.
        system.Execute();

        Assert.Equal(38f, _entity.vehicle.maxVel);
        Assert.False(_entity.hasAddVelocity);
        // The car's own caps are untouched; the burst rides on top of them.
        Assert.Equal((baseCap, current, current + 8f), (_car.maxVelConst, _car.maxVel, _car.DriveCap));

        const float step = 0.02f;
        // The clock is shared by the three loops, which stop just before the hold ends, halfway
        // through the easing, and half a second after it. The first stops a step early so that
        // rounding cannot carry it into the easing.
        var t = 0f;
        for (; t < VehicleController.BoostBurstHoldSeconds - step; t += step)
            _car.StepBoostBurst(step);
        Assert.Equal(current + 8f, _car.DriveCap);
        for (; t < VehicleController.BoostBurstHoldSeconds + VehicleController.BoostBurstEaseSeconds * 0.5f; t += step)
            _car.StepBoostBurst(step);
        // The wide range only asks that the burst is partly gone, whatever curve the easing
        // follows.
        Assert.InRange(_car.DriveCap, current + 0.5f, current + 7.5f);
        for (; t < VehicleController.BoostBurstHoldSeconds + VehicleController.BoostBurstEaseSeconds + 0.5f; t += step)
            _car.StepBoostBurst(step);
        Assert.Equal(current, _car.DriveCap);
    }

    [Fact]
    public void A_car_that_stood_then_moves_keeps_its_stand_mark_half_as_long()
    {
        AddVehicle();
        var system = new VehicleCheckStandSystem(_contexts);
        _rig.Run(1f);
        // The system runs only in these 0.32 s, so the mark holds the time stood since then and
        // not the second of settling before.
        _rig.Run(0.32f, system.Execute);
        Assert.InRange(_entity.carStand.time, 0.28f, 0.32f);

        var body = _car.Rigid!;
        var frames = 0;
        // The limit of 100 frames ends the loop if the mark is never taken off.
        while (_entity.hasCarStand && frames < 100)
        {
            // Set anew in each frame so that the ground cannot slow the car back to a stand.
            body.velocity = new Vector3(0f, 0f, 5f);
            _rig.Run(DrivingRig.Step, system.Execute);
            frames++;
        }
        // The mark runs down twice as fast as it grew: about 0.32 s of standing is gone after
        // about 0.16 s of moving.
        Assert.InRange(frames * DrivingRig.Step, 0.14f, 0.18f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void Slow_motion_keeps_its_share_of_each_step_and_gives_the_mass_back(float scale)
    {
        AddVehicle();
        var init = new SlowRigidInitSystem(_contexts);
        var slow = new SlowRigidSystem(_contexts);
        var body = _car.Rigid!;
        _rig.Run(1f);
        body.velocity = new Vector3(0f, 0f, 10f);
        // Read before the slow motion starts, as the value the body must have back at the end.
        var mass = body.mass;

        _entity.AddSlowmo(scale, Vector3.Zero, Vector3.Zero, 0.5f, 0f);
        init.Execute();
        // The start scales the speed the car already has: 10 m/s becomes 5 at a scale of 0.5 and
        // nothing at 0.
        Assert.Equal(10f * scale, body.velocity.Z, 3);

        var before = body.velocity;
        // A velocity change ignores mass, so the full kick is 1000 m/s. At a scale of 0.5 about
        // 500 must remain; the 2 m/s either way leaves room for what else acts on the car in that
        // step.
        body.AddForce(new Vector3(0f, 0f, 1000f), Quillo.Engine.Physics.ForceMode.VelocityChange);
        _rig.Engine.Tick(DrivingRig.Step);
        slow.Execute();
        // Of a 1000 m/s kick only the share `scale` stays.
        Assert.InRange(body.velocity.Z - before.Z, 1000f * scale - 2f, 1000f * scale + 2f);

        // A second takes the slow motion past its end; the component is checked only after the
        // init system has run once more.
        _rig.Run(1f, slow.Execute);
        init.Execute();
        Assert.False(_entity.hasSlowmo);
        Assert.Equal(mass, body.mass);
    }

    [Fact]
    public void A_car_rammed_and_scraped_reports_one_collision_per_partner_within_the_delay()
    {
        var other = Quillo.Features.Driving.VehicleBuilder.Build(DrivingRig.Handling("Car_B_1"), new Vector3(0f, 0.6f, 8f),
            Quaternion.Identity, isPlayer: false, name: "Rival");
        other.game = _contexts.game;
        var rival = _contexts.game.CreateEntity();
        EntityLinkRegistry.Link(other.gameObject, rival);
        _rig.Run(0.5f);
        // Each report is an entity of its own, so the size of this group is the number of reports.
        var reports = _contexts.game.GetGroup(GameMatcher.CarCollision);

        _car.Rigid!.velocity = new Vector3(0f, 0f, 12f);
        var frames = 0;
        // Stops at the first report, or after 50 frames if the cars never meet, in which case the
        // count below fails.
        while (reports.count == 0 && frames++ < 50)
            _rig.Run(DrivingRig.Step);
        // A little longer, so that the other car's report is in as well before the count is taken.
        _rig.Run(0.04f);
        var first = reports.count;
        // Pull apart and push together again inside the delay: no second report from this car.
        _car.Rigid.position -= new Vector3(0f, 0f, 0.6f);
        _car.Rigid.velocity = new Vector3(0f, 0f, 6f);
        _rig.Run(0.04f);

        // One report from each car.
        Assert.Equal(2, first);
        // The second contact falls within the delay, so the count must not have grown.
        Assert.Equal(first, reports.count);
        Assert.True(_entity.hasCollisionSelf);
        Assert.NotNull(_entity.collisionSelf.collision);
        // The two reports may come in either order, so each is only required to name one of the
        // two cars.
        foreach (var report in reports.GetEntities(new List<GameEntity>()))
            Assert.True(report.carCollision.otherEntity == rival || report.carCollision.otherEntity == _entity);
    }
}
