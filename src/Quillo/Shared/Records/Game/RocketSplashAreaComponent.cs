using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Rocket's splash radius and inner full-damage radius.</summary>
[Game]
public sealed class RocketSplashAreaComponent : IComponent
{
    public float SplashRadius;
    public float DeadZoneRadius;
}
