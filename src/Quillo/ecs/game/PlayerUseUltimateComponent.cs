using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Marks that the player used the ultimate.</summary>
[Game]
[Event(EventTarget.Any)]
public sealed class PlayerUseUltimateComponent : IComponent
{
}
