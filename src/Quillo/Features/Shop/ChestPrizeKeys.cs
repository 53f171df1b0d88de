using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Menu;

namespace Quillo.Features.Shop;

/// <summary>
/// The keys over a chest's prizes: while the prizes are shown they hold the focus. A keyboard or pad player finds the
/// button on show selected, with its ring (the secret prize's free take first, never its Skip); the arrows move
/// between the buttons on show; Enter, Space or the pad's confirm press the selected one.
/// </summary>
public sealed class ChestPrizeKeys : ScopedFocus, IOwnsNavigation
{
    public GUIBoxRewardController? _prizes;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUIBoxRewardController? prizes)
    {
        _prizes = prizes;
    }

    private int _heldDirection;

    /// <summary>The selected control when it is one of the prizes' on show, else null.</summary>
    public Selectable? SelectedHere()
    {
        if (EventSystem.current?.currentSelectedGameObject is not { } selected || !IsAlive(selected) || !selected.activeInHierarchy
            || !selected.transform.IsChildOf(transform))
            return null;
        return selected.GetComponent<Selectable>() is { } control && control.IsInteractable() ? control : null;
    }

    protected override void Update()
    {
        if (!IsFocused || _prizes == null || EventSystem.current is not { } events || !Controls.Ui.enabled)
            return;
        // A keys player always has a button of the prizes selected: the one on show, the free prize first.
        if (MenuNavigation.KeysInUse && SelectedHere() == null && _prizes.DefaultButton() is { } offered)
            events.SetSelectedGameObject(offered.gameObject, true);
        Navigate(events);
    }

    private void Navigate(EventSystem events)
    {
        var ui = Controls.Ui;
        var move = ui["CursorMoving"].ReadValue<Vector2>();
        var direction = MathF.Abs(move.X) >= 0.5f ? new Vector2(MathF.Sign(move.X), 0f)
            : MathF.Abs(move.Y) >= 0.5f ? new Vector2(0f, MathF.Sign(move.Y)) : Vector2.Zero;
        var code = direction == Vector2.Zero ? 0 : (int)(direction.X * 2f + direction.Y * 3f);
        if (code == _heldDirection)
            return;
        _heldDirection = code;
        // The shop's own navigation moves the selection where it drives the keys (its screen on its own).
        if (code == 0 || FindObjectOfType<ShopNavigation>() is { handleKeys: true })
            return;
        events.SelectInDirection(direction);
    }
}
