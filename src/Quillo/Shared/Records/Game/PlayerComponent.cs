using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Marks the player's car.</summary>
[Game]
public sealed class PlayerComponent : IComponent
{
}
