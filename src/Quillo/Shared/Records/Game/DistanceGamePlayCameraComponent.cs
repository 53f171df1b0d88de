using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Other car's distance to the player and its place relative to the player.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class DistanceGamePlayCameraComponent : IComponent
{
    public float distance;
    public int position;
}
