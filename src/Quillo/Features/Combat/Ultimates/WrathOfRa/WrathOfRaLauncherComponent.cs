using Quillo.Shared.Records.Markers;
using Quillo.Features.Combat.Ultimates.WrathOfRa;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.WrathOfRa;

/// <summary>The wrath-of-Ra launcher model mounted on a car.</summary>
[Game]
public sealed class WrathOfRaLauncherComponent : IComponent
{
    public WrathOfRaLauncher? Launcher;
}
