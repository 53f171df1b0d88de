using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Rocket graphics used when a launch pattern names none.</summary>
[Game]
public sealed class RocketLauncherGraphics : IComponent
{
    public string? rocketNeed;
}
