/*
 * Runs the desktop host headless in a process of its own on a fresh data folder, then reads the
 * log left there to check that start-up happened once and in order.
 */
namespace Quillo.Tests.Game;

public sealed class GameStartTests
{
    [Fact]
    public void A_headless_run_starts_the_game_once_and_the_plugins_run_to_their_end()
    {
        var data = Directory.CreateTempSubdirectory("quillo-start-").FullName;
        try
        {
            // 700 frames of 1/60 s: past the plug-ins' ten seconds of waits.
            var (code, output) = DesktopHostProcess.Run("--headless", "--frames", "700", "--data-dir", data);
            Assert.True(code == 0, output);
            var log = File.ReadAllLines(Path.Combine(data, "quillo.log"));
            // Gives the index of the first log line holding the text, or -1 when none does, so a
            // missing line sorts before a real one.
            int Line(string text) => Array.FindIndex(log, l => l.Contains(text, StringComparison.Ordinal));
            int Count(string text) => Array.FindAll(log, l => l.Contains(text, StringComparison.Ordinal)).Length;

            Assert.Equal(1, Count("[GameController]: \"Global\" initialised"));
            // The count above proves the "Global" line is there; without it, a missing line's -1
            // would pass this comparison.
            Assert.True(Line("\"Global\" initialised") < Line("\"Sound\" initialised"));
            Assert.True(Line("\"Sound\" initialised") < Line("Ui event systems initialised"));
            string[] steps =
            [
                "online services ready", "addressables and purchases initialised",
                "in-game adverts and exit game initialised", "adverts initialised", "notifications initialised",
                "platform services, crash reports and analytics initialised", "attribution initialised",
                "plug-in initialisation done",
            ];
            var previous = Line("Ui event systems initialised");
            foreach (var step in steps)
            {
                var at = Line("[GameController]: " + step);
                // The index before is at least 2 by now, so a step never logged (-1) fails here,
                // as does one out of order.
                Assert.True(at > previous, step + " is logged after the step before it");
                previous = at;
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
