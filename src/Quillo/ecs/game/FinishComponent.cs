using System.Numerics;
using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>The race's finish point and the number of laps to drive.</summary>
[Game]
public sealed class FinishComponent : IComponent
{
    public Vector3 position;
    public int needLaps;
}
