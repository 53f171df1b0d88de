using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>Request to detonate the car's velcro bomb now (ultimate input or HUD button).</summary>
[Game]
public sealed class BombVelcroDetonationComponent : IComponent
{
}
