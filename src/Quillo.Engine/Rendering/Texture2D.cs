namespace Quillo.Engine.Rendering;

/// <summary>
/// A picture held in memory as RGBA pixels, row 0 at the bottom (texture coordinate v = 0). Change pixels with
/// <see cref="SetPixel"/> or through <see cref="Pixels"/>, then call <see cref="Apply"/> to have it uploaded again.
/// </summary>
public sealed class Texture2D : Texture
{
    public Texture2D(int width, int height) : base(width, height) => Pixels = new Color32[width * height];

    public Texture2D(int width, int height, Color32 fill) : this(width, height) => Array.Fill(Pixels, fill);

    /// <summary>Row-major pixels from the bottom row up.</summary>
    public Color32[] Pixels { get; }

    public Color32 GetPixel(int x, int y) =>
        Pixels[Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)];

    /// <summary>Writes one pixel; a pixel outside the texture is ignored, so brushes may overhang the edges.</summary>
    public void SetPixel(int x, int y, Color32 color)
    {
        if ((uint)x < (uint)width && (uint)y < (uint)height) Pixels[y * width + x] = color;
    }

    /// <summary>Marks the pixels as changed so that the renderer uploads them before the next draw.</summary>
    public void Apply() => Version++;

    /// <summary>Reads a PNG file. Throws <see cref="InvalidDataException"/> for a file that is not a PNG we can read.</summary>
    public static Texture2D LoadPng(string path)
    {
        using var stream = File.OpenRead(path);
        var texture = PngCodec.Decode(stream);
        texture.name = Path.GetFileNameWithoutExtension(path);
        return texture;
    }

    public static Texture2D LoadPng(Stream stream) => PngCodec.Decode(stream);

    public void SavePng(string path) => PngCodec.Save(this, path);
}
