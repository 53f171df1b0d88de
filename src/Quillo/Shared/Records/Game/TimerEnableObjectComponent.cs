using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Countdown that re-enables <c>enableObject</c> once <c>currentTime</c> reaches <c>waitTime</c>.</summary>
[Game]
public sealed class TimerEnableObjectComponent : IComponent
{
    public float currentTime;
    public float waitTime;
    public IEnableObject? enableObject;
}
