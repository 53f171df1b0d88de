using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
namespace Quillo.Features.Garage;

/// <summary>Request to buy the next level of the current car.</summary>
[Garage]
[Unique]
public sealed class UpgradeRequestComponent : IComponent
{
}
