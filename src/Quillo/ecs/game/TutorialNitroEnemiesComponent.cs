using Quillo.Ecs.Contexts;

namespace Quillo.Ecs.Game;

/// <summary>Marks the enemies of the nitro-tutorial level.</summary>
[Game]
public sealed class TutorialNitroEnemiesComponent : IComponent
{
}
