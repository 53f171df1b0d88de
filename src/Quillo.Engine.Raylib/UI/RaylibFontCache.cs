using Quillo.Engine.UI;
using Rl = Raylib_cs;

namespace Quillo.Engine.Raylib.UI;

/// <summary>
/// The glyph atlases of the fonts in use, one per size step (16 to 96 pixels), all of a font's loaded the first
/// time any text in it is drawn, and kept; text between steps is drawn from the next larger atlas, scaled down (above 96 pixels, scaled
/// up). Advances for layout are read once from the font file at 128 pixels without building an atlas, so layout
/// and drawing agree at every size. The glyph set covers Latin, Greek and
/// Cyrillic and the usual punctuation; other characters are drawn as the font's fallback glyph.
/// </summary>
internal sealed class RaylibFontCache : IDisposable
{
    private static readonly int[] Steps = { 16, 24, 32, 48, 64, 96 };
    private const int MetricsStep = 128;

    private sealed class Face : ITextMetrics
    {
        public required string Path;
        public readonly Rl.Font?[] Atlases = new Rl.Font?[Steps.Length];
        public float[] Advances = Array.Empty<float>();
        public float Fallback = 0.5f;
        public bool AllLoaded;

        public float LineHeight => 1f;

        public float Advance(char c, bool bold)
        {
            var a = c < Advances.Length ? Advances[c] : Fallback;
            if (c == '\n' || c == '\r') a = 0f;
            return bold && a > 0f ? a + 0.04f : a;
        }
    }

    private readonly Dictionary<Font, Face> _faces = new(ReferenceEqualityComparer.Instance);
    private readonly int[] _codepoints = BuildCodepoints();

    public static string BundledFolder => Path.Combine(AppContext.BaseDirectory, "Fonts");

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 0x250; c++) list.Add(c);
        for (var c = 0x370; c < 0x3D0; c++) list.Add(c);
        for (var c = 0x400; c < 0x460; c++) list.Add(c);
        foreach (var c in "–—‘’“”•…€™←↑→↓×÷≤≥∞★☆✓✔▲▼●○") list.Add(c);
        return list.ToArray();
    }

    /// <summary>Glyph atlases made so far.</summary>
    public int AtlasesMade { get; private set; }

    public ITextMetrics Metrics(Font font) => FaceOf(font);

    /// <summary>The atlas to draw <paramref name="pixelSize"/>-pixel text with.</summary>
    public Rl.Font Atlas(Font font, float pixelSize)
    {
        var face = FaceOf(font);
        // Every size of a face is made the first time any is drawn: a size first met later (a panel's bigger
        // title coming up mid-race) would otherwise build its atlas in that frame, tens of milliseconds for the
        // big ones. The first text is drawn while the game starts, where that wait does not show.
        if (!face.AllLoaded)
        {
            for (var i = 0; i < Steps.Length; i++) Load(face, i);
            face.AllLoaded = true;
        }
        var step = Steps.Length - 1;
        for (var i = 0; i < Steps.Length; i++)
        {
            if (Steps[i] >= pixelSize)
            {
                step = i;
                break;
            }
        }
        return Load(face, step);
    }

    private Face FaceOf(Font font)
    {
        if (_faces.TryGetValue(font, out var face)) return face;
        var path = font.path ?? Path.Combine(BundledFolder, font.name + ".ttf");
        face = new Face { Path = path };
        _faces.Add(font, face);
        face.Advances = ReadAdvances(path);
        face.Fallback = face.Advances.Length > '?' ? face.Advances['?'] : 0.5f;
        return face;
    }

    /// <summary>Advances per pixel of size for the glyph set, from the file; the approximate table without it.</summary>
    private unsafe float[] ReadAdvances(string path)
    {
        var advances = new float[0x460];
        var approximate = ApproximateTextMetrics.Instance;
        for (var c = 0; c < advances.Length; c++) advances[c] = approximate.Advance((char)c, false);
        if (!File.Exists(path)) return advances;
        var bytes = File.ReadAllBytes(path);
        fixed (byte* data = bytes)
        fixed (int* codepoints = _codepoints)
        {
            var glyphs = Rl.Raylib.LoadFontData(data, bytes.Length, MetricsStep, codepoints, _codepoints.Length, Rl.FontType.Default);
            if (glyphs == null) return advances;
            for (var i = 0; i < _codepoints.Length; i++)
            {
                var g = glyphs[i];
                if (g.Value >= 0 && g.Value < advances.Length) advances[g.Value] = (float)g.AdvanceX / MetricsStep;
            }
            Rl.Raylib.UnloadFontData(glyphs, _codepoints.Length);
        }
        return advances;
    }

    private Rl.Font Load(Face face, int step)
    {
        if (face.Atlases[step] is { } loaded) return loaded;
        Rl.Font font;
        if (File.Exists(face.Path))
        {
            font = Rl.Raylib.LoadFontEx(face.Path, Steps[step], _codepoints, _codepoints.Length);
            Rl.Raylib.SetTextureFilter(font.Texture, Rl.TextureFilter.Bilinear);
        }
        else
        {
            // Without the font file the window still shows text, in raylib's small built-in face.
            font = Rl.Raylib.GetFontDefault();
        }
        face.Atlases[step] = font;
        AtlasesMade++;
        return font;
    }

    public void Dispose()
    {
        var fallback = Rl.Raylib.GetFontDefault();
        foreach (var face in _faces.Values)
            foreach (var atlas in face.Atlases)
                if (atlas is { } f && f.Texture.Id != fallback.Texture.Id) Rl.Raylib.UnloadFont(f);
        _faces.Clear();
    }
}
