/*
 * Checks the scalar helpers and their vector counterparts: wrapping, angle differences, blending,
 * stepping towards a target, smooth damping, normalising and projecting. The cases sit mostly at
 * the edges, such as negative input, empty ranges, overshoot and near-zero lengths, where a
 * simpler formula would give a wrong sign, a NaN or a value past the target.
 */
using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Tests.Mathematics;

public sealed class ScalarTests
{
    /// <summary>
    /// Unlike the % operator, a negative input wraps upwards: -7.5 in 360 gives 352.5. The length
    /// itself wraps to 0, so the top is excluded.
    /// </summary>
    [Theory]
    [InlineData(7f, 5f, 2f)]
    [InlineData(-1f, 5f, 4f)]
    [InlineData(10f, 5f, 0f)]
    [InlineData(-7.5f, 360f, 352.5f)]
    public void Repeat_wraps_into_the_length_never_negative(float t, float length, float expected) =>
        Assert.Equal(expected, Mathf.Repeat(t, length), 4);

    /// <summary>
    /// One full bounce takes twice the length: 4 is past the turn at 3 and gives 6 − 4 = 2, and 7.5
    /// is 1.5 into the next bounce.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 0f)]
    [InlineData(2f, 3f, 2f)]
    [InlineData(4f, 3f, 2f)]
    [InlineData(6f, 3f, 0f)]
    [InlineData(7.5f, 3f, 1.5f)]
    public void PingPong_bounces_between_zero_and_the_length(float t, float length, float expected) =>
        Assert.Equal(expected, Mathf.PingPong(t, length), 4);

    /// <summary>
    /// An exact half turn comes out as +180, not -180, also when the target is a full turn further
    /// on at 540.
    /// </summary>
    [Theory]
    [InlineData(10f, 30f, 20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    public void DeltaAngle_is_the_short_way_round(float current, float target, float expected) =>
        Assert.Equal(expected, Mathf.DeltaAngle(current, target), 4);

    /// <summary>
    /// The range may run downwards: (2.5 − 10) / (0 − 10) = 0.75. Equal ends would divide by zero
    /// and give 0 instead.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 5f, 0.5f)]
    [InlineData(0f, 10f, -5f, 0f)]
    [InlineData(10f, 0f, 2.5f, 0.75f)]
    [InlineData(3f, 3f, 3f, 0f)]
    public void InverseLerp_is_clamped_and_zero_for_an_empty_range(float a, float b, float value, float expected) =>
        Assert.Equal(expected, Mathf.InverseLerp(a, b, value), 5);

    [Fact]
    public void Blends_and_steps_clamp_where_they_should()
    {
        Assert.Equal(10f, Mathf.Lerp(0f, 10f, 2f));
        Assert.Equal(20f, Mathf.LerpUnclamped(0f, 10f, 2f));
        Assert.Equal(1f, Mathf.Clamp01(3f));
        Assert.Equal(3f, Mathf.MoveTowards(0f, 10f, 3f));
        Assert.Equal(10f, Mathf.MoveTowards(9f, 10f, 3f));
        // The short way from 350 to 10 is 20°, within the step of 30, so the result is the target
        // as given, 10 and not 370.
        Assert.Equal(10f, Mathf.MoveTowardsAngle(350f, 10f, 30f), 4);
        Assert.Equal(355f, Mathf.MoveTowardsAngle(350f, 10f, 5f), 4);
        // 1 + 1e-7 rounds to the float next above 1, so this is a real difference and not the same
        // number twice.
        Assert.True(Mathf.Approximately(1f, 1f + 1e-7f));
        Assert.False(Mathf.Approximately(1f, 1.001f));
    }

    [Fact]
    public void SmoothDamp_approaches_the_target_without_overshooting()
    {
        // The velocity must be carried from call to call, as SmoothDamp keeps its state there. 200
        // frames of 1/60 s are about 3.3 s, eleven times the smoothing time, enough to settle
        // within two decimals.
        var value = 0f;
        var velocity = 0f;
        var previous = 0f;
        for (var i = 0; i < 200; i++)
        {
            value = Mathf.SmoothDamp(value, 10f, ref velocity, 0.3f, Mathf.Infinity, 1f / 60f);
            Assert.True(value >= previous && value <= 10f);
            previous = value;
        }
        Assert.Equal(10f, value, 2);

        var v = Vector3.Zero;
        var speed = Vector3.Zero;
        for (var i = 0; i < 30; i++)
            v = Vector3Ext.SmoothDamp(v, new Vector3(100f, 0f, 0f), ref speed, 0.1f, 5f, 0.1f);
        // Capped at 5 units a second: 30 steps of 0.1 s cover at most 15.
        Assert.InRange(v.X, 5f, 15.01f);
    }

    [Fact]
    public void Normalising_a_tiny_vector_gives_zero_not_nan()
    {
        // The cut-off for a length treated as zero lies between 1e-6 and 2e-5 for Vector3; above
        // it even a tiny vector must come out at unit length.
        Assert.Equal(Vector3.Zero, new Vector3(1e-6f, 0f, 0f).Normalized());
        Assert.Equal(Vector3.UnitX, new Vector3(2e-5f, 0f, 0f).Normalized());
        Assert.Equal(Vector2.Zero, new Vector2(0f, 5e-6f).Normalized());
    }

    [Fact]
    public void Projections_and_clamps_of_vectors()
    {
        Assert.Equal(new Vector3(3f, 0f, 4f), Vector3Ext.ProjectOnPlane(new Vector3(3f, 7f, 4f), Vector3Ext.Up));
        // The axis has length 2 and the result is still 7 long, so its length has to be divided
        // out.
        Assert.Equal(new Vector3(0f, 7f, 0f), Vector3Ext.Project(new Vector3(3f, 7f, 4f), new Vector3(0f, 2f, 0f)));
        Assert.Equal(new Vector3(3f, 0f, 4f) / 5f * 2f, Vector3Ext.ClampMagnitude(new Vector3(3f, 0f, 4f), 2f));
        Assert.Equal(new Vector3(1f, 0f, 0f), Vector3Ext.MoveTowards(Vector3.Zero, new Vector3(5f, 0f, 0f), 1f));
    }
}
