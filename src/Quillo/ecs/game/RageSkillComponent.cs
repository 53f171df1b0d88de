using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Name of the template holding the car's rage ultimate settings.</summary>
[Game]
public sealed class RageSkillComponent : IComponent
{
    public string? skillTemplate;
}
