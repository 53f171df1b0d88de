/*
 * Turns binding path text into InputControl objects, and keys and buttons back into path text.
 * Parse splits a path into device, name and optional part, looks the name up for that device and
 * answers null when something does not fit. The For methods go the other way and must write names
 * Parse can read, so the tables and enum names have to agree. Matches compares text without
 * parsing.
 */
namespace Quillo.Engine.Input.Actions;

/// <summary>
/// Reads binding paths: "&lt;Device&gt;/control" or "&lt;Device&gt;/control/part". Devices are Keyboard, Mouse and
/// Gamepad; names are matched without regard to case.
/// </summary>
public static class InputControlPath
{
    private static readonly Dictionary<string, Key> s_keys = BuildKeys();

    /// <summary>
    /// Read in both directions: Parse looks up the name, ForGamepadButton scans for the value.
    /// Triggers and d-pad directions are absent because Parse gives them their own control kinds.
    /// </summary>
    private static readonly Dictionary<string, GamepadButton> s_gamepadButtons = new(StringComparer.OrdinalIgnoreCase)
    {
        ["buttonSouth"] = GamepadButton.South,
        ["buttonEast"] = GamepadButton.East,
        ["buttonWest"] = GamepadButton.West,
        ["buttonNorth"] = GamepadButton.North,
        ["leftShoulder"] = GamepadButton.LeftShoulder,
        ["rightShoulder"] = GamepadButton.RightShoulder,
        ["leftStickPress"] = GamepadButton.LeftStickPress,
        ["rightStickPress"] = GamepadButton.RightStickPress,
        ["start"] = GamepadButton.Start,
        ["select"] = GamepadButton.Select,
    };

    /// <summary>
    /// Each name must be the enum name with a lower-case first letter plus "Button", since
    /// ForMouseButton builds it that way: Left gives "leftButton".
    /// </summary>
    private static readonly Dictionary<string, MouseButton> s_mouseButtons = new(StringComparer.OrdinalIgnoreCase)
    {
        ["leftButton"] = MouseButton.Left,
        ["rightButton"] = MouseButton.Right,
        ["middleButton"] = MouseButton.Middle,
        ["forwardButton"] = MouseButton.Forward,
        ["backButton"] = MouseButton.Back,
    };

    /// <summary>The control a path names, or null when the path names none.</summary>
    public static InputControl? Parse(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        var text = path.Trim();
        if (!text.StartsWith('<')) return null;
        var close = text.IndexOf('>');
        // The '>' must be followed at once by '/'. For device Keyboard and control w, '>' sits at
        // 9, so the device is the 8 characters from 1 and the control starts at 11.
        if (close < 0 || close + 1 >= text.Length || text[close + 1] != '/') return null;
        var device = text.Substring(1, close - 1);
        var rest = text.Substring(close + 2).Split('/');
        // A path that stops after the device's slash splits into one empty name and is refused
        // here; an empty part, as in "leftStick/", is refused further down.
        if (rest.Length == 0 || rest.Length > 2 || rest[0].Length == 0) return null;
        var name = rest[0];
        var partName = rest.Length == 2 ? rest[1] : null;

        if (device.Equals("Keyboard", StringComparison.OrdinalIgnoreCase))
        {
            if (partName != null) return null;
            // These three names stand for the key on either side, so they become a KeyPair, which
            // reads 1 while one or both keys are held.
            if (name.Equals("shift", StringComparison.OrdinalIgnoreCase))
                return new InputControl(text, InputControlKind.KeyPair, key: Key.LeftShift, otherKey: Key.RightShift);
            if (name.Equals("ctrl", StringComparison.OrdinalIgnoreCase))
                return new InputControl(text, InputControlKind.KeyPair, key: Key.LeftCtrl, otherKey: Key.RightCtrl);
            if (name.Equals("alt", StringComparison.OrdinalIgnoreCase))
                return new InputControl(text, InputControlKind.KeyPair, key: Key.LeftAlt, otherKey: Key.RightAlt);
            return s_keys.TryGetValue(name, out var key) ? new InputControl(text, InputControlKind.Key, key: key) : null;
        }

        if (device.Equals("Mouse", StringComparison.OrdinalIgnoreCase))
        {
            if (s_mouseButtons.TryGetValue(name, out var button))
                return partName == null ? new InputControl(text, InputControlKind.MouseButton, mouseButton: button) : null;
            // The cast makes the result nullable, so an unknown name can be told from Key, the
            // enum's zero value.
            var kind = name.ToLowerInvariant() switch
            {
                "position" => InputControlKind.MousePosition,
                "delta" => InputControlKind.MouseDelta,
                "scroll" => InputControlKind.MouseScroll,
                _ => (InputControlKind?)null,
            };
            if (kind == null || !TryPart(partName, out var part)) return null;
            return new InputControl(text, kind.Value, part);
        }

        var family = GamepadDeviceFamily(device);
        // Null means the device is no gamepad, while GamepadFamily.None means any gamepad will do,
        // so the test is for null and not for None.
        if (family != null)
        {
            var only = family.Value;
            if (s_gamepadButtons.TryGetValue(name, out var button))
                return partName == null ? new InputControl(text, InputControlKind.GamepadButton, gamepadButton: button) { family = only } : null;
            switch (name.ToLowerInvariant())
            {
                case "lefttrigger":
                case "righttrigger":
                    if (partName != null) return null;
                    return new InputControl(text, InputControlKind.GamepadTrigger, side: name[0] is 'l' or 'L' ? 0 : 1) { family = only };
                case "leftstick":
                case "rightstick":
                    // "leftStick/left" gives part Left and side 0; without a part the control
                    // keeps the whole vector.
                    if (!TryPart(partName, out var stickPart)) return null;
                    return new InputControl(text, InputControlKind.GamepadStick, stickPart, side: name[0] is 'l' or 'L' ? 0 : 1) { family = only };
                case "dpad":
                    if (!TryPart(partName, out var dpadPart)) return null;
                    return new InputControl(text, InputControlKind.GamepadDpad, dpadPart) { family = only };
            }
            return null;
        }
        return null;
    }

    /// <summary>
    /// The gamepad family a device name in a path stands for: "Gamepad" any, "XInputController" Xbox,
    /// "DualShockGamepad" PlayStation, "SwitchProControllerHID" Switch; null for a name that is no gamepad.
    /// </summary>
    private static GamepadFamily? GamepadDeviceFamily(string device) => device.ToLowerInvariant() switch
    {
        "gamepad" => GamepadFamily.None,
        "xinputcontroller" or "xboxcontroller" => GamepadFamily.Xbox,
        "dualshockgamepad" or "dualsensegamepad" or "playstationcontroller" => GamepadFamily.PlayStation,
        "switchprocontrollerhid" or "switchprocontroller" => GamepadFamily.Switch,
        _ => null,
    };

    /// <summary>
    /// A short text for a path to show the player: "W", "Up Arrow", "Right Button", "Button South",
    /// "Left Stick Left"; the path itself when it names no control.
    /// </summary>
    public static string ToHumanReadableString(string path)
    {
        // Parse serves only as a check here; the words come from the path as written, so the alias
        // "esc" shows as "Esc".
        var control = Parse(path);
        if (control == null) return path;
        var slash = path.IndexOf('/');
        var rest = path.Substring(slash + 1);
        var words = new System.Text.StringBuilder(rest.Length + 8);
        foreach (var part in rest.Split('/'))
        {
            if (words.Length > 0) words.Append(' ');
            for (var i = 0; i < part.Length; i++)
            {
                var c = part[i];
                // A space goes before each later capital and before the first digit of a run:
                // "leftStick" gives "Left Stick", "digit0" gives "Digit 0". Handling index 0 first
                // also keeps part[i - 1] in range.
                if (i == 0) words.Append(char.ToUpperInvariant(c));
                else if (char.IsUpper(c) || char.IsDigit(c) && !char.IsDigit(part[i - 1])) words.Append(' ').Append(c);
                else words.Append(c);
            }
        }
        if (control.Kind == InputControlKind.Key && words.Length == 1) words[0] = char.ToUpperInvariant(words[0]);
        return words.ToString();
    }

    /// <summary>The path of a key, as the parser reads it.</summary>
    public static string ForKey(Key key) => "<Keyboard>/" + LowerFirst(key.ToString());

    public static string ForMouseButton(MouseButton button) => "<Mouse>/" + LowerFirst(button.ToString()) + "Button";

    public static string ForGamepadButton(GamepadButton button)
    {
        // The table covers plain buttons; the switch adds triggers and d-pad directions. Its last
        // arm answers for every value not named before it.
        foreach (var pair in s_gamepadButtons) if (pair.Value == button) return "<Gamepad>/" + pair.Key;
        return button switch
        {
            GamepadButton.LeftTrigger => "<Gamepad>/leftTrigger",
            GamepadButton.RightTrigger => "<Gamepad>/rightTrigger",
            GamepadButton.DpadUp => "<Gamepad>/dpad/up",
            GamepadButton.DpadDown => "<Gamepad>/dpad/down",
            GamepadButton.DpadLeft => "<Gamepad>/dpad/left",
            _ => "<Gamepad>/dpad/right",
        };
    }

    /// <summary>
    /// True when <paramref name="path"/> is <paramref name="pattern"/> or lies under it: "&lt;Mouse&gt;" covers
    /// every mouse control, "&lt;Gamepad&gt;/leftStick" covers its directions.
    /// </summary>
    public static bool Matches(string path, string pattern)
    {
        if (path.Equals(pattern, StringComparison.OrdinalIgnoreCase)) return true;
        // The slash test keeps a match on whole segments: "leftStick" covers "leftStick/left" but
        // not "leftStickPress". Only text is compared, so a Gamepad pattern does not cover a path
        // written with XInputController.
        return path.Length > pattern.Length && path[pattern.Length] == '/'
               && path.StartsWith(pattern, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// No part means the whole control and succeeds. On false the out value is still Whole, so
    /// callers must test the result before using it.
    /// </summary>
    private static bool TryPart(string? name, out InputControlPart part)
    {
        part = InputControlPart.Whole;
        if (name == null) return true;
        switch (name.ToLowerInvariant())
        {
            case "x": part = InputControlPart.X; return true;
            case "y": part = InputControlPart.Y; return true;
            case "up": part = InputControlPart.Up; return true;
            case "down": part = InputControlPart.Down; return true;
            case "left": part = InputControlPart.Left; return true;
            case "right": part = InputControlPart.Right; return true;
            default: return false;
        }
    }

    private static Dictionary<string, Key> BuildKeys()
    {
        var keys = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        // None and Count only bound the range and get no entry. The comparer ignores case, so
        // LeftShift is found as "leftShift".
        for (var k = Key.None + 1; k < Key.Count; k++) keys[k.ToString()] = k;
        // Lets "7" stand for Digit0 + 7, which relies on the ten digit keys having consecutive
        // values.
        for (var d = 0; d <= 9; d++) keys[d.ToString(System.Globalization.CultureInfo.InvariantCulture)] = Key.Digit0 + d;
        // Aliases are for reading only: ForKey writes the enum name, so Escape comes back as
        // "escape", not "esc".
        keys["return"] = Key.Enter;
        keys["esc"] = Key.Escape;
        keys["grave"] = Key.Backquote;
        keys["backtick"] = Key.Backquote;
        keys["leftControl"] = Key.LeftCtrl;
        keys["rightControl"] = Key.RightCtrl;
        return keys;
    }

    /// <summary>
    /// Needs at least one character, which an enum name has.
    /// </summary>
    private static string LowerFirst(string name) => char.ToLowerInvariant(name[0]) + name.Substring(1);
}
