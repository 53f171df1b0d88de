using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Timed change of a car's angular drag: new value, old value, time.</summary>
[Game]
public sealed class ChangeAngularDragComponent : IComponent
{
    public float NewAngularDrag;
    public float OldAngularDrag;
    public float Time;
}
