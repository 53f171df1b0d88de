/*
 * Builds single settings controls in code, without the menu around them, and checks the path from
 * slider to stored progress and back. Two helpers create the controls: one wires a cursor item and
 * calls its Initialize, the other attaches a slider to a behaviour that picks it up on activation.
 * The tests then move a slider or press reset and compare ProgressCokies.ProgressData, and for the
 * cursor also VirtualCursor's static speeds. Progress is shared state, so a stored value has to be
 * in place before the control that shows it is created.
 */
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Settings;

namespace Quillo.Tests.Features.Settings;

/// <summary>Cursor, tilt and joystick settings: stored at each change and read back by the next screen, also after a restart.</summary>
public sealed class SensitivityTests : SettingsTest
{
    /// <summary>
    /// The slider, its 0 to 100 range and the reset button are set before Initialize, which brings
    /// the stored speed onto the slider.
    /// </summary>
    private static T Cursor<T>() where T : CursorSensitivityItem, new()
    {
        var item = new SceneObject(typeof(T).Name).AddComponent<T>();
        item._slider = UiFactory.Slider(item, "Slider", 0f);
        item._slider.maxValue = 100f;
        item._btnReset = UiFactory.Button(item, "Reset", "RESET");
        item.Initialize();
        return item;
    }

    /// <summary>
    /// The object stays inactive until the slider is attached and its maximum set, so the behaviour
    /// first becomes active with its field filled and a range wide enough for the stored value.
    /// </summary>
    private static Slider SliderOn<T>(Action<T, Slider> attach, float max) where T : Behaviour, new()
    {
        var o = new SceneObject(typeof(T).Name);
        o.SetActive(false);
        var behaviour = o.AddComponent<T>();
        var slider = UiFactory.Slider(behaviour, "Slider", 0f);
        slider.maxValue = max;
        attach(behaviour, slider);
        o.SetActive(true);
        return slider;
    }

    /// <summary>
    /// The slider shows (speed - 0.5) * 100, held to 0 to 100: 1.0 gives 50, 2.0 would give 150 and
    /// stops at 100, 0.1 would give -40 and stops at 0.
    /// </summary>
    [Theory]
    [InlineData(2.0f, 100f)]
    [InlineData(1.0f, 50f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.1f, 0f)]
    public void A_stored_cursor_speed_shows_on_the_0_to_100_slider_clamped(float stored, float slider)
    {
        ProgressCokies.ProgressData.Cursor.MovingSensitivity = stored;
        Assert.Equal(slider, Cursor<CursorMovingSensitivityItem>()._slider!.value, 3);
    }

    [Fact]
    public void Cursor_speeds_reach_the_cursor_are_stored_and_reset_to_normal()
    {
        // Going the other way, speed is 0.5 + slider / 100, so 100 stores 1.5 and 25 stores 0.75.
        var moving = Cursor<CursorMovingSensitivityItem>();
        var scrolling = Cursor<CursorScrollingSensitivityItem>();
        moving._slider!.value = 100f;
        scrolling._slider!.value = 25f;
        Assert.Equal(1.5f, ProgressCokies.ProgressData.Cursor.MovingSensitivity, 4);
        Assert.Equal(1.5f, VirtualCursor.MovingSensitivity, 4);
        Assert.Equal(0.75f, ProgressCokies.ProgressData.Cursor.ScrollingSensitivity, 4);
        Assert.Equal(0.75f, VirtualCursor.ScrollingSensitivity, 4);

        moving._btnReset!.onClick.Invoke();
        Assert.Equal(50f, moving._slider.value);
        Assert.Equal(1f, ProgressCokies.ProgressData.Cursor.MovingSensitivity);
        Assert.Equal(1f, VirtualCursor.MovingSensitivity);
    }

    [Fact]
    public void Tilt_sensitivity_resets_to_3_whatever_the_slider_range()
    {
        var item = new SceneObject("Tilt").AddComponent<GyroscopeSensitivitySettingItem>();
        item._slider = UiFactory.Slider(item, "Slider", 0f);
        item._slider.minValue = 1f;
        item._slider.maxValue = 2f;
        item._btnReset = UiFactory.Button(item, "Reset", "RESET");
        item.Initialize();
        item._slider.value = 1.5f;
        Assert.Equal(1.5f, ProgressCokies.ProgressData.accelerationSensitivityCoefficient);

        // The reset stores 3 although this slider ends at 2, so the stored value is not limited by
        // the slider's range.
        item._btnReset.onClick.Invoke();
        Assert.Equal(3f, ProgressCokies.ProgressData.accelerationSensitivityCoefficient);
    }

    [Fact]
    public void Sensitivities_are_stored_and_read_back_after_a_restart()
    {
        var general = SliderOn<SensitivityValueChange>(static (b, s) => b._slider = s, 3f);
        var minAxis = SliderOn<MinJoystickAxis>(static (b, s) => b._slider = s, 1f);
        var tilt = SliderOn<AccelerometerSensitivityController>(static (b, s) => b._slider = s, 5f);
        var toggleObject = new SceneObject("Curve");
        toggleObject.SetActive(false);
        var curve = toggleObject.AddComponent<JoystickUseLogarithm>();
        curve._toggle = toggleObject.AddComponent<AnimatedToggle>();
        toggleObject.SetActive(true);
        // A frame runs before the controls are read; the expected values are those of progress
        // nobody has changed.
        Frames(1);
        Assert.Equal(1.2f, general.value, 4);
        Assert.Equal(0.5f, minAxis.value, 4);
        Assert.Equal(3f, tilt.value, 4);
        Assert.True(curve._toggle.IsOn);

        general.value = 2.25f;
        minAxis.value = 0.3f;
        tilt.value = 4f;
        curve._toggle.IsOn = false;
        Frames(30);
        Cursor<CursorMovingSensitivityItem>()._slider!.value = 75f;
        Assert.True(ProgressCokies.Save());

        // Closing and reopening progress plays the restart, so ProgressData is fetched again
        // afterwards and the values come from what Save wrote.
        ProgressCokies.Close();
        Progress.Open();
        var progress = ProgressCokies.ProgressData;
        Assert.Equal(2.25f, progress.sensitivity, 4);
        Assert.Equal(0.3f, progress.minJoystickAxis, 4);
        Assert.Equal(4f, progress.accelerationSensitivityCoefficient, 4);
        Assert.False(progress.useJoystickMath);
        Assert.Equal(1.25f, progress.Cursor.MovingSensitivity, 4);
        Assert.Equal(75f, Cursor<CursorMovingSensitivityItem>()._slider!.value, 3);
        // A new control must show the stored 4, not the 3 it started with above.
        var tiltAgain = SliderOn<AccelerometerSensitivityController>(static (b, s) => b._slider = s, 5f);
        Frames(1);
        Assert.Equal(4f, tiltAgain.value, 4);
    }
}
