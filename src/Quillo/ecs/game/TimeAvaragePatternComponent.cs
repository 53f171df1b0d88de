using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Time spent on the current level pattern, for pattern timing.</summary>
[Game]
[Unique]
public sealed class TimeAvaragePatternComponent : IComponent
{
    public float time;
}
