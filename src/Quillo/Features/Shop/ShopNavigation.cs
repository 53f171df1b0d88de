using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Driving;

namespace Quillo.Features.Shop;

/// <summary>
/// Keyboard and gamepad over the shop's windows: the arrows or the stick move between the top window's buttons
/// (repeating while held), Space, Enter or the pad's confirm press the selected one, Escape or the pad's back button
/// close the top window. The shop's scroll follows the selected card.
/// </summary>
public class ShopNavigation : Behaviour
{
    /// <summary>Seconds before a held direction repeats, and between repeats.</summary>
    public const float FirstRepeat = 0.4f;
    public const float Repeat = 0.15f;

    public GUIShopSlideScroll? _slideScroll;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUIShopSlideScroll? slideScroll, bool handleKeys = true)
    {
        _slideScroll = slideScroll;
        this.handleKeys = handleKeys;
    }

    /// <summary>False in the menu, whose own navigation moves, confirms and goes back: the scroll still follows the selection.</summary>
    public bool handleKeys = true;
    private int _direction;
    private float _held;
    private SceneObject? _lastSelected;

    protected override void Update()
    {
        var ui = Controls.Ui;
        if (!ui.enabled || ShopModalWindow.Top is not { } top)
            return;
        var events = EventSystem.current;
        if (handleKeys)
        {
            if (ui["Close"].WasPerformedThisFrame())
            {
                top.OnBackClick();
                return;
            }
            if (events is null)
                return;
            if (top is not BoxRewardController && (ui["Click"].WasPerformedThisFrame() || ui["Accept"].WasPerformedThisFrame()))
                events.Submit();
            Move(events, ui["CursorMoving"].ReadValue<Vector2>());
        }
        else if (events is not null && top is not BoxRewardController && ui["Accept"].WasPerformedThisFrame()
                 && !Quillo.Features.Menu.MenuNavigation.AcceptSpentThisFrame)
        {
            // The menu's navigation presses on its click button; the shop's footer promises Enter as well. Where the
            // menu's navigation pressed Enter itself (the shop's lesson, closed by it), a second press here would act
            // on what the first one left selected: the shop's first offer, bought.
            events.Submit();
        }
        var backOnTop = top != _lastTop;
        _lastTop = top;
        if (events is null)
            return;
        var selected = events.currentSelectedGameObject;
        if (selected != _lastSelected)
        {
            // Coming back from a window over the shop (a confirm, a chest) is no move of the player's: the view stays
            // where they left it, whichever card the shop selects again.
            var fromWindow = _lastSelected is not null && IsAlive(_lastSelected)
                && _lastSelected.GetComponentInParent<ShopModalWindow>(true) is { } window && window != top;
            _lastSelected = selected;
            if (!backOnTop && !fromWindow && selected is not null && top is GUIShopController && selected.GetComponent<RectTransform>() is { } rect)
                _slideScroll?.RevealCard(rect);
        }
    }

    private ShopModalWindow? _lastTop;

    private void Move(EventSystem events, Vector2 stick)
    {
        var direction = MathF.Abs(stick.X) >= 0.5f ? MathF.Sign(stick.X) : MathF.Abs(stick.Y) >= 0.5f ? -MathF.Sign(stick.Y) : 0f;
        var step = (int)direction;
        if (step == 0)
        {
            _direction = 0;
            return;
        }
        if (step != _direction)
        {
            _direction = step;
            _held = -FirstRepeat + Repeat;
            Step(events, step);
            return;
        }
        _held += Time.unscaledDeltaTime;
        if (_held >= Repeat)
        {
            _held = 0f;
            Step(events, step);
        }
    }

    private static void Step(EventSystem events, int step)
    {
        if (step > 0)
            events.SelectNext();
        else
            events.SelectPrevious();
    }
}
