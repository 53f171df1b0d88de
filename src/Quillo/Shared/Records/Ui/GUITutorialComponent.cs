using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Menu;

namespace Quillo.Shared.Records.Ui;

/// <summary>Asks the menu tutorial to show a step.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class GUITutorialComponent : IComponent
{
    public GUITutorialController.ETypeTutorial type;
}
