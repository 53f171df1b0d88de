namespace Quillo.Config;

/// <summary>
/// The held single instance of a top-level configuration: loaded at the first access, kept while alive, loaded
/// again (with its post-load step) after it is destroyed or the store is replaced. A failed load is retried at the
/// next access.
/// </summary>
public sealed class HeldConfig<T> where T : ConfigAsset
{
    private readonly Action<T>? _afterLoad;
    private T? _value;
    private int _generation = -1;

    public HeldConfig(string path, Action<T>? afterLoad = null)
    {
        Path = path;
        _afterLoad = afterLoad;
    }

    public string Path { get; }

    public T? Get()
    {
        var generation = ConfigAssets.CurrentGeneration;
        if (ConfigAsset.IsAlive(_value) && _generation == generation)
        {
            return _value;
        }
        _generation = generation;
        _value = ConfigAssets.Load<T>(Path);
        if (_value is not null)
        {
            _afterLoad?.Invoke(_value);
        }
        return _value;
    }
}
