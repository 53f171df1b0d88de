/*
 * Tests the random helpers, which share one static generator, TryYourLuck.Random. Weights become
 * running shares through GenerateChances, a draw is matched to a share by IndexAt, and
 * GetRandomItem returns the resulting index, or -1 when there is nothing to draw. The statistical
 * checks use wide ranges over many draws, and the log is searched to tell a failed draw from a
 * normal one.
 */
using Quillo.Engine.Mathematics;
using Quillo.Tests.Shared.Core;
using Quillo.Shared;

namespace Quillo.Tests.Shared;

/// <summary>The shared random choices: weights, rolls, random elements and shuffles.</summary>
public sealed class TryYourLuckTests : GameTest
{
    public TryYourLuckTests()
    {
        Engine.MakeCurrent();
        // The fixed seed makes the counted results repeatable.
        TryYourLuck.Random = new SeededRandom(11);
    }

    /// <summary>
    /// The generator is static and would outlive this test, so it is cleared to keep the seeded
    /// sequence out of others.
    /// </summary>
    protected override void OnDispose() => TryYourLuck.Random = null;

    /// <summary>
    /// Weights 1, 1, 2 sum to 4, giving 0.25, 0.5 and 1. A zero weight repeats the share before it
    /// and so has no span of its own. A zero sum gives zeros instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 1f, 2f }, new[] { 0.25f, 0.5f, 1f })]
    [InlineData(new[] { 0f, 0f }, new[] { 0f, 0f })]
    [InlineData(new float[0], new float[0])]
    [InlineData(new[] { 3f, 0f, 0f }, new[] { 1f, 1f, 1f })]
    public void Chances_are_running_shares_of_the_weights_ending_at_one(float[] weights, float[] expected)
    {
        var source = new List<float>(weights);
        var chances = TryYourLuck.GenerateChances(source);
        Assert.Equal(expected.Length, chances.Count);
        for (var i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], chances[i], 5);
        // The weights list must come back unchanged, since callers may reuse it.
        Assert.Equal(weights, source);
    }

    [Fact]
    public void A_weighted_pick_never_takes_a_zero_weight_and_follows_the_ratios()
    {
        for (var i = 0; i < 200; i++)
            Assert.Equal(1, TryYourLuck.GetRandomItem(new List<float> { 0f, 5f, 0f }));
        var counts = new int[2];
        for (var i = 0; i < 4000; i++)
            counts[TryYourLuck.GetRandomItem(new List<float> { 1f, 3f })]++;
        Assert.InRange(counts[1] / 4000f, 0.7f, 0.8f);
    }

    [Fact]
    public void A_draw_of_exactly_one_goes_to_the_last_entry_with_a_share_not_to_minus_one()
    {
        // Running shares as the weights [2, 2, 0] give them.
        var shares = new List<float> { 0.5f, 1f, 1f };
        Assert.Equal(0, TryYourLuck.IndexAt(shares, 0f));
        // A share is an exclusive upper bound: a draw of exactly 0.5 belongs to the next entry.
        Assert.Equal(1, TryYourLuck.IndexAt(shares, 0.5f));
        // No share lies above a draw of 1, so it goes to index 1, the last entry whose share
        // grows. Index 2 has weight zero and must not win.
        Assert.Equal(1, TryYourLuck.IndexAt(shares, 1f));
        Assert.Equal(0, TryYourLuck.IndexAt(new List<float> { 1f }, 1f));
        Assert.Equal(-1, IndexOfLog(TryYourLuck.UnluckyError));
    }

    [Fact]
    public void Nothing_to_choose_from_is_unlucky()
    {
        Assert.Equal(-1, TryYourLuck.GetRandomItem(new List<float> { 0f, 0f }));
        Assert.Equal(-1, TryYourLuck.GetRandomItem(new List<float>()));
        Assert.True(IndexOfLog(TryYourLuck.UnluckyError) >= 0);
    }

    /// <summary>
    /// The scale is in percent, and values outside 0 to 100 behave like the nearer end.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-5f, false)]
    [InlineData(100f, true)]
    [InlineData(250f, true)]
    public void Rolls_at_the_ends_of_the_scale_never_vary(float chance, bool expected)
    {
        for (var i = 0; i < 300; i++)
            Assert.Equal(expected, TryYourLuck.TrueOrNotTrue(chance));
    }

    [Fact]
    public void Random_elements_come_from_the_collection_and_an_empty_one_is_an_error()
    {
        var list = new List<int> { 4, 5, 6 };
        for (var i = 0; i < 50; i++)
            Assert.Contains(list.GetRandomElement(), list);
        Assert.Equal(7, new[] { 7 }.RandomItem());
        var array = Assert.Throws<InvalidOperationException>(() => Array.Empty<int>().GetRandomElement());
        Assert.Equal(TryYourLuckExtension.EmptyArrayError, array.Message);
        // A null list raises the same error as an empty one, not a null reference; arrays have
        // their own message.
        var none = Assert.Throws<InvalidOperationException>(() => ((List<int>?)null).GetRandomElement());
        Assert.Equal(TryYourLuckExtension.EmptyListError, none.Message);
    }

    [Fact]
    public void Shuffles_keep_the_elements_and_a_copy_leaves_its_source_alone()
    {
        var single = new List<string> { "only" };
        Assert.Same(single, single.Shuffle());
        Assert.Equal(new[] { "only" }, single);

        var source = new[] { 1, 2, 3, 4, 5, 6, 7, 8 };
        var copy = source.ShuffleIntoNew();
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, source);
        Assert.NotSame(source, copy);
        var sorted = (int[])copy.Clone();
        Array.Sort(sorted);
        Assert.Equal(source, sorted);

        var list = new List<int>(source);
        var moved = false;
        // A fair shuffle of eight items can return the same order, about once in 40320, so up to
        // five rounds are allowed before this counts as a failure.
        for (var round = 0; round < 5 && !moved; round++)
            moved = !list.Shuffle().SequenceEqual(source);
        Assert.True(moved);
        list.Sort();
        Assert.Equal(source, list);
        Assert.Equal(source, new List<int>(source).ShuffleIntoNew().OrderBy(x => x));
    }
}
