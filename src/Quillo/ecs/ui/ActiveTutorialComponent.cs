using Quillo.Ecs.Markers;
using Quillo.Features.Tutorial;

namespace Quillo.Ecs.Ui;

/// <summary>A race tutorial step becomes active or ends; one fresh entity per change.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class ActiveTutorialComponent : IComponent
{
    public TRGTutorial.ETypeTutorial type;
    public bool active;
}
