using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;
using Quillo.Tests.Features.Settings;

namespace Quillo.Tests.Shared.Ui;

/// <summary>The gamepad's cursor over a screen that uses it: moving, hovering, clicking, stepping sliders and scrolling.</summary>
public sealed class VirtualCursorTests : SettingsTest
{
    private readonly RectTransform _screen;

    public VirtualCursorTests()
    {
        VirtualCursor.ResetState();
        InputSourceManager.ResetState();
        InputSourceManager.LoadManager();
        _screen = Screen();
        _screen.gameObject.AddComponent<VirtualCursorActivator>();
        Keys.ConnectGamepad(0, "Xbox Wireless Controller");
        Frames(2);
    }

    protected override void OnDispose()
    {
        VirtualCursor.ResetState();
        InputSourceManager.ResetState();
        base.OnDispose();
    }

    // A control centred on a window pixel (the test window is 1920 by 1080, one unit a pixel).
    private T At<T>(T control, float x, float y, float width = 200f, float height = 100f) where T : Component
    {
        RectTransform.Of(control.gameObject).Place(Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(width, height));
        return control;
    }

    private void Hold(float seconds, Action<ScriptedInputBackend> press, Action<ScriptedInputBackend> release)
    {
        press(Keys);
        Frames((int)MathF.Round(seconds / Frame));
        release(Keys);
        Frames(1);
    }

    [Fact]
    public void The_cursor_shows_with_a_gamepad_on_a_screen_that_uses_it_and_moves_at_the_stored_speed()
    {
        Assert.True(VirtualCursor.Shown);
        Assert.Equal(new Vector2(960f, 540f), VirtualCursor.Position);

        // At speed 1 a full push crosses the longer side of the screen in a second: a quarter second is 480 pixels.
        Hold(0.25f, k => k.SetLeftStick(0, new Vector2(1f, 0f)), k => k.SetLeftStick(0, Vector2.Zero));
        Assert.Equal(1440f, VirtualCursor.Position.X, 1);
        VirtualCursor.MovingSensitivity = 0.5f;
        Hold(0.25f, k => k.SetLeftStick(0, new Vector2(0f, -1f)), k => k.SetLeftStick(0, Vector2.Zero));
        Assert.Equal(300f, VirtualCursor.Position.Y, 1);
        // It stops at the screen's edge.
        VirtualCursor.MovingSensitivity = 1.5f;
        Hold(1f, k => k.SetLeftStick(0, new Vector2(1f, 1f)), k => k.SetLeftStick(0, Vector2.Zero));
        Assert.Equal(new Vector2(1920f, 1080f), VirtualCursor.Position);

        // The mouse takes over: the cursor hides; the screen closing keeps it hidden when the pad comes back.
        Keys.MoveMouse(new Vector2(100f, 100f));
        Frames(2);
        Assert.False(VirtualCursor.Shown);
        _screen.gameObject.SetActive(false);
        Keys.Press(0, GamepadButton.South);
        Frames(1);
        Keys.Release(0, GamepadButton.South);
        Frames(1);
        Assert.True(VirtualCursor.Enabled);
        Assert.False(VirtualCursor.Shown);
    }

    [Fact]
    public void It_hovers_and_clicks_what_lies_under_it()
    {
        var button = At(UiFactory.Button(_screen, "Play", "PLAY"), 1440f, 540f);
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        Frames(1);
        Assert.False(button.isPointerInside);

        Hold(0.25f, k => k.SetLeftStick(0, new Vector2(1f, 0f)), k => k.SetLeftStick(0, Vector2.Zero));
        Assert.True(button.isPointerInside);
        Keys.Press(0, GamepadButton.South);
        Frames(1);
        Keys.Release(0, GamepadButton.South);
        Frames(2);
        Assert.Equal(1, clicks);

        // Off the button, the hover ends and a press clicks nothing.
        Hold(0.25f, k => k.SetLeftStick(0, new Vector2(-1f, 0f)), k => k.SetLeftStick(0, Vector2.Zero));
        Assert.False(button.isPointerInside);
        Keys.Press(0, GamepadButton.South);
        Frames(1);
        Keys.Release(0, GamepadButton.South);
        Frames(2);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_right_stick_steps_a_slider_once_for_a_push_repeats_when_held_and_scrolls_a_list()
    {
        var slider = At(UiFactory.Slider(_screen, "Volume", 50f, 400f), 960f, 540f, 400f, 40f);
        slider.minValue = 0f;
        slider.maxValue = 100f;
        slider.wholeNumbers = true;
        slider.value = 50f;
        Frames(1);

        Hold(0.1f, k => k.SetRightStick(0, new Vector2(1f, 0f)), k => k.SetRightStick(0, Vector2.Zero));
        Assert.Equal(51f, slider.value);
        Hold(0.1f, k => k.SetRightStick(0, new Vector2(-1f, 0.2f)), k => k.SetRightStick(0, Vector2.Zero));
        Assert.Equal(50f, slider.value);
        // Held past the hold time it repeats, at most a step a frame, and stops with the stick.
        Hold(0.8f, k => k.SetRightStick(0, new Vector2(1f, 0f)), k => k.SetRightStick(0, Vector2.Zero));
        var held = slider.value;
        Assert.InRange(held, 56f, 77f);
        Frames(10);
        Assert.Equal(held, slider.value);

        // Over a list, the right stick scrolls it within its range.
        slider.gameObject.SetActive(false);
        var list = At(UiFactory.ScrollList(_screen, "List"), 960f, 540f, 600f, 300f);
        for (var i = 0; i < 20; i++) UiFactory.Label(list.content!, "Row " + i, "Row " + i).gameObject.AddComponent<LayoutElement>().preferredHeight = 80f;
        Frames(2);
        Hold(0.1f, k => k.SetRightStick(0, new Vector2(0f, -1f)), k => k.SetRightStick(0, Vector2.Zero));
        Assert.True(list.content!.anchoredPosition.Y > 100f);
        Hold(2f, k => k.SetRightStick(0, new Vector2(0f, 1f)), k => k.SetRightStick(0, Vector2.Zero));
        Assert.Equal(1f, list.verticalNormalizedPosition, 3);
    }
}
