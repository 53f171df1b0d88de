using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Tutorial;

namespace Quillo.Shared.Records.Ui;

/// <summary>A race tutorial step becomes active or ends; one fresh entity per change.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class ActiveTutorialComponent : IComponent
{
    public TRGTutorial.ETypeTutorial type;
    public bool active;
}
