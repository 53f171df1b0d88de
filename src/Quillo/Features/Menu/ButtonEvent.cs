using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>A button that a window wires up when it takes the panel holding it (a news page's close button, say).</summary>
public sealed class ButtonEvent : Behaviour
{
    public Button? _button;

    /// <summary>Raised when the button is pressed.</summary>
    public UiEvent OnClick => (_button ??= GetComponent<Button>())?.onClick ?? _none;

    private readonly UiEvent _none = new();

    /// <summary>Shows or hides the button.</summary>
    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }
}
