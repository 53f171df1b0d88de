using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Temporary;

/// <summary>The player accepted a new avatar and name.</summary>
[Temporary]
[Event(EventTarget.Any)]
public sealed class PlayerChangeNameComponent : IComponent
{
}
