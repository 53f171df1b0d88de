/*
 * Checks textures through their public surface: PNG saving and loading, refusal of damaged data,
 * writes past the edges, the version counter, and the rectangle a sprite hands on for drawing.
 * Each test builds its own small texture, and only the round trip touches the disk, under a name
 * carrying the process id.
 */
using Quillo.Engine.Rendering;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Tests.Rendering;

public sealed class TextureTests
{
    [Fact]
    public void Png_files_round_trip_pixels_bottom_row_first()
    {
        var texture = new Texture2D(5, 3);
        // Colours depend on x and y, so a flipped or mirrored load fails the comparison: (0,0)
        // gets red 0 and green 0, (4,2) gets 200 and 200.
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 5; x++)
                texture.SetPixel(x, y, new Color32((byte)(x * 50), (byte)(y * 100), 7, (byte)(255 - x)));
        var path = Path.Combine(Path.GetTempPath(), $"quillo-png-{Environment.ProcessId}.png");
        try
        {
            texture.SavePng(path);
            var loaded = Texture2D.LoadPng(path);
            Assert.Equal(5, loaded.width);
            Assert.Equal(3, loaded.height);
            Assert.Equal(texture.Pixels, loaded.Pixels);
            Assert.False(File.Exists(path + ".tmp"));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10, 0, 0 })]
    [InlineData(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10, 0, 0, 0, 13, 73, 72, 68, 82, 0, 0, 0, 4, 0, 0, 0, 4, 16, 6, 0, 0, 0, 0, 0, 0, 0 })]
    public void Unreadable_png_data_is_refused_with_a_clear_error(byte[] data)
    {
        using var stream = new MemoryStream(data);
        Assert.Throws<InvalidDataException>(() => Texture2D.LoadPng(stream));
    }

    [Fact]
    public void Pixel_writes_outside_the_texture_are_ignored_and_apply_raises_the_version()
    {
        var texture = new Texture2D(4, 4);
        var version = texture.Version;
        texture.SetPixel(-1, 2, new Color32(255, 0, 0));
        // Columns run 0 to 3, so x = 4 is the first one past the edge.
        texture.SetPixel(4, 0, new Color32(255, 0, 0));
        Assert.All(texture.Pixels, p => Assert.Equal(default, p));
        texture.Apply();
        Assert.True(texture.Version > version);
    }

    [Fact]
    public void Sprites_give_their_rectangle_in_texture_coordinates()
    {
        var sprite = new Sprite(new Texture2D(64, 32), new ScreenRect(16, 8, 32, 16), new System.Numerics.Vector2(0.5f, 0.5f));
        // Pixels divided by texture size: 16/64 and 8/32 give 0.25, 32/64 and 16/32 give 0.5.
        Assert.Equal(new ScreenRect(0.25f, 0.25f, 0.5f, 0.5f), sprite.uvRect);
    }
}
