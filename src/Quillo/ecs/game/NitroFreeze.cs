using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Nitro locked after running empty, until the nitro button is released.</summary>
[Game]
[Event(EventTarget.Any)]
public sealed class NitroFreeze : IComponent
{
}
