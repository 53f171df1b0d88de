using System.Numerics;
using Quillo.Gameplay.Track;

namespace Quillo.Content.Levels;

/// <summary>
/// The ground of a level: just under the road beside it, then climbing into seeded hills further out. Heights come
/// from the nearest road point, so the ground follows the road up and down its own hills.
/// </summary>
public sealed class LevelTerrain
{
    /// <summary>How far the ground lies under the road surface.</summary>
    public const float Sink = 0.35f;

    private readonly List<RoadSample> _samples;
    private readonly KdTreeVector _index = new(true);
    private readonly LevelHills _hills;
    private readonly LevelNoise _noise;

    public LevelTerrain(List<RoadSample> samples, LevelHills hills, int seed)
    {
        _samples = samples;
        _hills = hills;
        _noise = new LevelNoise(seed);
        foreach (var s in samples)
            _index.Add(s.Position);
    }

    /// <summary>Metres from (x, z) to the nearest road edge on the ground plane; negative on the road.</summary>
    public float BeyondRoad(float x, float z, out float roadHeight)
    {
        var query = new Vector3(x, 0f, z);
        var nearest = _samples[_index.FindCloseIndex(query)];
        roadHeight = nearest.Position.Y;
        var flat = new Vector2(x - nearest.Position.X, z - nearest.Position.Z);
        return flat.Length() - nearest.HalfWidth;
    }

    public float HeightAt(float x, float z)
    {
        var beyond = BeyondRoad(x, z, out var road);
        var t = Math.Clamp((beyond - _hills.shoulder) / MathF.Max(1f, _hills.rise), 0f, 1f);
        t = t * t * (3f - 2f * t);
        var hill = _hills.height * (0.12f + 0.88f * _noise.At(x, z, MathF.Max(10f, _hills.size)));
        return road - Sink + t * hill;
    }
}
