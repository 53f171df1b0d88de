using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Enemy car's rating; the highest-rated enemy gets marked.</summary>
[Game]
public sealed class RangComponent : IComponent
{
    public int enemiesRang;
}
