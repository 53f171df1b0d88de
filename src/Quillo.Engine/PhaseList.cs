namespace Quillo.Engine;

/// <summary>
/// The running behaviours that override one per-frame callback. Removal leaves a hole that is closed before the
/// next pass, so a behaviour may be switched off or destroyed while the list is walked; order stays stable.
/// </summary>
internal sealed class PhaseList
{
    private readonly int _phase;
    private Behaviour?[] _items = new Behaviour?[64];
    private int _count;
    private int _holes;
    private int _walking;

    public PhaseList(BehaviourPhase phase) => _phase = (int)phase;

    public int Count => _count;
    public Behaviour?[] Items => _items;

    public void Add(Behaviour behaviour)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        behaviour._slots[_phase] = _count;
        _items[_count++] = behaviour;
    }

    /// <summary>Room for <paramref name="more"/> behaviours joining beside those in the list now.</summary>
    public void MakeRoom(int more)
    {
        if (_count + more > _items.Length) Array.Resize(ref _items, Math.Max(_items.Length * 2, _count + more));
    }

    public void Remove(Behaviour behaviour)
    {
        var slot = behaviour._slots[_phase];
        if (slot < 0) return;
        _items[slot] = null;
        behaviour._slots[_phase] = -1;
        _holes++;
    }

    /// <summary>Starts a pass; holes left since the last one are closed first.</summary>
    public void BeginWalk()
    {
        if (_walking++ == 0 && _holes > 0) Compact();
    }

    public void EndWalk() => _walking--;

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var item = _items[read];
            if (item == null) continue;
            item._slots[_phase] = write;
            _items[write++] = item;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
