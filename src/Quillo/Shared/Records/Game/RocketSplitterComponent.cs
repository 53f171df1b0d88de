using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Rocket that splits at the end of its life into <c>count</c> rockets of a template.</summary>
[Game]
public sealed class RocketSplitterComponent : IComponent
{
    public string? rocketEntity;
    public int count;
}
