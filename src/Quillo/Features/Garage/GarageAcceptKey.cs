using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Menu;

namespace Quillo.Features.Garage;

/// <summary>
/// A garage panel that answers the accept key (Enter, the pad's west button) while it is shown and on top of the
/// focus: the key clicks the panel's main button, as the pointer would.
/// </summary>
public abstract class GarageAcceptKey : Behaviour, IFocusable
{
    private bool _isFocused;
    private Action<InputAction.CallbackContext>? _onAccept;

    public bool IsFocused => _isFocused;

    protected override void OnEnable() => this.SetFocus();

    protected override void OnDisable() => this.ResetFocus();

    public void Focus()
    {
        if (_isFocused)
            return;
        _isFocused = true;
        Controls.Ui["Accept"].performed += _onAccept ??= _ => OnAcceptPerformed();
        OnFocused();
    }

    protected virtual void OnFocused() { }

    protected virtual void OnUnFocused() { }

    public void UnFocus()
    {
        if (!_isFocused)
            return;
        _isFocused = false;
        if (_onAccept != null)
            Controls.Ui["Accept"].performed -= _onAccept;
        OnUnFocused();
    }

    /// <summary>The button the accept key presses now; none when there is nothing to press.</summary>
    protected abstract Button? AcceptButton { get; }

    public void OnAcceptPerformed()
    {
        var button = AcceptButton;
        if (button != null && button.gameObject.activeInHierarchy && button.IsInteractable())
            EventSystem.current?.SimulateClick(RectTransform.Of(button.gameObject));
    }
}
