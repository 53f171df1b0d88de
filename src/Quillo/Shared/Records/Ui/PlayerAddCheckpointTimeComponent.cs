using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>Time a checkpoint passed by the player adds, and whether it is a kill bonus.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class PlayerAddCheckpointTimeComponent : IComponent
{
    public float addTime;
    public bool isKill;
}
