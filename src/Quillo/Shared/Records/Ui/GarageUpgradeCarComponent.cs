using Quillo.Ecs;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>An upgrade line and level to show in the garage.</summary>
[Ui]
public sealed class GarageUpgradeCarComponent : IComponent
{
    public ETypeUpgrade typeUpgrade;
    public int indexUpgrade;
}
