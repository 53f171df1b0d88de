using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;

namespace Quillo.Core.Addressables;

/// <summary>Fills its raw image with the Texture under a key when its object starts, and lets it go when the object is destroyed.</summary>
public sealed class AddressablesRawImageLoader : Behaviour
{
    public RawImage? _rawImage;

    [AddressableObject(typeof(Texture))]
    public string _strLoad = "";

    // The loaded asset stands in for the load handle: keyed loads here finish at once.
    private Texture? _textureHandle;
    private bool _isLoaded;

    public bool IsLoaded => _isLoaded;

    protected override void Start()
    {
        _textureHandle = AddressableLoad.Now<Texture>(_strLoad, name);
        if (_rawImage != null)
            _rawImage.texture = _textureHandle;
        _isLoaded = true;
    }

    protected override void OnDestroy()
    {
        if (!_isLoaded)
            return;
        AddressableController.Instance.Release(_textureHandle);
        _textureHandle = null;
        _isLoaded = false;
    }
}
