using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Rocket graphics used when a launch pattern names none.</summary>
[Game]
public sealed class RocketLauncherGraphics : IComponent
{
    public string? rocketNeed;
}
