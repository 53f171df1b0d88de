/*
 * Keeps the scale as unique Global state; a fresh record reads 0, not 1.
 */
using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Global;

/// <summary>Engine time scale.</summary>
[Global]
[Unique]
public sealed class TimeScaleComponent : IComponent
{
    public float currentTimeScale;
}
