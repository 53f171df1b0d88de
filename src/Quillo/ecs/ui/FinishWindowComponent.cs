using Quillo.Ecs.Markers;
using Quillo.Features.Hud;

namespace Quillo.Ecs.Ui;

/// <summary>The race finish window, registered by the window itself when it starts.</summary>
[Ui]
public sealed class FinishWindowComponent : IComponent
{
    public HUDFinishWindow? Window;
}
