namespace Quillo.Config;

/// <summary>
/// The held single instance of a top-level configuration: loaded at the first access, kept while alive, loaded
/// again (with its post-load step) after it is destroyed or the store is replaced. A failed load is retried at the
/// next access. The holder is one for the process; what it holds is each game's own.
/// </summary>
public sealed class HeldConfig<T> where T : ConfigAsset
{
    private readonly Action<T>? _afterLoad;

    private sealed class Held
    {
        public T? Value;
        public int Generation = -1;
    }

    // A game's instances, one a holder.
    private sealed class PerGame
    {
        public readonly Dictionary<HeldConfig<T>, Held> Of = new();
    }

    private Held Slot
    {
        get
        {
            var held = Quillo.Game.QuilloGame.Current.State<PerGame>().Of;
            if (!held.TryGetValue(this, out var slot))
                held[this] = slot = new Held();
            return slot;
        }
    }

    public HeldConfig(string path, Action<T>? afterLoad = null)
    {
        Path = path;
        _afterLoad = afterLoad;
    }

    public string Path { get; }

    public T? Get()
    {
        var slot = Slot;
        var generation = ConfigAssets.CurrentGeneration;
        if (ConfigAsset.IsAlive(slot.Value) && slot.Generation == generation)
        {
            return slot.Value;
        }
        slot.Generation = generation;
        var value = slot.Value = ConfigAssets.Load<T>(Path);
        if (value is not null)
        {
            _afterLoad?.Invoke(value);
        }
        return value;
    }
}
