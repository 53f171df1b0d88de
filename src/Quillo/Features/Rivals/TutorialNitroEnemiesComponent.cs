using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Rivals;

/// <summary>Marks the enemies of the nitro-tutorial level.</summary>
[Game]
public sealed class TutorialNitroEnemiesComponent : IComponent
{
}
