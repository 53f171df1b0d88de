using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering;

/// <summary>
/// Billboard particles: emitted at a rate per second and per metre the emitter moves, or in bursts with
/// <see cref="Emit"/>, from a sphere of <see cref="shapeRadius"/>, living <see cref="startLifetime"/> seconds while
/// their colour and size blend from the start to the end of life. All storage is made once, at the size of
/// <see cref="maxParticles"/>; stepping and drawing allocate nothing.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    /// <summary>What particles are drawn with when no material is set: soft grey puffs.</summary>
    public static readonly Material DefaultMaterial = new(Color.white, "Default-Particle")
    {
        blendMode = BlendMode.Transparent, mainTexture = ProceduralTextures.SoftCircle, lit = false,
    };

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float Spin;
    }

    private Particle[] _particles;
    private Billboard[] _billboards;
    private int _count;
    private float _time;
    private float _emitDebt;
    private Vector3 _lastEmitterPosition;
    private bool _hasLastPosition;
    private Matrix4x4 _emitter = Matrix4x4.Identity;
    private Random _random;

    public ParticleSystem() : this(256, 1) { }

    // A clone's particles are its own: copies of one effect shown at once each fly their own, age once a frame and
    // draw from their own billboards; its random numbers go their own way from the original's next one.
    internal override void Cloned()
    {
        _particles = (Particle[])_particles.Clone();
        _billboards = (Billboard[])_billboards.Clone();
        _random = new Random(_random.Next());
    }

    public ParticleSystem(int maxParticles, int seed = 1)
    {
        if (maxParticles <= 0) throw new ArgumentOutOfRangeException(nameof(maxParticles));
        _particles = new Particle[maxParticles];
        _billboards = new Billboard[maxParticles];
        _random = new Random(seed);
    }

    /// <summary>Start playing when the object is enabled.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>Seconds one cycle lasts; a looping system starts the next cycle, a one-shot stops emitting.</summary>
    public float duration { get; set; } = 5f;
    public bool loop { get; set; } = true;
    public float startLifetime { get; set; } = 1f;
    public float startSpeed { get; set; } = 2f;
    public float startSize { get; set; } = 0.5f;
    public Color startColor { get; set; } = Color.white;
    /// <summary>Random spin in degrees per second, up to this either way.</summary>
    public float startSpin { get; set; }

    /// <summary>Whether each particle starts turned at random about the view axis; otherwise it starts upright.</summary>
    public bool randomStartRotation { get; set; } = true;
    /// <summary>Multiple of gravity (9.81 m/s² down) applied to the particles.</summary>
    public float gravityModifier { get; set; }
    /// <summary>Radius of the sphere particles start in; they fly outwards from its centre.</summary>
    public float shapeRadius { get; set; } = 0.2f;
    /// <summary>A constant velocity added to every new particle, in the emitter's local frame (e.g. backwards for exhaust).</summary>
    public Vector3 startVelocity { get; set; }
    public bool emissionEnabled { get; set; } = true;
    public float rateOverTime { get; set; } = 10f;
    public float rateOverDistance { get; set; }
    public SimulationSpace simulationSpace { get; set; } = SimulationSpace.Local;
    /// <summary>Colour multiplier at birth and at death; the colour blends between them over the life.</summary>
    public Color colorOverLifetimeStart { get; set; } = Color.white;
    public Color colorOverLifetimeEnd { get; set; } = Color.white.WithAlpha(0f);
    /// <summary>Size multiplier at birth and at death.</summary>
    public float sizeOverLifetimeStart { get; set; } = 1f;
    public float sizeOverLifetimeEnd { get; set; } = 1f;
    public Material? material { get; set; }

    /// <summary>Systems that play, stop and clear with this one; each steps itself.</summary>
    public List<ParticleSystem> children { get; } = [];

    /// <summary>How many particles can live at once; changing it clears the live ones.</summary>
    public int maxParticles
    {
        get => _particles.Length;
        set
        {
            if (value <= 0) throw new ArgumentOutOfRangeException(nameof(value));
            if (value == _particles.Length) return;
            _particles = new Particle[value];
            _billboards = new Billboard[value];
            _count = 0;
        }
    }

    /// <summary>Seeds the random source, so a run can be repeated exactly.</summary>
    public void Reseed(int seed) => _random = new Random(seed);
    public int particleCount => _count;
    /// <summary>Seconds into the current cycle.</summary>
    public float time => _time;

    /// <summary>True from Play until it is stopped, or until a one-shot's cycle ended and its last particle died.</summary>
    public bool isPlaying { get; private set; }

    /// <summary>True once it is not playing and its last particle has died.</summary>
    public bool isStopped => !isPlaying && _count == 0;

    /// <summary>True while it emits or still has live particles.</summary>
    public bool isAlive => isPlaying || _count > 0;

    public bool isEmitting => isPlaying && emissionEnabled && (loop || _time < duration);

    public void Play(bool withChildren = true)
    {
        if (!isPlaying)
        {
            isPlaying = true;
            if (!loop || _time >= duration) _time = 0f;
            _emitDebt = 0f;
            _hasLastPosition = false;
        }
        if (withChildren) foreach (var child in children) child.Play(true);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        isPlaying = false;
        _time = 0f;
        if (clear) _count = 0;
        if (withChildren) foreach (var child in children) child.Stop(true, clear);
    }

    public void Clear(bool withChildren = true)
    {
        _count = 0;
        if (withChildren) foreach (var child in children) child.Clear(true);
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not, at the last known emitter place.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++) Spawn();
    }

    /// <summary>Advances by <paramref name="deltaTime"/> seconds with the emitter at <paramref name="emitterToWorld"/>.</summary>
    public void Simulate(float deltaTime, in Matrix4x4 emitterToWorld)
    {
        _emitter = emitterToWorld;
        if (deltaTime <= 0f) return;
        var position = emitterToWorld.Translation;

        if (isEmitting)
        {
            var owed = rateOverTime * deltaTime;
            if (rateOverDistance > 0f && _hasLastPosition) owed += rateOverDistance * Vector3.Distance(position, _lastEmitterPosition);
            _emitDebt += owed;
            while (_emitDebt >= 1f)
            {
                _emitDebt -= 1f;
                Spawn();
            }
        }
        _lastEmitterPosition = position;
        _hasLastPosition = true;

        if (isPlaying)
        {
            _time += deltaTime;
            if (_time >= duration)
            {
                if (loop) _time %= MathF.Max(1e-4f, duration);
                else _time = duration;
            }
        }

        var gravity = new Vector3(0f, -9.81f * gravityModifier, 0f);
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += gravity * deltaTime;
            p.Position += p.Velocity * deltaTime;
            p.Rotation += p.Spin * deltaTime;
            i++;
        }
        if (isPlaying && !loop && _time >= duration && _count == 0) isPlaying = false;
    }

    /// <summary>The live particles as world-space billboards; the span is valid until the next step.</summary>
    public ReadOnlySpan<Billboard> GetBillboards()
    {
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            var t = p.Age / p.Lifetime;
            var world = simulationSpace == SimulationSpace.Local ? Vector3.Transform(p.Position, _emitter) : p.Position;
            var size = p.Size * (sizeOverLifetimeStart + (sizeOverLifetimeEnd - sizeOverLifetimeStart) * t);
            _billboards[i] = new Billboard(world, size, startColor * Color.Lerp(colorOverLifetimeStart, colorOverLifetimeEnd, t), p.Rotation);
        }
        return _billboards.AsSpan(0, _count);
    }

    /// <summary>Hands the live particles to a renderer inside an open camera.</summary>
    public void Submit(IRenderBackend backend, Material fallback)
    {
        if (_count > 0) backend.DrawBillboards(GetBillboards(), material ?? fallback);
    }

    public override Bounds bounds
    {
        get
        {
            if (_count == 0) return new Bounds(_emitter.Translation, Vector3.Zero);
            var all = GetBillboards();
            var min = all[0].position;
            var max = min;
            var size = 0f;
            foreach (var b in all)
            {
                min = Vector3.Min(min, b.position);
                max = Vector3.Max(max, b.position);
                size = MathF.Max(size, b.size);
            }
            return Bounds.FromMinMax(min - new Vector3(size), max + new Vector3(size));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _emitter = transform.localToWorldMatrix;
        if (playOnAwake && !isPlaying) Play(false);
    }

    internal override void Render(IRenderBackend backend, in CameraView camera) => Submit(backend, DefaultMaterial);

    private void Spawn()
    {
        if (_count >= _particles.Length) return;
        var direction = RandomDirection();
        var offset = direction * (shapeRadius * MathF.Cbrt((float)_random.NextDouble()));
        var velocity = direction * startSpeed + startVelocity;
        ref var p = ref _particles[_count++];
        if (simulationSpace == SimulationSpace.Local)
        {
            p.Position = offset;
            p.Velocity = velocity;
        }
        else
        {
            p.Position = Vector3.Transform(offset, _emitter);
            p.Velocity = Vector3.TransformNormal(velocity, _emitter);
        }
        p.Age = 0f;
        p.Lifetime = MathF.Max(1e-3f, startLifetime);
        p.Size = startSize;
        var turn = (float)_random.NextDouble() * 360f;
        p.Rotation = randomStartRotation ? turn : 0f;
        p.Spin = ((float)_random.NextDouble() * 2f - 1f) * startSpin;
    }

    private Vector3 RandomDirection()
    {
        while (true)
        {
            var v = new Vector3((float)_random.NextDouble() * 2f - 1f, (float)_random.NextDouble() * 2f - 1f, (float)_random.NextDouble() * 2f - 1f);
            var l = v.LengthSquared();
            if (l > 1e-4f && l <= 1f) return v / MathF.Sqrt(l);
        }
    }
}
