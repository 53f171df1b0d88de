namespace Quillo.Engine.UI;

/// <summary>
/// A typeface by name and file. The drawing backend loads the file at the sizes asked for and caches the glyphs;
/// <see cref="Default"/> is the bundled sans-serif. Bold is drawn by the backend from the same face.
/// </summary>
public sealed class Font
{
    public Font(string name, string? path)
    {
        this.name = name;
        this.path = path;
    }

    /// <summary>The bundled sans-serif, looked up by the backend in its fonts folder.</summary>
    public static Font Default { get; } = new("DejaVuSans", null);

    public string name { get; }

    /// <summary>A TTF file; null for the backend's bundled font of this name.</summary>
    public string? path { get; }

    public override string ToString() => name;
}
