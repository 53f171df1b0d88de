using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Journeys;

/// <summary>
/// The first chapter's sixth race, a sprint down a desert strip: obstacle cars come head-on at the player, who
/// dodges them to the finish line and wins, and the boss's race opens.
/// </summary>
public sealed class DragRaceJourneys : JourneyTest
{
    private static ETypeCrossmenu State => Contexts.ui.crossmenuWindow.Window;

    private static string Screen => string.Join(" | ", VisibleTexts());

    [Fact]
    public void The_sixth_race_of_the_first_chapter_sends_cars_head_on_down_a_strip_and_a_player_who_dodges_them_wins_it()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        // The chapter's first five races won, as a player reaches them (each race has journeys of its own).
        var chapter = SCRMainMissionConfig.Instance!.GetChapter(SCRMainMissionConfig.ETypeChapter.careerChapter, 0)!;
        var drag = chapter.missions[5];
        for (var i = 0; i < 5; i++)
            ProgressCokies.MainMissionsData.GetLevel(chapter.missions[i].idMission).won = true;
        ProgressCokies.MainMissionsData.GetLevel(drag.idMission).isOpen = true;
        ProgressCokies.Save();

        // Its point on the chapter's map, its briefing, the garage, the race.
        ToTheBriefingOf("6");
        Assert.True(RunUntil(() => Shows("Head-On Sprint"), 60), "the briefing does not name the sprint: " + Screen);
        RaceFromTheBriefing();
        Assert.Equal(GameScenes.LevelDragstrip, SceneName);

        // Every obstacle car as it comes, and every hit the player's car takes (for the failure message).
        var obstacles = new List<GameEntity>();
        Contexts.game.GetGroup(GameMatcher.VehicleSuicide).OnEntityAdded += (_, e, _, _) => obstacles.Add(e);
        var player = PlayerCar()!;
        var hits = new List<string>();
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Damage, GameMatcher.DamageCaster)).OnEntityAdded += (_, d, _, _) =>
        {
            if (d.damage.target == player)
                hits.Add(d.damage.typeDamage + "/" + (d.damageCaster.Caster?.isVehicleSuicide == true ? "obstacle" : d.damageCaster.Caster?.isEnemyVehicle == true ? "rival" : "other") + "/" + d.damage.damage + "@" + PlayerCar()?.gameObj.goTransform?.position);
        };
        var car = player.gameObj.goTransform!;
        // The strip runs along x; the player keeps to the side of it away from the nearest car coming.
        var strip = Contexts.backEnd.track.track!.GetRoutePosition(0f).Z;
        var side = 1f;
        var headOn = 0;
        var seen = new HashSet<GameEntity>();
        var passed = new HashSet<GameEntity>();
        for (var i = 0; i < 60 * 90 && FindButton("NEXT") == null && FindButton("CLAIM") == null; i++)
        {
            var at = car.position;
            var nearest = float.MaxValue;
            foreach (var obstacle in obstacles)
            {
                if (obstacle.gameObj.goTransform is not { } o || passed.Contains(obstacle))
                    continue;
                var ahead = o.position.X - at.X;
                if (ahead > 0f)
                    seen.Add(obstacle);
                if (ahead < -5f)
                {
                    // Seen ahead and now behind: it came at the player facing back down the strip and went by.
                    if (seen.Contains(obstacle) && passed.Add(obstacle) && o.forward.X < -0.9f)
                        headOn++;
                    continue;
                }
                // The side of the strip away from the nearest car coming.
                if (ahead < nearest)
                {
                    nearest = ahead;
                    var off = o.position.Z - strip;
                    if (MathF.Abs(off) > 1f)
                        side = -MathF.Sign(off);
                }
            }
            var steer = DriverAim.Towards(car, new Vector3(at.X + 30f, at.Y, strip + side * 4.5f));
            if (steer < 0) Input.Press(Key.LeftArrow); else Input.Release(Key.LeftArrow);
            if (steer > 0) Input.Press(Key.RightArrow); else Input.Release(Key.RightArrow);
            Tick();
        }
        Input.Release(Key.LeftArrow);
        Input.Release(Key.RightArrow);
        Assert.True(FindButton("NEXT") != null || FindButton("CLAIM") != null, "the sprint never ended: " + Screen);
        Assert.True(headOn >= 3, "only " + headOn + " obstacle cars came head-on down the strip; dropped " + obstacles.Count + ", passed " + passed.Count + " | " + string.Join("; ", obstacles.Select(o => o.gameObj.goTransform!.position + " f " + o.gameObj.goTransform.forward + " dead " + o.isDead)) + " player " + car.position + " hp " + player.health.value + " t " + Contexts.game.hasTimer + " hits " + string.Join(", ", hits));
        Assert.False(player.isDead, "the player's car was wrecked");
        // The cars that went by are off the road once well behind the player; what came was traffic, never in
        // the rivals' paint.
        var behind = obstacles.Where(o => !o.isDead && o.gameObj.goTransform!.position.X < car.position.X - Quillo.Features.Driving.SuicideCarSystem.BehindDistance - 5f).ToList();
        Assert.True(behind.Count >= 2, "only " + behind.Count + " obstacle cars are well behind the player at the finish");
        Assert.All(behind, o => Assert.False(o.gameObj.go!.activeSelf, "an obstacle car " + (car.position.X - o.gameObj.goTransform!.position.X) + " m behind is still on the road"));
        var rivals = Contexts.game.GetGroup(GameMatcher.EnemyVehicle).GetEntities(new List<GameEntity>()).Select(Paint).ToHashSet();
        Assert.NotEmpty(rivals);
        Assert.All(obstacles, o => Assert.DoesNotContain(Paint(o), rivals));

        // Won: the prize taken, the race won on the map, and the boss's race after it open.
        Assert.True(ClaimUntilNext(), Screen);
        Assert.True(ProgressCokies.MainMissionsData.GetLevel(drag.idMission).won, "the sprint was not won: " + Screen);
        Assert.True(ProgressCokies.MainMissionsData.GetLevel(drag.idMission + 1).isOpen);
        Click("NEXT");
        WaitForTheMenu();
    }

    // The body paint a car is seen in.
    private static Quillo.Engine.Mathematics.Color Paint(GameEntity car) =>
        car.gameObj.go!.transform.Find("Graphics")!.GetComponent<Quillo.Engine.Rendering.MeshRenderer>()!.sharedMaterials[0].color;
}
