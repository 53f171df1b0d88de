using System.Numerics;
using Quillo.Features.Levels;
using Quillo.Shared.Records.Global;
using Quillo.Tests.Journeys;
namespace Quillo.Tests.Features.Driving;

/// <summary>
/// A new player who does not steer: from the start of each level's race the car keeps its grid lane along the long
/// banked bends instead of running onto the outside barrier within seconds (it rode the barrier for 15 of the first
/// 20 seconds in the desert and the snow, and was stuck on it in the city). Each road is raced as a mission that is
/// not hard for the new player's car, since a hard one is the player's to steer and gets no hold: the desert and the
/// city as the first missions on them, the snow as the garage's test drive (the car chapter's mission and the daily
/// "Frozen Mile" there are hard for a starting car).
/// </summary>
public sealed class UnsteeredRaceTests : JourneyTest
{
    [Theory]
    [InlineData("Level_Desert", null)]
    [InlineData("Level_City", null)]
    [InlineData("Level_Snow", "Config/Levels/CNFLevel_TryCar")]
    public void A_car_left_without_steering_keeps_its_lane_along_the_bends_from_the_start(string levelName, string? missionPath)
    {
        StartGame();
        Frames(5);
        Progress.useTutorial = true;
        if (missionPath != null)
            Contexts.global.ReplaceMissionAndSave(Quillo.Shared.Config.ConfigAssets.Load<Quillo.Shared.Config.SCRLevelConfig>(missionPath)!, null);
        Quillo.Engine.Scenes.SceneManager.LoadScene(levelName);
        Assert.True(RunUntil(() => PlayerCar() != null, 600), "the race has no car");
        Assert.True(RunUntil(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 900));
        Assert.False(Quillo.Features.Driving.HoldRoadHeadingSystem.IsHardMission(Quillo.Game.QuilloGame.Current, Contexts.global),
            $"{levelName} races a mission hard for the car: {Contexts.global.missionAndSave.config?.LevelName}");
        var route = LevelRoute.From(LevelLoader.Load(levelName));
        var player = PlayerCar()!;
        var startD = RoadHoldingTests.Nearest(route, player.gameObj.goTransform!.position).Distance;
        var firstAtBarrier = -1f;
        // At the barrier: within 1.5 m of the road's edge.
        var framesAtBarrier = 0;
        var log = new System.Text.StringBuilder();
        var lane = RoadHoldingTests.Nearest(route, player.gameObj.goTransform!.position).Offset;
        for (var f = 0; f < 60 * 20; f++)
        {
            Frames(1);
            var p = player.gameObj.goTransform!.position;
            var (d, off) = RoadHoldingTests.Nearest(route, p);
            var edge = MathF.Abs(off) - route.WidthAt(d) * 0.5f;
            if (edge > -1.5f)
            {
                framesAtBarrier++;
                if (firstAtBarrier < 0f) firstAtBarrier = f / 60f;
            }
            if (f % 60 == 0) log.Append($" {f / 60}s {d - startD:0} m {off:0.0};");
        }
        var run = RoadHoldingTests.Nearest(route, player.gameObj.goTransform!.position).Distance - startD;
        var shown = $"{levelName}: first at the barrier at {firstAtBarrier:0.0} s, {framesAtBarrier / 60f:0.0} s of 20 there, {run:0} m run, " +
                    $"lane {lane:0.0} m;{log}";
        Assert.True(framesAtBarrier <= 90, shown);
        Assert.True(run > 400f, shown);
    }

    /// <summary>
    /// The snow road opened on its own races the car chapter's "Proving Ground", hard for a new player's car: its bends
    /// are the player's, so a car let go there is never steered by the hold.
    /// </summary>
    [Fact]
    public void A_mission_hard_for_the_car_gets_no_lane_hold()
    {
        StartGame();
        Frames(5);
        Progress.useTutorial = true;
        Quillo.Engine.Scenes.SceneManager.LoadScene("Level_Snow");
        Assert.True(RunUntil(() => PlayerCar() != null, 600), "the race has no car");
        Assert.True(RunUntil(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 900));
        Assert.True(Quillo.Features.Driving.HoldRoadHeadingSystem.IsHardMission(Quillo.Game.QuilloGame.Current, Contexts.global),
            $"the snow road races {Contexts.global.missionAndSave.config?.LevelName}, not hard for the car");
        var player = PlayerCar()!;
        var steered = 0;
        for (var f = 0; f < 60 * 8; f++)
        {
            Frames(1);
            if (player.stabilizerCar.controller is { } stabilizer && stabilizer.Rotation != 0f)
                steered++;
        }
        Assert.Equal(0, steered);
    }
}
