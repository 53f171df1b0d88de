using Quillo.Ecs.Markers;
using Quillo.Features.Tutorial;

namespace Quillo.Ecs.Ui;

/// <summary>Shows or hides a race tutorial step.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class ShowTutorialComponent : IComponent
{
    public bool show;
    public TRGTutorial.ETypeTutorial type;
}
