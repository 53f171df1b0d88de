namespace Quillo.Shared.Config;

/// <summary>
/// The held instance of a configuration built from a JSON text: an empty instance is made and kept first, then
/// filled by its own reader. It lives until the store is replaced. The holder is one for the process; what it holds
/// is each game's own.
/// </summary>
public sealed class JsonConfig<T> where T : class
{
    private readonly Func<T> _create;
    private readonly Action<T> _fill;

    private HeldSlot<T> Slot => HeldSlot<T>.For(this);

    public JsonConfig(Func<T> create, Action<T> fill)
    {
        _create = create;
        _fill = fill;
    }

    public T Get()
    {
        var slot = Slot;
        var generation = ConfigAssets.CurrentGeneration;
        if (slot.Value is not null && slot.Generation == generation)
        {
            return slot.Value;
        }
        slot.Generation = generation;
        var value = slot.Value = _create();
        _fill(value);
        return value;
    }

    /// <summary>Forgets the instance; the next access builds it again (used when building it failed).</summary>
    public void Reset() => Slot.Value = null;
}
