using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Marks the enemy car of the rocket-tutorial level.</summary>
[Game]
public sealed class TutorialRocketCarComponent : IComponent
{
}
