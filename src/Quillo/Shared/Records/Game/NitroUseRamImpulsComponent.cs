using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>The ramming push was given for the current approach.</summary>
[Game]
public sealed class NitroUseRamImpulsComponent : IComponent
{
}
