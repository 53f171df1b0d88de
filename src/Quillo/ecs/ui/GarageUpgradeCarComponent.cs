using Quillo.Config;
using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>An upgrade line and level to show in the garage.</summary>
[Ui]
public sealed class GarageUpgradeCarComponent : IComponent
{
    public ETypeUpgrade typeUpgrade;
    public int indexUpgrade;
}
