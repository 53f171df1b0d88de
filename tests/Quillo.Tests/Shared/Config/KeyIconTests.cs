/*
 * Checks how a key and an input source lead to an icon, first by name against the game data and
 * then by loading the template that the name points to. The second test uses a nearly empty
 * fixture, so it can tell a field left blank, which is silent, from a name whose template is
 * missing, which warns.
 */
using Quillo.Shared.Config;

namespace Quillo.Tests.Shared.Config;

public sealed class KeyIconTests
{
    /// <summary>
    /// Touch and no input have no icons at all, and a gamepad can lack one for a single key.
    /// Families also use their own names: Menu on PlayStation and View on Nimbus both lead to an
    /// icon called options.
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
        Assert.Equal(icon, SCR_KeyIconsPresets.Instance!.GetIconKey(key, source));
        Assert.Empty(data.Sink.Entries);
    }

    [Fact]
    public void The_icon_template_loads_by_its_key_and_an_empty_field_or_a_missing_preset_gives_none()
    {
        using var data = ConfigFixture.Empty();
        data.Template("KeyIcons/Test/a");
        var presets = new SCR_KeyIconsPresets
        {
            _xboxGamepadPreset = new SCR_XboxGamepadKeyIconsPreset { _a = "KeyIcons/Test/a", _x = "KeyIcons/Test/missing" },
        };
        Assert.Equal("a", presets.GetIcon(KeyIcon.A, InputSource.XboxGamepad)!.name);
        Assert.Null(presets.GetIcon(KeyIcon.B, InputSource.XboxGamepad));
        Assert.Null(presets.GetIcon(KeyIcon.A, InputSource.GenericGamepad));
        // This has to stay ahead of the X lookup, which adds the one expected warning.
        Assert.Empty(data.Warnings);
        Assert.Null(presets.GetIcon(KeyIcon.X, InputSource.XboxGamepad));
        Assert.Single(data.Warnings, w => w.Contains("\"KeyIcons/Test/missing\"", StringComparison.Ordinal));
    }
}
