/*
 * Drives the gamepad layout window through its static Show call and reads the outcome from the
 * active scene, the Loaded flag and the stored preference. Whether the window may be offered is
 * static state, so the constructor and OnDispose both call ResetRun to keep one test from deciding
 * the next. A frame runs after Show before keys are tapped, by which time the window is the focus
 * manager's active item.
 */
using Quillo.Features.Settings;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Features.Driving;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Tests.Features.Settings;

/// <summary>The gamepad layout window: offered once per run, closed by OK, accept or back, and never again when unticked.</summary>
public sealed class GamepadLayoutWindowTests : SettingsTest
{
    public GamepadLayoutWindowTests()
    {
        GamepadLayoutWindowBuilder.Register();
        GUIGamepadLayoutWindow.ResetRun();
        InputBackManager.ConfigureHotKeys();
    }

    private GUIGamepadLayoutWindow? Shown()
    {
        // Only active windows on root objects count, so a window that still exists but is inactive
        // reads as closed and gives null.
        foreach (var root in Engine.Scenes.activeScene.GetRootGameObjects())
            if (root.GetComponent<GUIGamepadLayoutWindow>() is { Active: true } window) return window;
        return null;
    }

    protected override void OnDispose()
    {
        GUIGamepadLayoutWindow.ResetRun();
        base.OnDispose();
    }

    [Fact]
    public void Shown_once_closed_by_back_it_is_not_offered_again_this_run_but_after_ok_it_is()
    {
        GUIGamepadLayoutWindow.Show(0);
        GUIGamepadLayoutWindow.Show(0);
        var window = Shown()!;
        Assert.True(GUIGamepadLayoutWindow.Loaded);
        Frames(1);
        Assert.Same(window, FocusManager.Instance.ActiveItem);

        // Escape uses up the offer for this run: the next Show brings nothing until ResetRun,
        // whereas OK further down clears Loaded and lets Show work again.
        Tap(Key.Escape);
        Assert.Null(Shown());
        GUIGamepadLayoutWindow.Show(0);
        Assert.Null(Shown());

        GUIGamepadLayoutWindow.ResetRun();
        GUIGamepadLayoutWindow.Show(0);
        window = Shown()!;
        window._btnOk!.onClick.Invoke();
        Assert.False(GUIGamepadLayoutWindow.Loaded);
        GUIGamepadLayoutWindow.Show(0);
        Assert.NotNull(Shown());
    }

    [Fact]
    public void The_shoulders_switch_the_layouts_and_accept_closes_it()
    {
        GUIGamepadLayoutWindow.Show(0);
        var window = Shown()!;
        Frames(1);
        Tap(Key.RightBracket);
        Frames(30);
        Assert.False(window._layout!._toggle!.IsOn);
        Tap(Key.LeftBracket);
        // The second press finds the toggle already on and must leave it on, so the left shoulder
        // selects a side and does not flip it.
        Tap(Key.LeftBracket);
        Frames(30);
        Assert.True(window._layout._toggle.IsOn);

        Tap(Key.Enter);
        Assert.Null(Shown());
        Assert.False(GUIGamepadLayoutWindow.Loaded);
    }

    [Fact]
    public void Unticking_show_again_keeps_it_away_for_good()
    {
        GUIGamepadLayoutWindow.Show(0);
        var window = Shown()!;
        window._showAgain!.isOn = false;
        window.CloseWindow();
        // The fallback is 1, so reading 0 proves that closing the window stored the unticked box.
        Assert.Equal(0, Prefs.GetInt(GUIGamepadLayoutWindow.KEY, 1));

        GUIGamepadLayoutWindow.Show(0);
        Assert.Null(Shown());
    }
}
