using Quillo.Engine.Rendering;

namespace Quillo.Core.Addressables;

/// <summary>A raw-image widget as a raw-image loader fills it.</summary>
public interface ITextureTarget
{
    Texture? texture { get; set; }
}
