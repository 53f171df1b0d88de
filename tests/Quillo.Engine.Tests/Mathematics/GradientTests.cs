/*
 * Checks colour gradients, whose colour keys and alpha keys are looked up separately at the same
 * time value and joined into one colour. Most cases use the red, green and blue gradient from the
 * helper, in blended or banded mode. The last test also covers curves and random numbers, and
 * holds them to evaluating without heap allocation.
 */
using System.Text.Json;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Tests.Mathematics;

public sealed class GradientTests
{
    private static Gradient RedGreenBlue(GradientMode mode)
    {
        // The colour keys are given out of time order on purpose: the expected values hold only if
        // SetKeys sorts them.
        var gradient = new Gradient { mode = mode };
        gradient.SetKeys(
            new[] { new GradientColorKey(Color.blue, 1f), new GradientColorKey(Color.red, 0f), new GradientColorKey(Color.green, 0.5f) },
            new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f) });
        return gradient;
    }

    /// <summary>
    /// Blend at 0.25 is halfway from red to green, while alpha runs over the whole range and is
    /// 0.75. Fixed takes the key that ends the band, so 0.25 already gives green, and alpha 0 from
    /// its key at 1. Times outside the keys take the nearest end.
    /// </summary>
    [Theory]
    [InlineData(GradientMode.Blend, -1f, 1f, 0f, 0f, 1f)]
    [InlineData(GradientMode.Blend, 0f, 1f, 0f, 0f, 1f)]
    [InlineData(GradientMode.Blend, 0.25f, 0.5f, 0.5f, 0f, 0.75f)]
    [InlineData(GradientMode.Blend, 0.5f, 0f, 1f, 0f, 0.5f)]
    [InlineData(GradientMode.Blend, 0.75f, 0f, 0.5f, 0.5f, 0.25f)]
    [InlineData(GradientMode.Blend, 2f, 0f, 0f, 1f, 0f)]
    [InlineData(GradientMode.Fixed, -1f, 1f, 0f, 0f, 1f)]
    [InlineData(GradientMode.Fixed, 0.25f, 0f, 1f, 0f, 0f)]
    [InlineData(GradientMode.Fixed, 0.75f, 0f, 0f, 1f, 0f)]
    [InlineData(GradientMode.Fixed, 1f, 0f, 0f, 1f, 0f)]
    public void Evaluate_blends_or_bands_colour_and_alpha_on_their_own_keys(
        GradientMode mode, float time, float r, float g, float b, float a)
    {
        var color = RedGreenBlue(mode).Evaluate(time);

        Assert.Equal(r, color.r, 5);
        Assert.Equal(g, color.g, 5);
        Assert.Equal(b, color.b, 5);
        Assert.Equal(a, color.a, 5);
    }

    [Fact]
    public void A_new_gradient_is_opaque_white_and_empty_key_sets_fall_back_to_it()
    {
        Assert.Equal(Color.white, new Gradient().Evaluate(0.3f));
        var gradient = new Gradient();
        // The two key sets fall back separately: no colour keys means white, while the single
        // alpha key still applies at every time.
        gradient.SetKeys(Array.Empty<GradientColorKey>(), new[] { new GradientAlphaKey(0.5f, 0f) });
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), gradient.Evaluate(0.9f));
    }

    [Fact]
    public void The_json_form_round_trips()
    {
        var gradient = RedGreenBlue(GradientMode.Fixed);

        var json = JsonSerializer.Serialize(gradient);
        var back = JsonSerializer.Deserialize<Gradient>(json)!;

        Assert.StartsWith("{\"mode\":\"Fixed\",\"colorKeys\":[{\"color\":{\"r\":1,\"g\":0,\"b\":0,\"a\":1},\"time\":0}", json);
        Assert.Equal(GradientMode.Fixed, back.mode);
        Assert.Equal(gradient.colorKeys, back.colorKeys);
        Assert.Equal(gradient.alphaKeys, back.alphaKeys);

        // Without a mode the gradient blends, and without alpha keys it is opaque. Halfway between
        // red and blue is therefore (0.5, 0, 0.5, 1).
        var written = JsonSerializer.Deserialize<Gradient>("{\"colorKeys\":[{\"color\":\"#FF0000\",\"time\":0},{\"color\":{\"b\":1},\"time\":1}]}")!;
        Assert.Equal(new Color(0.5f, 0f, 0.5f), written.Evaluate(0.5f));
    }

    [Fact]
    public void Evaluating_curves_and_gradients_allocates_nothing()
    {
        var gradient = RedGreenBlue(GradientMode.Blend);
        var curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        curve.postWrapMode = WrapMode.PingPong;
        var random = new SeededRandom(1);
        // Evaluates once before counting, so that first-use costs of these calls stay out of the
        // measurement.
        var sum = gradient.Evaluate(0.1f).r + curve.Evaluate(0.1f) + random.insideUnitCircle.X;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            // The curve's time runs to about 3.3, past its last key at 1, so the wrapping path is
            // measured as well.
            sum += gradient.Evaluate(i / 1000f).g + curve.Evaluate(i / 300f) + random.Range(0f, 1f) + random.onUnitSphere.Y;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(float.IsFinite(sum));
    }
}
