using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Marks enemies created while the tutorial runs.</summary>
[Game]
public sealed class TutorialEnemiesComponent : IComponent
{
}
