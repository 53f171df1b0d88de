using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Season-event skill: number of free revives.</summary>
[Game]
public sealed class FreeReviveSkillComponent : IComponent
{
    public int Count;
}
