using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Temporary;

/// <summary>The player's car has been off the ground for more than a second.</summary>
[Temporary]
public sealed class PlayerAirComponent : IComponent
{
}
