using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Menu;

namespace Quillo.Shared.Records.Ui;

/// <summary>The player has tapped through a menu tutorial step.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class GUITutorialCompleteComponent : IComponent
{
    public GUITutorialController.ETypeTutorial type;
}
