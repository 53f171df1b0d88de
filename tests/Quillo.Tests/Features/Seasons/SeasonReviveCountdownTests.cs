using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Screens;
using Quillo.Tests.Shared.Core;

namespace Quillo.Tests.Features.Seasons;

/// <summary>The countdown over the player's wrecked car in a season race, until the car is back.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class SeasonReviveCountdownTests : GameTest
{
    [Theory]
    // The race's restore delay, and a wait longer than the readings made with the HUD.
    [InlineData(2f, true)]
    [InlineData(3.5f, false)]
    public void The_countdown_reads_the_time_left_down_to_nought_and_hides(float wait, bool withoutAllocating)
    {
        StartGame();
        Frames(5);
        var panel = new SceneObject("Revive timeout");
        var box = new SceneObject("Panel");
        box.transform.SetParent(panel.transform, false);
        var timer = new SceneObject("Timer").AddComponent<Text>();
        timer.transform.SetParent(box.transform, false);
        var countdown = panel.AddComponent<HUDSeasonReviveTimeoutController>();
        countdown.Setup(box, timer);
        box.SetActive(false);
        Frames(2);

        Quillo.Game.QuilloGame.Current.Contexts.ui.ReplaceBlockHUDWhileReviving(wait);
        Frames(2);
        Assert.True(box.activeSelf, "the countdown is not shown");
        var shown = float.Parse(timer.text!, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(shown, wait - 0.05f, wait);

        var readings = new List<string>();
        var bytes = new List<long>();
        var frames = (int)(wait / Frame) + 4;
        for (var i = 0; i < frames && box.activeSelf; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames(1);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            if (box.activeSelf)
                readings.Add(timer.text ?? "");
        }

        Assert.False(box.activeSelf, "the countdown stayed after its time: " + string.Join(" ", readings.TakeLast(5)));
        var seconds = readings.Select(r => float.Parse(r, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.True(seconds.Zip(seconds.Skip(1)).All(p => p.Second < p.First), "the countdown did not fall every frame: " + string.Join(" ", readings));
        Assert.InRange(seconds[^1], 0f, 0.02f);
        // Each frame's reading was made with the HUD: the countdown's frames allocate nothing (the game behind it, at
        // its splash, now and then a frame of its own).
        if (withoutAllocating)
            Assert.True(bytes.Count(b => b > 0) <= 2, "frames of the countdown allocated: " + string.Join(", ", bytes.Select((b, i) => (b, i)).Where(x => x.b > 0).Select(x => x.i + ": " + x.b + " B")));
    }
}
