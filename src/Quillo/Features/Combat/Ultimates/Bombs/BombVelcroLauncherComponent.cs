using Quillo.Shared.Records.Markers;
using Quillo.Features.Combat.Ultimates.Bombs;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>The car's velcro-bomb launcher object, which adds itself.</summary>
[Game]
public sealed class BombVelcroLauncherComponent : IComponent
{
    public BombVelcroLauncherController? controller;
}
