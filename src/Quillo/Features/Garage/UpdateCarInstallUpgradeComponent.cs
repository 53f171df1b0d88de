using Quillo.Shared.Records.Markers;
using Quillo.Shared.Config;
using Quillo.Ecs;

namespace Quillo.Features.Garage;

/// <summary>Asks the upgrade window to show a level of an upgrade line.</summary>
[Garage]
[Event(EventTarget.Any)]
public sealed class UpdateCarInstallUpgradeComponent : IComponent
{
    public ETypeUpgrade _typeUpgrade;
    public int index;
    public bool showNewUpgrade;
}
