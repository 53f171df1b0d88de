/*
 * Builds a small race once, then advances and draws it on request. The constructor lays out the
 * track with its running distances, the cars and the props, then drives through the warm-up so
 * that everything has a place before the first frame. Step moves each car on by distance, asks
 * Sample for the point and heading there, and stores the result in the car's world matrix. The
 * cameras, the player properties and Render work from that stored state, so the scene stands still
 * between calls to Step. Render sends the world through SubmitWorld once for the chase view and,
 * when there is a minimap, once more for that.
 */
using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering.ArtKit;

/// <summary>
/// A race in miniature drawn through any <see cref="IRenderBackend"/>: cars of the three classes on a closed road
/// ribbon, roadside props, exhaust and nitro particles, a laser line and a trail, blob shadows, a sky, fog and a
/// minimap camera. It shows the art kit in one place, and is the scene our renderer tests and benchmarks draw.
/// The first car is the player's: class C paint, with the player marker floating above it.
/// </summary>
public sealed class ShowcaseScene
{
    private const float RoadWidth = 14f;
    private const float MarkerHeight = 2.6f;

    private readonly ShowcaseOptions _options;
    private readonly Vector3[] _track;
    /// <summary>
    /// Distance along the loop at each track point. It has one entry more than the track: entry 0
    /// is 0, and the last is the full length including the segment that closes the loop. Sample's
    /// search relies on the values never decreasing.
    /// </summary>
    private readonly float[] _trackDistance;
    private readonly Mesh _road;
    private readonly Mesh _ground;
    private readonly Mesh _sky;
    private readonly Mesh _marker;
    private readonly Material _roadMaterial;
    private readonly Material _groundMaterial;
    private readonly Material _skyMaterial;
    private readonly Material _trim = new("Trim");
    private readonly Material _props = new("Props");
    private readonly Material _markerMaterial;
    private readonly Material _smoke;
    private readonly Material _fire;
    private readonly Material _laser;
    private readonly CarModel[] _models;
    private readonly Car[] _cars;
    private readonly Mesh[] _propMeshes;
    /// <summary>
    /// Outer index is the prop kind, in step with _propMeshes; each inner array holds the world
    /// matrices of one instanced draw and may be empty.
    /// </summary>
    private readonly Matrix4x4[][] _propPlaces;
    private readonly LineRenderer _laserLine = new();
    private readonly TrailRenderer _trail = new(64);
    private readonly SceneLighting _lighting;
    /// <summary>
    /// Null when the options turn the minimap off; Render then skips both the second camera pass
    /// and the corner picture.
    /// </summary>
    private readonly RenderTexture? _minimap;
    /// <summary>
    /// Total seconds passed to Step, warm-up included. It times the trail and sets the wheels'
    /// turning angle.
    /// </summary>
    private float _clock;

    private sealed class Car
    {
        public required CarModel Model;
        public required Material Paint;
        public required ParticleSystem Exhaust;
        public required ParticleSystem Nitro;
        /// <summary>
        /// Grows without wrapping; Sample brings it back into one lap.
        /// </summary>
        public float Distance;
        public float Speed;
        /// <summary>
        /// Signed offset from the centre line along the road's right-hand vector, so it stays in
        /// lane through bends.
        /// </summary>
        public float Lane;
        /// <summary>
        /// Rebuilt by each Step from Distance and Lane; writing to it elsewhere lasts only until
        /// the next step.
        /// </summary>
        public Matrix4x4 World;
    }

    /// <summary>
    /// Needs at least one car, since the first step reads the player's car at index 0. The smoke
    /// and fire materials must be made before the cars, because the particle factories read those
    /// fields.
    /// </summary>
    public ShowcaseScene(ShowcaseOptions options)
    {
        _options = options;
        var (ground, top, horizon) = Palette.Setting(options.Setting);
        _lighting = EnvironmentBuilder.Lighting(options.Setting, 40f, 320f);

        _track = Curves.SampleCatmullRom(TrackControls(options.TrackLength), 4f, closed: true);
        _trackDistance = new float[_track.Length + 1];
        // The index wraps at i = Length, so the last pass measures from the final point back to
        // point 0.
        for (var i = 1; i <= _track.Length; i++) _trackDistance[i] = _trackDistance[i - 1] + Vector3.Distance(_track[i - 1], _track[i % _track.Length]);
        _road = Primitives.Ribbon(_track, RoadWidth, uvLength: 12f, closed: true);
        _roadMaterial = new Material("Road") { mainTexture = EnvironmentBuilder.RoadTexture() };
        _ground = Primitives.Plane(4000f, 4000f);
        _groundMaterial = new Material(ground, "Ground");
        _sky = EnvironmentBuilder.SkyDome(900f, top, horizon);
        _skyMaterial = EnvironmentBuilder.SkyMaterial();
        _marker = Primitives.Sphere(0.35f, 4, 2);
        _markerMaterial = new Material(Palette.PlayerMarker, "PlayerMarker") { lit = false, fog = false };
        _smoke = new Material(Rgb.Hex(0xC8CCD4), "Smoke") { blendMode = BlendMode.Transparent, mainTexture = ProceduralTextures.SoftCircle, lit = false };
        _fire = new Material(Color.white, "Fire") { blendMode = BlendMode.Additive, mainTexture = ProceduralTextures.SoftCircle, lit = false };
        _laser = new Material(Palette.Negative, "Laser") { blendMode = BlendMode.Additive, lit = false };

        _models = [CarBuilder.Build(CarClass.A), CarBuilder.Build(CarClass.B), CarBuilder.Build(CarClass.C)];
        Color[] paints = [Palette.ClassC, Palette.Accent, Palette.Negative, Palette.Crystal, Palette.ClassB, Palette.Positive, Palette.Coin];
        // Splits the particle budget evenly, then two thirds to exhaust and the rest to nitro: 200
        // over 6 cars gives 33 each, 22 exhaust and 11 nitro. The minimum of 2 leaves one for each
        // system when cars outnumber particles.
        var perCar = Math.Max(2, options.Particles / Math.Max(1, options.Cars));
        _cars = new Car[options.Cars];
        for (var i = 0; i < _cars.Length; i++)
        {
            // The player is forced to class C; the others cycle by index, so cars 1, 2, 3 get B,
            // C, A. Cars of a class share one model, while each has its own paint material.
            var model = i == 0 ? _models[2] : _models[i % 3];
            // Speeds cycle through 26, 27, 28, 26.5 and 27.5, and lanes through -3.5, 0 and 3.5,
            // so neighbours differ in both. The car's index also seeds its particles.
            _cars[i] = new Car
            {
                Model = model,
                Paint = new Material(paints[i % paints.Length], "Paint"),
                Exhaust = Exhaust(perCar * 2 / 3, i),
                Nitro = NitroFlame(perCar - perCar * 2 / 3, i),
                // The pack starts ahead of the player, so the chase camera looks at the race.
                Distance = i * 16f,
                Speed = 26f + (i * 7 % 5) * 0.5f,
                Lane = ((i % 3) - 1) * 3.5f,
            };
            _cars[i].Exhaust.Play();
            // Show the shader's extras on the cars just ahead: an immunity outline, and a car breaking up.
            if (i == 1)
            {
                _cars[i].Paint.EnableKeyword(Material.OutlineKeyword);
                _cars[i].Paint.SetColor(Material.OutlineColorProperty, Palette.TextPrimary);
                _cars[i].Paint.SetFloat(Material.OutlineContrastProperty, 1.5f);
            }
            if (i == 2)
            {
                _cars[i].Paint.EnableKeyword(Material.DissolveKeyword);
                _cars[i].Paint.SetFloat(Material.DissolveProperty, 0.35f);
            }
            if (i % 2 == 0) _cars[i].Nitro.Play();
        }

        PropKind[] kinds = [PropKind.Tree, PropKind.Rock, PropKind.Barrel, PropKind.Crate, PropKind.Cone, PropKind.Fence, PropKind.Ramp];
        _propMeshes = new Mesh[kinds.Length];
        var places = new List<Matrix4x4>[kinds.Length];
        for (var k = 0; k < kinds.Length; k++)
        {
            _propMeshes[k] = PropBuilder.Build(kinds[k], k + 7);
            places[k] = [];
        }
        // The fixed seed makes the prop layout repeat for the same options. Adding, removing or
        // reordering a draw in the loop moves the props that come after it.
        var random = new Random(17);
        for (var p = 0; p < options.Props; p++)
        {
            var k = p % kinds.Length;
            // The first few line the stretch just ahead of the start, where the cameras look first.
            var along = p < 14 ? 40f + p * 9f : (float)random.NextDouble() * _trackDistance[^1];
            var (position, forward) = Sample(along);
            var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
            var side = random.Next(2) == 0 ? -1f : 1f;
            // Measured from the centre line: half the road is 7, plus a 2.5 verge, so props start
            // 9.5 out and never stand on the road beside them. Trees and rocks scatter up to 34.5,
            // the rest up to 12.5.
            var offset = RoadWidth * 0.5f + 2.5f + (float)random.NextDouble() * (kinds[k] is PropKind.Tree or PropKind.Rock ? 25f : 3f);
            // A fence is built along its own X axis, so it is turned to face across the road,
            // which lays its length alongside it.
            var rotation = QuaternionExt.LookRotation(kinds[k] == PropKind.Fence ? right : forward, Vector3.UnitY);
            places[k].Add(Place(position + right * side * offset, rotation, Vector3.One));
        }
        _propPlaces = new Matrix4x4[kinds.Length][];
        for (var k = 0; k < kinds.Length; k++) _propPlaces[k] = [.. places[k]];

        _laserLine.startWidth = 0.12f;
        _laserLine.endWidth = 0.06f;
        _laserLine.startColor = Color.white;
        _laserLine.endColor = Color.white;
        _trail.time = 0.35f;
        _trail.startWidth = 0.18f;
        _trail.endWidth = 0f;
        _trail.startColor = Palette.Crystal.WithAlpha(0.7f);
        _trail.endColor = Palette.Crystal.WithAlpha(0f);
        _trail.material = new Material(Color.white, "Trail") { blendMode = BlendMode.Additive, lit = false };

        if (options.Minimap) _minimap = new RenderTexture(256, 256) { name = "Minimap" };
        // A step of zero time still fills the world matrices and the laser's end points, so the
        // scene can be drawn even with a warm-up of 0.
        Step(0f);
        // Small fixed steps let particles be emitted along the path driven instead of in one jump;
        // 1.5 seconds takes about 45 of them.
        for (var t = 0f; t < options.Warmup; t += 1f / 30f) Step(1f / 30f);
    }

    /// <summary>Where the player's car is: the centre of its body in world space.</summary>
    public Vector3 PlayerCarCenter => Vector3.Transform(_cars[0].Model.Body.bounds.center, _cars[0].World);

    /// <summary>Where the player marker floats.</summary>
    public Vector3 PlayerMarkerPosition => Vector3.Transform(new Vector3(0f, MarkerHeight + _cars[0].Model.Shape.Height, 0f), _cars[0].World);

    public Color PlayerMarkerColor => _markerMaterial.color;
    public Color PlayerPaint => _cars[0].Paint.color;

    public SceneLighting Lighting => _lighting;

    public int TotalParticles
    {
        get
        {
            var n = 0;
            foreach (var car in _cars) n += car.Exhaust.particleCount + car.Nitro.particleCount;
            return n;
        }
    }

    /// <summary>The chase camera behind the player's car, for a target of the given size.</summary>
    public CameraView ChaseCamera(int width, int height)
    {
        var car = _cars[0].World;
        // The matrix's third row is where the car's +Z axis points in the world. Dropping its Y
        // keeps the camera's distance and height independent of any pitch.
        var forward = Vector3.Normalize(new Vector3(car.M31, 0f, car.M33));
        var target = car.Translation + new Vector3(0f, 1.2f, 0f);
        var eye = car.Translation - forward * 8.5f + new Vector3(0f, 3.6f, 0f);
        var view = CameraView.Perspective(eye, QuaternionExt.LookRotation(target - eye, Vector3.UnitY), 60f, width, height, 0.3f, 1200f);
        view.BackgroundColor = _lighting.FogColor;
        return view;
    }

    /// <summary>A top-down orthographic camera over the player, drawing into the minimap texture.</summary>
    public CameraView MinimapCamera()
    {
        var eye = _cars[0].World.Translation + new Vector3(0f, 150f, 0f);
        // Looking straight down makes the usual up vector parallel to the view, so world +Z serves
        // as up. The map therefore keeps its orientation while the car turns.
        var view = CameraView.Perspective(eye, QuaternionExt.LookRotation(-Vector3.UnitY, Vector3.UnitZ), 60f, 256, 256, 1f, 400f);
        view.Orthographic = true;
        view.OrthographicSize = 90f;
        view.TargetTexture = _minimap;
        view.BackgroundColor = Palette.UiPanel;
        return view;
    }

    /// <summary>Moves the cars and effects on by <paramref name="deltaTime"/> seconds.</summary>
    public void Step(float deltaTime)
    {
        _clock += deltaTime;
        foreach (var car in _cars)
        {
            car.Distance += car.Speed * deltaTime;
            var (position, forward) = Sample(car.Distance);
            var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
            car.World = Place(position + right * car.Lane, QuaternionExt.LookRotation(forward, Vector3.UnitY), Vector3.One);
            var shape = car.Model.Shape;
            // The offset is in the car's own space and is multiplied first, so it turns with the
            // car: 0.2 behind the tail and to one side. Exhaust and nitro share this emitter.
            var exhaust = Matrix4x4.CreateTranslation(shape.Width * 0.3f, shape.GroundClearance + 0.15f, -shape.Length * 0.5f - 0.2f) * car.World;
            car.Exhaust.Simulate(deltaTime, exhaust);
            car.Nitro.Simulate(deltaTime, exhaust);
        }
        var head = Vector3.Transform(new Vector3(0f, 0.6f, -_cars[0].Model.Shape.Length * 0.5f), _cars[0].World);
        _trail.Update(head, _clock);
        // The laser joins the player to the car at index 1, so a lone car has none; SubmitWorld
        // makes the same test before drawing it.
        if (_cars.Length > 1)
        {
            _laserLine.SetPosition(0, Vector3.Transform(new Vector3(0f, 1.6f, 1.0f), _cars[0].World));
            _laserLine.SetPosition(1, Vector3.Transform(new Vector3(0f, 1.0f, 0f), _cars[1].World));
        }
    }

    /// <summary>Draws one frame: the chase camera, the minimap camera, and the minimap in the corner.</summary>
    public void Render(IRenderBackend backend, string? capturePath = null)
    {
        backend.BeginFrame();
        var width = backend.ScreenWidth;
        var height = backend.ScreenHeight;
        var chase = ChaseCamera(width, height);
        backend.BeginCamera(chase);
        backend.SetLighting(_lighting);
        SubmitWorld(backend, chase, drawSky: true);
        backend.EndCamera();
        // The map has to be drawn before the overlay below, which shows this texture in the same
        // frame.
        if (_minimap != null)
        {
            var map = MinimapCamera();
            backend.BeginCamera(map);
            var flat = _lighting;
            flat.FogMode = FogMode.Off;
            backend.SetLighting(flat);
            SubmitWorld(backend, map, drawSky: false);
            backend.EndCamera();
        }
        backend.DrawFullScreenTint(Color.clear);
        if (_minimap != null)
        {
            // Sized from the shorter side so that it fits either orientation: at 1280 × 720 it is
            // 201.6 pixels square with its left edge at 1062.4, leaving a 16 pixel margin.
            var size = MathF.Min(width, height) * 0.28f;
            backend.DrawScreenTexture(_minimap, ScreenRect.Unit, new ScreenRect(width - size - 16f, 16f, size, size), Color.white);
        }
        if (capturePath != null) backend.RequestCapture(capturePath);
        backend.EndFrame();
    }

    /// <summary>
    /// Besides the sky, drawSky decides whether the marker, laser and trail are drawn, so the
    /// minimap gets none of them.
    /// </summary>
    private void SubmitWorld(IRenderBackend backend, in CameraView camera, bool drawSky)
    {
        if (drawSky)
        {
            // The dome follows the camera sideways, so driving never brings its wall nearer, but
            // it stays at height 0 to keep the horizon level with the ground.
            backend.DrawMesh(_sky, 0, Matrix4x4.CreateTranslation(camera.Position with { Y = 0f }), _skyMaterial);
        }
        // The ground lies slightly below the road, which is at height 0, so that the two surfaces
        // do not flicker through each other.
        backend.DrawMesh(_ground, 0, Matrix4x4.CreateTranslation(0f, -0.02f, 0f), _groundMaterial);
        backend.DrawMesh(_road, 0, Matrix4x4.Identity, _roadMaterial);
        for (var k = 0; k < _propMeshes.Length; k++)
        {
            if (_propPlaces[k].Length > 0) backend.DrawMeshInstanced(_propMeshes[k], 0, _propPlaces[k], _props);
        }
        foreach (var car in _cars)
        {
            var world = car.World;
            var bounds = car.Model.Body.bounds.Transformed(world);
            // Only the body's bounds are tested, and a car that fails also loses its wheels,
            // shadow and particles in this view, even if its smoke would reach into it.
            if (!camera.IsVisible(bounds)) continue;
            backend.DrawMesh(car.Model.Body, 0, world, car.Paint);
            backend.DrawMesh(car.Model.Body, 1, world, _trim);
            // Clock times speed is the distance driven, and distance over radius is the rolling
            // angle in radians. This holds because a car's speed is constant; a changing speed
            // would need the angle added up step by step.
            var spin = Matrix4x4.CreateRotationX(_clock * car.Speed / car.Model.Shape.WheelRadius);
            foreach (var at in car.Model.WheelPositions)
            {
                // Order matters: the wheel spins about its own centre, then moves to its mounting
                // point, then follows the car. Spinning later would swing it around the car's
                // origin.
                var wheel = spin * Matrix4x4.CreateTranslation(at) * world;
                backend.DrawMesh(car.Model.Wheel, 0, wheel, _trim);
                backend.DrawMesh(car.Model.Wheel, 1, wheel, _trim);
            }
            var forward = new Vector3(world.M31, world.M32, world.M33);
            backend.DrawBlobShadow(world.Translation, forward, car.Model.Shape.Width * 1.25f, car.Model.Shape.Length * 1.15f, 0.85f);
            car.Exhaust.Submit(backend, _smoke);
            car.Nitro.Submit(backend, _fire);
        }
        if (drawSky)
        {
            backend.DrawMesh(_marker, 0, Matrix4x4.CreateScale(1f, 1.4f, 1f) * Matrix4x4.CreateTranslation(PlayerMarkerPosition), _markerMaterial);
            if (_cars.Length > 1) _laserLine.Submit(backend, Matrix4x4.Identity, _laser);
            _trail.Submit(backend, _laser);
        }
    }

    /// <summary>
    /// Scale and rotation leave the translation at zero, so setting it afterwards equals
    /// multiplying by a translation last: the position is neither scaled nor turned.
    /// </summary>
    private static Matrix4x4 Place(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
        m.Translation = position;
        return m;
    }

    /// <summary>
    /// Emitting max particles per lifetime levels off near the cap: 22 over 1.2 seconds is about 18
    /// a second. World space leaves the puffs behind as the car drives on. Change the lifetime and
    /// the rate's divisor together.
    /// </summary>
    private ParticleSystem Exhaust(int max, int seed) => new(Math.Max(1, max), seed + 1)
    {
        simulationSpace = SimulationSpace.World,
        startLifetime = 1.2f,
        startSpeed = 0.6f,
        startSize = 0.45f,
        sizeOverLifetimeEnd = 3.2f,
        shapeRadius = 0.1f,
        rateOverTime = Math.Max(1, max) / 1.2f,
        startColor = Color.white,
        colorOverLifetimeStart = Color.white.WithAlpha(0.55f),
        colorOverLifetimeEnd = Color.white.WithAlpha(0f),
        gravityModifier = -0.05f,
        startSpin = 60f,
        material = _smoke,
    };

    /// <summary>
    /// Uses the same rate rule with a much shorter life, so 11 particles need about 31 a second.
    /// The different seed offset keeps a car's flame from repeating its exhaust's random sequence.
    /// </summary>
    private ParticleSystem NitroFlame(int max, int seed) => new(Math.Max(1, max), seed + 101)
    {
        simulationSpace = SimulationSpace.World,
        startLifetime = 0.35f,
        startSpeed = 1.5f,
        startSize = 0.6f,
        sizeOverLifetimeEnd = 0.2f,
        shapeRadius = 0.05f,
        rateOverTime = Math.Max(1, max) / 0.35f,
        startColor = Rgb.Hex(0x54C7FF),
        colorOverLifetimeStart = Color.white,
        colorOverLifetimeEnd = Rgb.Hex(0xFFB020, 0f),
        material = _fire,
    };

    /// <summary>
    /// Turns any distance into a centre-line point and unit heading. Whole laps are dropped and
    /// negatives wrap back: on a 600 loop, 610 becomes 10 and -10 becomes 590.
    /// </summary>
    private (Vector3 Position, Vector3 Forward) Sample(float distance)
    {
        var total = _trackDistance[^1];
        distance %= total;
        if (distance < 0f) distance += total;
        var lo = 0;
        var hi = _track.Length;
        // Binary search for the segment: the distance at lo is never beyond the target, and hi
        // stays above lo. It ends with the two adjacent, so lo + 1 is a valid index into the
        // distances, even on the closing segment.
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (_trackDistance[mid] <= distance) lo = mid;
            else hi = mid;
        }
        var a = _track[lo];
        var b = _track[(lo + 1) % _track.Length];
        // The lower limit prevents division by zero when two track points coincide.
        var t = (distance - _trackDistance[lo]) / MathF.Max(1e-4f, _trackDistance[lo + 1] - _trackDistance[lo]);
        // The heading is that of the whole segment, so it changes at track points and is not
        // blended between them. Coinciding points give no direction, and +Z stands in.
        var forward = b - a;
        return (Vector3.Lerp(a, b, t), forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.UnitZ);
    }

    /// <summary>A rounded, slightly wavy loop whose length is about <paramref name="length"/> metres.</summary>
    private static Vector3[] TrackControls(float length)
    {
        const int count = 12;
        // Radius of a circle with the wanted circumference: 600 gives about 95.5. The stretching
        // and waves below make the real length only approximate, so distances use the measured
        // total.
        var radius = length / MathF.Tau;
        var controls = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var a = MathF.Tau * i / count;
            // Three waves a lap, sampled every 30 degrees, give radius factors of 1, 1.12, 1 and
            // 0.88 in turn. For a length of 600 the first two controls are about (-23.9, 0, 0) and
            // (-20.3, 0, 42.8).
            var r = radius * (1f + 0.12f * MathF.Sin(a * 3f));
            // Clockwise seen from above, starting at the origin heading +Z, so the start faces forward.
            controls[i] = new Vector3(radius - MathF.Cos(a) * r * 1.25f, 0f, MathF.Sin(a) * r * 0.8f);
        }
        return controls;
    }
}
