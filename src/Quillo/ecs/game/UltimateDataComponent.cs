using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Settings record of the car's ultimate, read from the ultimate's template.</summary>
[Game]
public sealed class UltimateDataComponent : IComponent
{
    public IComponent? ultimateData;
}
