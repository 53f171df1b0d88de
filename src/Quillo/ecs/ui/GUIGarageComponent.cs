using Quillo.Ecs.Markers;
using Quillo.Features.Garage;

namespace Quillo.Ecs.Ui;

/// <summary>The garage view, registered by the view itself.</summary>
[Ui]
public sealed class GUIGarageComponent : IComponent
{
    public GUIGarageView? garageView;
}
