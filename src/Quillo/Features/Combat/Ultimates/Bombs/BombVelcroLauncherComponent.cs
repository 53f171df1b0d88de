using Quillo.Ecs.Markers;
using Quillo.Features.Combat.Ultimates.Bombs;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>The car's velcro-bomb launcher object, which adds itself.</summary>
[Game]
public sealed class BombVelcroLauncherComponent : IComponent
{
    public BombVelcroLauncherController? controller;
}
