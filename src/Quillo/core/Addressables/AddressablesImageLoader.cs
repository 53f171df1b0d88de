using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;

namespace Quillo.Core.Addressables;

/// <summary>Fills its image with the Sprite under a key when its object starts, and lets it go when the object is destroyed.</summary>
public sealed class AddressablesImageLoader : Behaviour
{
    public Image? _image;

    [AddressableObject(typeof(Sprite))]
    public string _strLoad = "";

    // The loaded asset stands in for the load handle: keyed loads here finish at once.
    private Sprite? _textureHandle;
    private bool _isLoaded;

    public bool IsLoaded => _isLoaded;

    protected override void Start()
    {
        _textureHandle = AddressableLoad.Now<Sprite>(_strLoad, name);
        if (_image != null)
            _image.sprite = _textureHandle;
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
