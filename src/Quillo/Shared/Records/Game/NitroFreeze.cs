using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Nitro locked after running empty, until the nitro button is released.</summary>
[Game]
[Event(EventTarget.Any)]
public sealed class NitroFreeze : IComponent
{
}
