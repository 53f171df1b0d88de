using Quillo.Ecs.Markers;
using Quillo.Features.Hud;

namespace Quillo.Ecs.Ui;

/// <summary>The player has tapped through an in-race HUD tutorial step.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class GamePlayTutorialCompleteComponent : IComponent
{
    public HUDGamePlayTutorialController.ETypeHUDTutorial type;
}
