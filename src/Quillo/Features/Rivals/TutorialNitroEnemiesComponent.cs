using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Rivals;

/// <summary>Marks the enemies of the nitro-tutorial level.</summary>
[Game]
public sealed class TutorialNitroEnemiesComponent : IComponent
{
}
