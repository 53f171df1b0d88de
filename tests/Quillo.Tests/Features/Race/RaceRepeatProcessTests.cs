using System.Globalization;
using System.Text;
using Quillo.Tests.Game;

namespace Quillo.Tests.Features.Race;

/// <summary>
/// The same race from the same seed with the same keys, each run in a fresh process of the desktop host as a player
/// starts it: every moving body is in the same place, to the bit, second by second. Each process lays out the physics
/// library's tables by a hash of its own, so two games in one process cannot show what this shows.
/// </summary>
public sealed class RaceRepeatProcessTests
{
    private const int Frames = 4800;

    // The desert race: the player holds the accelerator, reads the HUD's explanations away and fires a rocket every two
    // seconds from the twentieth on; a little after a minute the rockets' blasts reach the cars.
    [Theory]
    [InlineData("Level_Desert", 5)]
    public void The_same_race_in_fresh_processes_puts_every_body_in_the_same_place_second_by_second(string scene, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("quillo-repeat-");
        try
        {
            var keys = Path.Combine(folder.FullName, "keys.input");
            File.WriteAllText(keys, Keys());
            var runs = new List<string[]>();
            for (var run = 0; run < 3; run++)
            {
                var trace = Path.Combine(folder.FullName, "bodies-" + run + ".txt");
                var data = Path.Combine(folder.FullName, "data-" + run);
                var (code, output) = DesktopHostProcess.Run("--headless", "--seed", seed.ToString(CultureInfo.InvariantCulture),
                    "--scene", scene, "--replay", keys, "--frames", Frames.ToString(CultureInfo.InvariantCulture),
                    "--data-dir", data, "--trace-bodies", trace);
                Assert.True(code == 0, output);
                runs.Add(File.ReadAllLines(trace));
            }

            var first = runs[0];
            Assert.Equal(Frames / 60, first.Length);
            // The race went on: the cars drove off their grid.
            Assert.NotEqual(first[0][first[0].IndexOf(':')..], first[^1][first[^1].IndexOf(':')..]);
            for (var run = 1; run < runs.Count; run++)
            {
                Assert.Equal(first.Length, runs[run].Length);
                for (var line = 0; line < first.Length; line++)
                    Assert.True(first[line] == runs[run][line],
                        $"run {run + 1} parted from the first:\n first {first[line]}\n then  {runs[run][line]}");
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // The accelerator from the first frame, Enter each second; from the twentieth second a rocket every two, the
    // shield every seven and the nitro every five.
    private static string Keys()
    {
        var changes = new List<(int Frame, string Change)> { (1, "key W 1") };
        for (var frame = 60; frame < Frames; frame += 60)
        {
            changes.Add((frame, "key Enter 1"));
            changes.Add((frame + 2, "key Enter 0"));
            if (frame <= 1200)
                continue;
            if (frame % 120 == 0)
                changes.AddRange([(frame, "key X 1"), (frame + 3, "key X 0")]);
            if (frame % 420 == 0)
                changes.AddRange([(frame + 1, "key Z 1"), (frame + 4, "key Z 0")]);
            if (frame % 300 == 0)
                changes.AddRange([(frame + 5, "key Space 1"), (frame + 8, "key Space 0")]);
        }
        var text = new StringBuilder("quillo-input 1\n");
        foreach (var (frame, change) in changes.OrderBy(c => c.Frame))
            text.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(change).Append('\n');
        return text.ToString();
    }
}
