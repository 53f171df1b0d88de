using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>A shot's elapsed lifetime and its limit.</summary>
[Game]
public sealed class LifeTimeComponent : IComponent
{
    public float time;
    public float targetTime;
}
