using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>The ramming push was given for the current approach.</summary>
[Game]
public sealed class NitroUseRamImpulsComponent : IComponent
{
}
