using Quillo.Engine;

namespace Quillo.Shared.Core.Addressables;

/// <summary>Loads the asset under its key when its object starts, hands it to its target, and lets it go when the object is destroyed.</summary>
public abstract class AddressablesLoader<T> : Behaviour where T : class
{
    // The loaded asset stands in for the load handle: keyed loads here finish at once.
    private T? _handle;
    private bool _isLoaded;

    public bool IsLoaded => _isLoaded;

    /// <summary>The key the asset is stored under.</summary>
    protected abstract string Key { get; }

    /// <summary>Puts the loaded asset (null when none was found) on the target.</summary>
    protected abstract void Apply(T? asset);

    protected override void Start()
    {
        _handle = AddressableLoad.Now<T>(Key, name);
        Apply(_handle);
        _isLoaded = true;
    }

    protected override void OnDestroy()
    {
        if (!_isLoaded)
            return;
        AddressableController.Instance.Release(_handle);
        _handle = null;
        _isLoaded = false;
    }
}
