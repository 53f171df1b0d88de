/*
 * Checks that the font and its licence text are found in the Fonts folder beside the running
 * program, with the font's size in a plausible range.
 */
namespace Quillo.Engine.Tests.UI;

public sealed class FontFileTests
{
    [Fact]
    public void The_bundled_font_and_its_licence_travel_with_the_program()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Fonts");
        var font = new FileInfo(Path.Combine(folder, "DejaVuSans.ttf"));

        Assert.True(font.Exists);
        Assert.InRange(font.Length, 100_000, 1_000_000);
        Assert.Contains("Bitstream", File.ReadAllText(Path.Combine(folder, "LICENSE.txt")));
    }
}
