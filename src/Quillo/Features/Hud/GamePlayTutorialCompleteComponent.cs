using Quillo.Ecs;
using Quillo.Ecs.Ui;
using Quillo.Ecs.Markers;
using Quillo.Features.Hud;

namespace Quillo.Features.Hud;

/// <summary>The player has tapped through an in-race HUD tutorial step.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class GamePlayTutorialCompleteComponent : IComponent
{
    public HUDGamePlayTutorialController.ETypeHUDTutorial type;
}
