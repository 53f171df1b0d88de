/*
 * Checks what a copy made by EngineObject.Instantiate or the template registry shares with its
 * source and what it owns. The tests fill a source object with values that differ from the
 * defaults, clone it, then compare the two by reference and by value. References to something
 * inside the cloned hierarchy must lead to the matching part of the copy, while references to
 * anything outside stay as they were. The last three tests copy components that hold particles,
 * points or characters, and change the copies to show that nothing leaks between them or back to
 * the source.
 */
using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Tests.Objects;

public sealed class InstantiateTests : EngineTest
{
    /// <summary>
    /// Holds one field for each case the cloner has to tell apart: plain values, references into
    /// and out of the hierarchy, collections of references, and runtime state that must not travel
    /// with the copy.
    /// </summary>
    private sealed class Car : Behaviour
    {
        public float speed;
        /// <summary>
        /// Private, yet copied with the clone: the test sets 3 through Gear and reads 3 from the
        /// copy.
        /// </summary>
        private int _gear;
        public Transform? wheel;
        public Car? rival;
        public SceneObject? outside;
        public List<Transform> wheels = new();
        public Transform[] lights = [];
        /// <summary>
        /// Being readonly keeps this list out of the copy: the clone has the empty list its own
        /// initializer made, not the source's contents.
        /// </summary>
        public readonly List<int> buffer = new();
        [NonSerialized] public int runtimeOnly;
        /// <summary>
        /// A delegate is not carried over, so the clone's is null even when the source has a
        /// handler.
        /// </summary>
        public Action? onCrash;
        /// <summary>
        /// Left out of the copy so that the counters show the clone's own wake-ups. The source has
        /// already woken once when it is cloned, so a copied count would end at 2 instead of 1.
        /// </summary>
        [NonSerialized] public int awakes;
        [NonSerialized] public int enables;

        public int Gear
        {
            get => _gear;
            set => _gear = value;
        }

        protected override void Awake() => awakes++;
        protected override void OnEnable() => enables++;
    }

    /// <summary>
    /// The attribute decides how a field of this type is cloned: a new Seat is made for the copy
    /// and the references inside it are redirected. Garage has no such attribute, so its reference
    /// is passed on unchanged.
    /// </summary>
    [Serializable]
    private sealed class Seat
    {
        public string name = "";
        public Transform? place;
        public SceneObject? owner;
    }

    // Not designer data: one record every copy shares.
    private sealed class Garage
    {
        public int spaces;
    }

    private sealed class Seats : Behaviour
    {
        public List<Seat> seats = new();
        public Seat? driver;
        public Garage? garage;
    }

    [Fact]
    public void Designer_data_of_a_serializable_class_is_copied_with_each_clone_and_points_at_the_clones_objects()
    {
        var outside = new SceneObject("outside");
        var car = new SceneObject("car");
        var front = new SceneObject("front");
        front.transform.SetParent(car.transform, false);
        var seats = car.AddComponent<Seats>();
        seats.seats.Add(new Seat { name = "front", place = front.transform, owner = outside });
        // The same Seat is reachable by two fields, the list and driver, and through both of them
        // the copy must get a Seat that is not the source's.
        seats.driver = seats.seats[0];
        seats.garage = new Garage { spaces = 2 };

        var copy = EngineObject.Instantiate(car).GetComponent<Seats>()!;

        var seat = Assert.Single(copy.seats);
        Assert.NotSame(seats.seats, copy.seats);
        Assert.NotSame(seats.seats[0], seat);
        Assert.Equal("front", seat.name);
        // place pointed inside the cloned hierarchy and now leads to the copy's own front, while
        // owner pointed outside it and is kept.
        Assert.Same(copy.transform.Find("front"), seat.place);
        Assert.Same(outside, seat.owner);
        // Redirecting the copy's references must leave the source's Seat untouched.
        Assert.Same(front.transform, seats.seats[0].place);
        Assert.NotSame(seats.driver, copy.driver);
        Assert.Same(copy.transform.Find("front"), copy.driver!.place);
        Assert.Same(seats.garage, copy.garage);
    }

    /// <summary>
    /// Builds a car with two children whose order the clone test relies on: wheel at index 0 and
    /// the switched-off hidden at index 1.
    /// </summary>
    private static SceneObject BuildCar(SceneObject outside)
    {
        var car = new SceneObject("car") { tag = "Player", layer = 8 };
        var body = car.AddComponent<Car>();
        var wheel = new SceneObject("wheel");
        wheel.transform.SetParent(car.transform, false);
        wheel.transform.localPosition = new Vector3(1f, 0f, 2f);
        var hidden = new SceneObject("hidden");
        hidden.transform.SetParent(car.transform, false);
        hidden.SetActive(false);
        // Added after the object was switched off, so this Car has not woken, and its copy should
        // not wake either.
        var hiddenCar = hidden.AddComponent<Car>();
        body.speed = 12.5f;
        body.Gear = 3;
        body.wheel = wheel.transform;
        body.rival = hiddenCar;
        body.outside = outside;
        // One entry inside the hierarchy and one outside, so a single list shows both that
        // references are redirected and that they are kept.
        body.wheels.Add(wheel.transform);
        body.wheels.Add(outside.transform);
        body.lights = [wheel.transform];
        body.buffer.Add(1);
        // Not zero, so that a value copied by mistake would show as 9 in the clone.
        body.runtimeOnly = 9;
        body.onCrash = () => { };
        return car;
    }

    [Fact]
    public void A_clone_copies_fields_and_hierarchy_and_points_inner_references_at_the_clones()
    {
        var outside = new SceneObject("outside");
        var original = BuildCar(outside);
        var body = original.GetComponent<Car>()!;

        var clone = EngineObject.Instantiate(original);
        var cloned = clone.GetComponent<Car>()!;

        // The suffix goes on the cloned root; its children keep their plain names, as the wheel
        // below shows.
        Assert.Equal("car(Clone)", clone.name);
        Assert.Equal(("Player", 8), (clone.tag, clone.layer));
        Assert.Equal(2, clone.transform.childCount);
        Assert.Equal("wheel", clone.transform.GetChild(0).name);
        // The child's own switch is copied, so what was hidden in the source stays hidden in the
        // clone.
        Assert.False(clone.transform.GetChild(1).gameObject.activeSelf);
        Assert.Equal(new Vector3(1f, 0f, 2f), clone.transform.GetChild(0).localPosition);

        Assert.Equal(12.5f, cloned.speed);
        Assert.Equal(3, cloned.Gear);
        Assert.Same(clone.transform.GetChild(0), cloned.wheel);
        Assert.Same(clone.transform.GetChild(1).GetComponent<Car>(), cloned.rival);
        Assert.Same(outside, cloned.outside);
        // The elements are redirected one by one: the first becomes the clone's wheel, the second
        // still is the outside object.
        Assert.Equal([clone.transform.GetChild(0), outside.transform], cloned.wheels);
        Assert.NotSame(body.wheels, cloned.wheels);
        Assert.Same(clone.transform.GetChild(0), cloned.lights[0]);
        // The source's array still holds its own wheel, so the clone did not write its references
        // into a shared array.
        Assert.Same(original.transform.GetChild(0), body.lights[0]);

        // Runtime state is the clone's own.
        Assert.NotSame(body.buffer, cloned.buffer);
        Assert.Empty(cloned.buffer);
        Assert.Equal(0, cloned.runtimeOnly);
        Assert.Null(cloned.onCrash);

        // Woken once, and only where active: the hidden child's copy sleeps.
        Assert.Equal((1, 1), (cloned.awakes, cloned.enables));
        Assert.Equal((0, 0), (cloned.rival!.awakes, cloned.rival.enables));
    }

    [Fact]
    public void Clones_are_placed_as_asked()
    {
        var original = new SceneObject("o");
        original.transform.position = new Vector3(1f, 2f, 3f);
        var parent = new SceneObject("parent").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        parent.rotation = QuaternionExt.Euler(0f, 90f, 0f);

        // Without a parent or a position, the copy stands where the source stands.
        Assert.Equal(new Vector3(1f, 2f, 3f), EngineObject.Instantiate(original).transform.position);

        // Given just a parent, the source's placement is read as local: the numbers (1,2,3) are
        // kept, but are now measured from the moved and turned parent.
        var local = EngineObject.Instantiate(original, parent);
        Assert.Same(parent, local.transform.parent);
        Assert.Equal(new Vector3(1f, 2f, 3f), local.transform.localPosition);

        // Here the world position is kept instead, and the local one has to be worked back through
        // the parent's turn, hence the tolerance in the comparison.
        var world = EngineObject.Instantiate(original, parent, instantiateInWorldSpace: true);
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), world.transform.position) < 1e-4f);

        // Position and rotation are taken as world values even with a parent: the yaw reads 45°,
        // not 135° from adding the parent's 90°.
        var placed = EngineObject.Instantiate(original, new Vector3(0f, 5f, 0f), QuaternionExt.Euler(0f, 45f, 0f), parent);
        Assert.True(Vector3.Distance(new Vector3(0f, 5f, 0f), placed.transform.position) < 1e-4f);
        Assert.Equal(45f, placed.transform.eulerAngles.Y, 2);
        // The copies local, world and placed; the first copy was made without a parent.
        Assert.Equal(3, parent.childCount);

        // Cloning a component clones its object and hands back the copy's component.
        var car = new SceneObject("car").AddComponent<Car>();
        car.speed = 4f;
        var copy = EngineObject.Instantiate(car);
        Assert.NotSame(car, copy);
        Assert.Equal(4f, copy.speed);
    }

    [Fact]
    public void Templates_are_built_once_never_run_and_are_cloned_by_key()
    {
        // Counts runs of the build callback. One Get and two Instantiate calls follow, and the
        // count must still be 1.
        var builds = 0;
        TemplateRegistry.Register("Cars/TestCar", root =>
        {
            builds++;
            var body = root.AddComponent<Car>();
            body.speed = 7f;
            var wheel = new SceneObject("wheel");
            wheel.transform.SetParent(root.transform, false);
            body.wheel = wheel.transform;
        });

        var template = Engine.Templates.Get("Cars/TestCar")!;
        // The name is the part of the key after the slash.
        Assert.Equal("TestCar", template.name);
        // The callback added a Car, but a template does not wake its components, so its counter
        // stays at zero until a copy is made.
        Assert.Equal(0, template.GetComponent<Car>()!.awakes);
        // A template stays out of scene searches, even those that include inactive objects, so
        // game code cannot pick it up by accident.
        Assert.Null(EngineObject.FindObjectOfType<Car>(includeInactive: true));

        var a = Engine.Templates.Instantiate("Cars/TestCar")!;
        var b = Engine.Templates.Instantiate("Cars/TestCar", new Vector3(5f, 0f, 0f), Quaternion.Identity)!;
        Assert.Equal(1, builds);
        Assert.Equal(1, a.GetComponent<Car>()!.awakes);
        Assert.Equal(7f, b.GetComponent<Car>()!.speed);
        Assert.Same(b.transform.GetChild(0), b.GetComponent<Car>()!.wheel);
        Assert.Equal(new Vector3(5f, 0f, 0f), b.transform.position);
        // The two are a and b; the template is still not counted.
        Assert.Equal(2, EngineObject.FindObjectsOfType<Car>().Length);
        // An unregistered key gives null rather than an exception.
        Assert.Null(Engine.Templates.Instantiate("Cars/None"));
    }

    [Fact]
    public void Copies_of_one_particle_effect_shown_at_once_each_fly_and_age_their_own_particles()
    {
        var original = new SceneObject("sparks");
        var burst = original.AddComponent<Quillo.Engine.Rendering.ParticleSystem>();
        // Above the 24 particles that 30 a second living 0.8 s can keep alive, so the cap does not
        // affect the counts checked below.
        burst.maxParticles = 40;
        burst.rateOverTime = 30f;
        burst.startLifetime = 0.8f;
        var first = EngineObject.Instantiate(original).GetComponent<Quillo.Engine.Rendering.ParticleSystem>()!;
        var second = EngineObject.Instantiate(original).GetComponent<Quillo.Engine.Rendering.ParticleSystem>()!;
        Assert.Equal(40, second.maxParticles);

        // The first plays half a second at one spot, then the second starts at another: both keep theirs.
        var here = Matrix4x4.Identity;
        var there = Matrix4x4.CreateTranslation(100f, 0f, 0f);
        first.Play();
        for (var i = 0; i < 30; i++) first.Simulate(1f / 60f, here);
        second.Play();
        // The copies are stepped in turn, so storage shared between them would mix their
        // particles. After this the first has run 60 steps, one second, and the second 30 steps,
        // half a second.
        for (var i = 0; i < 30; i++)
        {
            first.Simulate(1f / 60f, here);
            second.Simulate(1f / 60f, there);
        }
        // 30 a second living 0.8 s: the first holds the last 0.8 s of its second, the second all of its half second.
        Assert.InRange(first.particleCount, 23, 25);
        // 30 × 0.5 = 15, and none has expired yet since 0.5 s is less than the 0.8 s lifetime; the
        // range allows one either way for rounding over the steps.
        Assert.InRange(second.particleCount, 14, 16);
        // The emitters stand at x = 0 and x = 100, so 50 lies midway and tells whose particle it
        // is.
        foreach (var b in first.GetBillboards())
            Assert.True(b.position.X < 50f, "a particle of the first copy flew from the second's spot");
        foreach (var b in second.GetBillboards())
            Assert.True(b.position.X > 50f, "a particle of the second copy flew from the first's spot");
        // The source was not played, and its copies' particles must not turn up in it.
        Assert.Equal(0, burst.particleCount);
    }

    [Fact]
    public void Copies_of_one_line_each_run_through_their_own_points()
    {
        var original = new SceneObject("harpoon");
        // Two points give the indices 0 and 1; the copies move index 1, which starts at zero.
        original.AddComponent<Quillo.Engine.Rendering.LineRenderer>().positionCount = 2;
        var first = EngineObject.Instantiate(original).GetComponent<Quillo.Engine.Rendering.LineRenderer>()!;
        var second = EngineObject.Instantiate(original).GetComponent<Quillo.Engine.Rendering.LineRenderer>()!;

        first.SetPosition(1, new Vector3(10f, 0f, 0f));
        second.SetPosition(1, new Vector3(0f, 0f, -10f));

        // Read after both writes, so a point array shared by the copies would show the second
        // value in the first.
        Assert.Equal(new Vector3(10f, 0f, 0f), first.GetPosition(1));
        Assert.Equal(new Vector3(0f, 0f, -10f), second.GetPosition(1));
        Assert.Equal(Vector3.Zero, original.GetComponent<Quillo.Engine.Rendering.LineRenderer>()!.GetPosition(1));
    }

    [Fact]
    public void Copies_of_one_text_written_in_place_each_show_their_own_characters()
    {
        var original = new SceneObject("countdown");
        var label = original.AddComponent<Quillo.Engine.UI.Text>();
        // Room is reserved and text written before cloning, so the copies are made from a label
        // whose character storage is already in use.
        label.ReserveCharacters(8);
        label.SetText("00:00");
        var first = EngineObject.Instantiate(original).GetComponent<Quillo.Engine.UI.Text>()!;
        var second = EngineObject.Instantiate(original).GetComponent<Quillo.Engine.UI.Text>()!;

        first.SetText("01:15");
        second.SetText("02:30");

        // Both copies are written before either is read: with shared characters the first would
        // show 02:30 and the source would lose its 00:00.
        Assert.Equal("01:15", first.text);
        Assert.Equal("02:30", second.text);
        Assert.Equal("00:00", label.text);
    }
}
