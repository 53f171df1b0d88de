/*
 * Holds a component condition as three index sets and tests entities against them. The factories
 * and the narrowing methods pass their input through Distinct or IndicesOf, so the private
 * constructor receives sets that are already sorted and free of duplicates; equality, hashing and
 * merging rely on that form. The constructor fixes the combined set and the hash once, while the
 * text is built on first use. Narrowed matchers share their unchanged arrays with the matcher they
 * came from, so those arrays must not be written to.
 */
using System.Text;

namespace Quillo.Ecs;

/// <summary>
/// Builds matchers. A matcher never changes once built: narrowing with AnyOf or NoneOf gives a new matcher, so a
/// cached single-component matcher cannot be altered by code that narrows it.
/// </summary>
public sealed class Matcher<TEntity> : IAllOfMatcher<TEntity>
    where TEntity : Entity
{
    private readonly int _hash;
    /// <summary>
    /// Null until ToString builds it, and again after the names change.
    /// </summary>
    private string? _text;

    private Matcher(int[] allOf, int[] anyOf, int[] noneOf, string[]? componentNames)
    {
        allOfIndices = allOf;
        anyOfIndices = anyOf;
        noneOfIndices = noneOf;
        // The union of the three sets: all-of 2, 5 with any-of 5, 7 and none-of 1 gives 1, 2, 5,
        // 7. With two sets empty it is the third array itself, not a copy.
        indices = Merge(Merge(allOf, anyOf), noneOf);
        this.componentNames = componentNames;
        // Each set is hashed on its own and combined by position, so the same indices under
        // another kind normally hash differently.
        _hash = HashCode.Combine(Hash(allOf), Hash(anyOf), Hash(noneOf));
    }

    public int[] indices { get; }

    public int[] allOfIndices { get; }

    public int[] anyOfIndices { get; }

    public int[] noneOfIndices { get; }

    public string[]? componentNames
    {
        get;
        set
        {
            field = value;
            _text = null;
        }
    }

    public static IAllOfMatcher<TEntity> AllOf(params int[] indices) =>
        new Matcher<TEntity>(Distinct(indices), [], [], null);

    public static IAllOfMatcher<TEntity> AllOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(IndicesOf(matchers), [], [], NamesOf(matchers));

    public static IAnyOfMatcher<TEntity> AnyOf(params int[] indices) =>
        new Matcher<TEntity>([], Distinct(indices), [], null);

    public static IAnyOfMatcher<TEntity> AnyOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>([], IndicesOf(matchers), [], NamesOf(matchers));

    /// <summary>
    /// Implemented explicitly because the static AnyOf already takes this signature; callers reach
    /// it through the interface that AllOf returns.
    /// </summary>
    IAnyOfMatcher<TEntity> IAllOfMatcher<TEntity>.AnyOf(params int[] indices) =>
        new Matcher<TEntity>(allOfIndices, Distinct(indices), noneOfIndices, componentNames);

    /// <summary>
    /// Names already held win; otherwise the first table found among the given matchers is taken.
    /// </summary>
    IAnyOfMatcher<TEntity> IAllOfMatcher<TEntity>.AnyOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(allOfIndices, IndicesOf(matchers), noneOfIndices, componentNames ?? NamesOf(matchers));

    /// <summary>
    /// The given set replaces any none-of set held before; it does not add to it.
    /// </summary>
    public INoneOfMatcher<TEntity> NoneOf(params int[] indices) =>
        new Matcher<TEntity>(allOfIndices, anyOfIndices, Distinct(indices), componentNames);

    public INoneOfMatcher<TEntity> NoneOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(allOfIndices, anyOfIndices, IndicesOf(matchers), componentNames ?? NamesOf(matchers));

    /// <summary>
    /// An empty set sets no condition, so a matcher with all three empty matches every entity.
    /// </summary>
    public bool Matches(TEntity entity) =>
        (allOfIndices.Length == 0 || entity.HasComponents(allOfIndices))
        && (anyOfIndices.Length == 0 || entity.HasAnyComponent(anyOfIndices))
        && (noneOfIndices.Length == 0 || !entity.HasAnyComponent(noneOfIndices));

    public override bool Equals(object? obj) =>
        obj is Matcher<TEntity> other
        && other._hash == _hash
        && SameSet(other.allOfIndices, allOfIndices)
        && SameSet(other.anyOfIndices, anyOfIndices)
        && SameSet(other.noneOfIndices, noneOfIndices);

    public override int GetHashCode() => _hash;

    public override string ToString()
    {
        if (_text == null)
        {
            var text = new StringBuilder();
            Append(text, "AllOf", allOfIndices);
            Append(text, "AnyOf", anyOfIndices);
            Append(text, "NoneOf", noneOfIndices);
            _text = text.ToString();
        }

        return _text;
    }

    private void Append(StringBuilder text, string kind, int[] set)
    {
        if (set.Length == 0)
        {
            return;
        }

        if (text.Length > 0)
        {
            text.Append('.');
        }

        text.Append(kind).Append('(');
        for (var i = 0; i < set.Length; i++)
        {
            if (i > 0)
            {
                text.Append(", ");
            }

            var names = componentNames;
            // An index beyond the name table is written as its number, as all are without names:
            // AllOf(2, 5).NoneOf(7).
            if (names != null && set[i] < names.Length)
            {
                text.Append(names[set[i]]);
            }
            else
            {
                text.Append(set[i]);
            }
        }

        text.Append(')');
    }

    private static int[] IndicesOf(IMatcher<TEntity>[] matchers)
    {
        var all = new int[matchers.Length];
        for (var i = 0; i < matchers.Length; i++)
        {
            // Reads the combined set, so a matcher's kind is ignored: an any-of matcher on 4 alone
            // simply contributes 4.
            var found = matchers[i].indices;
            if (found.Length != 1)
            {
                throw new EntityException(
                    "Cannot combine " + matchers[i] + "! It has " + found.Length + " indices instead of 1.",
                    "Matchers combined into another one must each stand for exactly one component.");
            }

            all[i] = found[0];
        }

        return Distinct(all);
    }

    private static string[]? NamesOf(IMatcher<TEntity>[] matchers)
    {
        for (var i = 0; i < matchers.Length; i++)
        {
            if (matchers[i].componentNames is { } names)
            {
                return names;
            }
        }

        return null;
    }

    private static int[] Distinct(int[] given)
    {
        // The count below starts at one kept element, so empty input has to leave here.
        if (given.Length == 0)
        {
            return [];
        }

        // Sorting works on a copy, leaving the caller's array in its order.
        var copy = (int[])given.Clone();
        Array.Sort(copy);
        var n = 1;
        for (var i = 1; i < copy.Length; i++)
        {
            // Sorting put equal values side by side, so comparing with the last kept one is
            // enough: 5, 2, 5 sorts to 2, 5, 5, keeps 2 and 5, and is cut to length 2.
            if (copy[i] != copy[n - 1])
            {
                copy[n++] = copy[i];
            }
        }

        if (n < copy.Length)
        {
            Array.Resize(ref copy, n);
        }

        return copy;
    }

    private static int[] Merge(int[] a, int[] b)
    {
        if (b.Length == 0)
        {
            return a;
        }

        if (a.Length == 0)
        {
            return b;
        }

        var all = new int[a.Length + b.Length];
        a.CopyTo(all, 0);
        b.CopyTo(all, a.Length);
        return Distinct(all);
    }

    /// <summary>
    /// Compares element by element, which is set equality only because both arrays are sorted and
    /// distinct.
    /// </summary>
    private static bool SameSet(int[] a, int[] b) => a.AsSpan().SequenceEqual(b);

    private static int Hash(int[] set)
    {
        var hash = new HashCode();
        hash.Add(set.Length);
        for (var i = 0; i < set.Length; i++)
        {
            hash.Add(set[i]);
        }

        return hash.ToHashCode();
    }
}
