using Quillo.Ecs.Markers;
using Quillo.Features.Hud;

namespace Quillo.Ecs.Ui;

/// <summary>Shows or hides an in-race HUD tutorial step.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class GamePlayTutorialComponent : IComponent
{
    public HUDGamePlayTutorialController.ETypeHUDTutorial type;
    public bool active;
}
