using System.Numerics;

namespace Quillo.Engine.Mathematics;

/// <summary>
/// A random source that repeats itself for the same seed, on every machine (xoshiro128** seeded through
/// splitmix64), so a run started with a seed plays out the same. Integer ranges exclude their top, float ranges
/// include both ends. Not for use from several threads at once: each thread that draws needs its own instance.
/// </summary>
public sealed class SeededRandom
{
    private uint _s0;
    private uint _s1;
    private uint _s2;
    private uint _s3;

    /// <summary>A source with a seed taken from the system's entropy (see <see cref="Seed"/> to repeat it).</summary>
    public SeededRandom()
        : this(System.Random.Shared.Next())
    {
    }

    public SeededRandom(int seed) => Reseed(seed);

    [ThreadStatic]
    private static SeededRandom? t_shared;

    /// <summary>
    /// The source game code draws from: the current engine's, which the command line's seed reseeds at start-up, so
    /// a new engine starts a new sequence and no other engine's or thread's draws can move it on or break its state;
    /// with no engine, one per thread.
    /// </summary>
    public static SeededRandom Shared => Engine.CurrentOrNull?.Random ?? (t_shared ??= new());

    /// <summary>The seed of the current sequence.</summary>
    public int Seed { get; private set; }

    /// <summary>Starts the sequence of <paramref name="seed"/> over from its first number.</summary>
    public void Reseed(int seed)
    {
        Seed = seed;
        var state = (ulong)(uint)seed;
        var a = SplitMix(ref state);
        var b = SplitMix(ref state);
        _s0 = (uint)a;
        _s1 = (uint)(a >> 32);
        _s2 = (uint)b;
        _s3 = (uint)(b >> 32);
    }

    /// <summary>32 random bits.</summary>
    public uint NextUInt()
    {
        var result = BitOperations.RotateLeft(_s1 * 5u, 7) * 9u;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>
    /// A whole number from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>,
    /// every one equally likely; <paramref name="minInclusive"/> when the range is empty.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }
        var span = (uint)((long)maxExclusive - minInclusive);
        // Multiply-and-reject keeps every value equally likely without a division on the common path.
        var product = (ulong)NextUInt() * span;
        var low = (uint)product;
        if (low < span)
        {
            var threshold = (0u - span) % span;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * span;
                low = (uint)product;
            }
        }
        return (int)(minInclusive + (long)(product >> 32));
    }

    /// <summary>A number between <paramref name="minInclusive"/> and <paramref name="maxInclusive"/>, both reachable.</summary>
    public float Range(float minInclusive, float maxInclusive) => Scale(value, minInclusive, maxInclusive);

    /// <summary>A number from 0 to 1, both ends included.</summary>
    public float value => UnitFrom(NextUInt());

    /// <summary>A point inside or on the circle of radius 1, spread evenly over its area.</summary>
    public Vector2 insideUnitCircle
    {
        get
        {
            while (true)
            {
                var x = Range(-1f, 1f);
                var y = Range(-1f, 1f);
                if (x * x + y * y <= 1f)
                {
                    return new Vector2(x, y);
                }
            }
        }
    }

    /// <summary>A point inside or on the sphere of radius 1, spread evenly over its volume.</summary>
    public Vector3 insideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f)
                {
                    return p;
                }
            }
        }
    }

    /// <summary>A direction (a point on the sphere of radius 1), spread evenly.</summary>
    public Vector3 onUnitSphere
    {
        get
        {
            while (true)
            {
                var p = insideUnitSphere;
                var lengthSquared = p.LengthSquared();
                // Points near the centre would magnify rounding when scaled out to the surface.
                if (lengthSquared > 1e-6f)
                {
                    return p / MathF.Sqrt(lengthSquared);
                }
            }
        }
    }

    /// <summary>The top 24 bits as a fraction of 2^24 − 1, so 0 and 1 are both exact results.</summary>
    internal static float UnitFrom(uint bits) => (bits >> 8) / 16777215f;

    /// <summary>
    /// <paramref name="unit"/> (0..1) placed between the bounds: exactly min at 0 and exactly max at 1, never outside.
    /// </summary>
    internal static float Scale(float unit, float min, float max)
    {
        if (unit >= 1f)
        {
            return max;
        }
        var result = min + (max - min) * unit;
        return min <= max ? Math.Clamp(result, min, max) : Math.Clamp(result, max, min);
    }

    private static ulong SplitMix(ref ulong state)
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
