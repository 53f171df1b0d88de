using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Side friction changed for a time after a ram hit, then restored.</summary>
[Game]
public sealed class ChangeFrictionComponent : IComponent
{
    public float NewForwardFriction;
    public float NewBackFriction;
    public float OldFriction;
    public float Time;
}
