using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Player track distance at which this waiting enemy car starts.</summary>
[Game]
public sealed class ActivedEnemiesDistanceComponent : IComponent
{
    public float needDistance;
}
