/*
 * Keeps its own copy of a list and an index into it; the moves and SetCurrent change only the
 * index, and Current reads the item there. Next and Previous move before they read, so merely
 * reading either property changes the state.
 */
using System.Collections;

namespace Quillo.Shared.Track;

/// <summary>A cursor over a fixed list that steps forwards and back, stopping at the ends or wrapping round.</summary>
public sealed class Carrousel<T> : IEnumerable<T>
{
    private int _index;
    private readonly List<T> _objects;
    private readonly bool _isCyclic;

    public Carrousel(List<T> objects, bool isCyclic)
    {
        ArgumentNullException.ThrowIfNull(objects);
        _objects = new List<T>(objects);
        _isCyclic = isCyclic;
    }

    /// <summary>
    /// Throws on an empty list, where no index is valid.
    /// </summary>
    public T Current => _index >= 0 && _index < _objects.Count
        ? _objects[_index]
        : throw new IndexOutOfRangeException("the carousel has no item at " + _index);

    public T Next
    {
        get
        {
            MoveToNext();
            return Current;
        }
    }

    public T Previous
    {
        get
        {
            MoveToPrevious();
            return Current;
        }
    }

    /// <summary>
    /// With 3 items at index 2, the cyclic case gives Repeat(3, 3) = 0, the other Min(3, 2) = 2.
    /// </summary>
    public void MoveToNext() =>
        _index = _isCyclic ? (int)Repeat(_index + 1, _objects.Count) : Math.Min(_index + 1, _objects.Count - 1);

    /// <summary>
    /// With 3 items at index 0, Repeat(-1, 3) is -1 + 3 = 2.
    /// </summary>
    public void MoveToPrevious() =>
        _index = _isCyclic ? (int)Repeat(_index - 1, _objects.Count) : Math.Max(_index - 1, 0);

    /// <summary>
    /// FindIndex gives -1 when nothing matches, which Max turns into the first item.
    /// </summary>
    public void SetCurrent(Predicate<T> match) => _index = Math.Max(0, _objects.FindIndex(match));

    public void SetCurrent(int index) => _index = index >= 0 && index < _objects.Count ? index : 0;

    public void Reset() => _index = 0;

    public IEnumerator<T> GetEnumerator() => _objects.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public static float Repeat(float t, float length) => Math.Clamp(t - Floor(t / length) * length, 0f, length);

    public static float Floor(float f) => MathF.Floor(f);
}
