using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Request to launch the player's skill rockets, consumed in the same frame.</summary>
[Game]
public sealed class RageRocketInputComponent : IComponent
{
    public bool active;
}
