/*
 * Holds the in-place clock and count writers to two promises: the clock reads exactly as the
 * string Convertors formats, and rewriting both labels frame after frame allocates no managed
 * memory on the calling thread.
 */
using Quillo.Engine.UI;
using Quillo.Features.Hud;
using Quillo.Shared.Core.Helpers;

namespace Quillo.Tests.Features.Hud;

/// <summary>The clocks and counts a race HUD rewrites every frame, written in place: the texts they always showed, no garbage.</summary>
public sealed class HudClockTextTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.07f)]
    [InlineData(65.43f)]
    [InlineData(599.99f)]
    [InlineData(6000.5f)]
    public void The_race_clock_written_in_place_reads_as_the_formatted_one(float seconds)
    {
        var label = new Text();
        HudText.ShowMinSecHundredths(label, seconds);
        Assert.Equal(Convertors.ToTimeMinSecMillisec(seconds), label.text);
    }

    [Fact]
    public void A_clock_and_a_count_rewritten_every_frame_allocate_nothing()
    {
        var clock = new Text();
        var count = new Text();
        // Room is reserved and each label written once before the baseline is taken, so one-off
        // allocations stay out of the measurement.
        clock.ReserveCharacters(HudText.LongestTime);
        count.ReserveCharacters(HudText.LongestTime);
        HudText.ShowMinSecHundredths(clock, 1f);
        HudText.ShowFraction(count, 1, 6);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 120; frame++)
        {
            HudText.ShowMinSecHundredths(clock, 1f + frame / 60f);
            HudText.ShowFraction(count, 1 + frame % 6, 6);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(Convertors.ToTimeMinSecMillisec(1f + 119 / 60f), clock.text);
        // The last frame is 119, and 119 % 6 is 5, so the count ends at 6 of 6.
        Assert.Equal("6/6", count.text);
    }
}
