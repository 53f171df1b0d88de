using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
namespace Quillo.Features.Garage;

/// <summary>One frame of holding the upgrade button.</summary>
[Garage]
public sealed class GarageInputUpgradeComponent : IComponent
{
}
