namespace Quillo.Ecs.Contexts.Temporary;

/// <summary>A battle-pass reward was claimed; the customisation screens refresh.</summary>
[Temporary]
[Event(EventTarget.Any)]
public sealed class CustomizationUiUpdateComponent : IComponent
{
}
