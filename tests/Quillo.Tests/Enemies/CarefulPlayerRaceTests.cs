using Quillo.Config;
using Quillo.Ecs.Global;
using Quillo.Engine.Input;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Enemies;

/// <summary>
/// Old Town, the first chapter's fourth race, in the starting car, as a careful new player drives it: along the road,
/// no nitro, no rockets, the free revive taken when the car is wrecked. Over races that go differently from the start,
/// such a player wins some: the race is not only for a player who burns nitro (today about one race in two is won; the
/// others are lost by a car wrecked twice in the pack's bumping).
/// </summary>
public sealed class CarefulPlayerRaceTests : JourneyTest
{
    private static readonly int[] Seeds = { 1, 2, 3, 4, 5, 6 };

    [Fact]
    public void A_careful_new_player_can_win_old_town()
    {
        var places = new List<string>();
        var wins = 0;
        foreach (var seed in Seeds)
        {
            if (seed == Seeds[0])
                StartGame();
            else
                Restart();
            Quillo.Platform.GameDice.Reseed(seed);
            Frames(5);
            Progress.useTutorial = true;
            var place = RaceOnce(ConfigAssets.Load<SCRLevelConfig>("Config/Levels/CNFLevel_1_4")!);
            places.Add(seed + ": " + (place > 0 ? "place " + place : "wrecked"));
            if (place == 1)
                wins++;
        }
        Assert.True(wins >= 2, "a careful player won Old Town " + wins + " times of " + Seeds.Length + " (" + string.Join(", ", places) + ")");
    }

    /// <summary>The race to its end; the player's finishing place, or 0 when the car was wrecked for good.</summary>
    private int RaceOnce(SCRLevelConfig config)
    {
        Contexts.global.ReplaceMissionAndSave(config, new ProgressCokies.Level());
        Quillo.Engine.Scenes.SceneManager.LoadScene(config.sceneName);
        Assert.True(RunUntil(() => PlayerCar() != null, 600), "the race has no car");
        Assert.True(Drive(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 600));
        var player = PlayerCar()!;
        for (var i = 0; i < 60 * 60 * 7 && !Contexts.game.isFinishRace; i++)
        {
            if (FindButton("REVIVE FREE") != null)
                Click("REVIVE FREE");
            var side = Driver.SteeringFor(player, Contexts.backEnd);
            if (side < 0) Input.Press(Key.LeftArrow); else Input.Release(Key.LeftArrow);
            if (side > 0) Input.Press(Key.RightArrow); else Input.Release(Key.RightArrow);
            Tick();
        }
        Input.Release(Key.LeftArrow);
        Input.Release(Key.RightArrow);
        Assert.True(Contexts.game.isFinishRace, "Old Town never ended");
        return player.hasCurrectFinishPosition && !player.isDead ? player.currectFinishPosition.finishPosition : 0;
    }
}
