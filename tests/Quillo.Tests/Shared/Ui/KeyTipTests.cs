/*
 * Drives a KeyTip through changes of the static InputSourceManager and reads the outcome from its
 * object's active flag and its icon object. The input source outlives a test, so it is reset
 * before and after each one. The tip gets its key while its object is inactive, so it is complete
 * by the time it is first shown.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Shared.Ui.Focus;
using InputSource = Quillo.Shared.Config.InputSource;
using Quillo.Tests.Features.Settings;

namespace Quillo.Tests.Shared.Ui;

/// <summary>Key tips: hidden for pointer input, drawn for the gamepad in use, their icon remade only when the kind changes.</summary>
public sealed class KeyTipTests : SettingsTest
{
    public KeyTipTests() => InputSourceManager.ResetState();

    protected override void OnDispose()
    {
        InputSourceManager.ResetState();
        base.OnDispose();
    }

    [Fact]
    public void A_tip_follows_the_input_source()
    {
        var o = new SceneObject("Tip");
        o.SetActive(false);
        var tip = o.AddComponent<KeyTip>();
        tip._icon = KeyIcon.A;
        o.SetActive(true);
        Assert.False(o.activeSelf);

        InputSourceManager.ChangeInputSource(InputSource.XboxGamepad);
        Assert.True(o.activeSelf);
        var icon = tip._keyIconObj;
        // Presets without a picture for this key leave the tip without an icon object, so both
        // sides must agree; the last assert is guarded for the same reason.
        Assert.Equal(SCR_KeyIconsPresets.Instance!.GetIcon(KeyIcon.A, InputSource.XboxGamepad) != null, icon != null);

        InputSourceManager.ChangeInputSource(InputSource.TouchScreen);
        Assert.False(o.activeSelf);
        InputSourceManager.ChangeInputSource(InputSource.XboxGamepad);
        Assert.True(o.activeSelf);
        Assert.Same(icon, tip._keyIconObj);

        InputSourceManager.ChangeInputSource(InputSource.PlayStationGamepad);
        Assert.Equal(InputSource.PlayStationGamepad, tip._previousInputSource);
        if (icon != null) Assert.NotSame(icon, tip._keyIconObj);
    }
}
