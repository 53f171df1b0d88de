using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Rocket-launch order naming a launcher template.</summary>
[Game]
[NoAccessors]
public sealed class LaunchRocketStrComponent : IComponent
{
    public int type;
    public string? templateLauncher;
}
