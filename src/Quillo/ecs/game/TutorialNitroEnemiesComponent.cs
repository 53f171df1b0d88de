using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Marks the enemies of the nitro-tutorial level.</summary>
[Game]
public sealed class TutorialNitroEnemiesComponent : IComponent
{
}
