using Quillo.Engine;

namespace Quillo.Features.Levels;

/// <summary>Marks a trigger strip of a boost or nitro lane, for the booster systems to find.</summary>
public sealed class LevelLaneMarker : Behaviour
{
    public LaneKind kind;
    public float from;
    public float to;
}
