using Rl = Raylib_cs;

namespace Quillo.Tests.Journeys;

/// <summary>The window journeys' harness: the game quits before its window closes, and a journey that gets it wrong fails on its own.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowHarnessTests
{
    private sealed class Journey : WindowJourneyTest
    {
        public void Play(bool closeTheWindowFirst)
        {
            OpenWindow(640, 360, "Quillo harness");
            StartGame();
            Frames(10);
            if (closeTheWindowFirst)
                Rl.Raylib.CloseWindow();
        }
    }

    [WindowFact]
    public void A_window_closed_before_the_game_quit_fails_that_journey_and_the_test_process_goes_on()
    {
        // Closed by the journey itself while the game still runs: shutting the game down would end the process.
        var early = new Journey();
        early.Play(closeTheWindowFirst: true);
        var error = Assert.Throws<InvalidOperationException>(early.Dispose);
        Assert.Contains("quit the game", error.Message);

        // Left to the harness: the game quits, then the window closes; the next journey opens its own.
        var journey = new Journey();
        journey.Play(closeTheWindowFirst: false);
        Assert.True(Rl.Raylib.IsWindowReady());
        journey.Dispose();
        Assert.False(Rl.Raylib.IsWindowReady());
        var next = new Journey();
        next.Play(closeTheWindowFirst: false);
        next.Dispose();
    }
}
