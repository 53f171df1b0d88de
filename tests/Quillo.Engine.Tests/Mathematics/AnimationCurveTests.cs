/*
 * Checks keyframe curves: how they evaluate between and beyond their keys, how the factories shape
 * them, how the key list is edited and how they travel through JSON. Expected numbers are worked
 * out outside the curve code, so a change in the spline or wrap arithmetic shows up as a wrong
 * value. The tests share one fixed curve, which they just evaluate; the rest build their own, so
 * the order in which they run does not matter.
 */
using System.Text.Json;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Tests.Mathematics;

public sealed class AnimationCurveTests
{
    // Values worked by hand from h00 = 2s³ − 3s² + 1, h10 = s³ − 2s² + s, h01 = −2s³ + 3s², h11 = s³ − s²,
    // value = h00·p0 + h10·dt·m0 + h01·p1 + h11·dt·m1.
    private static readonly AnimationCurve Hills = new(
        new Keyframe(2f, 4f, 3f, 0f),
        new Keyframe(0f, 0f, 0f, 1f),
        new Keyframe(4f, 0f, 0f, 0f));

    /// <summary>
    /// Hills lists its keys out of time order, so these values also depend on the constructor
    /// sorting them. Times -1 and 9 lie outside the keys and, with the wrap modes left at their
    /// default, give the end values.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.625f)] // s = 0.25: 0.140625·2·1 + 0.15625·4 − 0.046875·2·3
    [InlineData(1f, 1.5f)] // s = 0.5: 0.125·2·1 + 0.5·4 − 0.125·2·3
    [InlineData(2f, 4f)]
    [InlineData(2.5f, 3.375f)] // flat tangents, s = 0.25: 0.84375·4
    [InlineData(3f, 2f)]
    [InlineData(4f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(9f, 0f)]
    public void Hermite_segments_give_the_hand_worked_values(float time, float expected) =>
        Assert.Equal(expected, Hills.Evaluate(time), 5);

    // Linear from (1, 0) to (3, 2): inside the keys the value is time − 1.
    [Theory]
    [InlineData(WrapMode.Default, -1f, 0f)]
    [InlineData(WrapMode.Default, 5f, 2f)]
    [InlineData(WrapMode.Clamp, 0f, 0f)]
    [InlineData(WrapMode.Clamp, 3.5f, 2f)]
    [InlineData(WrapMode.ClampForever, 10f, 2f)]
    [InlineData(WrapMode.ClampForever, -10f, 0f)]
    [InlineData(WrapMode.Loop, 3.5f, 0.5f)]
    [InlineData(WrapMode.Loop, 4f, 1f)]
    [InlineData(WrapMode.Loop, 0f, 1f)]
    [InlineData(WrapMode.Loop, -0.5f, 0.5f)]
    [InlineData(WrapMode.PingPong, 4f, 1f)]
    [InlineData(WrapMode.PingPong, 4.5f, 0.5f)]
    [InlineData(WrapMode.PingPong, 5.5f, 0.5f)]
    [InlineData(WrapMode.PingPong, 0f, 1f)]
    [InlineData(WrapMode.PingPong, -0.5f, 1.5f)]
    public void Wrap_modes_decide_outside_the_keys(WrapMode mode, float time, float expected)
    {
        // The keys span a length of 2, and wrapping works on time − 1. Loop at 3.5 leaves 2.5,
        // which wraps to 0.5. PingPong repeats every 4: at -0.5 the offset -1.5 becomes 2.5, past
        // the turn, and comes back as 4 − 2.5 = 1.5.
        var curve = AnimationCurve.Linear(1f, 0f, 3f, 2f);
        curve.preWrapMode = mode;
        curve.postWrapMode = mode;

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void Factories_make_their_shapes()
    {
        // The slope is (2 − 10) / 4 = -2, so time 1 gives 10 − 2 and time 2.5 gives 10 − 5.
        var line = AnimationCurve.Linear(0f, 10f, 4f, 2f);
        Assert.Equal(8f, line.Evaluate(1f), 5);
        Assert.Equal(5f, line.Evaluate(2.5f), 5);

        var ease = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.15625f, ease.Evaluate(0.25f), 5); // 3s² − 2s³
        Assert.Equal(0.5f, ease.Evaluate(0.5f), 5);

        var flat = AnimationCurve.Constant(0f, 1f, 7f);
        Assert.Equal(7f, flat.Evaluate(0.3f));
        Assert.Equal(7f, flat.Evaluate(-3f));

        // Curves too short to have a segment still evaluate: without keys the result is 0, and a
        // single key gives its value at a time well before it. Linear with equal start and end
        // times keeps one key, because two keys may not share a time.
        Assert.Equal(0f, new AnimationCurve().Evaluate(1f));
        Assert.Equal(3f, new AnimationCurve(new Keyframe(1f, 3f)).Evaluate(-5f));
        Assert.Equal(1, AnimationCurve.Linear(2f, 3f, 2f, 9f).length);
    }

    [Fact]
    public void An_infinite_tangent_makes_a_step()
    {
        // An infinite tangent cannot go through the Hermite formula, so the segment holds its left
        // value up to the next key. The comparisons are exact because nothing is blended.
        var curve = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));

        Assert.Equal(1f, curve.Evaluate(0.99f));
        Assert.Equal(5f, curve.Evaluate(1f));
    }

    [Fact]
    public void Keys_stay_in_time_order_and_one_time_holds_one_key()
    {
        var curve = new AnimationCurve();
        // AddKey returns the index where the key landed: time 0 goes in front of time 1, so it
        // also gets index 0. A time already taken gives -1 and leaves the old value 10 in place.
        Assert.Equal(0, curve.AddKey(1f, 10f));
        Assert.Equal(0, curve.AddKey(0f, 0f));
        Assert.Equal(2, curve.AddKey(new Keyframe(2f, 20f, 1f, 1f)));
        Assert.Equal(-1, curve.AddKey(1f, 99f));
        Assert.Equal(new[] { 0f, 1f, 2f }, Array.ConvertAll(curve.keys, k => k.time));
        Assert.Equal(10f, curve[1].value);

        // Moving a key can change its index: the key at time 2 goes to -1 and becomes the first.
        Assert.Equal(0, curve.MoveKey(2, new Keyframe(-1f, -10f)));
        Assert.Equal(new[] { -1f, 0f, 1f }, Array.ConvertAll(curve.keys, k => k.time));
        // Time 0 is already taken here, so the moved key keeps its own time 1 and index 2 but
        // still takes the new value 11.
        Assert.Equal(2, curve.MoveKey(2, new Keyframe(0f, 11f)));
        Assert.Equal(new[] { -1f, 0f, 1f }, Array.ConvertAll(curve.keys, k => k.time));
        Assert.Equal(11f, curve[2].value);
        // Dropping the key at -1 makes the key at time 0 the first, which the copy check below
        // relies on.
        curve.RemoveKey(0);
        Assert.Equal(2, curve.length);

        // The keys array handed out is a copy: changing it does not change the curve.
        var copy = curve.keys;
        copy[0].value = 123f;
        Assert.Equal(0f, curve[0].value);
    }

    [Fact]
    public void The_json_form_round_trips_and_accepts_hand_written_curves()
    {
        var curve = new AnimationCurve(
            new Keyframe(0f, 0.06f, 0f, float.PositiveInfinity),
            new Keyframe(0.08f, 1.2f, -1.5f, 2.25f),
            new Keyframe(1f, 0.6f))
        {
            preWrapMode = WrapMode.PingPong,
            postWrapMode = WrapMode.Loop,
        };

        var json = JsonSerializer.Serialize(curve);
        var back = JsonSerializer.Deserialize<AnimationCurve>(json)!;

        // JSON has no number for infinity, so the tangent is written as the string "Infinity" and
        // must be read back from it.
        Assert.Contains("\"keys\":[{\"time\":0,\"value\":0.06,\"inTangent\":0,\"outTangent\":\"Infinity\"}", json);
        Assert.Equal(curve.keys, back.keys);
        Assert.Equal(WrapMode.PingPong, back.preWrapMode);
        Assert.Equal(WrapMode.Loop, back.postWrapMode);

        // Hand-written text may be looser than the written form: member names and wrap modes in
        // another case, keys out of order, an unknown "note", tangents left out. An absent wrap
        // mode reads as Default.
        var written = JsonSerializer.Deserialize<AnimationCurve>(
            "{\"Keys\":[{\"time\":1,\"value\":0.6},{\"time\":0,\"value\":1,\"note\":\"grip\"}],\"postWrapMode\":\"clampforever\"}")!;
        Assert.Equal(new[] { new Keyframe(0f, 1f), new Keyframe(1f, 0.6f) }, written.keys);
        Assert.Equal(WrapMode.ClampForever, written.postWrapMode);
        Assert.Equal(WrapMode.Default, written.preWrapMode);

        // A bare array of keys is accepted in place of the object.
        var bare = JsonSerializer.Deserialize<AnimationCurve>("[{\"time\":0,\"value\":1,\"inTangent\":0,\"outTangent\":-0.4}]")!;
        Assert.Equal(-0.4f, bare[0].outTangent);

        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<AnimationCurve>("{\"postWrapMode\":\"Sideways\"}"));
    }
}
