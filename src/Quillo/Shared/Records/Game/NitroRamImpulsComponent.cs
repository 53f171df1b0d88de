using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>An enemy is close ahead: nitro now gives a ramming push.</summary>
[Game]
public sealed class NitroRamImpulsComponent : IComponent
{
}
