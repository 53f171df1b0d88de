using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Garage;

namespace Quillo.Shared.Records.Ui;

/// <summary>The garage view, registered by the view itself.</summary>
[Ui]
public sealed class GUIGarageComponent : IComponent
{
    public GUIGarageView? garageView;
}
