using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Garage;

/// <summary>Request to buy the next level of the current car.</summary>
[Garage]
[Unique]
public sealed class UpgradeRequestComponent : IComponent
{
}
