using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Hud;

namespace Quillo.Shared.Records.Ui;

/// <summary>Shows or hides an in-race HUD tutorial step.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class GamePlayTutorialComponent : IComponent
{
    public HUDGamePlayTutorialController.ETypeHUDTutorial type;
    public bool active;
}
