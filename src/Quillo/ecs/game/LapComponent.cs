using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>The lap a car is on.</summary>
[Game]
public sealed class LapComponent : IComponent
{
    public int value;
}
