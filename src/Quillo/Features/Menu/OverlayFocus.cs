using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Features.Menu;

/// <summary>
/// A pop-up laid over a screen (a lesson, a notice) that is not a window of the hub: while it is shown it holds the
/// focus, the arrows and the pad stay inside it, a keyboard or pad player finds its first button selected, and
/// Enter presses the selection as Space does.
/// </summary>
public sealed class OverlayFocus : ScopedFocus, IAcceptPressesSelection
{
    private bool _selectPending;

    protected override void OnFocused()
    {
        _selectPending = true;
        SelectFirst();
    }

    protected override void OnUnfocused() => _selectPending = false;

    // The pop-up may show its panel only after it came on itself: the selection waits for a button.
    protected override void Update()
    {
        if (IsFocused && _selectPending)
            SelectFirst();
    }

    private void SelectFirst()
    {
        if (!MenuNavigation.KeysInUse || EventSystem.current is not { } events)
            return;
        if (events.currentSelectedGameObject is { } selected && IsAlive(selected) && selected.activeInHierarchy
            && selected.transform.IsChildOf(transform))
        {
            _selectPending = false;
            return;
        }
        foreach (var control in GetComponentsInChildren<Selectable>())
        {
            if (!control.IsInteractable() || control.navigation == NavigationMode.None)
                continue;
            events.SetSelectedGameObject(control.gameObject, true);
            _selectPending = false;
            return;
        }
    }
}
