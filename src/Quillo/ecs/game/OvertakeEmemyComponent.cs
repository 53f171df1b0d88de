using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>The nitro tutorial has reached its overtaking step.</summary>
[Game]
[Unique]
public sealed class OvertakeEmemyComponent : IComponent
{
}
