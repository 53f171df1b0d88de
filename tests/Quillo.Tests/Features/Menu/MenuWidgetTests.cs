/*
 * Checks two calculations of the menu's widgets as plain static calls, with no menu opened.
 */
using Quillo.Features.Menu;

namespace Quillo.Tests.Features.Menu;

public sealed class MenuWidgetTests
{
    /// <summary>
    /// Row 600 in 1000 leaves 400, half at each side: 200. At 990 the half is 5, so 50 stands.
    /// </summary>
    [Theory]
    [InlineData(1000f, 600f, 50, 200)]
    [InlineData(1000f, 1200f, 50, 50)]
    [InlineData(1000f, 990f, 50, 50)]
    public void A_short_row_is_centred_and_a_long_one_starts_at_the_default_padding(float viewport, float row, int padding, int expected) =>
        Assert.Equal(expected, MissionsCentralizer.LeftPadding(viewport, row, padding));

    /// <summary>
    /// Progress 0.6 over four segments is 2.4 of them.
    /// </summary>
    [Theory]
    [InlineData(0.6f, new[] { 1f, 1f, 0.4f, 0f })]
    [InlineData(0f, new[] { 0f, 0f, 0f, 0f })]
    [InlineData(1f, new[] { 1f, 1f, 1f, 1f })]
    public void Kill_counter_segments_fill_one_after_another(float progress, float[] fills)
    {
        for (var i = 0; i < fills.Length; i++)
            Assert.Equal(fills[i], GUIKillCounterProgress.Fill(progress, i, fills.Length), 4);
    }
}
