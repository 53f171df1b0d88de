using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Launch: teleport drone rises from its home over <c>Time</c> seconds.</summary>
[Game]
public sealed class DroneTeleportStartMovingComponent : IComponent
{
    public float Time;
    public float CurrentTime;
}
