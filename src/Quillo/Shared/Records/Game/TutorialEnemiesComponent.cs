using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Marks enemies created while the tutorial runs.</summary>
[Game]
public sealed class TutorialEnemiesComponent : IComponent
{
}
