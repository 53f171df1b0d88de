/*
 * Looks for known substrings in the device name, ignoring case, one family after another; the
 * first family that matches wins, and a name matching none is Generic.
 */
namespace Quillo.Engine.Input;

/// <summary>Recognises a gamepad's family from its device name.</summary>
public static class GamepadFamilies
{
    public static GamepadFamily FromName(string? deviceName)
    {
        if (string.IsNullOrWhiteSpace(deviceName)) return GamepadFamily.Generic;
        var name = deviceName;
        // Must come before the PlayStation test: "Xbox Wireless Controller" also contains
        // "wireless controller" and would be taken for PlayStation there.
        if (Has(name, "xbox") || Has(name, "xinput") || Has(name, "x-box") || Has(name, "microsoft")) return GamepadFamily.Xbox;
        if (Has(name, "playstation") || Has(name, "dualshock") || Has(name, "dualsense") || Has(name, "sony")
            || Has(name, "ps3") || Has(name, "ps4") || Has(name, "ps5") || Has(name, "wireless controller"))
            return GamepadFamily.PlayStation;
        if (Has(name, "nintendo") || Has(name, "switch") || Has(name, "pro controller") || Has(name, "joy-con"))
            return GamepadFamily.Switch;
        return GamepadFamily.Generic;
    }

    private static bool Has(string name, string part) => name.Contains(part, StringComparison.OrdinalIgnoreCase);
}
