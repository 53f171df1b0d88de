using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Time spent on the current level pattern, for pattern timing.</summary>
[Game]
[Unique]
public sealed class TimeAvaragePatternComponent : IComponent
{
    public float time;
}
