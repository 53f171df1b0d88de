using Quillo.Ecs;

namespace Quillo.Core.Pending;

/// <summary>Applies the time-scale record to the engine's time scale.</summary>
[Pending]
public sealed class TimeScaleSystem : ISystem
{
    public TimeScaleSystem(Contexts contexts) { }
}
