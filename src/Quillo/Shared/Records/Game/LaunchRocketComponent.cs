using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Order to fire a rocket salvo; removed once the launcher has handled it.</summary>
[Game]
public sealed class LaunchRocketComponent : IComponent
{
    public int launches;
    public float stepRotation;
    public float delayLaunch;
    public float scatter;
    public RocketLauncherComponent.RocketLauncherObj[]? patternsObject;
}
