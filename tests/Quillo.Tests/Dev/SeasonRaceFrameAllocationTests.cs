using Quillo.Dev;
using Quillo.Engine;
using Quillo.Features.Race;
using Quillo.Shared.Core;
using Quillo.Tests.Shared.Core;

namespace Quillo.Tests.Dev;

/// <summary>
/// The season race the race benchmark starts, counted frame by frame on the game's thread: alone in its collection,
/// as every test that counts a game's allocations runs.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class SeasonRaceFrameAllocationTests : GameTest
{
    // The calendar's January: the first season, whose days race the desert and Old Town.
    private static readonly DateTime InsideFirstSeason = new(2025, 1, 2, 12, 0, 0, DateTimeKind.Utc);

    private global::Contexts Contexts => GameController.Contexts;

    public SeasonRaceFrameAllocationTests() => Engine.Clock = new ManualClock(InsideFirstSeason);

    [Theory]
    // A day against the clock, its race clock on the HUD rewritten every frame; a day of wrecks, without one.
    [InlineData(1, "Level_City")]
    [InlineData(0, "Level_Desert")]
    public void The_season_race_allocates_nothing_in_almost_every_frame(int today, string scene)
    {
        StartGame();
        var seasons = ProgressCokies.SeasonsData;
        seasons.ResetSeasonNotInternet(today);
        seasons.countTickets = 2;
        Assert.Null(SeasonRaceStart.Start(Quillo.Game.QuilloGame.Current, scene));
        Assert.Equal(today, seasons.CurrentSeason.playDay);
        Assert.True(RunUntil(() => Contexts.global.hasGameState
            && Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, 4000), "the season race never got under way");
        Frames(600);
        var allocating = new List<long>();
        const int measured = 600;
        for (var i = 0; i < measured; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames(1);
            if (GC.GetAllocatedBytesForCurrentThread() - before is > 0 and var bytes)
                allocating.Add(bytes);
        }
        // A frame with an event may allocate, and six cars firing at each other make many (a shot, a hit, a
        // pick-up, each a first time in this run); the race's steady frames, the most of them, do not.
        Assert.True(allocating.Count <= measured / 4, allocating.Count + " of " + measured + " frames allocated: " + string.Join(", ", allocating.Take(20)));
    }

    [Fact]
    public void In_the_season_race_the_players_target_glows_on_the_race_camera()
    {
        StartGame();
        var seasons = ProgressCokies.SeasonsData;
        seasons.ResetSeasonNotInternet(1);
        seasons.countTickets = 2;
        Assert.Null(SeasonRaceStart.Start(Quillo.Game.QuilloGame.Current, "Level_City"));
        Assert.True(RunUntil(() => Contexts.global.hasGameState
            && Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, 4000), "the season race never got under way");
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
}
