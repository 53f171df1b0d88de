using Quillo.Shared.Records.Markers;
using Quillo.Shared.Config;
using Quillo.Ecs;

namespace Quillo.Features.Garage;

/// <summary>Asks the car statistics panel to show a level of an upgrade line.</summary>
[Garage]
[Event(EventTarget.Any)]
public sealed class UpdateGarageCarStatistickComponent : IComponent
{
    public ETypeUpgrade typeUpgrade;
    public int idUpgrade;
}
