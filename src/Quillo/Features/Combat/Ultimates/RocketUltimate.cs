using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>One level of the rocket rage ultimate; the pair becomes the car's <c>RocketRage</c> when used.</summary>
public sealed class RocketUltimate
{
    public LaunchRocketComponent? launchRocket;
    public LaunchSinusoidMovement? launchSinusoidMovement;
}
