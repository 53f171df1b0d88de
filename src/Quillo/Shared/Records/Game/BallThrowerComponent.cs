using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Set on the player's car in throw-ball levels and at every rocket shot.</summary>
[Game]
public sealed class BallThrowerComponent : IComponent
{
}
