using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Rocket that splits at the end of its life into <c>count</c> rockets of a template.</summary>
[Game]
public sealed class RocketSplitterComponent : IComponent
{
    public string? rocketEntity;
    public int count;
}
