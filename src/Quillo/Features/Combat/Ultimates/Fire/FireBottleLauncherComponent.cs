using Quillo.Shared.Records.Markers;
using Quillo.Features.Combat.Ultimates.Fire;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Fire;

/// <summary>The car's fire-bottle launcher object, which adds itself.</summary>
[Game]
public sealed class FireBottleLauncherComponent : IComponent
{
    public FireBottleLauncher? Launcher;
}
