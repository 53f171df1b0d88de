using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Tutorial;

namespace Quillo.Shared.Records.Ui;

/// <summary>Shows or hides a race tutorial step.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class ShowTutorialComponent : IComponent
{
    public bool show;
    public TRGTutorial.ETypeTutorial type;
}
