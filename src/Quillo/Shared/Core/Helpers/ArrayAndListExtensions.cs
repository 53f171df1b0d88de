/*
 * Extension methods that spare callers the loops and null checks around lists and arrays,
 * including lists of scene objects and particle effects. They keep no state; the array searches
 * share FindIndex, on which Find and the predicate form of Contains rest. Tolerance of null
 * differs: the emptiness tests, Copy and SetActive accept a null collection, while the particle
 * methods need a real list with no null entries.
 */
using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Shared.Core.Helpers;

/// <summary>Small list and array operations, and a few for lists of scene objects and particle effects.</summary>
public static class ArrayAndListExtensions
{
    public static bool IsNullOrEmpty<T>(this List<T>? list) => list == null || list.Count == 0;

    public static bool IsNullOrEmpty<T>(this T[]? array) => array == null || array.Length == 0;

    public static List<T> ToList<T>(this T[] array) => new(array);

    public static List<T>? Copy<T>(this List<T>? list) => list == null ? null : new List<T>(list);

    /// <summary>
    /// Clone is shallow: the new array has its own slots, but elements of a reference type are
    /// shared with the source.
    /// </summary>
    public static T[]? Copy<T>(this T[]? array) => array == null ? null : (T[])array.Clone();

    public static void AddMultipleRanges<T>(this List<T> list, params List<T>[]? lists)
    {
        // Only the outer array may be null; a null list inside it makes AddRange throw after the
        // earlier lists were already appended.
        if (lists == null) return;
        foreach (var other in lists) list.AddRange(other);
    }

    public static void AddMultipleRanges<T>(this List<T> list, params T[][]? arrays)
    {
        if (arrays == null) return;
        foreach (var other in arrays) list.AddRange(other);
    }

    /// <summary>Resizes in place: a longer list repeats its last element (the empty value when it has none).</summary>
    public static void SetArraySize<T>(this List<T> list, int size)
    {
        // A negative size counts as zero and so empties the list.
        var target = Math.Max(0, size);
        if (list.Count < target)
        {
            // Growing [a, b] to 4 gives [a, b, b, b]; with a reference type the added slots all
            // point to the same object.
            var last = list.Count == 0 ? default! : list[^1];
            while (list.Count < target) list.Add(last);
        }
        else if (list.Count > target)
        {
            list.RemoveRange(target, list.Count - target);
        }
    }

    public static T? Find<T>(this T[] array, Predicate<T> match)
    {
        var index = FindIndex(array, match);
        // A miss gives default, which for an int array is 0 and looks like a found 0; FindIndex
        // tells the two apart.
        return index < 0 ? default : array[index];
    }

    public static int FindIndex<T>(this T[] array, Predicate<T> match)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentNullException.ThrowIfNull(match);
        for (var i = 0; i < array.Length; i++)
            if (match(array[i])) return i;
        return -1;
    }

    public static bool Contains<T>(this T[] array, Predicate<T> match) => FindIndex(array, match) >= 0;

    /// <summary>Whether some element equals <paramref name="item"/> (a null item matches a null element).</summary>
    public static bool Contains<T>(this T[] array, T? item)
    {
        ArgumentNullException.ThrowIfNull(array);
        foreach (var element in array)
        {
            // Null is settled on both sides first, so Equals is never called on a null element.
            if (item == null ? element == null : element != null && element.Equals(item)) return true;
        }
        return false;
    }

    public static void SetActive(this List<SceneObject?>? objects, bool state)
    {
        if (objects == null) return;
        foreach (var o in objects)
            if (o != null && EngineObject.IsAlive(o)) o.SetActive(state);
    }

    public static void Play(this List<ParticleSystem> effects)
    {
        foreach (var effect in effects) effect.Play();
    }

    public static void Stop(this List<ParticleSystem> effects)
    {
        foreach (var effect in effects) effect.Stop();
    }

    /// <summary>
    /// True as soon as one effect plays, so an empty list gives false.
    /// </summary>
    public static bool IsPlaying(this List<ParticleSystem> effects)
    {
        foreach (var effect in effects)
            if (effect.isPlaying) return true;
        return false;
    }

    /// <summary>
    /// Needs all effects stopped, so an empty list gives true.
    /// </summary>
    public static bool IsStopped(this List<ParticleSystem> effects)
    {
        foreach (var effect in effects)
            if (!effect.isStopped) return false;
        return true;
    }
}
