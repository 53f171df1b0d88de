using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Boss AI templates: first at once, second from half distance.</summary>
[Game]
public sealed class DoubleBossLogicComponent : IComponent
{
    public string? firstLogicTemplate;
    public string? secondLogicTemplate;
}
