/*
 * Checks which trigger and collision events a world reports, in what order and with what contact
 * data, and how layers and materials decide whether and how bodies touch. A Recorder set as the
 * world's event handler turns the events of each step into text lines and, for collisions, into
 * one entry for each side. Tests name their colliders through UserData, run the world, and compare
 * the lines, often folded so that a long stay counts once. BallThroughZone builds the scene shared
 * by several trigger tests and hands over the world, which the caller must dispose.
 */
using System.Numerics;
using Quillo.Engine.Physics;
using static Quillo.Engine.Tests.Physics.PhysicsTestWorld;

namespace Quillo.Engine.Tests.Physics;

public sealed class PhysicsEventTests
{
    /// <summary>Writes every event of every step as a line, the way a behaviour would see them.</summary>
    private sealed class Recorder : IPhysicsEventHandler
    {
        public readonly List<string> Lines = new();
        /// <summary>
        /// One event adds two entries, seen from A and from B, so a test can pick the side it wants
        /// by Self.
        /// </summary>
        public readonly List<(ContactPhase Phase, PhysicsCollider Self, PhysicsCollider Other, Vector3 Normal, Vector3 Impulse, Vector3 RelativeVelocity, int Points)> Collisions = new();

        public void OnTrigger(in TriggerEvent e) => Lines.Add($"{e.Phase} {Name(e.Trigger)} {Name(e.Other)}");

        public void OnCollision(in CollisionEvent e)
        {
            Lines.Add($"{e.Phase} {Name(e.A.ThisCollider)} {Name(e.B.ThisCollider)}");
            foreach (var side in new[] { e.A, e.B })
            {
                // A side may come without contact points, and then there is no first contact to
                // ask for, so the normal is recorded as zero.
                var normal = side.ContactCount > 0 ? side.GetContact(0).Normal : Vector3.Zero;
                Collisions.Add((e.Phase, side.ThisCollider, side.Collider, normal, side.Impulse, side.RelativeVelocity,
                    side.ContactCount));
            }
        }

        /// <summary>
        /// A collider with no UserData gives null, which prints as nothing in a line. UserData that
        /// is not a string would throw here.
        /// </summary>
        private static string Name(PhysicsCollider c) => (string)c.UserData!;

        /// <summary>The phases seen, with runs of the same line folded into one.</summary>
        public List<string> Folded()
        {
            var folded = new List<string>();
            foreach (var line in Lines)
            {
                // Only neighbouring equal lines are merged. Enter, Stay, Stay, Exit becomes three
                // lines, while a second Enter after the Exit would still show up.
                if (folded.Count == 0 || folded[^1] != line)
                    folded.Add(line);
            }
            return folded;
        }
    }

    private static (PhysicsWorld World, Recorder Recorder, PhysicsCollider Zone, PhysicsBody Ball) BallThroughZone()
    {
        var world = new PhysicsWorld { Gravity = Vector3.Zero };
        var recorder = new Recorder();
        world.EventHandler = recorder;
        // The zone spans 4 to 6 along Z. The ball of radius 0.5 starts at 0, so it touches at 3.5
        // and is clear again at 6.5, moving 0.2 m a step.
        var zoneBody = world.CreateStaticBody(new Vector3(0f, 0f, 5f));
        var zone = PhysicsCollider.Box(new Vector3(4f, 4f, 2f));
        zone.IsTrigger = true;
        zone.UserData = "zone";
        zoneBody.AddCollider(zone);

        var ball = world.CreateBody(Vector3.Zero);
        var sphere = PhysicsCollider.Sphere(0.5f);
        sphere.UserData = "ball";
        ball.AddCollider(sphere);
        ball.Velocity = new Vector3(0f, 0f, 10f);
        return (world, recorder, zone, ball);
    }

    [Fact]
    public void A_body_passing_through_a_trigger_enters_stays_each_step_and_exits_once()
    {
        var (world, recorder, _, ball) = BallThroughZone();
        // Disposes the world taken from the tuple when the test ends, even if an assertion fails.
        using var _w = world;

        Run(world, 100);

        Assert.Equal(["Enter zone ball", "Stay zone ball", "Exit zone ball"], recorder.Folded());
        // 3 m of overlap (2 m deep plus the ball's 1 m) at 0.2 m a step: about fifteen steps inside.
        Assert.InRange(recorder.Lines.Count(l => l.StartsWith("Stay")), 12, 16);
        // Unhindered, 100 steps at 10 m/s carry the ball 20 m, so ending short of 9 would mean the
        // zone had held it up.
        Assert.True(ball.Position.Z > 9f, "the trigger must not stop the ball");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_trigger_disabled_or_removed_with_a_body_inside_reports_the_exit(bool removeInsteadOfDisable)
    {
        var (world, recorder, zone, ball) = BallThroughZone();
        using var _w = world;
        ball.Velocity = Vector3.Zero;
        // The ball is placed at rest in the middle of the zone, so the exit can come only from the
        // zone going away and not from the ball leaving.
        ball.Position = new Vector3(0f, 0f, 5f);
        Run(world, 3);

        if (removeInsteadOfDisable)
            world.RemoveBody(zone.Body!);
        else
            zone.Enabled = false;
        // The exit is reported by a step, not by the removal or the switch itself, so the world
        // has to run on.
        Run(world, 3);

        Assert.Equal(["Enter zone ball", "Stay zone ball", "Exit zone ball"], recorder.Folded());
    }

    [Fact]
    public void A_trigger_ignores_layers_it_does_not_collide_with()
    {
        var (world, recorder, zone, _) = BallThroughZone();
        using var _w = world;
        // The zone is already on its body when its layer changes. The ball is left on its default
        // layer, which the ignored pair expects to be 0.
        zone.Layer = 3;
        world.Layers.IgnoreLayerCollision(3, 0);

        Run(world, 100);

        Assert.Empty(recorder.Lines);
    }

    [Fact]
    public void A_trigger_on_the_same_body_does_not_report_its_own_colliders()
    {
        using var world = new PhysicsWorld { Gravity = Vector3.Zero };
        var recorder = new Recorder();
        world.EventHandler = recorder;
        var body = world.CreateBody(Vector3.Zero);
        body.AddCollider(PhysicsCollider.Box(Vector3.One));
        // The sensor's radius of 2 wholly encloses the unit box, so the two overlap from the first
        // step and would report at once if colliders of one body were paired.
        var sensor = PhysicsCollider.Sphere(2f);
        sensor.IsTrigger = true;
        body.AddCollider(sensor);

        Run(world, 5);

        Assert.Empty(recorder.Lines);
        Assert.Equal(Vector3.Zero, body.CenterOfMass);
    }

    [Fact]
    public void Collision_enter_reports_the_other_collider_an_upward_normal_and_a_positive_impulse()
    {
        using var world = new PhysicsWorld();
        var recorder = new Recorder();
        world.EventHandler = recorder;
        var ground = AddGround(world);
        ground.UserData = "ground";
        var ball = AddSphereBody(world, new Vector3(0f, 2f, 0f), mass: 3f);
        ball.Colliders[0].UserData = "ball";

        Run(world, 100);

        // The first Enter is the landing itself. Later ones, after a small bounce, would carry a
        // lower speed.
        var enter = recorder.Collisions.First(c => c.Phase == ContactPhase.Enter && c.Self.UserData is "ball");
        Assert.Same(ground, enter.Other);
        Assert.True(enter.Points > 0);
        // The normal points from the other collider towards this side's own, so it is up for the
        // ball and down for the ground.
        Assert.True(enter.Normal.Y > 0.99f, $"normal {enter.Normal}");
        Assert.True(enter.Impulse.Y > 0f, $"impulse {enter.Impulse}");
        // It fell 1.5 m: about 5.4 m/s, the ground coming up at it.
        Assert.InRange(enter.RelativeVelocity.Y, 4.5f, 6f);

        var groundSide = recorder.Collisions.First(c => c.Phase == ContactPhase.Enter && c.Self.UserData is "ground");
        Assert.Same(ball.Colliders[0], groundSide.Other);
        Assert.True(groundSide.Normal.Y < -0.99f);
        // Both sides come from the same contact, so the impulses must be exact opposites, with no
        // tolerance.
        Assert.Equal(-enter.Impulse, groundSide.Impulse);

        // Resting: the impulse of a step carries the weight, m · g · dt.
        var resting = recorder.Collisions.Last(c => c.Phase == ContactPhase.Stay && c.Self.UserData is "ball");
        // 3 · 9.81 · 0.02 is about 0.59 N·s, and the range allows 20 percent either way for the
        // solver.
        Assert.InRange(resting.Impulse.Y, 3f * 9.81f * Dt * 0.8f, 3f * 9.81f * Dt * 1.2f);
    }

    [Fact]
    public void Collisions_enter_stay_and_exit_when_a_ball_bounces_off_a_wall()
    {
        using var world = new PhysicsWorld { Gravity = Vector3.Zero };
        var recorder = new Recorder();
        world.EventHandler = recorder;
        var wallBody = world.CreateStaticBody(new Vector3(0f, 0f, 3f));
        var wall = PhysicsCollider.Box(new Vector3(4f, 4f, 1f));
        wall.UserData = "wall";
        // The ball's own material may not bounce, but with Maximum the wall's bounciness of 1 wins
        // for the pair.
        wall.Material = new PhysicsMaterial(0f, 1f, bounceCombine: PhysicsMaterialCombine.Maximum);
        wallBody.AddCollider(wall);
        var ball = AddSphereBody(world, Vector3.Zero);
        ball.Colliders[0].UserData = "ball";
        ball.Velocity = new Vector3(0f, 0f, 5f);

        Run(world, 100);

        var folded = recorder.Folded();
        // Either collider may be named first, so both orders are brought to one before comparing.
        Assert.Equal("Enter wall ball", folded[0].Replace("ball wall", "wall ball"));
        Assert.Contains(folded, l => l.StartsWith("Exit"));
        Assert.True(ball.Velocity.Z < -3f, $"bounced back at {ball.Velocity}");
        // The wall turned 1 kg at 5 m/s round: an impulse of 10 N·s on the ball, backwards.
        var hit = recorder.Collisions.First(c => c.Phase == ContactPhase.Enter && c.Self.UserData is "ball");
        // The ball goes from 5 to about −5 m/s, a change of −10 on 1 kg. The range allows 5
        // percent for the bounce.
        Assert.InRange(hit.Impulse.Z, -10.5f, -9.5f);
        Assert.True(hit.Normal.Z < -0.99f);
    }

    [Fact]
    public void Ignored_layer_pairs_pass_through_each_other_and_others_still_collide()
    {
        using var world = new PhysicsWorld();
        world.Layers.SetName(10, "Ghost");
        var ground = AddGround(world);
        var ghost = AddSphereBody(world, new Vector3(-2f, 1f, 0f));
        ghost.Colliders[0].Layer = world.Layers.NameToLayer("Ghost");
        var solid = AddSphereBody(world, new Vector3(2f, 1f, 0f));
        world.Layers.IgnoreLayerCollision(10, ground.Layer);

        Run(world, 60);

        // In 60 steps a free body falls about 7 m, so a ghost that passed through the ground is
        // well under −2, while the solid one rests at its radius.
        Assert.True(ghost.Position.Y < -2f, $"ghost at {ghost.Position}");
        Assert.InRange(solid.Position.Y, 0.45f, 0.52f);
    }

    [Fact]
    public void A_layer_change_at_run_time_drops_a_resting_body_through()
    {
        using var world = new PhysicsWorld();
        var ground = AddGround(world);
        var ball = AddSphereBody(world, new Vector3(0f, 0.5f, 0f));
        // The rule is in place from the start but does nothing yet, because the ball is not on
        // layer 5. This separates the effect of changing the layer from that of changing the rule.
        world.Layers.IgnoreLayerCollision(5, ground.Layer);
        Run(world, 30);
        Assert.InRange(ball.Position.Y, 0.45f, 0.52f);

        ball.Colliders[0].Layer = 5;
        Run(world, 30);

        // 0.6 s of free fall is about 1.8 m, from 0.5 to roughly −1.3. The resting contact must
        // therefore go at once for the ball to get below −1.
        Assert.True(ball.Position.Y < -1f, $"ball at {ball.Position}");
    }

    [Fact]
    public void A_body_not_detecting_collisions_falls_through()
    {
        using var world = new PhysicsWorld();
        AddGround(world);
        var ball = AddSphereBody(world, new Vector3(0f, 1f, 0f));
        ball.DetectCollisions = false;

        Run(world, 60);

        Assert.True(ball.Position.Y < -2f);
    }

    /// <summary>
    /// The values are 0 and 1, so the result tells which mode won: 0.5 is Average, 0 is Minimum or
    /// Multiply, and 1 is Maximum. The rows show Minimum and Multiply beating Average, and Maximum
    /// beating Minimum.
    /// </summary>
    [Theory]
    [InlineData(PhysicsMaterialCombine.Average, PhysicsMaterialCombine.Average, 0.5f)]
    [InlineData(PhysicsMaterialCombine.Minimum, PhysicsMaterialCombine.Average, 0f)]
    [InlineData(PhysicsMaterialCombine.Average, PhysicsMaterialCombine.Multiply, 0f)]
    [InlineData(PhysicsMaterialCombine.Maximum, PhysicsMaterialCombine.Minimum, 1f)]
    public void Material_values_combine_by_the_stronger_mode(PhysicsMaterialCombine a, PhysicsMaterialCombine b, float expected) =>
        Assert.Equal(expected, PhysicsMaterial.Combine(0f, a, 1f, b));

    [Fact]
    public void A_frictionless_minimum_material_lets_a_box_slide_where_a_rough_one_stops()
    {
        static float SlideDistance(PhysicsMaterial material)
        {
            using var world = new PhysicsWorld();
            AddGround(world);
            var box = AddBoxBody(world, new Vector3(-5f, 0.5f, 0f), Vector3.One);
            box.Colliders[0].Material = material;
            box.Velocity = new Vector3(4f, 0f, 0f);
            // 50 steps are 1 s, so without friction the box slides 4 m. At a friction of 1 it
            // would stop after 4² / (2 · 9.81) ≈ 0.8 m.
            Run(world, 50);
            return box.Position.X + 5f;
        }

        // Minimum makes the 0 count whatever friction the ground has. With an average the ground
        // would still slow the box.
        var slippery = SlideDistance(new PhysicsMaterial(0f, 0f, PhysicsMaterialCombine.Minimum));
        var rough = SlideDistance(new PhysicsMaterial(1f, 0f));

        Assert.True(slippery > 3.5f, $"slid {slippery}");
        Assert.True(rough < 1.5f, $"slid {rough}");
    }

    [Fact]
    public void Events_come_in_the_order_the_colliders_were_made()
    {
        using var world = new PhysicsWorld { Gravity = Vector3.Zero };
        var recorder = new Recorder();
        world.EventHandler = recorder;
        var zoneBody = world.CreateStaticBody(Vector3.Zero);
        var zone = PhysicsCollider.Box(new Vector3(10f, 10f, 10f));
        zone.IsTrigger = true;
        zone.UserData = "zone";
        zoneBody.AddCollider(zone);
        // The names count down while the bodies are made, so an order by name or by position along
        // +X would differ from the order of creation. The spheres are 2 m apart, so they meet the
        // zone but not each other.
        for (var i = 3; i >= 0; i--)
        {
            var body = AddSphereBody(world, new Vector3(i * 2f - 3f, 0f, 0f), 0.4f);
            body.Colliders[0].UserData = $"b{i}";
        }

        world.Step(Dt);

        // The raw lines are compared, not the folded ones, so a doubled event would fail as well.
        Assert.Equal(["Enter zone b3", "Enter zone b2", "Enter zone b1", "Enter zone b0"], recorder.Lines);
        Assert.Equal(4, world.TriggerEvents.Count);
    }
}
