using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Rocket's splash radius and inner full-damage radius.</summary>
[Game]
public sealed class RocketSplashAreaComponent : IComponent
{
    public float SplashRadius;
    public float DeadZoneRadius;
}
