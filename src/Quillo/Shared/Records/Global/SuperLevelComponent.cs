using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Config;
using Quillo.Features.Seasons.Config;

namespace Quillo.Shared.Records.Global;

/// <summary>Season event being played, its current sub-level and its options.</summary>
[Global]
[Unique]
public sealed class SuperLevelComponent : IComponent
{
    public SCRSuperLevel? Config;
    public int SubLevelIndex;
    public bool IsNeedShowResult;
    public bool IsNeedHealBooster;
    public bool IsNeedAllBooster;
    public SCRSeasonEvent? configEvent;

    /// <summary>True on the event's last sub-level (and past it).</summary>
    public bool IsLastSubLevel => SubLevelIndex >= (Config?.TotalSubLevels ?? 0) - 1;
}
