using Quillo.Ecs;
using System.Numerics;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>The race's finish point and the number of laps to drive.</summary>
[Game]
public sealed class FinishComponent : IComponent
{
    public Vector3 position;
    public int needLaps;
}
