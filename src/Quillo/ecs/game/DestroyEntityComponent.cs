using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Entity is destroyed at frame clean-up by <c>DestroySystem</c>.</summary>
[Game, Garage]
public sealed class DestroyEntityComponent : IComponent
{
}
