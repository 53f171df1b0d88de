namespace Quillo.Ecs.Contexts.Temporary;

/// <summary>The player accepted a new avatar and name.</summary>
[Temporary]
[Event(EventTarget.Any)]
public sealed class PlayerChangeNameComponent : IComponent
{
}
