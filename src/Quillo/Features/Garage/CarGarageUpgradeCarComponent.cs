/*
 * Gives the garage context one shared reference to the upgrade effect, which may be null.
 */
using Quillo.Shared.Records.Markers;
using Quillo.Features.Garage;
using Quillo.Ecs;

namespace Quillo.Features.Garage;

/// <summary>The garage's upgrade effect object.</summary>
[Garage]
[Unique]
public sealed class CarGarageUpgradeCarComponent : IComponent
{
    public GUIGarageEffectUpgrade? effect;
}
