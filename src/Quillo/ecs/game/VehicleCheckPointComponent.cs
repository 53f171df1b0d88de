using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>A car's checkpoint-task state: checkpoints taken and seconds left.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class VehicleCheckPointComponent : IComponent, IValuable
{
    public int countTakeCheckPoint;
    public float timeLeft;

    public float value { get; set; }
}
