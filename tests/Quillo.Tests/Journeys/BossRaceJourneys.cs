using Quillo.Shared.Config;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Features.Hud;
using ETypeChapter = Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Journeys;

/// <summary>
/// The first chapter's boss, fought as a new player fights it: from the boss card on the career strip, in the starting
/// car, following the road without nitro, firing a rocket whenever one is held and raising the shield when a hit lands.
/// The boss is wrecked within the race and the race is won and kept.
/// </summary>
public sealed class BossRaceJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    [Theory]
    [InlineData(JourneySeed)]
    [InlineData(7)]
    [InlineData(4242)]
    public void A_new_player_in_the_starting_car_wrecks_the_first_boss_and_wins_its_race(int seed)
    {
        var (boss, level) = ToTheBossRace();
        // The race's dice from here on: the fight goes differently with each, and is won with each.
        Quillo.Engine.Mathematics.SeededRandom.Shared.Reseed(seed);

        var bosses = Contexts.game.GetGroup(GameMatcher.Boss);
        // Every rival wrecked in the race, and what the HUD's kill count read a moment after each.
        var kills = 0;
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.Dead)).OnEntityAdded += (_, _, _, _) => kills++;
        var counter = EngineObject.FindObjectOfType<HUDKilledCounter>();
        Assert.True(counter?._counter != null, "the race HUD has no kill count");
        var hudAfterKill = new List<string>();
        var seenKills = 0;
        var killedAt = 0;
        var fired = 0;
        var frames = 0;
        var braking = false;
        var braked = 0;
        var health = -1f;
        Steering = () =>
        {
            // A rocket held is fired at once (the game aims it at the car ahead).
            var car = PlayerCar();
            if (++frames % 20 == 0 && car is { hasRocketsSkill: true } && car.rocketsSkill.RocketsCount > 0)
            {
                Input.Press(Key.X);
                fired++;
            }
            else if (frames % 20 == 2)
                Input.Release(Key.X);
            Input.Release(Key.Z);
            if (car is { hasHealth: true })
            {
                if (health >= 0f && car.health.value < health - 1f && car.hasShieldsSkill && car.shieldsSkill.ShieldsCount > 0 && !car.hasPowerShield)
                    Input.Press(Key.Z);
                health = car.health.value;
            }
            if (kills > seenKills)
            {
                seenKills = kills;
                killedAt = frames;
            }
            if (killedAt > 0 && frames == killedAt + 5)
                hudAfterKill.Add(counter!._counter!.text);
            // A player out to wreck the boss does not leave it behind, where forward rockets cannot reach it: ahead of
            // a boss still standing, they brake and let it by.
            var brake = AheadOfTheBoss(car, bosses);
            if (brake && !braking) Input.Press(Key.S);
            else if (!brake && braking) Input.Release(Key.S);
            braking = brake;
            if (brake) braked++;
            return Driver.SteeringFor(car, Contexts.backEnd);
        };
        try
        {
            Assert.True(Drive(() => FindButton("NEXT") != null || FindButton("CLAIM") != null || FindButton("GIVE UP") != null, 64 * 60 * 6),
                "the boss race never ended: " + Screen);
        }
        finally
        {
            Steering = null;
            Input.Release(Key.X);
            Input.Release(Key.Z);
            Input.Release(Key.S);
        }
        var wreck = bosses.GetSingleEntity();
        Assert.True(FindButton("GIVE UP") == null, "the player's car was wrecked first (boss health " + wreck?.health.value + ")");
        Assert.True(Shows("VICTORY"), "the boss race was not won (boss health " + wreck?.health.value + ", rockets fired " + fired + ", frames braking " + braked + "): " + Screen);
        Assert.True(wreck is { isDead: true }, "the race was won without wrecking the boss");
        Assert.True(fired >= 3, "the player had rockets to fire only " + fired + " times");
        // The wreck counted as a kill on the HUD as it happened, and in the result window's kill row.
        Assert.True(kills >= 1 && hudAfterKill.Count >= 1, "no kill was seen on the HUD: " + kills);
        Assert.Equal(HudText.Number(1), hudAfterKill[0]);
        var result = EngineObject.FindObjectOfType<HUDFinishWindow>();
        Assert.True(result?._killCounter != null, "the result window has no kill row");
        Assert.True(RunUntil(() => result!._killCounter!.text == HudText.Number(kills), 300),
            "the result window's kills read " + result!._killCounter!.text + ", the race had " + kills);
        Assert.True(ClaimUntilNext(), Screen);
        Click("NEXT");
        WaitForTheMenu();
        Assert.True(ProgressCokies.MainMissionsData.GetLevel(boss.idMission).won, "the won boss race was not kept");

        Restart();
        WaitForTheMenu();
        Assert.True(ProgressCokies.MainMissionsData.GetLevel(boss.idMission).won, "the won boss race was lost on a restart");
    }

    [Fact]
    public void The_boss_fights_car_stands_still_on_its_grid_through_the_countdown()
    {
        ToTheBossRace();
        // Nothing is pressed: the car waits where the grid put it until the countdown lets it go. (The explosion
        // effects the race's pool made ahead of play once each blasted where the pool keeps them, on the car just
        // made there, and it left the grid at 10 m/s before the countdown was over.)
        var car = PlayerCar()!;
        var body = car.vehicle.controller!.Rigid!;
        var place = car.gameObj.goTransform!;
        var grid = place.position;
        var fastest = 0f;
        var farthest = 0f;
        Assert.True(RunUntil(() =>
        {
            if (Contexts.global.hasGameState
                && Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race)
                return true;
            // Along the ground: the car may settle on its wheels.
            fastest = MathF.Max(fastest, new System.Numerics.Vector2(body.velocity.X, body.velocity.Z).Length());
            farthest = MathF.Max(farthest, new System.Numerics.Vector2(place.position.X - grid.X, place.position.Z - grid.Z).Length());
            return false;
        }, 60 * 20), "the boss race's countdown never ended: " + Screen);
        Assert.True(fastest < 1f, "the car moved at " + fastest + " m/s on the grid before the race began");
        Assert.True(farthest < 0.5f, "the car went " + farthest + " m from its place on the grid before the race began");
    }

    /// <summary>
    /// From the splash to the first chapter's boss race with its car on the grid, by the boss card on the career strip,
    /// as a player who has won the chapter's races and finished its map (the chapter's own journey races them all).
    /// </summary>
    private (SCRChapterItemConfig.ChapterMissionItem Boss, SCRLevelConfig Level) ToTheBossRace()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        var config = SCRMainMissionConfig.Instance!;
        var chapter = config.GetChapter(ETypeChapter.careerChapter, 0)!;
        ProgressCokies.MainMissionsData.chapters.GetChapter(chapter.idChapter).completeChapter = true;
        foreach (var mission in chapter.missions)
        {
            var record = ProgressCokies.MainMissionsData.GetLevel(mission.idMission);
            record.isOpen = true;
            record.won = true;
        }
        var boss = config.GetChapter(ETypeChapter.bossChapter, 0)!.missions[0];
        var level = (SCRLevelConfig)boss.levelConfig!;
        Assert.Equal(ETypeTask.KillBoss, level.TaskValues[0].task);

        Click("Career");
        Assert.True(RunUntil(() => Contexts.ui.crossmenuWindow.Window == ETypeCrossmenu.MainMission, 60), "the career did not open");
        Frames(20);
        RaceTheBossFight();
        Assert.Equal(level.sceneName, SceneName);
        return (boss, level);
    }

    /// <summary>
    /// Whether the player's car, on the move, runs up to 60 m ahead of a boss that still stands and races, along the lap:
    /// not in the crush of the start, where braking only takes the rams of the cars around.
    /// </summary>
    private bool AheadOfTheBoss(GameEntity? car, Quillo.Ecs.IGroup<GameEntity> bosses)
    {
        var boss = bosses.count == 1 ? bosses.GetSingleEntity() : null;
        var mine = car?.gameObj.goTransform;
        var its = boss is { isDead: false, hasGameObj: true } ? boss.gameObj.goTransform : null;
        if (mine == null || its == null || (car!.vehicle.controller?.CurrentSpeed ?? 0f) < 15f
            || (boss!.vehicle.controller?.CurrentSpeed ?? 0f) < 10f)
            return false;
        return GapAlongTheRoad(its.position, mine.position, closely: true) is > 0f and < 60f;
    }
}
