using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Config;

namespace Quillo.Shared.Records.Global;

/// <summary>Player state carried from one sub-level of a season event to the next.</summary>
[Global]
[Unique]
public sealed class SuperLevelPlayerStatsComponent : IComponent
{
    public float percentHp;
    public int countShiled;
    public int countShiledMax;
    public int countRocket;
    public int countRocketMax;
    public float countRage;
    public List<SuperLevelPlayerStatsComponent.BoosterTypeAndIndex>? getActiveSkillls;

    /// <summary>A start booster the player holds and its index.</summary>
    public sealed class BoosterTypeAndIndex
    {
        public ETypeStartBoosters type;
        public int index;
    }
}
