using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Delayed action run when <c>time</c> has counted down to zero; <c>deltaTime</c> selects game time, else real time.</summary>
[Game, Ui]
public sealed class TimerThreadComponent : IComponent
{
    public float time;
    public Action? executeAction;
    public bool deltaTime;
}
