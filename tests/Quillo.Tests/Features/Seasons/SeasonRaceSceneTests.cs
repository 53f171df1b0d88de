/*
 * Opens shipped levels through SceneManager and checks which feature lists the race controller
 * builds from the global context. Both tests put their mission components into that context first,
 * load the scene, then run until the controller reports IsInited; OpenSeasonRace does this for the
 * season race. That race is then played on to watch its ticket, rivals and car components, while
 * the event stage is checked on its lists alone. The clock is fixed in the constructor, so the
 * season found does not depend on the day the tests run.
 */
using Quillo.Shared.Core;
using Quillo.Shared.Core.Controllers;
using Quillo.Shared.Core.Features;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Scenes;
using Quillo.Features.Seasons.Config;
using Quillo.Tests.Shared.Core;
using Quillo.Features.Race;
using Quillo.Features.Seasons.Events;

namespace Quillo.Tests.Features.Seasons;

/// <summary>A shipped level opened as a season race and as a season-event stage: the trees they run on, and the race's season rules at work.</summary>
public sealed class SeasonRaceSceneTests : GameTest
{
    private static readonly DateTime InsideSeason = new(2025, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    private global::Contexts Contexts => GameController.Contexts;

    public SeasonRaceSceneTests() => Engine.Clock = new ManualClock(InsideSeason);

    /// <summary>
    /// Lists features by their given name and plain systems by type name, in member order, so one
    /// string comparison checks both content and order.
    /// </summary>
    private static string Names(Systems list)
    {
        var names = new List<string>();
        foreach (var member in list.Members)
            names.Add(member is Feature feature ? feature.name : member.GetType().Name);
        return string.Join(",", names);
    }

    /// <summary>
    /// Returns a controller whose set-up is finished. It fails early when the fixed date falls in
    /// no season, which shows as a negative currentSeasonId.
    /// </summary>
    private RaceController OpenSeasonRace(int mission = 0)
    {
        StartGame();
        var seasons = ProgressCokies.SeasonsData;
        Assert.True(seasons.currentSeasonId >= 0);
        var day = Quillo.Features.Seasons.Race.SeasonDay.Current(Quillo.Game.QuilloGame.Current)!;
        var save = seasons.CurrentSeason.GetMission(mission);
        // With two tickets, one spent leaves 1, which differs both from none spent (2) and from
        // one spent twice (0).
        seasons.countTickets = 2;
        // The season, day and mission, and then the level with its save, must be in the context
        // before LoadScene, because the controller builds its lists from them.
        Contexts.global.ReplaceGameSeason(seasons.currentSeasonId, seasons.CurrentSeason.playDay, mission);
        Contexts.global.ReplaceMissionAndSave(day.GetMission(mission)!.levelConfig, save);
        SceneManager.LoadScene(day.GetMission(mission)!.levelConfig!.sceneName);
        var controller = EngineObject.FindObjectOfType<RaceController>()!;
        Assert.True(RunUntil(() => controller.IsInited, 40), "the race controller never finished its set-up");
        return controller;
    }

    [Fact]
    public void A_season_race_builds_the_season_tree_fields_its_rivals_and_spends_a_ticket()
    {
        var controller = OpenSeasonRace();
        Assert.Equal("Game", Names(controller.systems!));
        // The index depends on the order of gameSystems: a system inserted before this feature
        // shifts it, and the cast or the name check then fails.
        var start = (Feature)((Systems)controller.gameSystems!).Members[4];
        Assert.Equal("SeasonFeature,Race None Pause,Race", Names(start));
        Assert.Equal(new[] { "GameplaySeason", "Race" }, controller.PauseControllers.Select(f => f.strName));
        // Booked as the race is built, spent once it begins.
        Assert.Equal(2, ProgressCokies.SeasonsData.countTickets);
        Assert.True(Quillo.Shared.Core.GameController.Instance.EntryFees.IsBooked(Quillo.Game.Scenes.RaceEntryFees.Fee.SeasonTicket));
        Assert.True(RunUntil(() => ProgressCokies.SeasonsData.countTickets == 1, 600), "the race began and spent no ticket");
        // Further frames show that the ticket is taken once and not on each frame of the race.
        Frames(10);
        Assert.Equal(1, ProgressCokies.SeasonsData.countTickets);

        Assert.True(Contexts.game.hasGlobalTask);
        var rivals = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.Vehicle)).GetEntities(new List<GameEntity>());
        // The configured number is cast to int, which drops any fraction before the comparison.
        Assert.Equal((int)SCRSeasonRaceSettings.Instance!.numberEnemiesOnLevel, rivals.Count);
        Assert.Equal(rivals.Count, Contexts.game.countEnemiesInLevel.countEnemies);
        var player = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle)).GetSingleEntity()!;
        foreach (var car in rivals.Append(player))
        {
            Assert.True(car.hasKillDeadCounter && car.hasRocketTimerReset && car.hasCarScrap && car.hasFresnel, car.ToString());
            Assert.True(car.hasPlayerData && !string.IsNullOrEmpty(car.playerData.name), car.ToString());
            // Every car carries its car template's parts (the shields), the rivals as the player's car.
            Assert.True(car.hasShieldsSkill, car + " has no shields from its car template");
        }
        // An error that is only logged would get past the assertions above, so the log is searched
        // as well.
        Assert.Equal(0, Sink.Count(Quillo.Engine.Logging.LogLevel.Error, "cannot be read"));
    }

    [Fact]
    public void A_season_event_stage_runs_its_own_lists_with_the_non_pausing_race_running_in_every_state()
    {
        StartGame();
        var rally = SCRSeasonEvents.Instance!.Events[0];
        var stage = rally.SuperLevels[0];
        var level = stage.GetSubLevelConfig(0)!;
        // Here the super level and its rally take the place of the season component, and lead the
        // controller to the event lists.
        Contexts.global.ReplaceSuperLevel(stage, 0, true, true, true, rally);
        // A blank save is enough, since the test ends once the lists are built.
        Contexts.global.ReplaceMissionAndSave(level, new ProgressCokies.Level());
        SceneManager.LoadScene(level.sceneName);
        var controller = EngineObject.FindObjectOfType<RaceController>()!;
        Assert.True(RunUntil(() => controller.IsInited, 40), "the race controller never finished its set-up");

        var game = (Systems)controller.gameSystems!;
        // Found by name, so its place among the other systems does not matter here.
        var start = game.Members.OfType<Feature>().First(feature => feature.name == "Start");
        Assert.Equal(new[] { "SeasonEventFeature", "SeasonEvent_NonPauseRaceFeature", "SeasonEvent_RaceFeature" },
            start.Members.Select(member => member.GetType().Name));
        var nonPause = (Feature)start.Members[1];
        Assert.Equal("Race None Pause", nonPause.name);
        // The same twenty systems as every race's, in the same order.
        var career = new RaceNonePauseFeature(Contexts, Quillo.Game.QuilloGame.Current, level, controller.entitySaveLoader!, controller.Track);
        // Types are compared because the two lists hold different instances; a system missing,
        // added or moved in either one fails the check.
        Assert.Equal(career.Members.Select(member => member.GetType()), nonPause.Members.Select(member => member.GetType()));
        Assert.Equal(20, nonPause.Members.Count);
        // Staying out of PauseControllers is what lets the first feature run on through a pause,
        // while the ordinary race feature has to be among them.
        Assert.DoesNotContain(controller.PauseControllers, feature => feature is SeasonEvent_NonPauseRaceFeature);
        Assert.Contains(controller.PauseControllers, feature => feature is SeasonEvent_RaceFeature);
    }
}
