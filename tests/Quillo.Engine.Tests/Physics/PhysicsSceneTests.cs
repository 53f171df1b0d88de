using System.Numerics;
using Quillo.Engine.Physics;
// Inside a namespace that ends in .Physics the name Physics means the namespace; game code just writes Physics.
using PhysicsFacade = Quillo.Engine.Physics.Physics;

namespace Quillo.Engine.Tests.Physics;

[Collection(PhysicsAllocationCollection.Name)]
public sealed class PhysicsSceneTests : EngineTest
{
    public PhysicsSceneTests() => Engine.Time.fixedDeltaTime = Frame;

    /// <summary>Writes down the physics callbacks its object receives.</summary>
    private sealed class Listener : Behaviour
    {
        public readonly List<string> Heard = new();
        public Collision? LastEnter;
        public Vector3 EnterImpulse;
        public Vector3 EnterNormal;

        protected override void OnTriggerEnter(Collider other) => Heard.Add("trigger enter " + other.name);
        protected override void OnTriggerStay(Collider other) => Add("trigger stay " + other.name);
        protected override void OnTriggerExit(Collider other) => Heard.Add("trigger exit " + other.name);

        protected override void OnCollisionEnter(Collision collision)
        {
            Heard.Add("collision enter " + collision.collider!.name);
            LastEnter = collision;
            EnterImpulse = collision.impulse;
            EnterNormal = collision.GetContact(0).normal;
        }

        protected override void OnCollisionStay(Collision collision) => Add("collision stay " + collision.collider!.name);
        protected override void OnCollisionExit(Collision collision) => Heard.Add("collision exit " + collision.collider!.name);

        private void Add(string line)
        {
            if (Heard.Count == 0 || Heard[^1] != line) Heard.Add(line);
        }
    }

    /// <summary>A plane like the test ground: a unit box scaled to 100 × 1 × 100, top face at y = 0.</summary>
    private static SceneObject Ground()
    {
        var ground = new SceneObject("ground");
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.transform.localScale = new Vector3(100f, 1f, 100f);
        ground.AddComponent<BoxCollider>();
        return ground;
    }

    private static (SceneObject Object, Rigidbody Body) Crate(string name, Vector3 position)
    {
        var crate = new SceneObject(name);
        crate.transform.position = position;
        crate.AddComponent<BoxCollider>();
        return (crate, crate.AddComponent<Rigidbody>());
    }

    [Fact]
    public void A_crate_falls_onto_a_scaled_ground_and_its_transform_follows_the_body()
    {
        Ground();
        var (crate, body) = Crate("crate", new Vector3(2f, 3f, 0f));

        Frames(200);

        Assert.InRange(crate.transform.position.Y, 0.47f, 0.51f);
        Assert.Equal(body.position, crate.transform.position);
        Assert.InRange(body.velocity.Length(), 0f, 0.05f);
    }

    [Fact]
    public void Child_colliders_make_one_compound_under_the_nearest_rigidbody()
    {
        var car = new SceneObject("car");
        var left = new SceneObject("left");
        left.transform.SetParent(car.transform, false);
        left.transform.localPosition = new Vector3(-1f, 0f, 0f);
        var leftBox = left.AddComponent<BoxCollider>();
        var right = new SceneObject("right");
        right.transform.SetParent(car.transform, false);
        right.transform.localPosition = new Vector3(3f, 0f, 0f);
        var rightBox = right.AddComponent<BoxCollider>();
        Assert.Null(leftBox.attachedRigidbody);

        var body = car.AddComponent<Rigidbody>();

        Assert.Same(body, leftBox.attachedRigidbody);
        Assert.Same(body, rightBox.attachedRigidbody);
        Assert.Equal(2, body.physicsBody!.Colliders.Count);
        PhysicsBodyTests.AssertClose(new Vector3(1f, 0f, 0f), body.centerOfMass);

        EngineObject.DestroyImmediate(body);
        Assert.Null(leftBox.attachedRigidbody);
        Assert.True(leftBox.physicsCollider!.Body!.IsStatic);
    }

    [Fact]
    public void A_wheel_moved_inside_its_body_is_found_where_it_went_and_the_body_keeps_resting()
    {
        Ground();
        var cart = new SceneObject("cart");
        cart.transform.position = new Vector3(0f, 0.5f, 0f);
        var wheel = new SceneObject("wheel");
        wheel.transform.SetParent(cart.transform, false);
        wheel.AddComponent<SphereCollider>().radius = 0.5f;
        var body = cart.AddComponent<Rigidbody>();
        body.centerOfMass = Vector3.Zero;
        body.constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;
        var ears = cart.AddComponent<Listener>();
        Frames(30);

        for (var frame = 0; frame < 60; frame++)
        {
            // It turns with the road and its stop slides sideways a little each frame.
            wheel.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, frame * 0.3f);
            wheel.transform.localPosition = new Vector3(frame * 0.05f, 0f, 0f);
            Frames(1);
        }

        Assert.True(PhysicsFacade.Raycast(new Vector3(3f, 10f, 0f), -Vector3.UnitY, out var hit, 100f));
        Assert.Equal("wheel", hit.collider!.name);
        Assert.InRange(hit.point.Y, 0.9f, 1.05f);
        Assert.Single(ears.Heard, line => line == "collision enter ground");
        Assert.DoesNotContain("collision exit ground", ears.Heard);
        Assert.InRange(body.velocity.Length(), 0f, 0.1f);
    }

    [Fact]
    public void Trigger_callbacks_reach_both_objects_and_exit_when_the_trigger_object_is_switched_off()
    {
        Engine.Time.fixedDeltaTime = Frame;
        var zone = new SceneObject("zone");
        zone.transform.position = new Vector3(0f, 0f, 3f);
        var box = zone.AddComponent<BoxCollider>();
        box.size = new Vector3(4f, 4f, 2f);
        box.isTrigger = true;
        var zoneEars = zone.AddComponent<Listener>();

        var (ball, body) = Crate("ball", Vector3.Zero);
        body.useGravity = false;
        var ballEars = ball.AddComponent<Listener>();
        body.velocity = new Vector3(0f, 0f, 10f);

        Frames(50);
        body.velocity = Vector3.Zero;
        body.position = new Vector3(0f, 0f, 3f);
        Frames(3);
        zone.SetActive(false);
        Frames(3);

        // The zone hears nothing once switched off; the ball is told it left.
        Assert.Equal(["trigger enter ball", "trigger stay ball", "trigger exit ball", "trigger enter ball",
            "trigger stay ball"], zoneEars.Heard);
        Assert.Equal(["trigger enter zone", "trigger stay zone", "trigger exit zone", "trigger enter zone",
            "trigger stay zone", "trigger exit zone"], ballEars.Heard);
    }

    [Fact]
    public void A_body_destroyed_inside_a_trigger_is_reported_as_leaving_it()
    {
        var zone = new SceneObject("zone");
        var box = zone.AddComponent<BoxCollider>();
        box.size = new Vector3(4f, 4f, 4f);
        box.isTrigger = true;
        var zoneEars = zone.AddComponent<Listener>();
        var (ball, body) = Crate("ball", Vector3.Zero);
        body.useGravity = false;
        Frames(3);

        EngineObject.Destroy(ball);
        Frames(3);

        Assert.Equal(["trigger enter ball", "trigger stay ball", "trigger exit ball"], zoneEars.Heard);
    }

    [Fact]
    public void Collision_callbacks_name_the_other_collider_with_an_upward_normal_and_a_positive_impulse()
    {
        var ground = Ground();
        var groundEars = ground.AddComponent<Listener>();
        var (crate, _) = Crate("crate", new Vector3(0f, 1.5f, 0f));
        var crateEars = crate.AddComponent<Listener>();

        Frames(120);

        Assert.Equal("collision enter ground", crateEars.Heard[0]);
        Assert.Equal("collision stay ground", crateEars.Heard[1]);
        Assert.Same(ground, crateEars.LastEnter!.gameObject);
        Assert.True(crateEars.EnterNormal.Y > 0.99f, $"normal {crateEars.EnterNormal}");
        Assert.True(crateEars.EnterImpulse.Y > 0f, $"impulse {crateEars.EnterImpulse}");
        Assert.Equal("collision enter crate", groundEars.Heard[0]);
    }

    [Fact]
    public void A_kinematic_body_moved_by_its_transform_pushes_a_dynamic_one()
    {
        Ground();
        var (pusher, pusherBody) = Crate("pusher", new Vector3(-2f, 0.5f, 0f));
        pusherBody.isKinematic = true;
        var (crate, _) = Crate("crate", new Vector3(0f, 0.5f, 0f));
        Frames(5);

        for (var i = 1; i <= 100; i++)
        {
            pusher.transform.position = new Vector3(-2f + i * 0.03f, 0.5f, 0f);
            Frames(1);
        }

        Assert.Equal(new Vector3(1f, 0.5f, 0f), pusher.transform.position);
        Assert.True(crate.transform.position.X > 1.8f, $"crate at {crate.transform.position}");
    }

    [Theory]
    [InlineData(0f, 3f, 0f, -1, true)]        // round the crate
    [InlineData(0f, 6f, 0f, -1, false)]       // in the air above it
    [InlineData(20f, 0f, 20f, -1, true)]      // in the ground far off
    [InlineData(0f, 3f, 0f, 1 << 8, false)]   // round the crate, asking for the ground only
    [InlineData(20f, 0f, 20f, 1 << 8, true)]
    public void A_box_check_answers_as_an_overlap_list_would_and_makes_nothing(float x, float y, float z, int mask, bool expected)
    {
        Ground().layer = 8;
        var (_, body) = Crate("crate", new Vector3(0f, 3f, 0f));
        body.useGravity = false;
        Frames(1);
        var centre = new Vector3(x, y, z);
        var half = new Vector3(0.8f, 0.4f, 0.8f);
        var turn = Quaternion.CreateFromYawPitchRoll(0.4f, 0f, 0f);
        PhysicsFacade.CheckBox(centre, half, turn, mask);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var found = PhysicsFacade.CheckBox(centre, half, turn, mask);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(expected, found);
        Assert.Equal(PhysicsFacade.OverlapBox(centre, half, turn, mask).Length > 0, found);
    }

    [Fact]
    public void Queries_go_through_the_facade_with_masks_from_layer_names()
    {
        var layers = PhysicsModule.Of(Engine).World.Layers;
        layers.SetName(8, "Ground");
        layers.SetName(9, "Player");
        var ground = Ground();
        ground.layer = LayerMask.NameToLayer("Ground");
        var (car, carBody) = Crate("car", new Vector3(0f, 3f, 0f));
        car.layer = LayerMask.NameToLayer("Player");
        carBody.useGravity = false;
        Frames(1);

        Assert.True(PhysicsFacade.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var first, 100f));
        Assert.True(PhysicsFacade.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var toGround, 100f,
            LayerMask.GetMask("Ground")));
        var overlaps = new Collider[4];
        var count = PhysicsFacade.OverlapSphereNonAlloc(new Vector3(0f, 3f, 0f), 1f, overlaps);

        Assert.Same(carBody, first.rigidbody);
        Assert.Same(car.transform, first.transform);
        Assert.Equal(6.5f, first.distance, 3);
        Assert.Same(ground, toGround.collider!.gameObject);
        Assert.Null(toGround.rigidbody);
        Assert.Equal(10f, toGround.distance, 3);
        Assert.Equal(1, count);
        Assert.Same(car, overlaps[0].gameObject);
    }

    [Fact]
    public void A_layer_set_on_the_object_at_run_time_takes_effect_at_the_next_step()
    {
        Ground();
        var (crate, _) = Crate("crate", new Vector3(0f, 0.5f, 0f));
        PhysicsFacade.IgnoreLayerCollision(7, 0);
        Frames(30);
        Assert.InRange(crate.transform.position.Y, 0.45f, 0.52f);

        crate.layer = 7;
        Frames(30);

        Assert.True(crate.transform.position.Y < -0.3f, $"crate at {crate.transform.position}");
    }

    [Fact]
    public void With_automatic_simulation_off_only_a_manual_step_moves_bodies()
    {
        var (crate, _) = Crate("crate", new Vector3(0f, 10f, 0f));
        PhysicsFacade.autoSimulation = false;

        Frames(10);
        Assert.Equal(10f, crate.transform.position.Y);

        PhysicsFacade.Simulate(0.05f);
        PhysicsFacade.Simulate(0.05f);
        // The library feeds gravity in from the step after it is computed: one step of it shows so far.
        Assert.Equal(-9.81f * 0.05f, crate.GetComponent<Rigidbody>()!.velocity.Y, 3);
        Assert.Equal(10f - 9.81f * 0.05f * 0.05f, crate.transform.position.Y, 3);
    }

    [Fact]
    public void An_interpolated_body_is_drawn_between_its_last_two_steps()
    {
        Engine.Time.fixedDeltaTime = 0.05f;
        var (crate, body) = Crate("crate", Vector3.Zero);
        body.useGravity = false;
        body.interpolation = RigidbodyInterpolation.Interpolate;
        body.velocity = new Vector3(10f, 0f, 0f);

        // Frames of 1/64 s against steps of 1/20 s: the transform moves on every frame, not only on step frames.
        var xs = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            Frames(1);
            xs.Add(crate.transform.position.X);
        }

        for (var i = 1; i < xs.Count; i++)
            Assert.True(xs[i] >= xs[i - 1], "never backwards");
        var distinct = xs.Distinct().Count();
        Assert.True(distinct > 15, $"{distinct} positions in 20 frames");
        Assert.True(xs[^1] <= body.position.X, "lags behind the body");
    }

    /// <summary>Reads two bodies the way vehicle code does: probes from the transform in FixedUpdate, poses in Update.</summary>
    private sealed class PoseProbe : Behaviour
    {
        public static readonly Vector3 Wheel = new(0.8f, -0.3f, 1.3f);
        public Rigidbody Smoothed = null!;
        public Rigidbody Plain = null!;
        public float WorstFixed;
        public float WorstPlain;
        public float WorstUpdate;
        public int Updates;
        private Vector3 _stepStart;

        protected override void FixedUpdate()
        {
            var t = Smoothed.transform;
            var wheel = Smoothed.position + Vector3.Transform(Wheel, Smoothed.rotation);
            WorstFixed = MathF.Max(WorstFixed, (t.position - Smoothed.position).Length());
            WorstFixed = MathF.Max(WorstFixed, (t.TransformPoint(Wheel) - wheel).Length());
            WorstPlain = MathF.Max(WorstPlain, (Plain.transform.position - Plain.position).Length());
            _stepStart = Smoothed.position;
        }

        protected override void Update()
        {
            // The last step went from _stepStart to the body's pose; the transform sits between them by the time owed.
            var alpha = (Time.time - Time.fixedTime) / Time.fixedDeltaTime;
            var expected = Vector3.Lerp(_stepStart, Smoothed.position, alpha);
            var shown = Smoothed.transform.position;
            WorstUpdate = MathF.Max(WorstUpdate, (shown - expected).Length());
            Assert.InRange(shown.X, _stepStart.X - 1e-3f, Smoothed.position.X + 1e-3f);
            WorstPlain = MathF.Max(WorstPlain, (Plain.transform.position - Plain.position).Length());
            Updates++;
        }
    }

    [Fact]
    public void An_interpolated_body_shows_its_true_pose_in_the_fixed_steps_and_the_smoothed_pose_in_update()
    {
        Engine.Time.fixedDeltaTime = 0.02f;
        var (_, smoothed) = Crate("car", Vector3.Zero);
        var (_, plain) = Crate("crate", new Vector3(0f, 0f, 10f));
        foreach (var body in new[] { smoothed, plain })
        {
            body.useGravity = false;
            body.velocity = new Vector3(40f, 0f, 0f);
        }
        smoothed.interpolation = RigidbodyInterpolation.Interpolate;
        smoothed.angularVelocity = new Vector3(0f, 1.5f, 0f);
        var probe = new SceneObject("probe").AddComponent<PoseProbe>();
        probe.Smoothed = smoothed;
        probe.Plain = plain;

        // Frames with no step, one step and several, so the smoothed pose is left and taken back in every pattern.
        for (var i = 0; i < 20; i++)
        {
            Frames(3);
            Frames(1, 0.05f);
        }

        Assert.True(smoothed.position.X > 40f, $"car at {smoothed.position}");
        Assert.InRange(probe.WorstFixed, 0f, 1e-4f);
        Assert.InRange(probe.WorstUpdate, 0f, 1e-3f);
        Assert.Equal(0f, probe.WorstPlain);
        Assert.Equal(80, probe.Updates);
        // Between steps the car is drawn behind its body, as interpolation should.
        Assert.True(smoothed.transform.position.X < smoothed.position.X - 0.05f);
    }

    /// <summary>Moves its transform once, at the FixedUpdate or the Update it is told to.</summary>
    private sealed class Teleporter : Behaviour
    {
        public int FixedAt = -1;
        public int UpdateAt = -1;
        public Vector3 To;
        public Vector3 SeenInFixedUpdate;
        private int _fixed;
        private int _updates;

        protected override void FixedUpdate()
        {
            SeenInFixedUpdate = transform.position;
            if (_fixed++ == FixedAt) transform.position = To;
        }

        protected override void Update()
        {
            if (_updates++ == UpdateAt) transform.position = To;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_transform_moved_by_the_game_moves_an_interpolated_body(bool inFixedUpdate)
    {
        Engine.Time.fixedDeltaTime = 0.02f;
        var (crate, body) = Crate("crate", Vector3.Zero);
        body.useGravity = false;
        body.interpolation = RigidbodyInterpolation.Interpolate;
        body.velocity = new Vector3(40f, 0f, 0f);
        var mover = crate.AddComponent<Teleporter>();
        mover.To = new Vector3(0f, 100f, 0f);
        if (inFixedUpdate) mover.FixedAt = 5;
        else mover.UpdateAt = 5;

        // A jump: the body is drawn where it was or where it landed, never somewhere on the way.
        for (var i = 0; i < 12; i++)
        {
            Frames(1);
            var y = crate.transform.position.Y;
            Assert.True(y < 0.01f || y > 99.99f, "drawn at " + crate.transform.position + " after the jump");
        }

        Assert.InRange(body.position.Y, 99.99f, 100.01f);
        Assert.InRange(crate.transform.position.Y, 99.99f, 100.01f);
        Assert.InRange(mover.SeenInFixedUpdate.Y, 99.99f, 100.01f);
    }

    [Fact]
    public void A_pooled_body_switched_off_and_on_again_keeps_its_body_and_shape_and_allocates_nothing()
    {
        // A rocket of the pool: a kinematic body with a trigger sphere, switched on for a shot and off after it.
        Ground();
        var rocket = new SceneObject("rocket");
        rocket.transform.position = new Vector3(0f, 0.3f, 0f);
        var sensor = rocket.AddComponent<SphereCollider>();
        sensor.radius = 0.35f;
        sensor.isTrigger = true;
        var mover = rocket.AddComponent<Rigidbody>();
        mover.isKinematic = true;
        mover.useGravity = false;
        var hits = rocket.AddComponent<EnterCounter>();
        Frames(2);
        Assert.Equal(1, hits.Enters);

        void Shot(int i)
        {
            rocket.SetActive(false);
            Frames(1);
            rocket.transform.position = new Vector3(i % 2 == 0 ? 0f : 30f, i % 2 == 0 ? 0.3f : 10f, 0f);
            rocket.SetActive(true);
            Frames(2);
        }
        for (var i = 0; i < 4; i++) Shot(i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) Shot(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Each time it is switched on by the ground it meets the ground again, and away from it nothing.
        Assert.Equal(1 + 7, hits.Enters);
        Shot(0);
        Assert.Equal(new Vector3(0f, 0.3f, 0f), mover.position);
        Assert.Equal(9, hits.Enters);
        Shot(1);
        Assert.Equal(9, hits.Enters);
    }

    // A car as a race builds one: a body on the root, its box on a child and its wheels a level further down.
    private static (SceneObject Car, Rigidbody Body, Collider[] Parts) Car(Transform? parent)
    {
        var car = new SceneObject("car");
        car.transform.SetParent(parent, false);
        car.transform.position = new Vector3(0f, 1f, 0f);
        // The body first: its colliders never stood in the world on their own.
        var body = car.AddComponent<Rigidbody>();
        var shell = new SceneObject("shell");
        shell.transform.SetParent(car.transform, false);
        var box = shell.AddComponent<BoxCollider>();
        box.size = new Vector3(2f, 0.5f, 4f);
        var wheels = new SceneObject("wheels");
        wheels.transform.SetParent(shell.transform, false);
        var parts = new List<Collider> { box };
        foreach (var (x, z) in new[] { (-1f, -1.2f), (1f, -1.2f), (-1f, 1.2f), (1f, 1.2f) })
        {
            var wheel = new SceneObject("wheel");
            wheel.transform.SetParent(wheels.transform, false);
            wheel.transform.localPosition = new Vector3(x, -0.3f, z);
            var sphere = wheel.AddComponent<SphereCollider>();
            sphere.radius = 0.3f;
            parts.Add(sphere);
        }
        return (car, body, parts.ToArray());
    }

    [Theory]
    // Whether the car's colliders were readied and what is switched off: the colliders below the body leave with it,
    // none of them stands alone in the fixed world on the way out, readied or not.
    [InlineData(false, "the car")]
    [InlineData(false, "the car's holder")]
    [InlineData(true, "the car")]
    [InlineData(true, "the car's holder")]
    public void A_car_switched_off_whole_makes_no_body_for_its_colliders_and_comes_back_on_its_own(bool readied, string switchedOff)
    {
        Ground();
        var holder = new SceneObject("holder");
        var (car, body, parts) = Car(holder.transform);
        Frames(30);
        var world = PhysicsModule.Of(Engine).World;
        var bodies = world.Bodies.Count;
        if (readied)
        {
            foreach (var part in parts)
                part.ReadyOwnBody();
            // Kept out of the world's work until needed.
            Assert.Equal(bodies, world.Bodies.Count);
        }
        var lastId = NewBodyId(world);

        Switch(false);

        Assert.Equal(lastId + 1, NewBodyId(world));
        Assert.All(parts, part => Assert.Null(part.physicsCollider));
        Assert.Equal(bodies - 1, world.Bodies.Count);
        Assert.True(PhysicsFacade.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit, 100f));
        Assert.Equal("ground", hit.collider!.name);

        Switch(true);
        Frames(30);
        Assert.All(parts, part => Assert.Same(body, part.attachedRigidbody));
        Assert.Equal(parts.Length, body.physicsBody!.Colliders.Count);
        Assert.Equal(bodies, world.Bodies.Count);
        // It stands on its wheels again: the ground holds them up.
        Assert.InRange(car.transform.position.Y, 0.4f, 0.7f);
        // A second time out takes up the same bodies again.
        lastId = NewBodyId(world);
        Switch(false);
        Switch(true);
        Assert.Equal(lastId + 1, NewBodyId(world));

        void Switch(bool on)
        {
            if (switchedOff == "the car") car.SetActive(on);
            else holder.SetActive(on);
        }
    }

    // A plank built under a holder switched off, its body added before its box (which then joins the body at once);
    // readied or not, then switched on in the middle of the run: readied, it makes no body then, and it falls and
    // lands as the unreadied one does.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void An_object_readied_while_off_makes_no_body_when_first_switched_on_and_falls_as_any_other(bool readied, int made)
    {
        Ground();
        var holder = new SceneObject("holder");
        holder.SetActive(false);
        var plank = new SceneObject("plank");
        plank.transform.SetParent(holder.transform, false);
        plank.transform.position = new Vector3(0f, 2f, 0f);
        var body = plank.AddComponent<Rigidbody>();
        body.mass = 4f;
        var box = plank.AddComponent<BoxCollider>();
        box.size = new Vector3(1.5f, 0.25f, 0.5f);
        var world = PhysicsModule.Of(Engine).World;
        var bodies = world.Bodies.Count;
        if (readied)
        {
            body.ReadyBody();
            box.ReadyShape();
            // Kept out of the world's work until then.
            Assert.Equal(bodies, world.Bodies.Count);
            Assert.Null(box.physicsCollider);
        }
        Frames(5);
        var lastId = NewBodyId(world);

        holder.SetActive(true);

        Assert.Equal(lastId + 1 + made, NewBodyId(world));
        Assert.Same(body.physicsBody, box.physicsCollider!.Body);
        Assert.Equal(bodies + 1, world.Bodies.Count);
        Frames(90);
        // Half its thickness over the ground's top, at rest.
        Assert.InRange(plank.transform.position.Y, 0.1f, 0.15f);
        Assert.True(PhysicsFacade.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit, 100f));
        Assert.Equal("plank", hit.collider!.name);
    }

    // The id of a body made and taken out again at once: each body the world makes takes the next.
    private static int NewBodyId(PhysicsWorld world)
    {
        var probe = world.CreateStaticBody(new Vector3(0f, -50f, 0f));
        world.RemoveBody(probe);
        return probe.Id;
    }

    [Fact]
    public void A_collider_readied_stands_on_its_readied_body_when_its_rigidbody_is_switched_off()
    {
        Ground();
        var (_, body, parts) = Car(null);
        Frames(30);
        foreach (var part in parts)
            part.ReadyOwnBody();
        var world = PhysicsModule.Of(Engine).World;
        var bodies = world.Bodies.Count;
        var lastId = NewBodyId(world);

        body.enabled = false;

        Assert.Equal(lastId + 1, NewBodyId(world));

        // The colliders stay in the world, each on a fixed body of its own, the body's place taken by theirs.
        Assert.All(parts, part => Assert.True(part.physicsCollider!.Body!.IsStatic, part.name + " left the world"));
        Assert.Equal(bodies - 1 + parts.Length, world.Bodies.Count);
        Assert.Equal(parts.Length, parts.Select(part => part.physicsCollider!.Body).Distinct().Count());
        body.enabled = true;
        Assert.All(parts, part => Assert.Same(body, part.attachedRigidbody));
        Assert.Equal(bodies, world.Bodies.Count);
    }


    // A car turned into a still model: its body destroyed at the end of a frame, its colliders left on. Each of them
    // joins the fixed world on a body of its own: made then, or, readied, made ahead and only brought back, the frame
    // making nothing at all (not even room in the world's list of bodies for all of them at once).
    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 0)]
    public void A_car_whose_body_is_destroyed_leaves_its_colliders_standing_and_readied_makes_nothing_in_that_frame(bool readied, int made)
    {
        Ground();
        // One car first, off to the side, the same way: its destroy runs the code once before the second is counted.
        var (first, firstBody, firstParts) = Car(null);
        first.transform.position = new Vector3(20f, 1f, 0f);
        Frames(30);
        foreach (var part in firstParts)
            part.ReadyOwnBody();
        EngineObject.Destroy(firstBody);
        Frames(2);
        var (car, body, parts) = Car(null);
        Frames(30);
        var world = PhysicsModule.Of(Engine).World;
        var bodies = world.Bodies.Count;
        if (readied)
            foreach (var part in parts)
                part.ReadyOwnBody();
        var lastId = NewBodyId(world);

        var before = GC.GetAllocatedBytesForCurrentThread();
        EngineObject.Destroy(body);
        Frames(1);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(lastId + 1 + made, NewBodyId(world));
        Assert.All(parts, part =>
        {
            Assert.Null(part.attachedRigidbody);
            Assert.True(part.physicsCollider!.Body!.IsStatic, part.name + " left the world");
        });
        Assert.Equal(bodies - 1 + parts.Length, world.Bodies.Count);
        if (readied)
            Assert.Equal(0, allocated);
        // It stays where it stood, and what is shot at it from above meets its shell.
        var standing = car.transform.position;
        Frames(30);
        Assert.Equal(standing, car.transform.position);
        Assert.True(PhysicsFacade.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit, 100f));
        Assert.Equal("shell", hit.collider!.name);
    }
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sphere_whose_scale_is_animated_reaches_what_it_grows_over_and_leaves_it_as_it_shrinks_without_allocating(bool onABody)
    {
        // A blast: a trigger sphere that grows and shrinks again with its object's scale, on a static object or on a
        // kinematic body.
        var blast = new SceneObject("blast");
        var sphere = blast.AddComponent<SphereCollider>();
        sphere.radius = 0.5f;
        sphere.isTrigger = true;
        if (onABody)
        {
            var body = blast.AddComponent<Rigidbody>();
            body.isKinematic = true;
            body.useGravity = false;
        }
        var ears = blast.AddComponent<Listener>();
        var (_, crateBody) = Crate("crate", new Vector3(4f, 0f, 0f));
        crateBody.useGravity = false;
        Frames(2);

        void Grow(float from, float to)
        {
            for (var i = 1; i <= 10; i++)
            {
                blast.transform.localScale = Vector3.One * (from + (to - from) * i / 10f);
                Frames(1);
            }
        }
        Grow(1f, 2f);
        Grow(2f, 1f);
        Assert.Empty(ears.Heard);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Grow(1f, 2f);
        Grow(2f, 1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Scaled 8 times its radius of 0.5 reaches the crate's side at 3.5 m.
        Grow(1f, 8f);
        Assert.Equal(["trigger enter crate", "trigger stay crate"], ears.Heard);
        Grow(8f, 1f);
        Assert.Equal(["trigger enter crate", "trigger stay crate", "trigger exit crate"], ears.Heard);
    }

    private sealed class HitCounter : Behaviour
    {
        public int Enters;
        public int Exits;

        protected override void OnCollisionEnter(Collision collision)
        {
            if (collision.collider != null && collision.contactCount > 0)
                Enters++;
        }

        protected override void OnCollisionExit(Collision collision) => Exits++;
    }

    [Fact]
    public void Cars_running_into_a_wall_side_by_side_and_backing_away_are_told_of_it_without_allocating()
    {
        // A wall across the road and six crates sent at it side by side, so that all six meet it in the same step:
        // six contacts reported at once, each to a behaviour, the first time the world has had that many.
        var wall = new SceneObject("wall");
        wall.transform.position = new Vector3(0f, 0f, 6f);
        wall.transform.localScale = new Vector3(40f, 4f, 1f);
        wall.AddComponent<BoxCollider>();
        var crates = new List<(Rigidbody Body, HitCounter Hits)>();
        for (var i = 0; i < 7; i++)
        {
            // The first alone, ahead of the others: its meeting runs the code once before the six are counted.
            var (crate, body) = Crate("crate" + i, new Vector3(-9f + 3f * i, 0f, i == 0 ? 4f : 0f));
            body.useGravity = false;
            crates.Add((body, crate.AddComponent<HitCounter>()));
        }
        Frames(2);
        crates[0].Body.velocity = new Vector3(0f, 0f, 10f);
        Frames(30);
        Assert.Equal(1, crates[0].Hits.Enters);

        // They reach it and stay against it, then back away from it.
        for (var i = 1; i < crates.Count; i++)
            crates[i].Body.velocity = new Vector3(0f, 0f, 10f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(40);
        foreach (var (body, _) in crates)
            body.velocity = new Vector3(0f, 0f, -5f);
        Frames(20);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.All(crates, c => Assert.Equal(1, c.Hits.Enters));
        Assert.All(crates, c => Assert.Equal(1, c.Hits.Exits));
        Assert.Equal(0, allocated);
    }

    private sealed class EnterCounter : Behaviour
    {
        public int Enters;
        protected override void OnTriggerEnter(Collider other) => Enters++;
    }

    [Fact]
    public void Smoothing_interpolated_bodies_allocates_nothing()
    {
        Engine.Time.fixedDeltaTime = 0.02f;
        for (var i = 0; i < 8; i++)
        {
            var (_, body) = Crate("car" + i, new Vector3(3f * i, 0f, 0f));
            body.useGravity = false;
            body.interpolation = RigidbodyInterpolation.Interpolate;
            body.velocity = new Vector3(0f, 0f, 40f);
        }
        var physics = PhysicsModule.Of(Engine);
        Frames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            physics.BeginFrame();
            physics.AfterFixedSteps();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_cloned_body_gets_its_own_body_with_the_original_values()
    {
        var (crate, body) = Crate("crate", new Vector3(0f, 5f, 0f));
        body.mass = 4f;
        body.drag = 0.5f;

        var clone = EngineObject.Instantiate(crate, new Vector3(5f, 5f, 0f), Quaternion.Identity);
        var cloneBody = clone.GetComponent<Rigidbody>()!;

        Assert.NotSame(body.physicsBody, cloneBody.physicsBody);
        Assert.Equal(4f, cloneBody.physicsBody!.Mass);
        Assert.Equal(0.5f, cloneBody.drag);
        Assert.Same(cloneBody, clone.GetComponent<BoxCollider>()!.attachedRigidbody);
        Assert.Equal(new Vector3(5f, 5f, 0f), cloneBody.position);
    }

    [Fact]
    public void The_world_solves_with_the_most_iterations_a_running_body_asks_for()
    {
        var world = PhysicsModule.Of(Engine).World;
        var baseline = world.SolverIterations;
        var (_, body) = Crate("car", Vector3.Zero);
        body.solverIterations = 12;
        body.solverVelocityIterations = 8;
        Frames(1);
        Assert.Equal((12, 8), world.SolverIterations);

        EngineObject.Destroy(body);
        Frames(2);
        Assert.Equal(baseline, world.SolverIterations);
    }

    [Fact]
    public void A_mesh_collider_grounds_a_crate_and_can_be_given_its_mesh_after_it_is_added()
    {
        var road = new SceneObject("road");
        var mesh = road.AddComponent<MeshCollider>();
        var grid = PhysicsQueryTests.Grid(4, 2f);
        mesh.SetMesh(grid.MeshVertices, grid.MeshIndices);
        var (crate, _) = Crate("crate", new Vector3(3.1f, 2f, 3.3f));

        Frames(150);

        Assert.InRange(crate.transform.position.Y, 0.47f, 0.52f);
    }
}
