using Quillo.Ecs.Markers;
using Quillo.Ui.Garage;

namespace Quillo.Ecs.Garage;

/// <summary>The garage's upgrade effect object.</summary>
[Garage]
[Unique]
public sealed class CarGarageUpgradeCarComponent : IComponent
{
    public GUIGarageEffectUpgrade? effect;
}
