using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;

namespace Quillo.Shared.Ui.Focus;

/// <summary>
/// Something laid over a screen that holds the focus while it is shown: the arrows and the pad stay inside it, and
/// when it goes the selection goes with it, so the screen under it gets back its own.
/// </summary>
public abstract class ScopedFocus : Behaviour, IFocusable
{
    private bool _isFocused;

    public bool IsFocused => _isFocused;

    protected override void OnEnable() => this.SetFocus();

    protected override void OnDisable()
    {
        if (EventSystem.current is { currentSelectedGameObject: { } selected } events && IsAlive(selected)
            && selected.transform.IsChildOf(transform))
            events.SetSelectedGameObject(null);
        this.ResetFocus();
    }

    public void Focus()
    {
        if (_isFocused)
            return;
        _isFocused = true;
        if (EventSystem.current is { } events)
            events.navigationScope = transform;
        OnFocused();
    }

    public void UnFocus()
    {
        if (!_isFocused)
            return;
        _isFocused = false;
        OnUnfocused();
        if (EventSystem.current is { } events && events.navigationScope == transform)
            events.navigationScope = null;
    }

    protected virtual void OnFocused()
    {
    }

    protected virtual void OnUnfocused()
    {
    }
}
