using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Temporary;

/// <summary>A battle-pass reward was claimed; the customisation screens refresh.</summary>
[Temporary]
[Event(EventTarget.Any)]
public sealed class CustomizationUiUpdateComponent : IComponent
{
}
