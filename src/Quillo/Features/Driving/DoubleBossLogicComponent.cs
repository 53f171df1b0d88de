using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Driving;

/// <summary>Boss AI templates: first at once, second from half distance.</summary>
[Game]
public sealed class DoubleBossLogicComponent : IComponent
{
    public string? firstLogicTemplate;
    public string? secondLogicTemplate;
}
