using Quillo.Ecs.Markers;
using Quillo.Features.Combat.Ultimates.Fire;

namespace Quillo.Ecs.Game;

/// <summary>The car's fire-bottle launcher object, which adds itself.</summary>
[Game]
public sealed class FireBottleLauncherComponent : IComponent
{
    public FireBottleLauncher? Launcher;
}
