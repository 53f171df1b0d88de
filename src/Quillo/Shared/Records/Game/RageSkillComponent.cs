using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Name of the template holding the car's rage ultimate settings.</summary>
[Game]
public sealed class RageSkillComponent : IComponent
{
    public string? skillTemplate;
}
