using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Delayed action run when <c>time</c> has counted down to zero; <c>deltaTime</c> selects game time, else real time.</summary>
[Game, Ui]
public sealed class TimerThreadComponent : IComponent
{
    public float time;
    public Action? executeAction;
    public bool deltaTime;
}
