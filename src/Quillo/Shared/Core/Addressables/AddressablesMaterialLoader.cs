using Quillo.Engine.Rendering;

namespace Quillo.Shared.Core.Addressables;

/// <summary>Fills its renderer with the Material under a key when its object starts, and lets it go when the object is destroyed.</summary>
public sealed class AddressablesMaterialLoader : AddressablesLoader<Material>
{
    public MeshRenderer? _mesh;

    [AddressableObject(typeof(Material))]
    public string _asset = "";

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(MeshRenderer? mesh, string asset)
    {
        _mesh = mesh;
        _asset = asset;
    }

    protected override string Key => _asset;

    protected override void Apply(Material? asset)
    {
        if (_mesh != null)
            _mesh.sharedMaterial = asset;
    }
}
