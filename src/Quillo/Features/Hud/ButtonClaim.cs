using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>
/// A reward button of the result window: the button, its container and its value label. A component, so that a
/// cloned window's buttons point at the clone's objects.
/// </summary>
public sealed class ButtonClaim : Component
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, SceneObject? parent, Text? valueClaim)
    {
        this.btn = btn;
        this.parent = parent;
        this.valueClaim = valueClaim;
    }

    public Button? btn;
    public SceneObject? parent;
    public Text? valueClaim;
}
