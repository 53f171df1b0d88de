using System.Numerics;

namespace Quillo.Engine.Rendering;

/// <summary>
/// Billboard particles: emitted at a rate per second and per metre the emitter moves, or in bursts with
/// <see cref="Emit"/>, from a sphere of <see cref="ShapeRadius"/>, living <see cref="StartLifetime"/> seconds while
/// their colour and size blend from the start to the end of life. All storage is made once, at the size of
/// <see cref="MaxParticles"/>; stepping and drawing allocate nothing.
/// </summary>
public sealed class ParticleSystem
{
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

    public ParticleSystem(int maxParticles = 256, int seed = 1)
    {
        if (maxParticles <= 0) throw new ArgumentOutOfRangeException(nameof(maxParticles));
        _particles = new Particle[maxParticles];
        _billboards = new Billboard[maxParticles];
        _random = new Random(seed);
    }

    public string Name { get; set; } = "Particles";

    /// <summary>Seconds one cycle lasts; a looping system starts the next cycle, a one-shot stops emitting.</summary>
    public float Duration { get; set; } = 5f;
    public bool Loop { get; set; } = true;
    public float StartLifetime { get; set; } = 1f;
    public float StartSpeed { get; set; } = 2f;
    public float StartSize { get; set; } = 0.5f;
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Random spin in degrees per second, up to this either way.</summary>
    public float StartSpin { get; set; }
    /// <summary>Multiple of gravity (9.81 m/s² down) applied to the particles.</summary>
    public float GravityModifier { get; set; }
    /// <summary>Radius of the sphere particles start in; they fly outwards from its centre.</summary>
    public float ShapeRadius { get; set; } = 0.2f;
    /// <summary>A constant velocity added to every new particle, in the emitter's local frame (e.g. backwards for exhaust).</summary>
    public Vector3 StartVelocity { get; set; }
    public bool EmissionEnabled { get; set; } = true;
    public float RateOverTime { get; set; } = 10f;
    public float RateOverDistance { get; set; }
    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.World;
    /// <summary>Colour multiplier at birth and at death; the colour blends between them over the life.</summary>
    public Color ColorOverLifetimeStart { get; set; } = Color.White;
    public Color ColorOverLifetimeEnd { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>Size multiplier at birth and at death.</summary>
    public float SizeOverLifetimeStart { get; set; } = 1f;
    public float SizeOverLifetimeEnd { get; set; } = 1f;
    public Material? Material { get; set; }

    /// <summary>Systems that play, stop and clear with this one.</summary>
    public List<ParticleSystem> Children { get; } = [];

    public int MaxParticles => _particles.Length;
    public int ParticleCount => _count;
    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    /// <summary>True from Play until it is stopped, or until a one-shot's cycle ended and its last particle died.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while it emits or still has live particles.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    public bool IsEmitting => IsPlaying && EmissionEnabled && (Loop || _time < Duration);

    public void Play(bool withChildren = true)
    {
        if (!IsPlaying)
        {
            IsPlaying = true;
            if (!Loop || _time >= Duration) _time = 0f;
            _emitDebt = 0f;
            _hasLastPosition = false;
        }
        if (withChildren) foreach (var child in Children) child.Play(true);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        IsPlaying = false;
        _time = 0f;
        if (clear) _count = 0;
        if (withChildren) foreach (var child in Children) child.Stop(true, clear);
    }

    public void Clear(bool withChildren = true)
    {
        _count = 0;
        if (withChildren) foreach (var child in Children) child.Clear(true);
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

        if (IsEmitting)
        {
            var owed = RateOverTime * deltaTime;
            if (RateOverDistance > 0f && _hasLastPosition) owed += RateOverDistance * Vector3.Distance(position, _lastEmitterPosition);
            _emitDebt += owed;
            while (_emitDebt >= 1f)
            {
                _emitDebt -= 1f;
                Spawn();
            }
        }
        _lastEmitterPosition = position;
        _hasLastPosition = true;

        if (IsPlaying)
        {
            _time += deltaTime;
            if (_time >= Duration)
            {
                if (Loop) _time %= MathF.Max(1e-4f, Duration);
                else _time = Duration;
            }
        }

        var gravity = new Vector3(0f, -9.81f * GravityModifier, 0f);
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
        if (IsPlaying && !Loop && _time >= Duration && _count == 0) IsPlaying = false;
        foreach (var child in Children) child.Simulate(deltaTime, emitterToWorld);
    }

    /// <summary>The live particles as world-space billboards; the span is valid until the next step.</summary>
    public ReadOnlySpan<Billboard> GetBillboards()
    {
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            var t = p.Age / p.Lifetime;
            var world = SimulationSpace == SimulationSpace.Local ? Vector3.Transform(p.Position, _emitter) : p.Position;
            var size = p.Size * (SizeOverLifetimeStart + (SizeOverLifetimeEnd - SizeOverLifetimeStart) * t);
            _billboards[i] = new Billboard(world, size, StartColor * Color.Lerp(ColorOverLifetimeStart, ColorOverLifetimeEnd, t), p.Rotation);
        }
        return _billboards.AsSpan(0, _count);
    }

    /// <summary>Hands this system's and its children's particles to a renderer inside an open camera.</summary>
    public void Submit(IRenderBackend backend, Material fallback)
    {
        if (_count > 0) backend.DrawBillboards(GetBillboards(), Material ?? fallback);
        foreach (var child in Children) child.Submit(backend, fallback);
    }

    private void Spawn()
    {
        if (_count >= _particles.Length) return;
        var direction = RandomDirection();
        var offset = direction * (ShapeRadius * MathF.Cbrt((float)_random.NextDouble()));
        var velocity = direction * StartSpeed + StartVelocity;
        ref var p = ref _particles[_count++];
        if (SimulationSpace == SimulationSpace.Local)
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
        p.Lifetime = MathF.Max(1e-3f, StartLifetime);
        p.Size = StartSize;
        p.Rotation = (float)_random.NextDouble() * 360f;
        p.Spin = ((float)_random.NextDouble() * 2f - 1f) * StartSpin;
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
