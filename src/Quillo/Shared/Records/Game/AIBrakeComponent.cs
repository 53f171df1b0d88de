using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Enemy car brakes with <c>breakPower</c> until its speed is down to <c>needSpeed</c>.</summary>
[Game]
public sealed class AIBrakeComponent : IComponent
{
    public float needSpeed;
    public float breakPower;
}
