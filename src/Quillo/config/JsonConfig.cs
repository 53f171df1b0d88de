namespace Quillo.Config;

/// <summary>
/// The held instance of a configuration built from a JSON text: an empty instance is made and kept first, then
/// filled by its own reader. It lives until the store is replaced.
/// </summary>
public sealed class JsonConfig<T> where T : class
{
    private readonly Func<T> _create;
    private readonly Action<T> _fill;
    private T? _value;
    private int _generation = -1;

    public JsonConfig(Func<T> create, Action<T> fill)
    {
        _create = create;
        _fill = fill;
    }

    public T Get()
    {
        var generation = ConfigAssets.CurrentGeneration;
        if (_value is not null && _generation == generation)
        {
            return _value;
        }
        _generation = generation;
        _value = _create();
        _fill(_value);
        return _value;
    }

    /// <summary>Forgets the instance; the next access builds it again (used when building it failed).</summary>
    public void Reset() => _value = null;
}
