using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Enemy car's rating; the highest-rated enemy gets marked.</summary>
[Game]
public sealed class RangComponent : IComponent
{
    public int enemiesRang;
}
