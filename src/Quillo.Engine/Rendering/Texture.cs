namespace Quillo.Engine.Rendering;

/// <summary>Anything a material or a sprite can sample: generated pixels or a render target.</summary>
public abstract class Texture
{
    private static int s_nextId;

    protected Texture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        this.width = width;
        this.height = height;
    }

    public string name { get; set; } = "";
    public int width { get; }
    public int height { get; }
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>A process-wide identity for the renderer's caches.</summary>
    public int Id { get; } = Interlocked.Increment(ref s_nextId);

    /// <summary>Raised when the contents change, so that the renderer uploads them again.</summary>
    public int Version { get; protected set; }
}
