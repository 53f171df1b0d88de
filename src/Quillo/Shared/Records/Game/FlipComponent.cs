using Quillo.Ecs;
using System.Numerics;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>The car's flip state: charges, progress, previous forward direction.</summary>
[Game]
public sealed class FlipComponent : IComponent
{
    public int charges;
    public float progress;
    public Vector3 prevForward;
}
