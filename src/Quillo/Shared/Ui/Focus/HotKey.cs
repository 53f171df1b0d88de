using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.UI;
using Quillo.Features.Driving;

namespace Quillo.Shared.Ui.Focus;

/// <summary>
/// Lets a menu action press the on-screen button under this object while it holds the focus: shown, it takes the
/// top of the focus stack; hidden, it hands the focus back. The press is a click at the centre of its rectangle.
/// </summary>
public abstract class HotKey : Behaviour, IFocusable
{
    public bool _isFocused;
    private InputAction? _action;

    /// <summary>The "UI" map action that presses the button.</summary>
    protected abstract string ActionName { get; }

    public bool IsFocused => _isFocused;

    protected override void OnEnable() => FocusManager.Register(this);

    protected override void OnDisable() => FocusManager.Unregister(this);

    public void Focus()
    {
        if (_isFocused) return;
        _isFocused = true;
        _action = Controls.Ui.FindAction(ActionName);
        if (_action != null) _action.performed += OnActionPerformed;
    }

    public void UnFocus()
    {
        if (!_isFocused) return;
        _isFocused = false;
        if (_action != null) _action.performed -= OnActionPerformed;
        _action = null;
    }

    private void OnActionPerformed(InputAction.CallbackContext context) => Press();

    /// <summary>Clicks what lies under the centre of this object's rectangle.</summary>
    public void Press()
    {
        if (GetComponent<RectTransform>() is { } rect) Helper.SimulateClick(rect);
    }
}
