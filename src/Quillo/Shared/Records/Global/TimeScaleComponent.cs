/*
 * Holds one float in a unique Global record; a new instance starts at 0, not 1.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>Engine time scale.</summary>
[Global]
[Unique]
public sealed class TimeScaleComponent : IComponent
{
    public float currentTimeScale;
}
