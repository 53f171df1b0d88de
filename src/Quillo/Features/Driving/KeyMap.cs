/*
 * Builds the input asset in code: Create sets the binding mask, adds the control schemes, then
 * fills one action map for the menus and one for the race. AddUi and AddGameplay use composites
 * for sticks and axes and hand the remaining actions to Button, which attaches several bindings to
 * one action. The scheme constants double as binding group names, so the mask, the schemes and the
 * bindings must keep using the same strings. Each call to Create returns a new asset.
 */
using Quillo.Engine.Input.Actions;

namespace Quillo.Features.Driving;

/// <summary>
/// The game's action asset "KeyMap": the "UI" map of the menus and the "Gameplay" map of a race, with a keyboard
/// scheme and one scheme per gamepad family. Face buttons are named by position.
/// </summary>
public static class KeyMap
{
    public const string Keyboard = "Keyboard";
    public const string Xbox = "Xbox controller";
    public const string PlayStation = "PlayStationController";
    public const string Switch = "SwitchProController";
    public const string Generic = "GenericGamepad";
    public const string Nimbus = "Nimbus+";

    /// <summary>
    /// Semicolons separate groups, and a binding passes the mask when at least one of its groups is
    /// in it. Switch is absent here, so a binding under Switch alone is masked out, while one under
    /// Pads plus Switch still works.
    /// </summary>
    private const string Pads = Xbox + ";" + PlayStation + ";" + Generic + ";" + Nimbus;

    public static InputActionAsset Create()
    {
        // The game tells pads apart by family and never as a Switch pad, whose face buttons are swapped: its bindings
        // are left out, or a press of south would both click and go back.
        var asset = new InputActionAsset("KeyMap") { bindingMask = Keyboard + ";" + Pads };
        asset.AddControlScheme(new InputControlScheme(Keyboard, Keyboard, new[] { "<Keyboard>", "<Mouse>" }));
        asset.AddControlScheme(new InputControlScheme(Xbox, Xbox, new[] { "<XInputController>" }));
        asset.AddControlScheme(new InputControlScheme(PlayStation, PlayStation, new[] { "<DualShockGamepad>" }));
        asset.AddControlScheme(new InputControlScheme(Switch, Switch, new[] { "<SwitchProControllerHID>" }));
        // This scheme and the next require the same device layout, so the device requirement alone
        // cannot tell them apart.
        asset.AddControlScheme(new InputControlScheme(Generic, Generic, new[] { "<Gamepad>" }));
        asset.AddControlScheme(new InputControlScheme(Nimbus, Nimbus, new[] { "<Gamepad>" }));
        AddUi(asset.AddActionMap("UI"));
        AddGameplay(asset.AddActionMap("Gameplay"));
        return asset;
    }

    private static void AddUi(InputActionMap map)
    {
        // The paths run up, down, left, right. Analog mode keeps a part-way stick push as a
        // part-way value.
        map.AddAction("CursorMoving", InputActionType.Vector2)
            .AddVector2Composite("<Keyboard>/upArrow", "<Keyboard>/downArrow", "<Keyboard>/leftArrow", "<Keyboard>/rightArrow", Keyboard, CompositeMode.Analog)
            .AddVector2Composite("<Gamepad>/leftStick/up", "<Gamepad>/leftStick/down", "<Gamepad>/leftStick/left", "<Gamepad>/leftStick/right", Pads + ";" + Switch, CompositeMode.Analog);
        // The hold interaction performs the action after the input has stayed past 0.1 for 0.4
        // seconds, so a short flick does not perform it.
        map.AddAction("Scrolling", InputActionType.Vector2, "Hold(duration=0.4,pressPoint=0.1)")
            .AddVector2Composite("<Keyboard>/pageUp", "<Keyboard>/pageDown", "<Keyboard>/home", "<Keyboard>/end", Keyboard, CompositeMode.Analog)
            .AddVector2Composite("<Gamepad>/rightStick/up", "<Gamepad>/rightStick/down", "<Gamepad>/rightStick/left", "<Gamepad>/rightStick/right", Pads + ";" + Switch, CompositeMode.Analog);
        // South is listed here under Pads and in Close under Switch, so with the mask a press of
        // south gives Click alone.
        Button(map, "Click", ("<Keyboard>/space", Keyboard), ("<Gamepad>/buttonSouth", Pads),
            ("<Gamepad>/buttonEast", Switch), ("<Gamepad>/rightStickPress", Switch), ("<Gamepad>/leftStickPress", Switch));
        Button(map, "PreviousTab", ("<Keyboard>/leftBracket", Keyboard), ("<Gamepad>/leftShoulder", Pads + ";" + Switch));
        Button(map, "NextTab", ("<Keyboard>/rightBracket", Keyboard), ("<Gamepad>/rightShoulder", Pads + ";" + Switch));
        Button(map, "PreviousSubTab", ("<Keyboard>/comma", Keyboard), ("<Gamepad>/leftTrigger", Pads + ";" + Switch));
        Button(map, "NextSubTab", ("<Keyboard>/period", Keyboard), ("<Gamepad>/rightTrigger", Pads + ";" + Switch));
        Button(map, "Accept", ("<Keyboard>/enter", Keyboard), ("<Gamepad>/buttonWest", Pads), ("<Gamepad>/buttonNorth", Switch));
        Button(map, "Close", ("<Keyboard>/escape", Keyboard), ("<Mouse>/rightButton", Keyboard),
            ("<Gamepad>/buttonEast", Pads), ("<Gamepad>/buttonSouth", Switch));
        Button(map, "OpenShop", ("<Keyboard>/backquote", Keyboard), ("<Gamepad>/buttonNorth", Pads), ("<Gamepad>/buttonWest", Switch));
        Button(map, "OpenSettings", ("<Keyboard>/o", Keyboard), ("<Gamepad>/start", Pads + ";" + Switch));
        Button(map, "Home", ("<Gamepad>/select", Pads + ";" + Switch));
    }

    private static void AddGameplay(InputActionMap map)
    {
        // Each pair lists the negative side first: left steers towards -1 and right towards +1.
        map.AddAction("Turns", InputActionType.Axis)
            .Add1DAxisComposite("<Keyboard>/a", "<Keyboard>/d", Keyboard)
            .Add1DAxisComposite("<Keyboard>/leftArrow", "<Keyboard>/rightArrow", Keyboard)
            .Add1DAxisComposite("<Gamepad>/leftStick/left", "<Gamepad>/leftStick/right", Pads + ";" + Switch)
            .Add1DAxisComposite("<Gamepad>/dpad/left", "<Gamepad>/dpad/right", Pads + ";" + Switch);
        Button(map, "UseNitro", ("<Keyboard>/shift", Keyboard), ("<Keyboard>/w", Keyboard),
            ("<Gamepad>/rightTrigger", Pads + ";" + Switch), ("<Gamepad>/buttonWest", Pads), ("<Gamepad>/buttonNorth", Switch));
        Button(map, "UseRocket", ("<Keyboard>/x", Keyboard), ("<Gamepad>/rightShoulder", Pads + ";" + Switch),
            ("<Gamepad>/buttonSouth", Pads), ("<Gamepad>/buttonEast", Switch));
        Button(map, "UseShield", ("<Keyboard>/z", Keyboard), ("<Gamepad>/buttonEast", Pads),
            ("<Gamepad>/leftTrigger", Pads + ";" + Switch), ("<Gamepad>/buttonSouth", Switch));
        // Space is also Click in the UI map, so with both maps enabled one press would trigger
        // both actions.
        Button(map, "UseUltimate", ("<Keyboard>/space", Keyboard), ("<Keyboard>/g", Keyboard),
            ("<Gamepad>/buttonNorth", Pads), ("<Gamepad>/leftShoulder", Pads + ";" + Switch), ("<Gamepad>/buttonWest", Switch));
        Button(map, "Pause", ("<Keyboard>/escape", Keyboard), ("<Gamepad>/start", Pads + ";" + Switch));
        Button(map, "Restore", ("<Keyboard>/r", Keyboard), ("<Gamepad>/select", Pads + ";" + Switch));
        // Brake is bound to the keyboard alone; the pad schemes have no control for it.
        Button(map, "Brake", ("<Keyboard>/s", Keyboard), ("<Keyboard>/downArrow", Keyboard));
    }

    /// <summary>
    /// Adds one action with its bindings as alternatives, so any one of them can trigger it.
    /// </summary>
    private static void Button(InputActionMap map, string name, params (string Path, string Groups)[] bindings)
    {
        var action = map.AddAction(name);
        foreach (var (path, groups) in bindings)
            action.AddBinding(path, groups);
    }
}
