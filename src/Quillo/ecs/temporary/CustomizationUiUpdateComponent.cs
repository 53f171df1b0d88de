using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Temporary;

/// <summary>A battle-pass reward was claimed; the customisation screens refresh.</summary>
[Temporary]
[Event(EventTarget.Any)]
public sealed class CustomizationUiUpdateComponent : IComponent
{
}
