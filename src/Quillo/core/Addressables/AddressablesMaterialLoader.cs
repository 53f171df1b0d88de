using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Core.Addressables;

/// <summary>Fills its renderer with the Material under a key when its object starts, and lets it go when the object is destroyed.</summary>
public sealed class AddressablesMaterialLoader : Behaviour
{
    public MeshRenderer? _mesh;

    [AddressableObject(typeof(Material))]
    public string _asset = "";

    // The loaded asset stands in for the load handle: keyed loads here finish at once.
    private Material? _materialHandle;
    private bool _isLoaded;

    public bool IsLoaded => _isLoaded;

    protected override void Start()
    {
        _materialHandle = AddressableLoad.Now<Material>(_asset, name);
        if (_mesh != null)
            _mesh.sharedMaterial = _materialHandle;
        _isLoaded = true;
    }

    protected override void OnDestroy()
    {
        if (!_isLoaded)
            return;
        AddressableController.Instance.Release(_materialHandle);
        _materialHandle = null;
        _isLoaded = false;
    }
}
