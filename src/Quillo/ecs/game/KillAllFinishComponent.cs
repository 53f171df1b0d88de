using Quillo.Ecs.Contexts;

namespace Quillo.Ecs.Game;

/// <summary>The race ended early because every enemy was killed.</summary>
[Game]
[Unique]
public sealed class KillAllFinishComponent : IComponent
{
}
