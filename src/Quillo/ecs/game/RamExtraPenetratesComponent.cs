using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Factor on the ram damage a car takes during its slow-all ultimate.</summary>
[Game]
public sealed class RamExtraPenetratesComponent : IComponent
{
    public float Value;
}
