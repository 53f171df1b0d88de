using Quillo.Engine.Rendering;

namespace Quillo.Core.Addressables;

/// <summary>An image widget as an image loader fills it.</summary>
public interface ISpriteTarget
{
    Sprite? sprite { get; set; }
}
