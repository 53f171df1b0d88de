using Quillo.Engine;

namespace Quillo.Features.Levels;

/// <summary>Marks a trigger strip of a boost or nitro lane, for the booster systems to find.</summary>
public sealed class LevelLaneMarker : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(LaneKind kind, float from, float to)
    {
        this.kind = kind;
        this.from = from;
        this.to = to;
    }

    public LaneKind kind;
    public float from;
    public float to;
}
