using Quillo.Dev;
using Quillo.Engine;
using Quillo.Features.Race;
using Quillo.Features.Seasons.Config;
using Quillo.Shared.Config;

namespace Quillo.Tests.Dev;

/// <summary>The development start into a season race on a named level, which the race benchmark takes.</summary>
public sealed class SeasonRaceBenchStartTests : SeasonRaceTest
{
    [Theory]
    // The first season: days of the desert, of the desert and Old Town, and of Old Town's first two missions.
    [InlineData("CNFSeason_0", 0, "Level_City", 1, 2)]
    [InlineData("CNFSeason_0", 1, "Level_City", 1, 2)]
    [InlineData("CNFSeason_0", 2, "Level_City", 2, 1)]
    [InlineData("CNFSeason_0", 2, "Level_Desert", 2, 0)]
    // The days come round: from the third day the first day's desert is the next.
    [InlineData("CNFSeason_0", 3, "Level_Desert", 3, 0)]
    [InlineData("CNFSeason_0", 0, "Level_Snow", -1, -1)]
    // The second season reaches the snow road on its third day only.
    [InlineData("CNFSeason_1", 0, "Level_Snow", 2, 2)]
    [InlineData("CNFSeason_1", 4, "Level_Snow", 5, 2)]
    public void The_first_day_from_today_with_a_mission_on_the_level_is_chosen(string season, int today, string scene, int day, int mission)
    {
        var config = ConfigAssets.Load<SCRSeasonConfig>("Config/SeasonConfig/" + season)!;
        var found = SeasonRaceStart.FindMission(config, today, scene);
        Assert.Equal(day < 0 ? null : (day, mission), found);
    }

    [Fact]
    public void The_start_builds_the_season_race_with_the_lobbys_rivals_on_the_level_asked_for()
    {
        StartGame();
        var seasons = ProgressCokies.SeasonsData;
        seasons.ResetSeasonNotInternet(0);
        seasons.countTickets = 2;
        Assert.Null(SeasonRaceStart.Start(Quillo.Game.QuilloGame.Current, "Level_City"));

        // The second day is the first of this season with Old Town, its third mission the one there.
        Assert.Equal(1, seasons.CurrentSeason.playDay);
        var global = Contexts.global;
        Assert.Equal((seasons.currentSeasonId, seasons.CurrentSeason.playDay, 2), (global.gameSeason.idSeason, global.gameSeason.day, global.gameSeason.idMission));
        Assert.Equal("Level_City", global.missionAndSave.config!.sceneName);
        var count = (int)SCRSeasonRaceSettings.Instance!.numberEnemiesOnLevel;
        Assert.Equal(count, global.listOfRivals.list.Count);

        Assert.True(RunUntil(() => EngineObject.FindObjectOfType<RaceController>() is { IsInited: true }, 3000), "the season race was never built");
        Assert.True(RunUntil(() => Contexts.game.hasCountEnemiesInLevel, 600), "the season race asked for no rivals");
        Frames(30);
        var rivals = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.Vehicle)).GetEntities(new List<GameEntity>());
        Assert.Equal(count, rivals.Count);
        Assert.All(rivals, car => Assert.True(car.hasPlayerData && !string.IsNullOrEmpty(car.playerData.name), car.ToString()));
    }

    [Fact]
    public void In_the_season_race_the_players_target_glows_on_the_race_camera()
    {
        StartSeasonRace(1, "Level_City");
        var player = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle)).GetSingleEntity()!;
        var rivals = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.Vehicle));
        // The grid starts with rivals ahead of the player: one of them is the rockets' target before long.
        Assert.True(RunUntil(() => player.hasCurrentTarget && player.currentTarget.targetTransform != null, 1200), "the player never had a target");
        Frames(1);
        var target = rivals.GetEntities(new List<GameEntity>()).Single(car => ReferenceEquals(car.vehicle.controller?.transform, player.currentTarget.targetTransform));
        Assert.True(target.hasRenderGlow && target.renderGlow.needToRender, "the target is not marked to glow");
        var controller = EngineObject.FindObjectOfType<RaceController>()!;
        var glow = Assert.Single(Leaves((Quillo.Ecs.Systems)controller.systems!).OfType<Quillo.Features.Combat.Rockets.RenderGlowSystem>()).Buffer;
        Assert.True(glow.Count > 0, "nothing is written to the race camera's glow");
        Assert.Contains(glow[0], target.renderGlow.renderers!);
    }

    private static IEnumerable<Quillo.Ecs.ISystem> Leaves(Quillo.Ecs.Systems list)
    {
        foreach (var member in list.Members)
        {
            if (member is Quillo.Ecs.Systems inner)
                foreach (var leaf in Leaves(inner)) yield return leaf;
            else
                yield return member;
        }
    }

    [Fact]
    public void A_level_no_day_of_the_season_races_on_is_refused_and_nothing_loads()
    {
        StartGame();
        ProgressCokies.SeasonsData.countTickets = 2;
        var day = ProgressCokies.SeasonsData.CurrentSeason.playDay;
        Assert.Equal("no day of the current season races on Level_Snow", SeasonRaceStart.Start(Quillo.Game.QuilloGame.Current, "Level_Snow"));
        Assert.Equal(day, ProgressCokies.SeasonsData.CurrentSeason.playDay);
        Assert.False(Contexts.global.hasGameSeason);
        Assert.False(Contexts.global.hasListOfRivals);
    }
}
