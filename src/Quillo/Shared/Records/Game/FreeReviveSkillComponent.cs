using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Season-event skill: number of free revives.</summary>
[Game]
public sealed class FreeReviveSkillComponent : IComponent
{
    public int Count;
}
