using Quillo.Ecs.Markers;
using Quillo.Features.Combat.Ultimates.WrathOfRa;

namespace Quillo.Ecs.Game;

/// <summary>The wrath-of-Ra launcher model mounted on a car.</summary>
[Game]
public sealed class WrathOfRaLauncherComponent : IComponent
{
    public WrathOfRaLauncher? Launcher;
}
