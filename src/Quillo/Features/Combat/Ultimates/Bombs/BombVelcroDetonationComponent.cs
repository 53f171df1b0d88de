using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>Request to detonate the car's velcro bomb now (ultimate input or HUD button).</summary>
[Game]
public sealed class BombVelcroDetonationComponent : IComponent
{
}
