/*
 * Tests matchers as values and as predicates. Equality must depend on the kinds and index sets
 * alone, because equal matchers share one group. The equality test compares every pair from a
 * table of named factories with the expected classes of equal names. The remaining tests cover
 * sorted index sets, combining matchers, component names in the text, and the match rule itself.
 */
namespace Quillo.Ecs.Tests;

public sealed class MatcherTests
{
    /// <summary>
    /// The values are factories, so both sides of a comparison are separately built objects, even
    /// when a name is compared with itself.
    /// </summary>
    private static readonly Dictionary<string, Func<IMatcher<TestEntity>>> Matchers = new()
    {
        ["all 0 1"] = () => Matcher<TestEntity>.AllOf(0, 1),
        ["all 1 0 0"] = () => Matcher<TestEntity>.AllOf(1, 0, 0),
        ["all Velocity Position Position"] = () => Matcher<TestEntity>.AllOf(M.Velocity, M.Position, M.Position),
        ["any 0 1"] = () => Matcher<TestEntity>.AnyOf(0, 1),
        ["any Velocity Position"] = () => Matcher<TestEntity>.AnyOf(M.Velocity, M.Position),
        ["all 0 1 none 3"] = () => Matcher<TestEntity>.AllOf(0, 1).NoneOf(3),
        ["all 1 0 none Dead Dead"] = () => Matcher<TestEntity>.AllOf(1, 0).NoneOf(M.Dead, M.Dead),
        ["all 0 any 1"] = () => Matcher<TestEntity>.AllOf(0).AnyOf(1),
        ["all 0 any Velocity"] = () => Matcher<TestEntity>.AllOf(0).AnyOf(M.Velocity),
        ["all 0 any 1 none 3"] = () => Matcher<TestEntity>.AllOf(0).AnyOf(1).NoneOf(3),
    };

    // Names in one string are equal matchers; different strings are not.
    private static readonly string[] EqualityClasses =
    [
        "all 0 1|all 1 0 0|all Velocity Position Position",
        "any 0 1|any Velocity Position",
        "all 0 1 none 3|all 1 0 none Dead Dead",
        "all 0 any 1|all 0 any Velocity",
        "all 0 any 1 none 3",
    ];

    [Fact]
    public void Matchers_are_equal_on_kind_and_index_sets_whatever_the_argument_order()
    {
        var wrong = new List<string>();
        foreach (var a in Matchers.Keys)
        {
            // Going through ordered pairs checks equality in both directions, for example "all 0
            // 1" against "all 1 0 0" and the reverse.
            foreach (var b in Matchers.Keys)
            {
                var left = Matchers[a]();
                var right = Matchers[b]();
                var equal = Array.Exists(EqualityClasses, c => c.Split('|').Contains(a) && c.Split('|').Contains(b));
                // Equal matchers must also agree on the hash code, or dictionary lookups would
                // miss them. Unequal ones may collide, so their hash codes are not compared.
                if (left.Equals(right) != equal || (equal && left.GetHashCode() != right.GetHashCode()))
                {
                    // Mismatches are gathered instead of failing at once, so one run reports every
                    // wrong pair.
                    wrong.Add(a + " vs " + b);
                }
            }
        }

        Assert.Empty(wrong);
    }

    [Fact]
    public void Index_sets_are_distinct_and_ascending()
    {
        // Each set is sorted and stripped of repeats on its own: 3, 1, 3 becomes 1, 3. The
        // combined indices are the union, so 2, which is in both the any and none sets, appears
        // once.
        var m = Matcher<TestEntity>.AllOf(3, 1, 3).AnyOf(2, 0).NoneOf(2);

        Assert.Equal([1, 3], m.allOfIndices);
        Assert.Equal([0, 2], m.anyOfIndices);
        Assert.Equal([2], m.noneOfIndices);
        Assert.Equal([0, 1, 2, 3], m.indices);
    }

    [Fact]
    public void Combining_a_matcher_of_several_components_fails_stating_the_count()
    {
        var two = Matcher<TestEntity>.AllOf(0, 1);

        var error = Assert.Throws<EntityException>(() => Matcher<TestEntity>.AnyOf(M.Position, two));

        Assert.Contains("2 indices", error.Message);
        // A matcher without indices is refused as well: a matcher passed for combining has to
        // stand for exactly one component.
        Assert.Throws<EntityException>(() => Matcher<TestEntity>.AllOf(Matcher<TestEntity>.AllOf(Array.Empty<int>())));
    }

    [Fact]
    public void Names_come_from_the_combined_matchers_and_only_serve_the_text()
    {
        var fromMatchers = Matcher<TestEntity>.AllOf(M.Velocity, M.Position).NoneOf(M.Dead);
        var fromIndices = Matcher<TestEntity>.AllOf(1, 0).NoneOf(3);

        // The names array is handed on from the combined matchers by reference. Matchers built
        // from bare indices have none, so their text shows numbers.
        Assert.Same(Ix.Names, fromMatchers.componentNames);
        Assert.Null(fromIndices.componentNames);
        Assert.Equal("AllOf(Position, Velocity).NoneOf(Dead)", fromMatchers.ToString());
        Assert.Equal("AllOf(0, 1).NoneOf(3)", fromIndices.ToString());
        // One has names and the other does not, yet they are equal, so names must stay out of the
        // comparison.
        Assert.Equal(fromIndices, fromMatchers);
    }

    [Fact]
    public void Narrowing_leaves_the_original_matcher_unchanged()
    {
        var all = Matcher<TestEntity>.AllOf(0);

        // NoneOf has to return a separate matcher, since the original may already be in use as the
        // key of a group.
        var narrowed = all.NoneOf(3);

        Assert.Empty(all.noneOfIndices);
        Assert.NotEqual<IMatcher<TestEntity>>(all, narrowed);
    }

    [Theory]
    [InlineData(new[] { Ix.Position, Ix.Velocity }, true)]
    [InlineData(new[] { Ix.Position, Ix.Name }, true)]
    [InlineData(new[] { Ix.Position }, false)]
    [InlineData(new[] { Ix.Position, Ix.Velocity, Ix.Dead }, false)]
    [InlineData(new[] { Ix.Velocity, Ix.Name }, false)]
    public void Matches_all_of_any_of_none_of(int[] held, bool matches)
    {
        var context = new TestContext();
        var e = context.CreateEntity();
        foreach (var index in held)
        {
            // Creates each component from its type, so the values are defaults; only presence
            // matters to a matcher.
            e.AddComponent(index, (IComponent)Activator.CreateInstance(Ix.Types[index])!);
        }

        // All three conditions must hold. Position with Name passes, Position alone fails the any
        // part, Velocity with Name lacks Position, and adding Dead to an otherwise fitting set
        // rules it out.
        var m = Matcher<TestEntity>.AllOf(Ix.Position).AnyOf(Ix.Velocity, Ix.Name).NoneOf(Ix.Dead);

        Assert.Equal(matches, m.Matches(e));
    }
}
