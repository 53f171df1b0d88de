using Quillo.Ecs;
using Quillo.Shared.Records.Ui;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Hud;

namespace Quillo.Features.Hud;

/// <summary>The player has tapped through an in-race HUD tutorial step.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class GamePlayTutorialCompleteComponent : IComponent
{
    public HUDGamePlayTutorialController.ETypeHUDTutorial type;
}
