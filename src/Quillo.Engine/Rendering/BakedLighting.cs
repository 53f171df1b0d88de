using System.Numerics;
using System.Runtime.CompilerServices;
using Quillo.Engine.Scenes;

namespace Quillo.Engine.Rendering;

/// <summary>Whether a renderer that has no lightmap takes its ambient light from the scene's light probes.</summary>
public enum LightProbeUsage
{
    Off = 0,
    /// <summary>The probes nearest the renderer, blended by distance.</summary>
    BlendProbes = 1,
    UseProxyVolume = 2,
    CustomProvided = 4,
}

/// <summary>Whether a renderer casts shadows (into a shadow map and a bake).</summary>
public enum ShadowCastingMode
{
    Off = 0,
    On = 1,
    TwoSided = 2,
    ShadowsOnly = 3,
}

/// <summary>The 27 numbers of a probe's light: 9 coefficients for each of red, green and blue.</summary>
[InlineArray(Count)]
public struct SphericalHarmonicsCoefficients
{
    public const int Count = 27;
    private float _element;
}

/// <summary>
/// Light arriving at a point from every direction, as order-2 spherical harmonics: coefficient c (0..8) of colour
/// channel k (0 red, 1 green, 2 blue). Coefficient 0 is the constant band; 1, 2, 3 the linear ones along y, z and
/// x; 4 to 8 the quadratic ones (xy, yz, 3z²-1, xz, x²-y²), each times the usual normalising constant. The numbers
/// are the light's radiance projected on those functions; <see cref="Evaluate"/> gives the light a matte surface
/// facing a direction receives (divided by π, so a uniform sky of radiance 1 gives 1).
/// </summary>
public struct SphericalHarmonicsL2 : IEquatable<SphericalHarmonicsL2>
{
    private SphericalHarmonicsCoefficients _c;

    public float this[int rgb, int coefficient]
    {
        readonly get => _c[Index(rgb, coefficient)];
        set => _c[Index(rgb, coefficient)] = value;
    }

    private static int Index(int rgb, int coefficient)
    {
        if ((uint)rgb > 2) throw new ArgumentOutOfRangeException(nameof(rgb));
        if ((uint)coefficient > 8) throw new ArgumentOutOfRangeException(nameof(coefficient));
        return rgb * 9 + coefficient;
    }

    /// <summary>The basis functions at a unit direction, in coefficient order.</summary>
    public static void Basis(Vector3 d, Span<float> y)
    {
        y[0] = 0.282095f;
        y[1] = 0.488603f * d.Y;
        y[2] = 0.488603f * d.Z;
        y[3] = 0.488603f * d.X;
        y[4] = 1.092548f * d.X * d.Y;
        y[5] = 1.092548f * d.Y * d.Z;
        y[6] = 0.315392f * (3f * d.Z * d.Z - 1f);
        y[7] = 1.092548f * d.X * d.Z;
        y[8] = 0.546274f * (d.X * d.X - d.Y * d.Y);
    }

    // What a cosine-weighted hemisphere keeps of each band, over π: 1, 2/3, 1/4.
    private static float Band(int coefficient) => coefficient == 0 ? 1f : coefficient < 4 ? 2f / 3f : 0.25f;

    /// <summary>Adds light of <paramref name="color"/> arriving from direction <paramref name="d"/> with weight <paramref name="weight"/>.</summary>
    public void AddDirection(Vector3 d, Vector3 color, float weight)
    {
        Span<float> y = stackalloc float[9];
        Basis(d, y);
        for (var c = 0; c < 9; c++)
        {
            _c[c] += color.X * y[c] * weight;
            _c[9 + c] += color.Y * y[c] * weight;
            _c[18 + c] += color.Z * y[c] * weight;
        }
    }

    /// <summary>The light a matte surface facing <paramref name="normal"/> receives, over π.</summary>
    public readonly Vector3 Evaluate(Vector3 normal)
    {
        Span<float> y = stackalloc float[9];
        Basis(normal, y);
        var rgb = Vector3.Zero;
        for (var c = 0; c < 9; c++)
        {
            var w = y[c] * Band(c);
            rgb += new Vector3(_c[c], _c[9 + c], _c[18 + c]) * w;
        }
        return rgb;
    }

    /// <summary>
    /// The seven vectors a shader evaluates <see cref="Evaluate"/> with, per channel k: A_k · (n, 1), B_k · (xy, yz,
    /// zz, zx), and C · (x² - y²) with C = constants[6].xyz.
    /// </summary>
    public readonly void ToShaderConstants(Span<Vector4> constants)
    {
        const float c0 = 0.282095f, c1 = 0.488603f * 2f / 3f, c2 = 1.092548f * 0.25f, c20 = 0.315392f * 0.25f, c22 = 0.546274f * 0.25f;
        var last = Vector3.Zero;
        for (var k = 0; k < 3; k++)
        {
            var o = k * 9;
            constants[k] = new Vector4(c1 * _c[o + 3], c1 * _c[o + 1], c1 * _c[o + 2], c0 * _c[o] - c20 * _c[o + 6]);
            constants[3 + k] = new Vector4(c2 * _c[o + 4], c2 * _c[o + 5], 3f * c20 * _c[o + 6], c2 * _c[o + 7]);
            last[k] = c22 * _c[o + 8];
        }
        constants[6] = new Vector4(last, 1f);
    }

    public static SphericalHarmonicsL2 operator *(in SphericalHarmonicsL2 a, float s)
    {
        var r = a;
        for (var i = 0; i < SphericalHarmonicsCoefficients.Count; i++) r._c[i] *= s;
        return r;
    }

    public static SphericalHarmonicsL2 operator +(in SphericalHarmonicsL2 a, in SphericalHarmonicsL2 b)
    {
        var r = a;
        for (var i = 0; i < SphericalHarmonicsCoefficients.Count; i++) r._c[i] += b._c[i];
        return r;
    }

    public readonly bool Equals(SphericalHarmonicsL2 other)
    {
        for (var i = 0; i < SphericalHarmonicsCoefficients.Count; i++)
            if (_c[i] != other._c[i]) return false;
        return true;
    }

    public override readonly bool Equals(object? obj) => obj is SphericalHarmonicsL2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(_c[0], _c[9], _c[18]);
}

/// <summary>One lightmap of a scene: the picture of the light baked onto its surfaces.</summary>
public sealed class LightmapData
{
    /// <summary>
    /// The baked light, stored at half strength (0.5 is light of 1, white is light of 2), so baked light can brighten
    /// a surface as well as darken it.
    /// </summary>
    public Texture2D? lightmapColor { get; set; }

    /// <summary>The main direction the light came from; kept for content, not drawn.</summary>
    public Texture2D? lightmapDir { get; set; }
}

/// <summary>
/// The scene's light probes: points where the light arriving from every direction was baked. Renderers without a
/// lightmap that use probes take their ambient light from the probes nearest them.
/// </summary>
public sealed class LightProbes
{
    private SphericalHarmonicsL2[] _baked;

    public LightProbes(Vector3[] positions)
    {
        this.positions = (Vector3[])(positions ?? throw new ArgumentNullException(nameof(positions))).Clone();
        _baked = new SphericalHarmonicsL2[this.positions.Length];
    }

    public Vector3[] positions { get; }

    public int count => positions.Length;

    /// <summary>The light at each probe, in the order of <see cref="positions"/>; a set of another length is refused.</summary>
    public SphericalHarmonicsL2[] bakedProbes
    {
        get => (SphericalHarmonicsL2[])_baked.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length != positions.Length)
                throw new ArgumentException($"the scene has {positions.Length} light probes, not {value.Length}", nameof(value));
            _baked = (SphericalHarmonicsL2[])value.Clone();
            Version++;
        }
    }

    /// <summary>Raised each time new probe light is installed.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// The light at <paramref name="position"/>: the nearest probes (up to four) blended by inverse squared distance;
    /// false when there are none.
    /// </summary>
    public bool GetInterpolatedProbe(Vector3 position, out SphericalHarmonicsL2 probe)
    {
        probe = default;
        if (positions.Length == 0) return false;
        Span<int> best = stackalloc int[4];
        Span<float> dist = stackalloc float[4];
        var found = 0;
        for (var i = 0; i < positions.Length; i++)
        {
            var d = Vector3.DistanceSquared(positions[i], position);
            var at = found < 4 ? found++ : 4;
            if (at == 4)
            {
                if (d >= dist[3]) continue;
                at = 3;
            }
            while (at > 0 && dist[at - 1] > d)
            {
                dist[at] = dist[at - 1];
                best[at] = best[at - 1];
                at--;
            }
            dist[at] = d;
            best[at] = i;
        }
        if (dist[0] < 1e-6f)
        {
            probe = _baked[best[0]];
            return true;
        }
        var total = 0f;
        for (var i = 0; i < found; i++) total += 1f / dist[i];
        for (var i = 0; i < found; i++) probe = probe + _baked[best[i]] * (1f / dist[i] / total);
        return true;
    }
}

/// <summary>What one draw is lit by besides the sun: a lightmap (and where on it), or light-probe ambient.</summary>
public struct BakedLight
{
    /// <summary>The lightmap picture, or null for none.</summary>
    public Texture? Lightmap;
    /// <summary>Lightmap position = mesh lightmap coordinate × (x, y) + (z, w).</summary>
    public Vector4 LightmapScaleOffset;
    /// <summary>Whether the mesh's lightmap coordinates are its second set (else its first).</summary>
    public bool LightmapUsesUv2;
    /// <summary>Whether <see cref="Probe"/> replaces the sky's ambient light.</summary>
    public bool HasProbe;
    public SphericalHarmonicsL2 Probe;

    public readonly bool Any => Lightmap != null || HasProbe;
}

/// <summary>The baked light a scene installed: its lightmaps and light probes.</summary>
public sealed class SceneBakedLight
{
    public LightmapData[] lightmaps { get; set; } = [];
    public LightProbes? lightProbes { get; set; }
}

/// <summary>
/// The active scene's baked light, as game code reads and installs it. It belongs to the scene that was active when
/// it was installed and is dropped with it.
/// </summary>
public static class LightmapSettings
{
    private static SceneBakedLight Current =>
        For(Engine.Current.Scenes.activeScene, Engine.Current.GetModule<RenderModule>());

    /// <summary>
    /// The baked light of <paramref name="scene"/>. An engine without a render module (a headless run) draws
    /// nothing; there the scene itself keeps what was installed, so the level's rules read back what they put in.
    /// </summary>
    internal static SceneBakedLight For(Scenes.Scene scene, RenderModule? module)
    {
        if (module != null) return module.BakedLightFor(scene);
        var kept = scene.Get<SceneBakedLight>();
        if (kept == null) scene.Set(kept = new SceneBakedLight());
        return kept;
    }

    public static LightmapData[] lightmaps
    {
        get => Current.lightmaps;
        set => Current.lightmaps = value ?? [];
    }

    public static LightProbes? lightProbes
    {
        get => Current.lightProbes;
        set => Current.lightProbes = value;
    }
}
