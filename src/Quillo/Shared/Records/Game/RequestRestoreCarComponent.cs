using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Event entity: put the player's car back on the track.</summary>
[Game]
public sealed class RequestRestoreCarComponent : IComponent
{
}
