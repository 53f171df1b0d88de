using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>
/// A reward button of the result window: the button, its container and its value label. A component, so that a
/// cloned window's buttons point at the clone's objects.
/// </summary>
public sealed class ButtonClaim : Component
{
    public Button? btn;
    public SceneObject? parent;
    public Text? valueClaim;
}
