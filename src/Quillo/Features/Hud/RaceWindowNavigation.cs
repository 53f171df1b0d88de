using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Features.Settings;

namespace Quillo.Features.Hud;

/// <summary>
/// Keyboard and gamepad in the race's windows: the pause screen, its leave dialog, the revive offer, the result
/// window (a season race's finish table and its best-result panel too) and the start boosters offer with its
/// purchase window, and the pause screen's settings tabs and panels. While one is up the menu keys drive it: its first
/// choice is selected as it opens, the arrows, the pad's
/// cross or the left stick move the selection within it (never to a window behind), left and right move a selected
/// slider in steps, Enter, Space or the pad's confirm press the selected button, and Escape or the pad's back button
/// go back (resume, stay, give up). The result window opens with CLAIM selected (NEXT once the reward is taken), and
/// the shop key (the back-quote, the pad's north button) takes its first reward offered, x2 first.
/// The race's own keys come back when the last window closes.
/// </summary>
public sealed class RaceWindowNavigation : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(HUDPause? pause, HUDQuitGame? leaveDialog, HUDReviveWindow? revive,
        Quillo.Shared.Rules.Boosters.StartBoostersController? boosters)
    {
        this.pause = pause;
        this.leaveDialog = leaveDialog;
        this.revive = revive;
        this.boosters = boosters;
    }

    public HUDPause? pause;
    public HUDQuitGame? leaveDialog;
    public HUDReviveWindow? revive;
    public Quillo.Shared.Rules.Boosters.StartBoostersController? boosters;

    private HUDFinishWindow? _finish;
    private Quillo.Features.Seasons.Screens.HUDSeasonFinishWindowController? _season;
    private HUDSettings? _settings;
    private HUDPauseSetting? _tabs;
    private HUDSettingWindow[] _panels = [];
    private Transform? _top;
    private InputLayout? _raceLayout;
    private bool _settingsWereOpen;
    private int _heldDirection;
    private float _nextStep;
    private bool _waitForRelease;

    protected override void Start()
    {
        _settings = pause?._setting?.GetComponent<HUDSettings>();
        _tabs = pause?._pauseObject?.GetComponentInChildren<HUDPauseSetting>(true);
        _panels = pause?._pauseObject?.GetComponentsInChildren<HUDSettingWindow>(true) ?? [];
    }

    protected override void Update()
    {
        var (top, first, back) = TopWindow();
        if (top != _top)
            Switch(top);
        var events = EventSystem.current;
        var settingsOpen = _settings is { _isOpened: true };
        // The settings window drives its own keys; the key that closed it must not also act on the pause screen.
        var settingsJustClosed = _settingsWereOpen && !settingsOpen;
        _settingsWereOpen = settingsOpen;
        if (top == null || events == null || settingsOpen || settingsJustClosed)
            return;

        events.navigationScope = top;
        var selected = events.currentSelectedGameObject;
        if (selected == null || !selected.activeInHierarchy || !selected.transform.IsChildOf(top))
        {
            if (first != null && first.gameObject.activeInHierarchy && first.IsInteractable())
                events.SetSelectedGameObject(first.gameObject, byNavigation: true);
            else if (!ResultStillCounting(top))
                events.SelectNext();
        }

        var ui = Controls.Ui;
        if (ui["Close"].WasPerformedThisFrame())
        {
            back?.Invoke();
            return;
        }
        // The result window's own keys: the shop key takes the first reward offered, and Enter with no button of the
        // window ringed claims, else goes on.
        if (_finish != null && IsAlive(_finish) && top == _finish._parentGO?.transform)
        {
            if (ui["OpenShop"].WasPerformedThisFrame())
            {
                _finish.OnOpenShopPerformed();
                return;
            }
            if (ui["Accept"].WasPerformedThisFrame() && !RingedButton(events, top))
            {
                _finish.OnAcceptPerformed();
                return;
            }
        }
        if (ui["Click"].WasPerformedThisFrame() || ui["Accept"].WasPerformedThisFrame())
        {
            events.Submit();
            return;
        }
        Navigate(events);
    }

    // The window in front, the choice selected as it opens and what the back key does there.
    private (Transform? Top, Button? First, Action? Back) TopWindow()
    {
        if (leaveDialog != null && leaveDialog.gameObject.activeInHierarchy)
            return (leaveDialog.transform, leaveDialog._btnCancel, leaveDialog.CloseWindows);
        if (boosters is { buyWindow: { IsOpen: true } buy })
            return (buy.window!.transform, buy.buttonBuy, buy.CloseWindow);
        if (boosters is { IsOpen: true, window: { activeInHierarchy: true } offer })
            return (offer.transform, boosters.FirstChoice, boosters.HideStartBoosters);
        if (revive != null && revive.IsOpen)
            return (revive._parent!.transform, revive.DefaultChoice, revive.CloseRevive);
        if (Game.Contexts.game.isFinishRace)
        {
            if (SeasonFinish() is { } season)
                return season;
            if (_finish == null || !IsAlive(_finish))
                _finish = FindObjectOfType<HUDFinishWindow>();
            if (_finish != null && _finish._parentGO is { activeInHierarchy: true } body)
                return (body.transform, _finish.AcceptButton, null);
        }
        if (pause is { _activePause: true, _pauseObject: { activeInHierarchy: true } screen })
        {
            // A settings panel opened over a tab keeps the keys until it closes; back closes an open tab first.
            foreach (var panel in _panels)
                if (panel is { IsOpen: true, _setting: { activeInHierarchy: true } open })
                    return (open.transform, null, panel.CloseSettingWindow);
            if (_tabs is { IsOpen: true } tabs)
                return (screen.transform, pause._btnResume, tabs.DefaultSettingState);
            return (screen.transform, pause._btnResume, pause.ActivationGamePlay);
        }
        return (null, null, null);
    }

    // A season race's finish table, then its best-result panel, whose one button leaves for the season.
    private (Transform? Top, Button? First, Action? Back)? SeasonFinish()
    {
        if (_season == null || !IsAlive(_season))
            _season = FindObjectOfType<Quillo.Features.Seasons.Screens.HUDSeasonFinishWindowController>();
        if (_season == null)
            return null;
        if (_season._btnNext is { } next && next.gameObject.activeInHierarchy)
            return (next.transform.parent, next, null);
        if (_season._btnExit is { } exit && exit.gameObject.activeInHierarchy && _season._bestFinishResult is { } best)
            return (best.transform, exit, _season.ExitToSeason);
        return null;
    }

    // The result window before its CLAIM or NEXT is up: nothing is ringed yet, so Enter cannot land on a purchase
    // (a lost race's car offer) while the lines count up.
    private bool ResultStillCounting(Transform top) =>
        _finish != null && IsAlive(_finish) && top == _finish._parentGO?.transform && _finish.AcceptButton == null;

    private static bool RingedButton(EventSystem events, Transform top) =>
        events.currentSelectedGameObject is { activeInHierarchy: true } selected && selected.transform.IsChildOf(top)
        && selected.GetComponent<Button>() is { } button && button.IsInteractable();

    protected override void OnDestroy()
    {
        if (_top != null && EventSystem.current is { } events && events.navigationScope == _top)
            events.navigationScope = null;
    }

    private void Switch(Transform? top)
    {
        var events = EventSystem.current;
        if (top != null && _top == null && Controls.CurrentLayout != InputLayout.Ui)
        {
            _raceLayout = Controls.CurrentLayout;
            Controls.SetLayout(InputLayout.Ui);
        }
        else if (top == null && _raceLayout is { } race)
        {
            // The key that closed the window is still down: the race's map would take it as a fresh press.
            if (Controls.Ui["Close"].IsPressed() || Controls.Ui["Click"].IsPressed())
                return;
            Controls.SetLayout(race);
            _raceLayout = null;
        }
        _top = top;
        _heldDirection = 0;
        // A direction still held from the race (the car steered to the line) is not a move in the window that opened.
        _waitForRelease = true;
        if (events == null)
            return;
        events.navigationScope = top;
        events.SetSelectedGameObject(null);
    }

    /// <summary>A slider moves this share of its range a step.</summary>
    public const float SliderStep = 0.05f;

    private void Navigate(EventSystem events)
    {
        var move = Controls.Ui["CursorMoving"].ReadValue<System.Numerics.Vector2>();
        if (move == System.Numerics.Vector2.Zero)
            move = DPad();
        // On a slider left and right move it and up and down go on through the window; elsewhere right and down go
        // forward through the buttons in their drawing order, left and up go back.
        var slider = events.currentSelectedGameObject?.GetComponent<Slider>();
        var sideways = MathF.Abs(move.X) > 0.5f && MathF.Abs(move.X) >= MathF.Abs(move.Y);
        var onSlider = slider != null && slider.IsInteractable() && sideways;
        var direction = onSlider ? MathF.Sign(move.X)
            : slider != null ? (move.Y < -0.5f ? 1 : move.Y > 0.5f ? -1 : 0)
            : move.X > 0.5f || move.Y < -0.5f ? 1 : move.X < -0.5f || move.Y > 0.5f ? -1 : 0;
        // Held, the key repeats; a slider's steps and a move through the window count as different holds.
        var held = onSlider ? 2 * (int)direction : (int)direction;
        if (direction == 0)
        {
            _heldDirection = 0;
            _waitForRelease = false;
            return;
        }
        if (_waitForRelease)
            return;
        var now = Time.unscaledTime;
        if (held == _heldDirection && now < _nextStep)
            return;
        _nextStep = now + (held == _heldDirection ? Quillo.Features.Menu.MenuNavigation.Repeat : Quillo.Features.Menu.MenuNavigation.FirstRepeat);
        _heldDirection = held;
        if (onSlider)
            Step(slider!, (int)direction);
        else if (direction > 0)
            events.SelectNext();
        else
            events.SelectPrevious();
    }

    /// <summary>
    /// Moves <paramref name="slider"/> one step towards <paramref name="direction"/>'s end, told to its listeners as a
    /// drag would be (so the change is stored the same way).
    /// </summary>
    public static void Step(Slider slider, int direction)
    {
        var range = slider.maxValue - slider.minValue;
        var step = slider.wholeNumbers ? MathF.Max(1f, MathF.Round(range * SliderStep)) : range * SliderStep;
        slider.value = Math.Clamp(slider.value + direction * step, MathF.Min(slider.minValue, slider.maxValue),
            MathF.Max(slider.minValue, slider.maxValue));
    }

    private static System.Numerics.Vector2 DPad()
    {
        var pad = Input.currentGamepad;
        if (pad < 0)
            return System.Numerics.Vector2.Zero;
        var x = (Input.GetGamepadButton(pad, GamepadButton.DpadRight) ? 1f : 0f) - (Input.GetGamepadButton(pad, GamepadButton.DpadLeft) ? 1f : 0f);
        var y = (Input.GetGamepadButton(pad, GamepadButton.DpadUp) ? 1f : 0f) - (Input.GetGamepadButton(pad, GamepadButton.DpadDown) ? 1f : 0f);
        return new System.Numerics.Vector2(x, y);
    }
}
