using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Car frozen by an ice explosion: freeze time and its timer.</summary>
[Game]
public sealed class FreezingComponent : IComponent
{
    public float FreezingTime;
    public float Timer;
}
