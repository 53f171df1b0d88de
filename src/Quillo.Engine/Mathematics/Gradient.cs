using System.Text.Json.Serialization;

namespace Quillo.Engine.Mathematics;

/// <summary>
/// Colours over a span 0..1: colour keys give red, green and blue, alpha keys give opacity, each set on its own.
/// Before a set's first key its first key holds, after the last its last. A new gradient is opaque white.
/// Evaluation allocates nothing. Stored in data files as
/// {"mode": "Blend", "colorKeys": [{"color": {"r","g","b","a"}, "time"}…], "alphaKeys": [{"alpha", "time"}…]}.
/// </summary>
[JsonConverter(typeof(GradientJsonConverter))]
public sealed class Gradient
{
    private GradientColorKey[] _colorKeys = { new(Color.white, 0f), new(Color.white, 1f) };
    private GradientAlphaKey[] _alphaKeys = { new(1f, 0f), new(1f, 1f) };

    public GradientMode mode { get; set; }

    /// <summary>A copy of the colour keys in time order; setting replaces them (sorted by time).</summary>
    public GradientColorKey[] colorKeys
    {
        get => (GradientColorKey[])_colorKeys.Clone();
        set => _colorKeys = SortedCopy(value);
    }

    /// <summary>A copy of the alpha keys in time order; setting replaces them (sorted by time).</summary>
    public GradientAlphaKey[] alphaKeys
    {
        get => (GradientAlphaKey[])_alphaKeys.Clone();
        set => _alphaKeys = SortedCopy(value);
    }

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        this.colorKeys = colorKeys;
        this.alphaKeys = alphaKeys;
    }

    /// <summary>The colour at <paramref name="time"/>; without colour keys it is white, without alpha keys opaque.</summary>
    public Color Evaluate(float time)
    {
        var color = Color.white;
        var colors = _colorKeys;
        if (colors.Length > 0)
        {
            var (from, to, t) = Locate(colors, time, mode);
            color = Color.LerpUnclamped(colors[from].color, colors[to].color, t);
        }
        var alphas = _alphaKeys;
        if (alphas.Length > 0)
        {
            var (from, to, t) = Locate(alphas, time, mode);
            color.a = alphas[from].alpha + (alphas[to].alpha - alphas[from].alpha) * t;
        }
        return color;
    }

    private static TKey[] SortedCopy<TKey>(TKey[]? keys)
        where TKey : struct, IGradientKey
    {
        var copy = (TKey[])(keys ?? Array.Empty<TKey>()).Clone();
        Array.Sort(copy, static (x, y) => x.Time.CompareTo(y.Time));
        return copy;
    }

    /// <summary>The two keys around <paramref name="time"/> and how far between them it lies.</summary>
    private static (int From, int To, float T) Locate<TKey>(TKey[] keys, float time, GradientMode mode)
        where TKey : struct, IGradientKey
    {
        var last = keys.Length - 1;
        if (mode == GradientMode.Fixed)
        {
            // The first key after the time: a key's colour fills the band that leads up to it.
            var next = 0;
            while (next < last && keys[next].Time <= time)
            {
                next++;
            }
            return (next, next, 0f);
        }
        if (time <= keys[0].Time)
        {
            return (0, 0, 0f);
        }
        if (time >= keys[last].Time)
        {
            return (last, last, 0f);
        }
        var index = 1;
        while (keys[index].Time <= time)
        {
            index++;
        }
        var start = keys[index - 1].Time;
        var span = keys[index].Time - start;
        return (index - 1, index, span > 0f ? (time - start) / span : 1f);
    }
}
