using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Timed change of a car's angular drag: new value, old value, time.</summary>
[Game]
public sealed class ChangeAngularDragComponent : IComponent
{
    public float NewAngularDrag;
    public float OldAngularDrag;
    public float Time;
}
