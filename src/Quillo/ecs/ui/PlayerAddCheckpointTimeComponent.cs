using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>Time a checkpoint passed by the player adds, and whether it is a kill bonus.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class PlayerAddCheckpointTimeComponent : IComponent
{
    public float addTime;
    public bool isKill;
}
