using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Shared.Ui.Focus;

/// <summary>A button together with the object whose visibility is the button's.</summary>
public class AssembledButton
{
    public SceneObject? _parent;
    public Button? _button;

    public UiEvent? OnClick => _button?.onClick;

    public bool IsActive
    {
        get => _parent != null && _parent.activeSelf;
        set => _parent?.SetActive(value);
    }
}
