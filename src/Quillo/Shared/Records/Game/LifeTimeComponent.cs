using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>A shot's elapsed lifetime and its limit.</summary>
[Game]
public sealed class LifeTimeComponent : IComponent
{
    public float time;
    public float targetTime;
}
