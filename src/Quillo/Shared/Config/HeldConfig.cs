namespace Quillo.Shared.Config;

/// <summary>
/// The held single instance of a top-level configuration: loaded at the first access, kept while alive, loaded
/// again (with its post-load step) after it is destroyed or the store is replaced. A failed load is retried at the
/// next access. The holder is one for the process; what it holds is each game's own.
/// </summary>
public sealed class HeldConfig<T> where T : ConfigAsset
{
    private readonly Action<T>? _afterLoad;

    private HeldSlot<T> Slot => HeldSlot<T>.For(this);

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
