using Quillo.Engine.Rendering;
using Quillo.Engine.UI;

namespace Quillo.Shared.Core.Addressables;

/// <summary>Fills its raw image with the Texture under a key when its object starts, and lets it go when the object is destroyed.</summary>
public sealed class AddressablesRawImageLoader : AddressablesLoader<Texture>
{
    public RawImage? _rawImage;

    [AddressableObject(typeof(Texture))]
    public string _strLoad = "";

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RawImage? rawImage, string strLoad)
    {
        _rawImage = rawImage;
        _strLoad = strLoad;
    }

    protected override string Key => _strLoad;

    protected override void Apply(Texture? asset)
    {
        if (_rawImage != null)
            _rawImage.texture = asset;
    }
}
