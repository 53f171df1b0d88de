namespace Quillo.Features.Levels;

/// <summary>Smooth seeded value noise on the ground plane, 0..1, for the hills.</summary>
public sealed class LevelNoise
{
    private readonly int _seed;

    public LevelNoise(int seed) => _seed = seed;

    /// <summary>The noise at (x, z) with features about <paramref name="size"/> metres across, two octaves.</summary>
    public float At(float x, float z, float size) =>
        (Octave(x / size, z / size) * 0.7f + Octave(x / (size * 0.43f) + 17.3f, z / (size * 0.43f) - 9.1f) * 0.3f);

    private float Octave(float x, float z)
    {
        var ix = (int)MathF.Floor(x);
        var iz = (int)MathF.Floor(z);
        var fx = Smooth(x - ix);
        var fz = Smooth(z - iz);
        var a = Hash(ix, iz);
        var b = Hash(ix + 1, iz);
        var c = Hash(ix, iz + 1);
        var d = Hash(ix + 1, iz + 1);
        return a + (b - a) * fx + (c - a) * fz + (a - b - c + d) * fx * fz;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private float Hash(int x, int z)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + z * 668265263 + _seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }
}
