using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Effects;

/// <summary>The frames of the glint that sweeps over buttons, shared by every glint of a scene.</summary>
public sealed class GlintSpritesArchive : Behaviour
{
    public List<Sprite> _sprites = new();

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(List<Sprite> sprites)
    {
        _sprites = sprites;
    }

    public List<Sprite> Sprites => _sprites;

    public int Size => _sprites?.Count ?? 0;

    public bool IsEmpty => Size == 0;
}
