using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Hud;

namespace Quillo.Shared.Records.Ui;

/// <summary>The race finish window, registered by the window itself when it starts.</summary>
[Ui]
public sealed class FinishWindowComponent : IComponent
{
    public HUDFinishWindow? Window;
}
