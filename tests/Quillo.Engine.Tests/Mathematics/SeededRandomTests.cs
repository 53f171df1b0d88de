/*
 * Checks the seeded random source: equal seeds repeat a sequence, ranges keep their bounds, and
 * points fall inside the circle or sphere. Integer ranges leave out their top while float ranges
 * include both ends. Seeds are fixed, so a run that passes does so again, even where the check
 * rests on many draws.
 */
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Tests.Mathematics;

public sealed class SeededRandomTests
{
    /// <summary>
    /// Mixes integer, unit and float draws in turn, so a change in how much state any of them uses
    /// shifts the values that follow. Integers below 1000 convert to float exactly.
    /// </summary>
    private static float[] Draw(SeededRandom random, int count)
    {
        var draws = new float[count];
        for (var i = 0; i < count; i++)
        {
            draws[i] = i % 3 == 0 ? random.Range(0, 1000) : i % 3 == 1 ? random.value : random.Range(-5f, 5f);
        }
        return draws;
    }

    [Fact]
    public void The_shared_source_of_a_reseeded_thread_repeats_whatever_another_thread_draws_meanwhile()
    {
        // ToArray makes the draws happen here; a lazy sequence would draw nothing on the other
        // thread.
        static float[] Values(int count) => Enumerable.Range(0, count).Select(_ => SeededRandom.Shared.value).ToArray();
        SeededRandom.Shared.Reseed(77);
        var alone = Values(200);

        SeededRandom.Shared.Reseed(77);
        var first = Values(100);
        var other = new Thread(() => Values(5000));
        other.Start();
        // Joining before the second half puts all 5000 foreign draws between the two halves, so
        // state shared between threads would change the rest.
        other.Join();
        var rest = Values(100);

        Assert.Equal(alone, first.Concat(rest).ToArray());
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        var first = Draw(new SeededRandom(1234), 300);

        Assert.Equal(first, Draw(new SeededRandom(1234), 300));
        Assert.NotEqual(first, Draw(new SeededRandom(1235), 300));

        // Drawing first moves the state away from its start; Reseed must wipe that, and not merely
        // store the seed.
        var reseeded = new SeededRandom(99);
        Draw(reseeded, 50);
        reseeded.Reseed(1234);
        Assert.Equal(first, Draw(reseeded, 300));
        Assert.Equal(1234, reseeded.Seed);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, -4)]
    [InlineData(10, 17)]
    [InlineData(int.MinValue, int.MinValue + 2)]
    [InlineData(int.MaxValue - 2, int.MaxValue)]
    public void Integer_ranges_reach_the_bottom_but_never_the_top(int min, int max)
    {
        var random = new SeededRandom(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 5000; i++)
        {
            var n = random.Range(min, max);
            Assert.InRange(n, min, max - 1);
            seen.Add(n);
        }
        // At most 7 values are possible and 5000 are drawn, so seeing all of them shows that none
        // is cut off, the lowest included.
        Assert.Equal(max - min, seen.Count);
    }

    [Fact]
    public void An_empty_or_huge_integer_range_stays_sound()
    {
        var random = new SeededRandom(3);
        // An empty or reversed integer range gives its minimum.
        Assert.Equal(5, random.Range(5, 5));
        Assert.Equal(5, random.Range(5, 2));
        for (var i = 0; i < 1000; i++)
        {
            // This range is 4294967295 wide, too much for an int, so the width has to be computed
            // in a larger or unsigned type.
            Assert.NotEqual(int.MaxValue, random.Range(int.MinValue, int.MaxValue));
        }
    }

    [Theory]
    [InlineData(0.1f, 0.3f)]
    [InlineData(-7.3f, 0.001f)]
    [InlineData(1e6f, 1000000.5f)]
    [InlineData(3f, -2f)]
    public void Float_ranges_reach_both_ends_exactly(float min, float max)
    {
        Assert.Equal(1f, SeededRandom.UnitFrom(uint.MaxValue));
        // The lowest eight bits do not count: 0xFF still gives 0, and all bits set but those eight
        // still gives 1.
        Assert.Equal(0f, SeededRandom.UnitFrom(0xFFu));
        // Exact equality matters: min + (max − min) · 1 can round to a float beside max.
        Assert.Equal(max, SeededRandom.Scale(SeededRandom.UnitFrom(uint.MaxValue), min, max));
        Assert.Equal(min, SeededRandom.Scale(SeededRandom.UnitFrom(0u), min, max));
        Assert.Equal(max, SeededRandom.Scale(SeededRandom.UnitFrom(uint.MaxValue - 0xFF), min, max));

        var random = new SeededRandom(11);
        // Unlike the integer form, a reversed float range is drawn from as it stands, so the
        // bounds are ordered here for the check.
        var (low, high) = min <= max ? (min, max) : (max, min);
        for (var i = 0; i < 20000; i++)
        {
            Assert.InRange(random.Range(min, max), low, high);
        }
    }

    [Fact]
    public void Points_land_in_the_circle_and_on_the_sphere()
    {
        var random = new SeededRandom(5);
        for (var i = 0; i < 2000; i++)
        {
            Assert.True(random.insideUnitCircle.LengthSquared() <= 1f);
            Assert.True(random.insideUnitSphere.LengthSquared() <= 1f);
            Assert.Equal(1f, random.onUnitSphere.Length(), 4);
        }
    }
}
