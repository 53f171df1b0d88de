using System.Numerics;
using Quillo.Shared.Track;

namespace Quillo.Features.Levels;

/// <summary>
/// The ground of a level: just under the road beside it, then climbing into seeded hills further out. Heights come
/// from the nearest road point, so the ground follows the road up and down its own hills. Beside an open stretch of
/// barrier (a drop of the level file) the ground falls from the road's edge to the bed of the water below.
/// </summary>
public sealed class LevelTerrain
{
    /// <summary>How far the ground lies under the road surface.</summary>
    public const float Sink = 0.35f;

    /// <summary>How far the bed of a drop's water lies below its surface.</summary>
    public const float WaterBed = 3f;

    /// <summary>Beyond the water the ground climbs back to the hills over this many metres.</summary>
    private const float DropRim = 14f;

    private readonly List<RoadSample> _samples;
    private readonly KdTreeVector _index = new(true);
    private readonly LevelHills _hills;
    private readonly LevelNoise _noise;
    private readonly LevelRoute? _route;
    private readonly List<(LevelDrop Drop, float Water)> _drops = new();

    public LevelTerrain(List<RoadSample> samples, LevelHills hills, int seed, LevelRoute? route = null,
        IReadOnlyList<LevelDrop>? drops = null)
    {
        _samples = samples;
        _hills = hills;
        _noise = new LevelNoise(seed);
        _route = route;
        foreach (var s in samples)
            _index.Add(s.Position);
        if (route == null || drops == null)
            return;
        foreach (var drop in drops)
        {
            // The water is level: it lies its depth below the lowest edge of the road along the stretch.
            var lowest = float.MaxValue;
            foreach (var s in samples)
                if (s.At >= 0f && drop.Covers(s.At))
                    lowest = MathF.Min(lowest, s.Position.Y - s.Drop);
            if (lowest < float.MaxValue)
                _drops.Add((drop, lowest - drop.depth));
        }
    }

    /// <summary>Metres from (x, z) to the nearest road edge on the ground plane; negative on the road.</summary>
    public float BeyondRoad(float x, float z, out float roadHeight) => BeyondRoad(x, z, out roadHeight, out _);

    private float BeyondRoad(float x, float z, out float roadHeight, out RoadSample nearest)
    {
        var query = new Vector3(x, 0f, z);
        nearest = _samples[_index.FindCloseIndex(query)];
        // A banked road's lower edge sets how low the ground must stay.
        roadHeight = nearest.Position.Y - nearest.Drop;
        var flat = new Vector2(x - nearest.Position.X, z - nearest.Position.Z);
        return flat.Length() - nearest.HalfWidth;
    }

    public float HeightAt(float x, float z) => HeightAt(x, z, out _);

    /// <summary>The ground's height at (x, z), and how far (x, z) lies beyond the nearest road edge (see <see cref="BeyondRoad"/>).</summary>
    public float HeightAt(float x, float z, out float beyond)
    {
        beyond = BeyondRoad(x, z, out var road, out var nearest);
        var t = Math.Clamp((beyond - _hills.shoulder) / MathF.Max(1f, _hills.rise), 0f, 1f);
        t = t * t * (3f - 2f * t);
        var hill = _hills.height * (0.12f + 0.88f * _noise.At(x, z, MathF.Max(10f, _hills.size)));
        var ground = road - Sink + t * hill;
        if (DropAt(x, z, beyond, nearest) is not { } drop)
            return ground;
        var back = Math.Clamp((beyond - drop.Drop.width) / DropRim, 0f, 1f);
        back = back * back * (3f - 2f * back);
        return MathF.Min(ground, drop.Water - WaterBed + back * (ground - drop.Water + WaterBed));
    }

    /// <summary>Whether (x, z) lies over the water of a drop, or on its bank below the road's edge.</summary>
    public bool InDrop(float x, float z)
    {
        var beyond = BeyondRoad(x, z, out _, out var nearest);
        return DropAt(x, z, beyond, nearest) is { } drop && beyond < drop.Drop.width + DropRim;
    }

    private (LevelDrop Drop, float Water)? DropAt(float x, float z, float beyond, RoadSample nearest)
    {
        if (_route == null || _drops.Count == 0 || beyond <= 0f || nearest.At < 0f)
            return null;
        var side = MathF.Sign(Vector3.Dot(new Vector3(x, 0f, z) - nearest.Position with { Y = 0f }, _route.RightAt(nearest.At)));
        foreach (var drop in _drops)
        {
            if (drop.Drop.side == (int)side && drop.Drop.Covers(nearest.At))
                return drop;
        }
        return null;
    }

    /// <summary>The surface height of the water of each drop, in the order the level file lists them.</summary>
    public IReadOnlyList<(LevelDrop Drop, float Water)> Drops => _drops;
}
