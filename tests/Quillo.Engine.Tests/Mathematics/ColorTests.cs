/*
 * Checks colours in their text forms and in arithmetic: hex parsing and printing, blending,
 * multiplying and the JSON form. Hex bytes map to floats by dividing by 255, and the JSON reader
 * takes either an object of channels or a hex string.
 */
using System.Text.Json;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Tests.Mathematics;

public sealed class ColorTests
{
    [Theory]
    [InlineData("#FF0000", 255, 0, 0, 255)]
    [InlineData("#00ff0080", 0, 255, 0, 128)]
    [InlineData("#1A2B3C", 26, 43, 60, 255)]
    [InlineData("#00000000", 0, 0, 0, 0)]
    public void Hex_text_reads_as_channels(string text, int r, int g, int b, int a)
    {
        // Six digits leave alpha at 255, and ToHex writes eight upper-case digits, so the shorter
        // input comes back with FF added.
        Assert.True(Color.TryParseHex(text, out var color));
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, a / 255f), color);
        Assert.Equal(text.Length == 7 ? text.ToUpperInvariant() + "FF" : text.ToUpperInvariant(), color.ToHex());
    }

    /// <summary>
    /// The last two have the right length but a sign or a space where a digit belongs, so a length
    /// check alone would let them through. Null must give a FormatException too, as Assert.Throws
    /// wants that exact type.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("FF0000")]
    [InlineData("#FF00")]
    [InlineData("#GG0000")]
    [InlineData("#FF0000FF00")]
    [InlineData("#+F0000")]
    [InlineData("# F0000")]
    public void Text_that_is_not_hex_is_refused(string? text)
    {
        Assert.False(Color.TryParseHex(text, out _));
        Assert.Throws<FormatException>(() => Color.ParseHex(text!));
    }

    [Fact]
    public void Lerp_clamps_and_text_shows_the_channels()
    {
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 1f), Color.Lerp(Color.red, Color.blue, 0.5f));
        Assert.Equal(Color.blue, Color.Lerp(Color.red, Color.blue, 3f));
        // At -1 the blend runs backwards from red: r = 1 + 1 = 2 and b = 0 − 1 = -1.
        Assert.Equal(new Color(2f, 0f, -1f, 1f), Color.LerpUnclamped(Color.red, Color.blue, -1f));
        Assert.Equal(new Color(0.5f, 0f, 0f, 0.5f), Color.red * new Color(0.5f, 1f, 1f, 0.5f));
        Assert.Equal("RGBA(1.000, 0.500, 0.000, 1.000)", new Color(1f, 0.5f, 0f).ToString());
        // Channels are clamped before they become bytes, and 0.5 · 255 = 127.5 rounds up to 80
        // hex.
        Assert.Equal("#FF8000FF", new Color(1.2f, 0.5f, -0.1f).ToHex());
    }

    [Fact]
    public void The_json_form_is_rgba_members_read_one_by_one()
    {
        Assert.Equal("{\"r\":1,\"g\":0.5,\"b\":0,\"a\":0.25}", JsonSerializer.Serialize(new Color(1f, 0.5f, 0f, 0.25f)));

        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), JsonSerializer.Deserialize<Color>("{\"a\":0.4,\"b\":0.3,\"g\":0.2,\"r\":0.1}"));
        // Absent colour channels read as 0 but absent alpha as 1, and an unknown member is skipped
        // with all its nested content.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), JsonSerializer.Deserialize<Color>("{\"R\":1,\"name\":{\"x\":[1]}}"));
        Assert.Equal(Color.cyan, JsonSerializer.Deserialize<Color>("\"#00FFFF\""));
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<Color>("[1,0,0,1]"));
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<Color>("{\"r\":true}"));
    }
}
