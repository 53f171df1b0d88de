using Quillo.Engine.Rendering;
using Quillo.Engine.UI;

namespace Quillo.Shared.Core.Addressables;

/// <summary>Fills its image with the Sprite under a key when its object starts, and lets it go when the object is destroyed.</summary>
public sealed class AddressablesImageLoader : AddressablesLoader<Sprite>
{
    public Image? _image;

    [AddressableObject(typeof(Sprite))]
    public string _strLoad = "";

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Image? image, string strLoad)
    {
        _image = image;
        _strLoad = strLoad;
    }

    protected override string Key => _strLoad;

    protected override void Apply(Sprite? asset)
    {
        if (_image != null)
            _image.sprite = asset;
    }
}
