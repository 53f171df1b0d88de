using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Driving;

/// <summary>Boss AI templates: first at once, second from half distance.</summary>
[Game]
public sealed class DoubleBossLogicComponent : IComponent
{
    public string? firstLogicTemplate;
    public string? secondLogicTemplate;
}
