namespace Quillo.Features.Offers;

/// <summary>A first-in first-out queue over a list, from which items matching a rule can also be taken out.</summary>
public sealed class PseudoQueue<T>
{
    private readonly List<T> _items = new();

    public int Count => _items.Count;

    public void Enqueue(T item) => _items.Add(item);

    public bool TryDequeue(out T? item)
    {
        if (_items.Count == 0)
        {
            item = default;
            return false;
        }
        item = _items[0];
        _items.RemoveAt(0);
        return true;
    }

    public void Remove(Predicate<T> match) => _items.RemoveAll(match);

    public bool Contains(Predicate<T> match) => _items.Exists(match);

    public void Clear() => _items.Clear();
}
