using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Garage;

/// <summary>One frame of holding the upgrade button.</summary>
[Garage]
public sealed class GarageInputUpgradeComponent : IComponent
{
}
