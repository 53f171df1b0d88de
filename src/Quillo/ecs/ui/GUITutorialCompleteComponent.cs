using Quillo.Ecs.Markers;
using Quillo.Features.Menu;

namespace Quillo.Ecs.Ui;

/// <summary>The player has tapped through a menu tutorial step.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class GUITutorialCompleteComponent : IComponent
{
    public GUITutorialController.ETypeTutorial type;
}
