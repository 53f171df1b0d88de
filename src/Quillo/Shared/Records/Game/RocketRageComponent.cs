using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Rage rocket barrage: launch pattern and sinusoid flight.</summary>
[Game]
public sealed class RocketRageComponent : IComponent
{
    public LaunchRocketComponent? LaunchRocket;
    public LaunchSinusoidMovement? LaunchSinusoidMovement;
}
