/*
 * Turns a wheel's slip ratio into a grip value through a four-key curve held in memory. The
 * constructor and each property setter store their numbers and then call Rebuild, which rewrites
 * both the key array and the animation curve. evaluate reads the array alone, so edits made
 * directly to curveData do not change the grip and vanish at the next rebuild.
 */
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Driving;

/// <summary>
/// Tyre grip against slip: four keys with flat tangents, (0, 0), (extremum), (asymptote), (1, tail), so between two
/// keys the value blends by 3t² − 2t³.
/// </summary>
public sealed class ZarvWheelFrictionCurve
{
    private float _extSlip;
    private float _extVal;
    private float _asSlip;
    private float _asVal;
    private float _tailVal;
    private readonly Keyframe[] _keyframes = new Keyframe[4];

    public ZarvWheelFrictionCurve() : this(0.06f, 1.2f, 0.08f, 1f, 0.6f) { }

    public ZarvWheelFrictionCurve(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue,
        float tailValue)
    {
        _extSlip = extremumSlip;
        _extVal = extremumValue;
        _asSlip = asymptoteSlip;
        _asVal = asymptoteValue;
        _tailVal = tailValue;
        // Must exist before Rebuild, which empties and refills it.
        curveData = new AnimationCurve();
        Rebuild();
    }

    public float extremumSlip { get => _extSlip; set { _extSlip = value; Rebuild(); } }
    public float extremumValue { get => _extVal; set { _extVal = value; Rebuild(); } }
    public float asymptoteSlip { get => _asSlip; set { _asSlip = value; Rebuild(); } }
    public float asymptoteValue { get => _asVal; set { _asVal = value; Rebuild(); } }
    public float tailValue { get => _tailVal; set { _tailVal = value; Rebuild(); } }

    /// <summary>The same four keys as an animation curve, for tools and inspection.</summary>
    public AnimationCurve curveData { get; }

    /// <summary>
    /// Hands out the live array that evaluate reads, so writing to an element changes the grip
    /// until the next rebuild.
    /// </summary>
    public Keyframe[] keyframes => _keyframes;

    /// <summary>Grip at min(|slip|, 1).</summary>
    public float evaluate(float slipRatio)
    {
        var s = clampRatio(slipRatio);
        var keys = _keyframes;
        if (s <= keys[0].time) return keys[0].value;
        for (var i = 1; i < keys.Length; i++)
        {
            // A slip equal to a key's time stops at that key with t = 1 and returns its exact
            // value.
            if (s > keys[i].time) continue;
            var span = keys[i].time - keys[i - 1].time;
            if (!(span > 0f)) return keys[i].value;
            var t = (s - keys[i - 1].time) / span;
            // With the default keys, slip 0.03 gives t = 0.5 and 1.2 × 0.25 × 2 = 0.6.
            return keys[i - 1].value + (keys[i].value - keys[i - 1].value) * t * t * (3f - 2f * t);
        }
        return keys[^1].value;
    }

    /// <summary>
    /// Dropping the sign makes grip the same in both directions; -1.5 becomes 1.
    /// </summary>
    public static float clampRatio(float slipRatio) => MathF.Min(MathF.Abs(slipRatio), 1f);

    /// <summary>
    /// Compares the two middle keys only; the tail value takes no part.
    /// </summary>
    public float max() => MathF.Max(_asVal, _extVal);

    /// <summary>A designer's picture of the curve: black, one green pixel per column at value × half the height.</summary>
    public void exportCurve(string fileName, int width, int height)
    {
        var picture = new Texture2D(width, height, new Color32(0, 0, 0));
        for (var x = 0; x < width; x++)
        {
            // At height 100, a value of 1 lands on row 50; values of 2 or more fall outside and
            // are skipped.
            var y = (int)(evaluate(x / (float)width) * 0.5f * height);
            if (y >= 0 && y < height)
                picture.SetPixel(x, y, new Color32(0, 255, 0));
        }
        picture.SavePng(fileName);
    }

    private void Rebuild()
    {
        _keyframes[0] = new Keyframe(0f, 0f, 0f, 0f);
        _keyframes[1] = new Keyframe(_extSlip, _extVal, 0f, 0f);
        _keyframes[2] = new Keyframe(_asSlip, _asVal, 0f, 0f);
        _keyframes[3] = new Keyframe(1f, _tailVal, 0f, 0f);
        // Removing from the end keeps the remaining indices valid.
        for (var i = curveData.length - 1; i >= 0; i--)
            curveData.RemoveKey(i);
        for (var i = 0; i < _keyframes.Length; i++)
            curveData.AddKey(_keyframes[i]);
    }
}
