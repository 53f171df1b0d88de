/*
 * Moves one focus, held in FocusLevel, FocusTrack and FocusHeader, over the strip and the header,
 * and paints it there. Update first advances the slide, hides far rows, plays a due unlock and
 * paints the focus, and only then reads input, so the animation goes on while keys are ignored.
 * Stick directions pass through Repeated to MoveFocus, which ends in Reveal; that sets a slide
 * target for Slide to follow on later frames. Confirm goes to the open window or to PressFocused.
 * Refresh and BindRows reset _lastScrolled to make HideFarGroups run again.
 */
using System.Globalization;
using System.Numerics;
using Quillo.Engine;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Progress;
using Quillo.Features.Menu;

namespace Quillo.Features.BattlePass;

// The levels screen's keys, stick and pad: the focus moving over the strip and the header, the press on it, and the
// strip sliding to keep it in view.
public partial class GUIBattlePassLevelsController
{
    protected override void Update()
    {
        _time += Time.unscaledDeltaTime;
        _pulse = BattlePassStrip.PingPong(_time, BattlePassStrip.PulseSeconds);
        Slide();
        // Goes before the unlock: UnlockPremium skips rows whose object is inactive, so the rows'
        // visibility must already match the scroll position.
        HideFarGroups();
        PlayDueUnlock();
        ApplyFocus();
        var ui = Controls.Ui;
        // A window over the pass (the not-enough one) takes the keys while it is up; the back key is the back stack's.
        if (!ui.enabled || _progress is null || !IsFocused)
            return;
        var confirm = ui["Accept"].WasPerformedThisFrame() || ui["Click"].WasPerformedThisFrame();
        // The reward window comes first and returns, so the press that closes it cannot also take
        // the focused reward beneath.
        if (_rewardWindow is { IsOpen: true })
        {
            if (confirm)
                _rewardWindow.Close();
            return;
        }
        var levelWindow = _buyLevelWindow is { IsOpen: true };
        // IsOpen alone is not enough, since a pass without its own buy window has nothing to steer
        // here. The event system moves the selection inside these windows, and the strip's focus
        // stays put.
        if ((GUIBattlePassBuyWindowController.IsOpen && _buyWindow is not null) || levelWindow)
        {
            if (confirm)
                EventSystem.current?.Submit();
            var side = ui["CursorMoving"].ReadValue<Vector2>().X;
            var step = MathF.Abs(side) >= 0.5f ? (int)MathF.Sign(side) : 0;
            if (Repeated(step))
            {
                if (step > 0) EventSystem.current?.SelectNext();
                else EventSystem.current?.SelectPrevious();
            }
            return;
        }
        // With _onBack set, the pass is a tab of another screen and these keys belong to that
        // screen.
        if (_onBack == null && ui["NextTab"].WasPerformedThisFrame())
            MoveFocus(5, 0);
        if (_onBack == null && ui["PreviousTab"].WasPerformedThisFrame())
            MoveFocus(-5, 0);
        var stick = ui["CursorMoving"].ReadValue<Vector2>();
        var dx = MathF.Abs(stick.X) >= 0.5f ? (int)MathF.Sign(stick.X) : 0;
        // Horizontal wins on a diagonal. The sign is flipped because stick up is positive while
        // rows count downwards: Y of 0.8 gives -1, towards the header.
        var dy = dx == 0 && MathF.Abs(stick.Y) >= 0.5f ? -(int)MathF.Sign(stick.Y) : 0;
        // Rows are doubled to give the four directions distinct codes, -2, -1, 1 and 2; otherwise
        // turning from right to down would look like the same held direction and wait for the
        // repeat.
        if (Repeated(dx != 0 ? dx : dy * 2))
            MoveFocus(dx, dy);
        if (confirm)
            PressFocused();
    }

    /// <summary>Moves the focus by levels along the strip, or by rows between the header and the two tracks.</summary>
    public void MoveFocus(int levels, int rows)
    {
        if (_rows.Count == 0)
            return;
        // In the header, only the sign of the level step counts, so a jump of five still moves one
        // button. Going down returns to the free track at the level left earlier.
        if (FocusTrack < 0)
        {
            if (rows > 0)
                FocusTrack = 0;
            else if (levels != 0)
                FocusHeader = NextHeader(FocusHeader, Math.Sign(levels));
        }
        else
        {
            // Columns counts the recurring cell too, so the focus can go one past the last row.
            // The check for empty rows above keeps the upper bound from falling below zero.
            FocusLevel = Math.Clamp(FocusLevel + levels, 0, Columns - 1);
            FocusTrack = Math.Clamp(FocusTrack + rows, -1, 1);
        }
        // The focused button may have been hidden by a refresh. With button 0 hidden and 1 shown,
        // the search to the right finds 1; with 1 hidden, it finds nothing there and tries the
        // left.
        if (FocusTrack < 0 && HeaderButton(FocusHeader) is null)
            FocusHeader = NextHeader(FocusHeader, 1) is var next && HeaderButton(next) is not null ? next : NextHeader(FocusHeader, -1);
        // No header button is shown, so the focus drops back to the free track, and moving up from
        // there has no effect.
        if (FocusTrack < 0 && HeaderButton(FocusHeader) is null)
            FocusTrack = 0;
        Reveal(immediate: false);
    }

    private Button? HeaderButton(int index)
    {
        var button = index == 0 ? _bBuyPass : _bBuyLevel;
        return button is not null && button.gameObject.activeSelf ? button : null;
    }

    /// <summary>The next shown header button from <paramref name="from"/> in a direction, or <paramref name="from"/> when there is none.</summary>
    private int NextHeader(int from, int step)
    {
        for (var i = from + step; i >= 0 && i < HeaderButtons; i += step)
        {
            if (HeaderButton(i) is not null)
                return i;
        }
        return from;
    }

    private const int HeaderButtons = 2;

    /// <summary>Whether the focus is on the recurring cell.</summary>
    public bool FocusOnRecurring => FocusTrack >= 0 && FocusLevel == _rows.Count && RecurringShown;

    /// <summary>
    /// Null in the header and on the recurring cell, which has no row; PressFocused handles both
    /// before asking for this.
    /// </summary>
    private GUIBattlePassRewardItemController? FocusedCell =>
        FocusTrack < 0 || FocusLevel >= _rows.Count ? null : FocusTrack == 0 ? _rows[FocusLevel]._free : _rows[FocusLevel]._premium;

    private void PressFocused()
    {
        if (FocusTrack < 0)
        {
            HeaderButton(FocusHeader)?.onClick.Invoke();
            return;
        }
        if (FocusOnRecurring)
        {
            // FocusOnRecurring implies RecurringShown, which is false for a null cell, so the
            // reference exists here.
            if (_recurringReward!.IsOpenNow)
                ClaimRecurringReward();
            else
                _recurringReward.ClickToLockReward();
            return;
        }
        if (FocusedCell is { Shown: true } cell)
            Take(cell);
    }

    private void ApplyFocus()
    {
        for (var i = 0; i < _rows.Count; i++)
        {
            _rows[i]._free?.SetFocus(FocusTrack == 0 && i == FocusLevel, _pulse);
            _rows[i]._premium?.SetFocus(FocusTrack == 1 && i == FocusLevel, _pulse);
            _rows[i]._free?.Pulse(_pulse);
            _rows[i]._premium?.Pulse(_pulse);
        }
        if (_recurringReward is not null)
        {
            _recurringReward.SetFocus(FocusOnRecurring, _pulse);
            // A waiting reward swells a little and glows, as the levels' waiting rewards do.
            if (_recurringReward.IsOpenNow)
            {
                // Runs from 1 at pulse 0 to PulseScale at pulse 1.
                var scale = 1f + (BattlePassStrip.PulseScale - 1f) * _pulse;
                _recurringReward.SetScaleAndHighlight(new System.Numerics.Vector3(scale, scale, 1f), _pulse);
            }
            else
                _recurringReward.ResetScaleAndHighlight();
        }
        // Keeps the event system's selection in step with the focus. On leaving the header, it is
        // cleared only if it is one of the two header buttons, so a selection inside a window
        // survives.
        var header = FocusTrack < 0 ? HeaderButton(FocusHeader) : null;
        var events = EventSystem.current;
        if (header is not null && events is not null && events.currentSelectedGameObject != header.gameObject)
            header.Select();
        else if (header is null && events?.currentSelectedGameObject is { } selected
                 && (selected == _bBuyPass?.gameObject || selected == _bBuyLevel?.gameObject))
            events.SetSelectedGameObject(null);
    }

    /// <summary>Scrolls the strip so the focused level stands at least the margin inside the visible part.</summary>
    public void Reveal(bool immediate, bool centre = false)
    {
        if (_content is null || _scroll?.viewport is not { } viewport)
            return;
        var view = viewport.rect.width;
        var total = Columns * _columnWidth;
        // Measures from where a running slide will end, so quick repeated moves add up instead of
        // starting from a half-way position.
        var x = ScrollTarget;
        var left = FocusLevel * _columnWidth;
        var right = left + _columnWidth;
        // With columns of 220 and a view of 1000, level 10 starts at 2200 and is centred at 2200 -
        // 500 + 110 = 1810.
        if (immediate || centre)
            x = left - view * 0.5f + _columnWidth * 0.5f;
        else if (left < x + RevealMargin)
            x = left - RevealMargin;
        else if (right > x + view - RevealMargin)
            x = right - view + RevealMargin;
        // Stops the strip at its ends; one narrower than the view stays at 0.
        x = Math.Clamp(x, 0f, Math.Max(0f, total - view));
        _scroll.StopMovement();
        if (immediate)
        {
            _sliding = false;
            _content.anchoredPosition = new Vector2(-x, _content.anchoredPosition.Y);
            return;
        }
        _sliding = true;
        // Starts from the present position, so a new target in mid-slide causes no jump. Content
        // moves left as the scroll grows, hence the minus.
        _slideFrom = -_content.anchoredPosition.X;
        _slideTo = x;
        _slideTime = 0f;
    }

    private void Slide()
    {
        if (!_sliding || _content is null)
            return;
        _slideTime += Time.unscaledDeltaTime;
        var k = BattlePassStrip.Ease(_slideTime);
        var x = _slideFrom + (_slideTo - _slideFrom) * k;
        _content.anchoredPosition = new Vector2(-x, _content.anchoredPosition.Y);
        if (_slideTime >= BattlePassStrip.SlideSeconds)
            _sliding = false;
    }

    /// <summary>Blocks of levels far outside the view stop drawing their content; checked only when the strip moved.</summary>
    public void HideFarGroups()
    {
        if (_content is null || _scroll?.viewport is not { } viewport)
            return;
        var scrolled = -_content.anchoredPosition.X;
        // NaN equals nothing, itself included, so a reset _lastScrolled gets past this test even
        // if the strip stood still.
        if (scrolled == _lastScrolled)
            return;
        _lastScrolled = scrolled;
        var view = viewport.rect.width;
        CheckCurrentRewardFocus(scrolled, view);
        var width = BattlePassStrip.GroupSize * _columnWidth;
        for (var g = 0; g < BattlePassStrip.GroupCount(_rows.Count); g++)
        {
            var visible = BattlePassStrip.IsGroupVisible(g * width, width, scrolled, view);
            // The last group may be partly filled: with 23 rows in groups of 10, it would end at
            // 23, not 30.
            var end = Math.Min(_rows.Count, (g + 1) * BattlePassStrip.GroupSize);
            for (var i = g * BattlePassStrip.GroupSize; i < end; i++)
            {
                if (_rows[i].gameObject.activeSelf != visible)
                    _rows[i].gameObject.SetActive(visible);
            }
        }
    }

    /// <summary>True on the frame a direction is first held, then again at the repeat rate while it stays held.</summary>
    private bool Repeated(int direction)
    {
        // Letting go clears the stored direction, so tapping the same way again acts at once.
        if (direction == 0)
        {
            _direction = 0;
            return false;
        }
        if (direction != _direction)
        {
            _direction = direction;
            // Starts at -0.28, so reaching Repeat (0.12) takes the 0.4 seconds of FirstRepeat;
            // later repeats start from 0 and take 0.12.
            _held = -FirstRepeat + Repeat;
            return true;
        }
        _held += Time.unscaledDeltaTime;
        if (_held < Repeat)
            return false;
        _held = 0f;
        return true;
    }
}
