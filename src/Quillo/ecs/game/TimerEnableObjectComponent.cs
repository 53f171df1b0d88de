using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Countdown that re-enables <c>enableObject</c> once <c>currentTime</c> reaches <c>waitTime</c>.</summary>
[Game]
public sealed class TimerEnableObjectComponent : IComponent
{
    public float currentTime;
    public float waitTime;
    public IEnableObject? enableObject;
}
