using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>A car's checkpoint-task state: checkpoints taken and seconds left.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class VehicleCheckPointComponent : IComponent, IValuable
{
    public int countTakeCheckPoint;
    public float timeLeft;

    public float value { get; set; }
}
