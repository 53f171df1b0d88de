using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Rage rocket barrage: launch pattern and sinusoid flight.</summary>
[Game]
public sealed class RocketRageComponent : IComponent
{
    public LaunchRocketComponent? LaunchRocket;
    public LaunchSinusoidMovement? LaunchSinusoidMovement;
}
