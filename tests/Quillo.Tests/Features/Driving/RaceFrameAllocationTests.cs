using Quillo.Shared.Records.Global;
using Quillo.Tests.Journeys;
namespace Quillo.Tests.Features.Driving;

/// <summary>
/// A shipped race, as a player starts it, makes next to no garbage once it runs: the frames of plain driving
/// allocate nothing, and what a rocket, a hit or a pick-up still makes stays small (garbage is what makes a
/// collection stop the game in the middle of a race).
/// </summary>
public sealed class RaceFrameAllocationTests : JourneyTest
{
    [Theory]
    [InlineData("Level_City")]
    public void A_running_race_allocates_nothing_in_almost_every_frame(string levelName)
    {
        StartGame();
        Frames(5);
        Progress.useTutorial = true;
        Quillo.Engine.Scenes.SceneManager.LoadScene(levelName);
        Assert.True(RunUntil(() => PlayerCar() != null, 600), "the race has no car");
        Assert.True(RunUntil(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 900));
        Frames(600);
        const int measured = 900;
        var (allocating, shown) = AllocatingFrames(measured);
        // A steady frame allocates nothing; a frame with an event (a shot, a hit, a sound) may, and how many events a
        // race has varies from run to run: one frame in ten at most.
        Assert.True(allocating.Count <= measured / 10, shown);
        Assert.True(allocating.Count == 0 || allocating.Max(a => a.Bytes) < 16 * 1024, shown);
    }

    [Fact]
    public void The_frames_the_countdown_lets_the_race_go_allocate_little()
    {
        // Every system of the race runs for the first time there: what they need was made while the race loaded.
        StartGame();
        Frames(5);
        Quillo.Engine.Scenes.SceneManager.LoadScene("Level_City");
        Assert.True(RunUntil(() => PlayerCar() != null, 600), "the race has no car");
        Assert.True(RunUntil(() => Contexts.global.hasGameState && Contexts.global.gameState.state == GameStateComponent.eGameState.Start, 900));
        var frames = new List<long>();
        for (var f = 0; f < 900 && frames.Count < 3; f++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Tick();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (frames.Count > 0 || Contexts.global.gameState.state == GameStateComponent.eGameState.Race)
                frames.Add(bytes);
        }
        Assert.Equal(3, frames.Count);
        // The log line that tells when the race got under way is the largest part left.
        Assert.All(frames, bytes => Assert.True(bytes < 4 * 1024, "allocated: " + string.Join(", ", frames)));
    }
}
