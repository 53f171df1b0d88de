using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>After a ram hit: a forced steering coefficient for a time.</summary>
[Game]
public sealed class HardWheelsTurnComponent : IComponent
{
    public float NewTurnCoefficient;
    public float Time;
}
