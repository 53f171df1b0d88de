using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Entity is destroyed at frame clean-up by <c>DestroySystem</c>.</summary>
[Game, Garage]
public sealed class DestroyEntityComponent : IComponent
{
}
