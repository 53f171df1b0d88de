using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Temporary;

/// <summary>The player accepted a new avatar and name.</summary>
[Temporary]
[Event(EventTarget.Any)]
public sealed class PlayerChangeNameComponent : IComponent
{
}
