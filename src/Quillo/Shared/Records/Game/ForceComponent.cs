using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Physics;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>A timed force along the car's forward direction.</summary>
[Game]
public sealed class ForceComponent : IComponent
{
    public float Value;
    public ForceMode Mode;
    public ForceComponent.TypeOfApply Type;
    public float Duration;
    public float Timer;

    /// <summary>How the size of a force runs over its duration; a duration of 0 or less keeps the full value.</summary>
    public enum TypeOfApply
    {
        /// <summary>The full value throughout.</summary>
        Static = 0,
        /// <summary>Falling linearly from the value to 0.</summary>
        Descending = 1,
        /// <summary>Rising linearly from 0 to the value.</summary>
        Growing = 2,
    }
}
