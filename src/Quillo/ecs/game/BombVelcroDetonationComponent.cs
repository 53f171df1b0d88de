using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Request to detonate the car's velcro bomb now (ultimate input or HUD button).</summary>
[Game]
public sealed class BombVelcroDetonationComponent : IComponent
{
}
