using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>The VIP reward button of the result window, with the rewards left in stock today.</summary>
public sealed class ButtonClaimVip : Component
{
    public Button? _button;
    public SceneObject? _parent;
    public Text? _value;
    public Text? _inStock;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? button, SceneObject? parent, Text? @value, Text? inStock)
    {
        _button = button;
        _parent = parent;
        _value = @value;
        _inStock = inStock;
    }

    public Button? Button => _button;
    public SceneObject? Parent => _parent;
    public Text? Value => _value;
    public Text? InStock => _inStock;
}
