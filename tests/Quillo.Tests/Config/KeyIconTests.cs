/*
 * Checks how a key and an input source become an icon path, first against the shipped presets and
 * then against a preset built in memory.
 */
using Quillo.Config;

namespace Quillo.Tests.Config;

[Collection(ConfigCollection.Name)]
public sealed class KeyIconTests
{
    /// <summary>
    /// The icon name follows the controller family, not the key: Menu on PlayStation and View on
    /// Nimbus both end in "options". Touch, no source and keys a family has no icon for give null.
    /// </summary>
    [Theory]
    [InlineData(KeyIcon.A, InputSource.TouchScreen, null)]
    [InlineData(KeyIcon.A, InputSource.None, null)]
    [InlineData(KeyIcon.A, InputSource.XboxGamepad, "KeyIcons/Xbox/a")]
    [InlineData(KeyIcon.DpadUp, InputSource.XboxGamepad, null)]
    [InlineData(KeyIcon.LeftStickPress, InputSource.Nimbus, null)]
    [InlineData(KeyIcon.A, InputSource.SwitchProController, "KeyIcons/SwitchPro/a")]
    [InlineData(KeyIcon.Menu, InputSource.PlayStationGamepad, "KeyIcons/PlayStation/options")]
    [InlineData(KeyIcon.View, InputSource.Nimbus, "KeyIcons/Nimbus/options")]
    [InlineData(KeyIcon.LeftTrigger, InputSource.PlayStationGamepad, "KeyIcons/PlayStation/l2")]
    [InlineData(KeyIcon.LeftBumper, InputSource.GenericGamepad, "KeyIcons/Generic/leftShoulder")]
    [InlineData(KeyIcon.RightStick, InputSource.SwitchProController, "KeyIcons/SwitchPro/rightStick")]
    public void Each_controller_family_names_its_own_icon_for_a_key(KeyIcon key, InputSource source, string? icon)
    {
        using var data = ConfigFixture.GameData();
        Assert.Equal(icon, SCR_KeyIconsPresets.Instance!.GetIcon(key, source));
        Assert.Empty(data.Sink.Entries);
    }

    [Fact]
    public void An_empty_field_or_a_missing_preset_gives_none()
    {
        // Only the Xbox preset exists and only its _a is filled, so B meets an empty field and
        // GenericGamepad a missing preset.
        var presets = new SCR_KeyIconsPresets { _xboxGamepadPreset = new SCR_XboxGamepadKeyIconsPreset { _a = "icon" } };
        Assert.Equal("icon", presets.GetIcon(KeyIcon.A, InputSource.XboxGamepad));
        Assert.Null(presets.GetIcon(KeyIcon.B, InputSource.XboxGamepad));
        Assert.Null(presets.GetIcon(KeyIcon.A, InputSource.GenericGamepad));
    }
}
