using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering;

/// <summary>
/// How a surface is shaded by our one lit shader: base colour times texture (with tiling and offset) times vertex
/// colour, lit by the sun and the sky ambient, plus emission, a fresnel outline and a dissolve. Named float,
/// colour and vector properties and keywords are kept for the shader and for game code; the names the shader
/// reads are the constants below.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string EmissionColorProperty = "_EmissionColor";
    public const string OutlineColorProperty = "_OutlineColor";
    public const string OutlineContrastProperty = "_OutlineContrast";
    public const string DissolveProperty = "_Dissolve";
    /// <summary>
    /// How far, in metres, the top of a swaying surface (trees, bushes) leans in a wind of force 1; 0 keeps it rigid.
    /// Each corner's share of the lean is its mesh's second texture channel: x how much it bends (0 at the foot,
    /// 1 at the top), y where in the gusts' cycle it is (0..1), so neighbours do not sway in step.
    /// </summary>
    public const string WindSwayProperty = "_WindSway";
    /// <summary>
    /// With this keyword on, the surface draws no colour of its own: it bends the picture already drawn behind it,
    /// like hot air over a road. Its shimmer reads "_Right" (the world x of its right edge), "_Distance" (its width),
    /// "_TimeMove" (how far the ripples travel, metres a second), "_RightDirection" (its right axis) and
    /// "_HazeStrength" (how far the picture is pushed, in picture fractions; 0.006 when unset).
    /// </summary>
    public const string HeatHazeKeyword = "HEAT_HAZE";
    public const string HazeRightProperty = "_Right";
    public const string HazeTimeMoveProperty = "_TimeMove";
    public const string HazeDistanceProperty = "_Distance";
    public const string HazeRightDirectionProperty = "_RightDirection";
    public const string HazeStrengthProperty = "_HazeStrength";
    /// <summary>With this keyword on, the emission colour is added to the lit colour.</summary>
    public const string EmissionKeyword = "USE_EMISSION";
    /// <summary>With this keyword on, a rim of the outline colour shows the silhouette (immunity, selection).</summary>
    public const string OutlineKeyword = "ENABLEFRESNEL_ON";
    /// <summary>With this keyword on, the surface breaks up as the dissolve amount goes from 0 to 1.</summary>
    public const string DissolveKeyword = "FINISH_DISINTEGRATE";

    /// <summary>The pass name of a material that names none.</summary>
    public const string DefaultPassTag = "SRPDefaultUnlit";

    /// <summary>
    /// With this keyword on, the surface draws no colour: the red of each pixel is its depth in the view (0 near, 1 far),
    /// as a shadow map holds it.
    /// </summary>
    public const string DepthColorKeyword = "SHADOW_DEPTH";

    private static int s_nextId;

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);

    public Material(string name = "Material") => this.name = name;

    public Material(Color color, string name = "Material") : this(name) => this.color = color;

    /// <summary>A copy with its own properties (a renderer's instance of a shared material).</summary>
    public Material(Material source)
    {
        name = source.name;
        color = source.color;
        mainTexture = source.mainTexture;
        mainTextureScale = source.mainTextureScale;
        mainTextureOffset = source.mainTextureOffset;
        blendMode = source.blendMode;
        lit = source.lit;
        doubleSided = source.doubleSided;
        fog = source.fog;
        renderQueueOffset = source.renderQueueOffset;
        passTag = source.passTag;
        foreach (var p in source._floats) _floats[p.Key] = p.Value;
        foreach (var p in source._colors) _colors[p.Key] = p.Value;
        foreach (var p in source._vectors) _vectors[p.Key] = p.Value;
        foreach (var p in source._textures) _textures[p.Key] = p.Value;
        foreach (var k in source._keywords) _keywords.Add(k);
    }

    public string name { get; set; }

    /// <summary>A process-wide identity, for sorting draws by material.</summary>
    public int Id { get; } = Interlocked.Increment(ref s_nextId);

    /// <summary>Raised by every change of the material, so that a renderer can tell a frame drawn as the last one was.</summary>
    public int Version { get; private set; }

    public Color color { get; set { field = value; Version++; } } = Color.white;
    public Texture? mainTexture { get; set { field = value; Version++; } }
    public Vector2 mainTextureScale { get; set { field = value; Version++; } } = Vector2.One;
    public Vector2 mainTextureOffset { get; set { field = value; Version++; } }
    public BlendMode blendMode { get; set { field = value; Version++; } } = BlendMode.Opaque;
    /// <summary>False for unlit surfaces (particles, lines, sky): colour and emission only.</summary>
    public bool lit { get; set { field = value; Version++; } } = true;
    /// <summary>Draw both faces (thin leaves, flags, quads seen from either side).</summary>
    public bool doubleSided { get; set { field = value; Version++; } }
    /// <summary>Whether the scene's fog covers this surface.</summary>
    public bool fog { get; set { field = value; Version++; } } = true;
    /// <summary>
    /// Orders draws: transparent ones that sit at the same depth, and opaque ones (a backdrop behind everything, such
    /// as the sky, draws after the rest so that what covers it is not shaded twice); higher draws later.
    /// </summary>
    public int renderQueueOffset { get; set { field = value; Version++; } }
    /// <summary>The name of the pass it is drawn in, as a pipeline's drawing settings list passes.</summary>
    public string passTag { get; set { field = string.IsNullOrEmpty(value) ? DefaultPassTag : value; Version++; } } = DefaultPassTag;

    public Color emissionColor
    {
        get => GetColor(EmissionColorProperty, Color.black);
        set => SetColor(EmissionColorProperty, value);
    }

    public bool isTransparent => blendMode != BlendMode.Opaque;

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        Version++;
    }

    public float GetFloat(string name, float fallback = 0f) => _floats.TryGetValue(name, out var v) ? v : fallback;
    public bool HasFloat(string name) => _floats.ContainsKey(name);

    public void SetColor(string name, Color value)
    {
        if (name == ColorProperty) color = value;
        else _colors[name] = value;
        Version++;
    }

    public Color GetColor(string name, Color fallback = default)
    {
        if (name == ColorProperty) return color;
        return _colors.TryGetValue(name, out var v) ? v : fallback;
    }

    public bool HasColor(string name) => name == ColorProperty || _colors.ContainsKey(name);

    public void SetVector(string name, Vector4 value)
    {
        _vectors[name] = value;
        Version++;
    }

    public Vector4 GetVector(string name, Vector4 fallback = default) => _vectors.TryGetValue(name, out var v) ? v : fallback;

    public void SetTexture(string name, Texture? texture)
    {
        if (texture == null) _textures.Remove(name);
        else _textures[name] = texture;
        Version++;
    }

    public Texture? GetTexture(string name) => _textures.TryGetValue(name, out var t) ? t : null;

    public void EnableKeyword(string keyword)
    {
        if (_keywords.Add(keyword)) Version++;
    }

    public void DisableKeyword(string keyword)
    {
        if (_keywords.Remove(keyword)) Version++;
    }

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    /// <summary>Makes room for <paramref name="count"/> keywords: switching that many on later allocates nothing.</summary>
    public void ReserveKeywords(int count) => _keywords.EnsureCapacity(count);

    public override string ToString() => name;
}
