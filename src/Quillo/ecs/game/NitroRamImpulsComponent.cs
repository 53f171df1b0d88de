using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>An enemy is close ahead: nitro now gives a ramming push.</summary>
[Game]
public sealed class NitroRamImpulsComponent : IComponent
{
}
