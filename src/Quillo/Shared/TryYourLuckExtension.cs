/*
 * Picks and shuffles draw their indices through TryYourLuck.Range, so a source set in
 * TryYourLuck.Random decides their results too. The in-place shuffles hand back the same instance
 * for chaining, and the copying ones run them on a shallow copy, so the elements themselves stay
 * shared.
 */
namespace Quillo.Shared;

/// <summary>A random element of a list or an array, and shuffles in place or into a copy.</summary>
public static class TryYourLuckExtension
{
    public const string EmptyListError = "Can not take random element because list is null or empty!";
    public const string EmptyArrayError = "Can not take random element because array is null or empty!";

    public static T GetRandomElement<T>(this List<T>? list)
    {
        if (list == null || list.Count == 0)
            throw new InvalidOperationException(EmptyListError);
        // The upper bound is exclusive, so a count of 3 draws index 0, 1 or 2; the guard above
        // keeps the range from being empty.
        return list[TryYourLuck.Range(0, list.Count)];
    }

    public static T GetRandomElement<T>(this T[]? array)
    {
        if (array == null || array.Length == 0)
            throw new InvalidOperationException(EmptyArrayError);
        return array[TryYourLuck.Range(0, array.Length)];
    }

    public static T RandomItem<T>(this T[]? array) => array.GetRandomElement();

    /// <summary>Swaps each position in turn with one drawn from the whole list.</summary>
    public static List<T> Shuffle<T>(this List<T> list)
    {
        // Null comes back as null, and a list of 0 or 1 items returns without using up a draw.
        if (list == null || list.Count < 2)
            return list!;
        for (var i = 0; i < list.Count; i++)
        {
            var j = TryYourLuck.Range(0, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    public static T[] Shuffle<T>(this T[] array)
    {
        if (array == null || array.Length < 2)
            return array!;
        for (var i = 0; i < array.Length; i++)
        {
            // The draw may equal i, which leaves that element in place for this step.
            var j = TryYourLuck.Range(0, array.Length);
            (array[i], array[j]) = (array[j], array[i]);
        }
        return array;
    }

    /// <summary>
    /// Unlike Shuffle, this throws on null, because the copy is made first.
    /// </summary>
    public static List<T> ShuffleIntoNew<T>(this List<T> list) => new List<T>(list).Shuffle();

    public static T[] ShuffleIntoNew<T>(this T[] array) => ((T[])array.Clone()).Shuffle();
}
