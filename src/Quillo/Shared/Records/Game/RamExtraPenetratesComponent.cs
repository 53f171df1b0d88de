using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Factor on the ram damage a car takes during its slow-all ultimate.</summary>
[Game]
public sealed class RamExtraPenetratesComponent : IComponent
{
    public float Value;
}
