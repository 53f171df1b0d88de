using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Player track distance at which this waiting enemy car starts.</summary>
[Game]
public sealed class ActivedEnemiesDistanceComponent : IComponent
{
    public float needDistance;
}
