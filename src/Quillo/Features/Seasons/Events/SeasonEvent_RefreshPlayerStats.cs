using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Platform.Store;

namespace Quillo.Features.Seasons.Events;

/// <summary>
/// From the second stage of a run on, the car takes the state it ended the last stage with: its share of health,
/// its shields and its rockets. The first stage writes the run record instead.
/// </summary>
public sealed class SeasonEvent_RefreshPlayerStats : IInitializeSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _players;

    public SeasonEvent_RefreshPlayerStats(Contexts contexts)
    {
        _contexts = contexts;
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.ShieldsSkill));
    }

    public void Initialize()
    {
        var global = _contexts.global;
        if (_players.GetSingleEntity() is not { } car || !global.hasSuperLevel)
            return;
        var stage = global.superLevel.SubLevelIndex;
        if (stage < 1)
        {
            _contexts.game.ReplaceSeasonEvent_RefreshTempProgress(false);
            return;
        }
        if (global.hasSuperLevelPlayerStats)
            Restore(car, global.superLevelPlayerStats);
        var n = stage + 1;
        var name = global.superLevel.configEvent?.LocalizationKeyNameEvent ?? string.Empty;
        AnalyticsManager.LogEvent("Event_" + name, new Dictionary<string, string>
        {
            ["Mission"] = (n < 10 ? "0" : string.Empty) + n.ToString(CultureInfo.InvariantCulture) + "_mission",
        });
    }

    private static void Restore(GameEntity car, Quillo.Shared.Records.Global.SuperLevelPlayerStatsComponent stats)
    {
        if (stats.countShiled != -1 && stats.countShiledMax != -1)
        {
            var shields = car.shieldsSkill;
            shields.ShieldsCount = stats.countShiled;
            shields.ShieldsLimit = stats.countShiledMax;
            car.ReplaceComponent(GameComponentsLookup.ShieldsSkill, shields);
        }
        if (car.hasHealth)
        {
            // The health the car was built with (upgrades included) is the maximum it carries on with.
            var max = car.health.maxValue;
            car.ReplaceHealth(max, max * stats.percentHp);
        }
        if (car.hasRocketsSkill)
            car.ReplaceRocketsSkill(stats.countRocket, stats.countRocketMax);
    }
}
