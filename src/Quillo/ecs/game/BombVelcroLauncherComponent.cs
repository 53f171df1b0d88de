using Quillo.Ecs.Markers;
using Quillo.Features.Combat.Ultimates.Bombs;

namespace Quillo.Ecs.Game;

/// <summary>The car's velcro-bomb launcher object, which adds itself.</summary>
[Game]
public sealed class BombVelcroLauncherComponent : IComponent
{
    public BombVelcroLauncherController? controller;
}
