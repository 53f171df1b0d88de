using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Temporary;

/// <summary>The player's car has been off the ground for more than a second.</summary>
[Temporary]
public sealed class PlayerAirComponent : IComponent
{
}
