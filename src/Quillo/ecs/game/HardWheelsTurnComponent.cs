using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>After a ram hit: a forced steering coefficient for a time.</summary>
[Game]
public sealed class HardWheelsTurnComponent : IComponent
{
    public float NewTurnCoefficient;
    public float Time;
}
