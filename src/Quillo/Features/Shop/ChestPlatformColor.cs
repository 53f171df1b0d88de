using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;

namespace Quillo.Features.Shop;

/// <summary>The platform the chest stands on, lit in the colour of the chest's kind.</summary>
public class ChestPlatformColor : Behaviour
{
    public const string COLORKEY = "_ColorEmission";

    public List<Color> _colors = new();
    public Color _noChestColor = new(0.17f, 0.2f, 0.26f);
    public Image? _meshRender;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Image? meshRender)
    {
        _meshRender = meshRender;
    }

    public void PaintPlatformToColor(int boxType)
    {
        if (_meshRender is not null && boxType >= 0 && boxType < _colors.Count)
            _meshRender.color = _colors[boxType];
    }

    public void NoChestColor()
    {
        if (_meshRender is not null)
            _meshRender.color = _noChestColor;
    }
}
