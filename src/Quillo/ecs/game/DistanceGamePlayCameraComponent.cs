using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Other car's distance to the player and its place relative to the player.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class DistanceGamePlayCameraComponent : IComponent
{
    public float distance;
    public int position;
}
