using Quillo.Shared.Ui.Widgets;

namespace Quillo.Tests.Shared.Ui;

/// <summary>The canvas match for a window shape, between a narrow and a wide setting.</summary>
public sealed class ScreenMatchTests
{
    private static readonly ScreenMatchSettings Narrow = new() { RatioWidth = 4, RatioHeight = 3, MatchValue = 0f };
    private static readonly ScreenMatchSettings Wide = new() { RatioWidth = 16, RatioHeight = 9, MatchValue = 1f };

    [Theory]
    [InlineData(1f, 0f)]             // squarer than the narrow setting
    [InlineData(4f / 3f, 0f)]        // exactly the narrow ratio
    [InlineData(14f / 9f, 0.5f)]     // half way between 12:9 and 16:9
    [InlineData(16f / 9f, 1f)]       // exactly the wide ratio
    [InlineData(21f / 9f, 1f)]       // wider still
    public void The_match_is_the_nearer_setting_outside_the_range_and_a_straight_line_inside(float aspect, float match) =>
        Assert.Equal(match, UIScreenMatchController.MatchFor(aspect, Narrow, Wide), 4);
}
