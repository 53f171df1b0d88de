using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Enemy car's start throttle, ramped from start to target value over <c>accelerationTime</c>.</summary>
[Game]
public sealed class AIStartAccelerationComponent : IComponent
{
    public float startAcceleration;
    public float targetAcceleration;
    public float accelerationTime;
    public float timer;
}
