using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Marks the enemy car of the rocket-tutorial level.</summary>
[Game]
public sealed class TutorialRocketCarComponent : IComponent
{
}
