/*
 * Drops, pushes, spins, freezes and crowds bodies in small physics worlds and checks the poses,
 * velocities and allocated bytes that come out. A test builds its own world, adds bodies through
 * the shared helpers, steps it and compares the result with a value worked out by hand or with a
 * range that leaves the solver some slack. Pushes are queued on a body and take effect in the next
 * step, so a test acts first, steps, and only then reads. The allocation tests play a scene once
 * in a throwaway world to get its code compiled, then measure the same scene in a fresh one. Road,
 * Crowd and Meet build the larger scenes for both passes.
 */
using System.Numerics;
using Quillo.Engine.Physics;
using static Quillo.Engine.Tests.Physics.PhysicsTestWorld;

namespace Quillo.Engine.Tests.Physics;

/// <summary>
/// xUnit runs the tests of one collection one after another, so the tests here that count
/// allocations do not overlap with others that join the same collection.
/// </summary>
[Collection(PhysicsAllocationCollection.Name)]
public sealed class PhysicsBodyTests
{
    [Fact]
    public void A_sphere_dropped_on_a_static_box_comes_to_rest_on_it()
    {
        using var world = new PhysicsWorld();
        AddGround(world);
        var ball = AddSphereBody(world, new Vector3(0f, 3f, 0f), radius: 0.5f);

        // 250 steps of 0.02 s are 5 s. The fall of 2.5 m takes about 0.7 s, which leaves the rest
        // for bouncing and settling.
        Run(world, 250);

        // The centre of a ball at rest lies one radius, 0.5, above the ground. The range reaches
        // further down than up because a resting contact may sink in a little.
        Assert.InRange(ball.Position.Y, 0.45f, 0.52f);
        Assert.InRange(ball.Velocity.Length(), 0f, 0.05f);
        Assert.InRange(MathF.Abs(ball.Position.X) + MathF.Abs(ball.Position.Z), 0f, 0.01f);
    }

    [Fact]
    public void A_box_dropped_on_a_plane_rests_at_half_its_height()
    {
        using var world = new PhysicsWorld();
        AddGround(world);
        var crate = AddBoxBody(world, new Vector3(0f, 2f, 0f), new Vector3(1f, 0.6f, 1f), mass: 5f);

        Run(world, 250);

        // Half of the crate's height of 0.6 is 0.3, and the range again allows more sinking than
        // floating.
        Assert.InRange(crate.Position.Y, 0.27f, 0.31f);
        Assert.InRange(crate.Velocity.Length(), 0f, 0.05f);
    }

    // Mass 2 kg, one step of 0.02 s, no gravity: Force and Acceleration scale with the step,
    // Impulse and VelocityChange do not; only Force and Impulse divide by the mass.
    [Theory]
    [InlineData(ForceMode.Force, 10f, 0.1f)]
    [InlineData(ForceMode.Acceleration, 10f, 0.2f)]
    [InlineData(ForceMode.Impulse, 10f, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f, 10f)]
    public void Force_modes_change_velocity_by_the_expected_amount(ForceMode mode, float amount, float expectedSpeed)
    {
        using var world = new PhysicsWorld();
        var body = AddSphereBody(world, Vector3.Zero, mass: 2f);
        body.UseGravity = false;
        body.AngularDrag = 0f;

        body.AddForce(new Vector3(amount, 0f, 0f), mode);
        // AddForce only queues the push. Even the modes that ignore the step's length leave the
        // velocity alone until Step runs.
        Assert.Equal(Vector3.Zero, body.Velocity);
        world.Step(Dt);
        var afterOne = body.Velocity;
        // The second step gets no push. An equal velocity after it shows that the first push was
        // used up and not applied again.
        world.Step(Dt);

        Assert.Equal(expectedSpeed, afterOne.X, 4);
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.5f)]
    [InlineData(ForceMode.Acceleration, 0.1f)]
    [InlineData(ForceMode.Impulse, 25f)]
    [InlineData(ForceMode.VelocityChange, 5f)]
    public void Torque_modes_go_through_the_inertia_only_for_force_and_impulse(ForceMode mode, float expectedSpin)
    {
        using var world = new PhysicsWorld();
        // A solid sphere of radius 0.5 and mass 2 has I = 0.4 · m · r² = 0.2 kg·m².
        var body = AddSphereBody(world, Vector3.Zero, radius: 0.5f, mass: 2f);
        body.UseGravity = false;
        // Angular drag would divide the spin by 1 + drag · dt within the same step and spoil the
        // exact figures, so it is switched off.
        body.AngularDrag = 0f;

        // With I = 0.2 and dt = 0.02, a torque of 5 gives 5 · 0.02 / 0.2 = 0.5 as a force, 5 ·
        // 0.02 = 0.1 as an acceleration, 5 / 0.2 = 25 as an impulse and 5 unchanged as a velocity
        // change. The impulse case also needs a default spin limit of no less than 25 rad/s.
        body.AddTorque(new Vector3(0f, 5f, 0f), mode);
        world.Step(Dt);

        Assert.Equal(expectedSpin, body.AngularVelocity.Y, 3);
    }

    [Fact]
    public void Forces_are_kept_until_the_step_and_then_cleared()
    {
        using var world = new PhysicsWorld();
        var body = AddSphereBody(world, Vector3.Zero);
        body.UseGravity = false;

        // Two pushes before one step must add up: (50 + 50) N · 0.02 s on 1 kg is 2 m/s. If the
        // second replaced the first, the speed would be 1 m/s.
        body.AddForce(new Vector3(0f, 0f, 50f));
        body.AddForce(new Vector3(0f, 0f, 50f));
        world.Step(Dt);
        var afterFirst = body.Velocity.Z;
        world.Step(Dt);

        Assert.Equal(2f, afterFirst, 4);
        // Were the forces not cleared by the first step, this would read 4.
        Assert.Equal(2f, body.Velocity.Z, 4);
    }

    [Fact]
    public void A_force_off_the_centre_of_mass_spins_the_body_the_right_way()
    {
        using var world = new PhysicsWorld();
        var body = AddBoxBody(world, Vector3.Zero, new Vector3(2f, 0.5f, 1f));
        body.UseGravity = false;

        // Push forward (+Z) at the right end (+X): r × F = (1,0,0) × (0,0,1) = (0,−1,0).
        body.AddForceAtPosition(new Vector3(0f, 0f, 10f), new Vector3(1f, 0f, 0f), ForceMode.Impulse);
        world.Step(Dt);

        // About Y the 1 kg box has I = (2² + 1²) / 12 ≈ 0.417, so the spin comes to roughly −24
        // rad/s before drag. The loose bound is enough, as the sign is what is being tested.
        Assert.True(body.AngularVelocity.Y < -1f, $"spin {body.AngularVelocity}");
        Assert.Equal(10f, body.Velocity.Z, 3);
        // Arm and push both lie in the XZ plane, so their cross product has a Y part alone and no
        // other axis may pick up spin.
        Assert.InRange(MathF.Abs(body.AngularVelocity.X) + MathF.Abs(body.AngularVelocity.Z), 0f, 1e-4f);
    }

    [Fact]
    public void Point_velocity_adds_the_spin_about_the_centre_of_mass()
    {
        using var world = new PhysicsWorld();
        var body = AddSphereBody(world, new Vector3(1f, 0f, 0f));
        body.UseGravity = false;
        body.Velocity = new Vector3(0f, 0f, 2f);
        body.AngularVelocity = new Vector3(0f, 3f, 0f);

        // No step runs here: the velocities just set are used at once. The point is given in world
        // space, 1 m along +X from the centre, and the result is 2 − 3 = −1 along Z.
        var atRim = body.GetPointVelocity(new Vector3(2f, 0f, 0f));

        // ω × r = (0,3,0) × (1,0,0) = (0,0,−3).
        Assert.Equal(new Vector3(0f, 0f, -1f), atRim);
    }

    [Fact]
    public void The_centre_of_mass_reads_back_as_set_and_keeps_the_body_where_it_was()
    {
        using var world = new PhysicsWorld();
        var body = AddBoxBody(world, new Vector3(3f, 1f, -2f), new Vector3(2f, 1f, 4f));
        Assert.Equal(Vector3.Zero, body.CenterOfMass);

        var offset = new Vector3(0f, -0.4f, 0.25f);
        // Moving the centre of mass must not shift the body. Position stays put while the world
        // centre becomes (3, 1 − 0.4, −2 + 0.25) = (3, 0.6, −1.75).
        body.CenterOfMass = offset;

        Assert.Equal(offset, body.CenterOfMass);
        AssertClose(new Vector3(3f, 1f, -2f), body.Position);
        AssertClose(new Vector3(3f, 0.6f, -1.75f), body.WorldCenterOfMass);

        // A new mass and a new collider both change how the mass is spread, yet a centre that was
        // set by hand has to outlast them.
        body.Mass = 7f;
        body.AddCollider(PhysicsCollider.Sphere(0.3f));
        Assert.Equal(offset, body.CenterOfMass);
    }

    [Fact]
    public void The_centre_of_mass_follows_a_compound_until_set()
    {
        using var world = new PhysicsWorld();
        var body = world.CreateBody(Vector3.Zero);
        // The two boxes have equal volume, so their common centre is the plain mean of −1 and 2,
        // which is 0.5. The body's own position stays at the origin.
        var left = PhysicsCollider.Box(Vector3.One);
        left.Center = new Vector3(-1f, 0f, 0f);
        var right = PhysicsCollider.Box(Vector3.One);
        right.Center = new Vector3(2f, 0f, 0f);
        body.AddCollider(left);
        body.AddCollider(right);

        AssertClose(new Vector3(0.5f, 0f, 0f), body.CenterOfMass);
        AssertClose(Vector3.Zero, body.Position);
    }

    [Fact]
    public void The_centre_of_mass_decides_which_way_a_body_on_an_edge_tips()
    {
        // A plank balanced on a thin ridge falls to the side its centre of mass is moved to.
        static float TiltAfterFalling(float comX)
        {
            using var world = new PhysicsWorld();
            // The ridge's top is at 0.25 + 0.25 = 0.5, exactly the plank's underside at 0.6 − 0.1,
            // so the plank starts in balance with no drop. The ridge is 0.1 wide, so a centre of
            // mass 0.6 to one side is well outside its support.
            var ridge = world.CreateStaticBody(new Vector3(0f, 0.25f, 0f));
            ridge.AddCollider(PhysicsCollider.Box(new Vector3(0.1f, 0.5f, 2f)));
            var plank = AddBoxBody(world, new Vector3(0f, 0.6f, 0f), new Vector3(3f, 0.2f, 1f));
            plank.CenterOfMass = new Vector3(comX, 0f, 0f);
            // The tipping starts slowly, and a body that fell asleep at that point would hang in
            // balance and read as no tilt.
            plank.CanSleep = false;
            Run(world, 60);
            // Positive when the +X end went down.
            return Vector3.Transform(Vector3.UnitX, plank.Rotation).Y * -1f;
        }

        // Both sides are tried, so a tilt that came from a bias in the solver and not from the
        // centre of mass would fail one of them.
        Assert.True(TiltAfterFalling(0.6f) > 0.1f);
        Assert.True(TiltAfterFalling(-0.6f) < -0.1f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Drag_slows_a_body_by_one_over_one_plus_drag_dt_each_step(int substeps)
    {
        // The expected speeds do not depend on the substep count. Drag applied once per substep at
        // the full dt would slow the body far more in the case of three.
        using var world = new PhysicsWorld { SubstepCount = substeps };
        var body = AddSphereBody(world, Vector3.Zero);
        body.UseGravity = false;
        body.Drag = 2f;
        body.AngularDrag = 5f;
        body.Velocity = new Vector3(10f, 0f, 0f);
        body.AngularVelocity = new Vector3(0f, 4f, 0f);

        Run(world, 50);

        // The factor is 1/1.04 a step for drag 2 and 1/1.1 for drag 5. After 50 steps about 1.41
        // of the 10 m/s and 0.034 of the 4 rad/s are left.
        Assert.Equal(10f * MathF.Pow(1f / (1f + 2f * Dt), 50), body.Velocity.X, 3);
        Assert.Equal(4f * MathF.Pow(1f / (1f + 5f * Dt), 50), body.AngularVelocity.Y, 3);
        // One second at drag 2 is close to e^−2 of the speed.
        Assert.InRange(body.Velocity.X / 10f, MathF.Exp(-2f) - 0.01f, MathF.Exp(-2f) + 0.01f);
    }

    [Fact]
    public void A_kinematic_body_moved_by_position_pushes_a_dynamic_one()
    {
        using var world = new PhysicsWorld();
        AddGround(world);
        var pusher = world.CreateBody(new Vector3(-2f, 0.5f, 0f), Quaternion.Identity, kinematic: true);
        pusher.AddCollider(PhysicsCollider.Box(new Vector3(1f, 1f, 2f)));
        // The pusher's front face starts at −1.5 and the crate's near face at −0.5, so there is a
        // 1 m gap to cross before they touch.
        var crate = AddBoxBody(world, new Vector3(0f, 0.5f, 0f), Vector3.One);
        Run(world, 10);

        for (var i = 1; i <= 100; i++)
        {
            // A fresh target is given before each step, 0.03 m further on, which is 1.5 m/s. Over
            // 100 steps the pusher travels 3 m, from −2 to 1.
            pusher.MovePosition(new Vector3(-2f + i * 0.03f, 0.5f, 0f));
            world.Step(Dt);
        }

        AssertClose(new Vector3(1f, 0.5f, 0f), pusher.Position, 1e-3f);
        // With the pusher at 1 its face is at 1.5, so the 1 m crate's centre has to be near 2 or
        // beyond. The bound leaves 0.2 for overlap.
        Assert.True(crate.Position.X > 1.8f, $"crate at {crate.Position}");
        // Being moved by position leaves no velocity behind to read on the kinematic body.
        Assert.Equal(Vector3.Zero, pusher.Velocity);
    }

    [Fact]
    public void A_body_with_sleeping_disabled_never_sleeps_while_others_do()
    {
        using var world = new PhysicsWorld();
        AddGround(world);
        var car = AddBoxBody(world, new Vector3(-3f, 0.5f, 0f), Vector3.One);
        car.CanSleep = false;
        var prop = AddBoxBody(world, new Vector3(3f, 0.5f, 0f), Vector3.One);

        var carSlept = false;
        for (var i = 0; i < 300; i++)
        {
            world.Step(Dt);
            // Sleep is checked after each step and accumulated, so a short nap that ended before
            // the last step would still be caught.
            carSlept |= car.IsSleeping;
        }

        Assert.True(prop.IsSleeping);
        Assert.False(carSlept);

        // Staying awake must not mean being stuck: a push of 1 m/s still moves the car, and the
        // bound allows for what ground friction takes away in one step.
        car.AddForce(new Vector3(0f, 0f, 1f), ForceMode.VelocityChange);
        world.Step(Dt);
        Assert.True(car.Velocity.Z > 0.5f);
    }

    [Fact]
    public void A_sleeping_body_wakes_when_pushed()
    {
        using var world = new PhysicsWorld();
        AddGround(world);
        var prop = AddBoxBody(world, new Vector3(0f, 0.5f, 0f), Vector3.One);
        Run(world, 300);
        // Checked before the push, since a prop that was still awake would make the rest of the
        // test prove nothing.
        Assert.True(prop.IsSleeping);

        prop.AddForce(new Vector3(3f, 0f, 0f), ForceMode.VelocityChange);
        world.Step(Dt);

        Assert.False(prop.IsSleeping);
        Assert.True(prop.Velocity.X > 1f);
    }

    [Fact]
    public void Frozen_axes_do_not_move_or_turn()
    {
        using var world = new PhysicsWorld();
        var body = AddBoxBody(world, new Vector3(0f, 5f, 0f), Vector3.One);
        // Everything is frozen except movement along Y, so falling is the only motion left to the
        // body.
        body.Constraints = RigidbodyConstraints.FreezeAll & ~RigidbodyConstraints.FreezePositionY;

        // The push acts half a metre off the centre in X and in Y, so a free body would both slide
        // and turn.
        body.AddForceAtPosition(new Vector3(30f, 0f, 20f), new Vector3(0.5f, 5.5f, 0f), ForceMode.Impulse);
        Run(world, 20);

        Assert.Equal(0f, body.Position.X, 4);
        Assert.Equal(0f, body.Position.Z, 4);
        // In 20 steps, 0.4 s, the body falls about 0.8 m from 5, clearly past 4.5. This shows that
        // the one free axis was not locked with the others.
        Assert.True(body.Position.Y < 4.5f, "still falls");
        Assert.True(Quaternion.Dot(Quaternion.Identity, body.Rotation) > 0.9999f, $"turned to {body.Rotation}");
    }

    [Fact]
    public void The_same_world_stepped_twice_ends_in_exactly_the_same_state()
    {
        static List<Vector3> Pile()
        {
            using var world = new PhysicsWorld();
            AddGround(world);
            for (var i = 0; i < 12; i++)
            {
                // Neighbours sit closer than a box's width sideways but 1.1 m apart in height, so
                // none overlap at the start and they tumble onto one another. The spin differs
                // from box to box, which gives the pile many contacts whose order could matter.
                var body = AddBoxBody(world, new Vector3(i % 3 * 0.7f, 1f + i * 1.1f, i % 2 * 0.4f), Vector3.One);
                body.AngularVelocity = new Vector3(i, 0f, -i) * 0.3f;
            }
            Run(world, 200);
            var poses = new List<Vector3>();
            foreach (var body in world.Bodies)
                poses.Add(body.Position);
            return poses;
        }

        // The lists are compared element by element with exact vector equality and no tolerance,
        // so the smallest drift between the two runs fails the test.
        Assert.Equal(Pile(), Pile());
    }

    // A plank 0.25 m thick thrown down at 40 m/s onto a floor 0.2 m thick covers 0.8 m in a step: only the swept
    // test stops it.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Only_a_continuous_body_is_stopped_by_a_floor_thinner_than_its_step(bool continuous, bool stopped)
    {
        using var world = new PhysicsWorld();
        var floor = world.CreateStaticBody(new Vector3(0f, -0.1f, 0f));
        floor.AddCollider(PhysicsCollider.Box(new Vector3(20f, 0.2f, 20f)));
        var plank = AddBoxBody(world, new Vector3(0f, 0.6f, 0f), new Vector3(1.5f, 0.25f, 0.5f), mass: 4f);
        plank.ContinuousCollision = continuous;
        // One unswept step takes the plank's centre from 0.6 to about −0.2, level with the floor's
        // underside. From there the shorter way out of the overlap is downwards, so it ends up
        // below.
        plank.Velocity = new Vector3(0f, -40f, 0f);

        Run(world, 10);

        Assert.Equal(continuous, plank.ContinuousCollision);
        Assert.Equal(stopped, plank.Position.Y > 0f);
    }

    [Fact]
    public void A_speed_limit_slows_a_body_along_its_way_and_only_after_the_step()
    {
        using var world = new PhysicsWorld();
        var body = AddSphereBody(world, Vector3.Zero, mass: 4f);
        body.UseGravity = false;
        body.MaxLinearSpeed = 12f;
        body.Velocity = new Vector3(30f, 0f, 40f);
        // Setting the velocity does not clamp it: the full 50 m/s reads back until a step has run.
        Assert.Equal(50f, body.Velocity.Length(), 3);

        world.Step(Dt);
        // The limit scales the whole vector by 12/50 = 0.24, so (30, 0, 40) becomes (7.2, 0, 9.6)
        // and the direction is kept.
        AssertClose(new Vector3(7.2f, 0f, 9.6f), body.Velocity);
        // −400 N·s on 4 kg is −100 m/s, far more than the 7.2 m/s along +X, so the body must come
        // out heading along −X at the limit.
        body.AddForce(new Vector3(-400f, 0f, 0f), ForceMode.Impulse);
        world.Step(Dt);
        Assert.Equal(12f, body.Velocity.Length(), 3);
        Assert.True(body.Velocity.X < 0f, "the push turned it round");

        // A speed under the limit has to pass through a step untouched.
        body.Velocity = new Vector3(0f, 0f, 5f);
        world.Step(Dt);
        AssertClose(new Vector3(0f, 0f, 5f), body.Velocity);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.MaxLinearSpeed = 0f);
    }

    [Fact]
    public void A_level_of_static_pieces_lying_against_one_another_steps_without_allocating_and_still_stops_what_moves()
    {
        // A town of kerbs, walls and road pieces that touch or cross each other: the pieces never answer one another,
        // and stepping the race over them makes no garbage, however long it runs.
        using var world = new PhysicsWorld();
        AddGround(world);
        // The boxes are 2 m wide and the last lies only 1.59 m from the first along each axis, so
        // each one overlaps all the others: 160 · 159 / 2 = 12,720 static pairs.
        for (var i = 0; i < 160; i++)
        {
            var piece = world.CreateStaticBody(new Vector3(0.01f * i, 0.5f, 0.01f * i));
            piece.AddCollider(PhysicsCollider.Box(new Vector3(2f, 1f, 2f)));
        }
        // The pile ends at 1.59 + 1 = 2.59, so the ball at 8 stands clear of it and touches the
        // ground alone.
        var ball = AddSphereBody(world, new Vector3(8f, 0.5f, 8f), radius: 0.5f);
        // These steps let the ball's first contact with the ground happen before counting starts.
        Run(world, 5);

        Assert.Equal(0, AllocatedOver(world, 400));
        Assert.InRange(ball.Position.Y, 0.45f, 0.52f);
    }

    [Fact]
    public void Bodies_meeting_one_another_and_the_walls_for_the_first_time_allocate_nothing()
    {
        // Once over in a world of its own, so the first meetings measured below run code already compiled.
        using (var warm = new PhysicsWorld())
        {
            Meet(warm, 5, out _);
            Run(warm, 300);
        }
        using var world = new PhysicsWorld();
        var boxes = Meet(world, 5, out var started);
        // Without this guard, boxes already in motion might have met before the measurement began.
        Assert.True(started, "the boxes were at rest before they were sent");
        var allocated = AllocatedOver(world, 300);
        // They did meet: each was turned back by another box or a wall.
        Assert.All(boxes, box => Assert.True(box.Velocity.X * MathF.Sign(box.Position.X) >= -0.5f || MathF.Abs(box.Position.X) < 7f,
            "a box went through " + box.Position));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Rockets_shot_through_a_crowd_and_cars_that_meet_and_part_allocate_nothing_on_a_fresh_game_thread()
    {
        // Once over on this thread, so the code measured below is already compiled; then a new world on a thread of
        // its own, as a race's world is made on the game's thread: the sweeps of the rockets, their hits and the
        // search for islands parting find their room made with the world.
        using (var warm = new PhysicsWorld())
        {
            Crowd(warm, out _);
            Run(warm, 120);
        }
        // A count that was never taken stays at −1 and cannot pass for the expected zero.
        long allocated = -1;
        var (swept, parted) = (false, false);
        var thread = new Thread(() =>
        {
            using var world = new PhysicsWorld();
            var (rockets, cars) = Crowd(world, out var start);
            allocated = AllocatedOver(world, 120);
            // The rockets were stopped by the plates instead of passing through them, and the cars drove apart.
            swept = rockets.TrueForAll(r => r.Position.Z < 4f);
            parted = Vector3.Distance(cars[0].Position, cars[^1].Position) > start + 1f;
        });
        thread.Start();
        // The captured variables are written on the other thread and may be read only once Join
        // has returned.
        thread.Join();
        // The checks are made here and not in the thread's body, where a failed assertion would be
        // an unhandled exception and bring down the test process.
        Assert.True(swept, "a rocket passed through the plates");
        Assert.True(parted, "the cars did not part");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Crates_landing_together_on_a_road_of_many_triangles_allocate_nothing()
    {
        // Each crate lands across a few of the road's triangles, a contact with each: the road touches more at once
        // than a piece of the fixed world is given room for, and has room of its own, as a mesh.
        using (var warm = new PhysicsWorld())
        {
            Road(warm);
            Run(warm, 60);
        }
        using var world = new PhysicsWorld();
        var crates = Road(world);
        var allocated = AllocatedOver(world, 60);
        // The road's surface is at 0 and a crate is 0.8 high, so it rests at 0.4. A crate that
        // missed or sank through the road would be far below.
        Assert.All(crates, c => Assert.InRange(c.Position.Y, 0.35f, 0.45f));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_zone_over_hundreds_of_the_roads_triangles_allocates_nothing_as_it_finds_them()
    {
        static PhysicsBody ZoneOverRoad(PhysicsWorld world)
        {
            world.CreateStaticBody(new Vector3(-10f, 0f, -10f)).AddCollider(PhysicsQueryTests.Grid(20, 1f));
            // A zone of 14 × 14 cells (some 400 triangles), and a box driven across it.
            var zone = PhysicsCollider.Box(new Vector3(14f, 2f, 14f));
            zone.IsTrigger = true;
            world.CreateStaticBody(new Vector3(0f, 0.5f, 0f)).AddCollider(zone);
            // The box starts outside the zone, whose edge is at −7, and its underside is 0.2 above
            // the road. Without gravity it crosses the zone and touches no triangle itself.
            var box = AddBoxBody(world, new Vector3(-9f, 0.6f, 0f), new Vector3(0.8f, 0.8f, 0.8f));
            box.UseGravity = false;
            box.Velocity = new Vector3(12f, 0f, 0f);
            return box;
        }
        using (var warm = new PhysicsWorld())
        {
            ZoneOverRoad(warm);
            Run(warm, 60);
        }
        using var world = new PhysicsWorld();
        var box = ZoneOverRoad(world);
        // No step runs between building the scene and counting, so the zone's first finding of the
        // triangles falls inside the measurement.
        var allocated = AllocatedOver(world, 60);
        Assert.True(box.Position.X > 0f, "the box did not cross the zone: " + box.Position);
        Assert.Equal(0, allocated);
    }

    // A road of 20 × 20 cells, two triangles each, and ten crates just above it, each over a cell of its own.
    private static List<PhysicsBody> Road(PhysicsWorld world)
    {
        world.CreateStaticBody(new Vector3(-10f, 0f, -10f)).AddCollider(PhysicsQueryTests.Grid(20, 1f));
        var crates = new List<PhysicsBody>();
        // The crates are 2 m apart and 0.8 m wide, so they never start in contact with one
        // another.
        for (var i = 0; i < 10; i++)
            crates.Add(AddBoxBody(world, new Vector3(-9.5f + 2f * i, 1f, 0.5f), new Vector3(0.8f, 0.8f, 0.8f)));
        return crates;
    }

    // Rows of thin plates, four fast rockets sent at them, and a line of cars nose to tail, sent apart; steps the world
    // a little, so the cars settle against one another.
    private static (List<PhysicsBody> Rockets, List<PhysicsBody> Cars) Crowd(PhysicsWorld world, out float length)
    {
        AddGround(world);
        for (var row = 0; row < 12; row++)
            world.CreateStaticBody(new Vector3(-4f, 1.5f, 2f + 0.15f * row)).AddCollider(PhysicsCollider.Box(new Vector3(16f, 3f, 0.05f)));
        var cars = new List<PhysicsBody>();
        for (var i = 0; i < 6; i++)
            cars.Add(AddBoxBody(world, new Vector3(-7f + i, 0.5f, -6f), Vector3.One));
        // The cars have to settle before the length is taken, as it is the baseline from which
        // their parting is judged.
        Run(world, 20);
        length = Vector3.Distance(cars[0].Position, cars[^1].Position);
        // The speeds run from −5 to 5 m/s in steps of 2, so each neighbouring pair parts at 2 m/s
        // and the line breaks up everywhere at once.
        for (var i = 0; i < cars.Count; i++)
            cars[i].Velocity = new Vector3(2f * (i - 2.5f), 0f, 0f);
        var rockets = new List<PhysicsBody>();
        for (var i = 0; i < 4; i++)
        {
            var rocket = AddSphereBody(world, new Vector3(-10f + 3f * i, 1f, -2f), radius: 0.1f, mass: 0.2f);
            rocket.UseGravity = false;
            // At 240 m/s a rocket covers 4.8 m in a step, while a plate is 0.05 thick and the
            // whole stack under 2 m deep. Only the sweep can make it hit.
            rocket.ContinuousCollision = true;
            rocket.Velocity = new Vector3(0f, 0f, 240f);
            rockets.Add(rocket);
        }
        return (rockets, cars);
    }

    // Six boxes on the ground inside four walls, sent at one another and the walls; steps the world.
    private static List<PhysicsBody> Meet(PhysicsWorld world, int steps, out bool atRest)
    {
        AddGround(world);
        // The tuples hold a wall's x and z position, then its width and depth. The inner faces
        // stand 9 m from the middle on all four sides.
        foreach (var (x, z, w, d) in new[] { (9.5f, 0f, 1f, 20f), (-9.5f, 0f, 1f, 20f), (0f, 9.5f, 20f, 1f), (0f, -9.5f, 20f, 1f) })
            world.CreateStaticBody(new Vector3(x, 1f, z)).AddCollider(PhysicsCollider.Box(new Vector3(w, 2f, d)));
        var boxes = new List<PhysicsBody>();
        for (var i = 0; i < 6; i++)
            boxes.Add(AddBoxBody(world, new Vector3(i % 2 == 0 ? -3f : 3f, 0.5f, -5f + 2f * i), Vector3.One));
        Run(world, steps);
        // Read before the boxes are sent, so it tells whether the given steps were enough to
        // settle them.
        atRest = boxes.TrueForAll(b => b.Velocity.Length() < 0.5f);
        // Even boxes start at −3 and go right, odd ones start at 3 and go left. The first three
        // also move towards +Z and the last three towards −Z, so the paths close in on the middle.
        for (var i = 0; i < boxes.Count; i++)
            boxes[i].Velocity = new Vector3(i % 2 == 0 ? 12f : -12f, 0f, i < 3 ? 4f : -4f);
        return boxes;
    }

    /// <summary>
    /// The tolerance bounds the distance between the two points, not each component. A NaN anywhere
    /// in the result fails too, because no comparison with NaN is true.
    /// </summary>
    internal static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
