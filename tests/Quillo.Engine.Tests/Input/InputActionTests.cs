/*
 * Checks the input action system from faked device state to callbacks: bindings, holds,
 * composites, map switching, rebinding, JSON assets and control paths. An InputRig supplies a
 * Backend on which a test presses keys, buttons and sticks, and a Frame call that lets the module
 * read them, so a press has no effect on actions before the next Frame. Setup builds an asset in
 * code and records its events as text in the order they arrive. Tests that read an asset from JSON
 * build the rig themselves, and those of paths and groups need none.
 */
using System.Numerics;
using Quillo.Engine.Input;
using Quillo.Engine.Input.Actions;

namespace Quillo.Engine.Tests.Input;

public class InputActionTests
{
    /// <summary>
    /// Builds the asset, adds it to a rig and logs the three events of its actions. The build
    /// callback must add all maps and actions, because the logging handlers are attached right
    /// after it. All maps are enabled on return.
    /// </summary>
    private static (InputRig rig, InputActionAsset asset, List<string> log) Setup(Action<InputActionAsset> build)
    {
        var rig = new InputRig();
        var asset = new InputActionAsset("Test");
        build(asset);
        rig.Module.AddActions(asset);
        var log = new List<string>();
        foreach (var map in asset.actionMaps)
            foreach (var action in map.actions)
            {
                action.started += c => log.Add(c.action.name + " started");
                action.performed += c => log.Add(c.action.name + " performed");
                action.canceled += c => log.Add(c.action.name + " canceled");
            }
        asset.Enable();
        // One frame with nothing pressed, so that a press in the test is seen as a change from up
        // to down.
        rig.Frame();
        return (rig, asset, log);
    }

    [Fact]
    public void Button_starts_and_performs_on_press_and_cancels_on_release()
    {
        var (rig, asset, log) = Setup(a => a.AddActionMap("UI").AddAction("Accept").AddBinding("<Keyboard>/enter"));
        var accept = asset.FindAction("UI/Accept")!;

        rig.Backend.Press(Key.Enter);
        rig.Frame();
        // A plain button has nothing to wait for, so it starts and performs in the same frame.
        Assert.Equal(new[] { "Accept started", "Accept performed" }, log);
        Assert.True(accept.WasPressedThisFrame());
        Assert.True(accept.triggered);
        Assert.True(accept.IsPressed());

        // The key is still down: the press itself belongs to one frame, while IsPressed lasts
        // until the release.
        rig.Frame();
        Assert.False(accept.WasPressedThisFrame());
        Assert.True(accept.IsPressed());

        rig.Backend.Release(Key.Enter);
        rig.Frame();
        Assert.Equal(new[] { "Accept started", "Accept performed", "Accept canceled" }, log);
        Assert.True(accept.WasReleasedThisFrame());
        Assert.Equal(InputActionPhase.Waiting, accept.phase);
    }

    [Fact]
    public void A_failing_handler_does_not_keep_other_actions_from_their_events()
    {
        var (rig, asset, log) = Setup(a =>
        {
            var map = a.AddActionMap("Gameplay");
            map.AddAction("UseRocket").AddBinding("<Keyboard>/x");
            map.AddAction("UseShield").AddBinding("<Keyboard>/x");
        });
        // Attached after the handlers from Setup, so the log gets its performed line before the
        // exception is thrown. The shield shares the key and must still receive both of its
        // events.
        asset.FindAction("UseRocket")!.performed += _ => throw new InvalidOperationException("broken handler");
        rig.Backend.Press(Key.X);
        rig.Frame();
        Assert.Equal(new[] { "UseRocket started", "UseRocket performed", "UseShield started", "UseShield performed" }, log);
    }

    /// <summary>
    /// A hold starts with the press and performs when the key has been down long enough; letting go
    /// earlier gives a cancel without a perform.
    /// </summary>
    [Fact]
    public void Hold_performs_only_after_its_duration_and_a_short_press_cancels()
    {
        var (rig, asset, log) = Setup(a => a.AddActionMap("UI").AddAction("Scrolling", interactions: "hold(duration=0.4,pressPoint=0.1)")
            .AddBinding("<Keyboard>/pageDown"));
        var scrolling = asset.FindAction("Scrolling")!;
        var holdDuration = 0.0;
        scrolling.performed += c => holdDuration = c.duration;

        rig.Backend.Press(Key.PageDown);
        rig.Frame(0.1);
        Assert.Equal(new[] { "Scrolling started" }, log);
        // The press is reported at once, though the action has not performed yet.
        Assert.True(scrolling.WasPressedThisFrame());
        rig.Frame(0.2);
        // Time counts from the frame that saw the press: 0.2 + 0.15 = 0.35 is still short of 0.4,
        // and the next 0.1 brings it to 0.45.
        rig.Frame(0.15);
        Assert.Equal(new[] { "Scrolling started" }, log);
        rig.Frame(0.1);
        Assert.Equal(new[] { "Scrolling started", "Scrolling performed" }, log);
        Assert.True(scrolling.triggered);
        Assert.InRange(holdDuration, 0.4, 0.5);
        // Holding on must not perform a second time.
        rig.Frame(0.5);
        Assert.Equal(2, log.Count);

        rig.Backend.Release(Key.PageDown);
        rig.Frame();
        rig.Backend.Press(Key.PageDown);
        // Down for one frame and released in the next, too short for the hold, so it ends in a
        // cancel.
        rig.Frame(0.1);
        rig.Backend.Release(Key.PageDown);
        rig.Frame(0.1);
        Assert.Equal(new[]
        {
            "Scrolling started", "Scrolling performed", "Scrolling canceled",
            "Scrolling started", "Scrolling canceled",
        }, log);
    }

    /// <summary>
    /// Opposite keys cancel out, and a diagonal is scaled to length 1, so (1, 1) becomes 0.7071 on
    /// both axes and is no faster than a straight direction.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.S }, 0f, -1f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.W, Key.D }, 0.70710677f, 0.70710677f)]
    [InlineData(new[] { Key.S, Key.A }, -0.70710677f, -0.70710677f)]
    [InlineData(new[] { Key.W, Key.S }, 0f, 0f)]
    [InlineData(new Key[0], 0f, 0f)]
    public void Four_keys_make_a_normalised_vector(Key[] held, float x, float y)
    {
        var (rig, asset, _) = Setup(a => a.AddActionMap("Gameplay").AddAction("Move", InputActionType.Vector2)
            .AddVector2Composite("<Keyboard>/w", "<Keyboard>/s", "<Keyboard>/a", "<Keyboard>/d"));
        foreach (var key in held) rig.Backend.Press(key);
        rig.Frame();

        var value = asset.FindAction("Move")!.ReadValue<Vector2>();
        Assert.Equal(x, value.X, 5);
        Assert.Equal(y, value.Y, 5);
    }

    /// <summary>
    /// Opposite sides of one composite give 0. Sides held in two different composites are not added
    /// up: A gives -1, the right arrow gives 1, and the composite added first decides, so the
    /// result is -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.A }, -1f)]
    [InlineData(new[] { Key.RightArrow }, 1f)]
    [InlineData(new[] { Key.LeftArrow, Key.RightArrow }, 0f)]
    [InlineData(new[] { Key.A, Key.RightArrow }, -1f)]
    public void A_1D_axis_gives_the_side_held_and_zero_for_both(Key[] held, float expected)
    {
        var (rig, asset, _) = Setup(a => a.AddActionMap("Gameplay").AddAction("Turns", InputActionType.Axis)
            .Add1DAxisComposite("<Keyboard>/a", "<Keyboard>/d").Add1DAxisComposite("<Keyboard>/leftArrow", "<Keyboard>/rightArrow"));
        foreach (var key in held) rig.Backend.Press(key);
        rig.Frame();

        Assert.Equal(expected, asset.FindAction("Turns")!.ReadValue<float>());
    }

    [Fact]
    public void Disabling_a_map_cancels_the_action_in_progress_and_stops_its_callbacks()
    {
        var (rig, asset, log) = Setup(a => a.AddActionMap("Gameplay").AddAction("UseNitro").AddBinding("<Keyboard>/w"));
        rig.Backend.Press(Key.W);
        rig.Frame();
        // The cancel comes from Disable itself, with no frame in between.
        asset.FindActionMap("Gameplay")!.Disable();
        Assert.Equal(new[] { "UseNitro started", "UseNitro performed", "UseNitro canceled" }, log);

        rig.Backend.Release(Key.W);
        rig.Frame();
        rig.Backend.Press(Key.W);
        rig.Frame();
        // Still the three events from before: a disabled map neither logs nor reports the new
        // press.
        Assert.Equal(3, log.Count);
        Assert.False(asset.FindAction("UseNitro")!.WasPressedThisFrame());
    }

    [Fact]
    public void Switching_maps_mid_hold_cancels_the_held_action_and_a_held_key_does_not_fire_the_new_map()
    {
        var (rig, asset, log) = Setup(a =>
        {
            a.AddActionMap("UI").AddAction("Close", interactions: "hold(duration=1)").AddBinding("<Keyboard>/escape");
            a.AddActionMap("Gameplay").AddAction("Pause").AddBinding("<Keyboard>/escape");
        });
        // Setup enabled both maps; this leaves the UI map as the active one, so Escape reaches
        // Close alone.
        asset.SwitchActiveMap("UI");
        rig.Backend.Press(Key.Escape);
        rig.Frame(0.2);
        // Close has been held for 0.2 of its 1 second, so it is canceled here and never performs.
        asset.SwitchActiveMap("Gameplay");
        // Escape stays down during this long frame. Pause is bound to the same key but must not
        // react to a press made before its map was enabled; it needs a release and a new press.
        rig.Frame(2.0);

        Assert.Equal(new[] { "Close started", "Close canceled" }, log);
        Assert.False(asset.FindActionMap("UI")!.enabled);
        rig.Backend.Release(Key.Escape);
        rig.Frame();
        rig.Backend.Press(Key.Escape);
        rig.Frame();
        Assert.Equal(new[] { "Close started", "Close canceled", "Pause started", "Pause performed" }, log);
    }

    [Fact]
    public void A_gamepad_disconnect_cancels_its_actions()
    {
        var (rig, asset, log) = Setup(a => a.AddActionMap("UI").AddAction("CursorMoving", InputActionType.Vector2)
            .AddBinding("<Gamepad>/leftStick"));
        rig.Backend.ConnectGamepad(0, "Xbox Controller").SetLeftStick(0, new Vector2(0f, 1f));
        rig.Frame();
        Assert.Equal(new Vector2(0f, 1f), asset.FindAction("CursorMoving")!.ReadValue<Vector2>());

        // The stick is never let go; losing the device has to end the action and bring its value
        // back to zero.
        rig.Backend.DisconnectGamepad(0);
        rig.Frame();
        Assert.Equal(new[] { "CursorMoving started", "CursorMoving performed", "CursorMoving canceled" }, log);
        Assert.Equal(Vector2.Zero, asset.FindAction("CursorMoving")!.ReadValue<Vector2>());
    }

    /// <summary>
    /// Follows one binding through a rebind: excluded controls are passed over, the chosen key
    /// replaces the old one, and the change survives being saved and loaded.
    /// </summary>
    [Fact]
    public void Rebinding_takes_the_next_control_skipping_excluded_ones()
    {
        var (rig, asset, log) = Setup(a => a.AddActionMap("Gameplay").AddAction("UseRocket").AddBinding("<Keyboard>/x", "Keyboard"));
        var rocket = asset.FindAction("UseRocket")!;
        string? bound = null;
        // The first exclusion covers a whole device, the second a single key.
        rocket.PerformInteractiveRebinding(0).WithControlsExcluding("<Mouse>").WithControlsExcluding("<Keyboard>/q")
            .OnComplete(op => bound = op.selectedControl).Start();

        rig.Backend.Press(MouseButton.Left).Press(Key.Q);
        rig.Frame();
        Assert.Null(bound);
        rig.Backend.Release(MouseButton.Left).Release(Key.Q).Press(Key.F);
        rig.Frame();
        Assert.Equal("<Keyboard>/f", bound);
        Assert.Equal("<Keyboard>/f", rocket.bindings[0].effectivePath);
        // The press that picked the new key must not also fire the action.
        Assert.Empty(log);

        // X is the old key and is now without effect; F has to go up first so that the next press
        // counts as new.
        rig.Backend.Release(Key.F).Press(Key.X);
        rig.Frame();
        Assert.Empty(log);
        rig.Backend.Press(Key.F);
        rig.Frame();
        Assert.Equal(new[] { "UseRocket started", "UseRocket performed" }, log);

        // The override is stored apart from the binding's own path, so removing it brings back X
        // and loading the saved text brings back F.
        var saved = asset.SaveBindingOverridesAsJson();
        asset.RemoveAllBindingOverrides();
        Assert.Equal("<Keyboard>/x", rocket.bindings[0].effectivePath);
        asset.LoadBindingOverridesFromJson(saved);
        Assert.Equal("<Keyboard>/f", rocket.bindings[0].effectivePath);
    }

    [Fact]
    public void Rebinding_is_canceled_by_escape_and_keeps_the_old_binding()
    {
        var (rig, asset, _) = Setup(a => a.AddActionMap("Gameplay").AddAction("UseShield").AddBinding("<Keyboard>/z"));
        var canceled = false;
        // No exclusions are set, yet Escape ends the operation and is not taken as the new key.
        var op = asset.FindAction("UseShield")!.PerformInteractiveRebinding().OnCancel(_ => canceled = true).Start();
        rig.Backend.Press(Key.Escape);
        rig.Frame();

        Assert.True(canceled);
        Assert.True(op.canceled);
        Assert.Equal("<Keyboard>/z", asset.FindAction("UseShield")!.bindings[0].effectivePath);
    }

    [Fact]
    public void Stick_directions_rebind_as_parts_of_a_composite()
    {
        var (rig, asset, _) = Setup(a => a.AddActionMap("Gameplay").AddAction("Turns", InputActionType.Axis)
            .Add1DAxisComposite("<Keyboard>/a", "<Keyboard>/d"));
        var turns = asset.FindAction("Turns")!;
        rig.Backend.ConnectGamepad(0, "Pad");
        rig.Frame();
        // A composite takes several places in the list: 0 is the composite, 1 its negative side
        // and 2 its positive side, here the D key.
        turns.PerformInteractiveRebinding(2).WithExpectedDevice(InputDevice.Gamepad).Start();
        // D is pressed in the same frame but is not on the expected device. The stick leans mostly
        // along x, so its right direction is chosen.
        rig.Backend.Press(Key.D).SetLeftStick(0, new Vector2(0.9f, 0.1f));
        rig.Frame();

        Assert.Equal("<Gamepad>/leftStick/right", turns.bindings[2].effectivePath);
    }

    [Fact]
    public void Assets_read_from_json_honour_the_binding_mask()
    {
        const string json = """
        {
          "name": "Controls",
          "controlSchemes": [
            { "name": "Keyboard", "bindingGroup": "Keyboard", "devices": ["<Keyboard>", "<Mouse>"] },
            { "name": "Gamepad", "bindingGroup": "Gamepad", "devices": ["<Gamepad>"] }
          ],
          "maps": [ {
            "name": "UI",
            "actions": [ { "name": "CursorMoving", "type": "Vector2" }, { "name": "Close" } ],
            "bindings": [
              { "action": "CursorMoving", "composite": "2DVector", "mode": "Analog", "groups": "Keyboard",
                "parts": [ { "name": "up", "path": "<Keyboard>/upArrow" }, { "name": "down", "path": "<Keyboard>/downArrow" },
                           { "name": "left", "path": "<Keyboard>/leftArrow" }, { "name": "right", "path": "<Keyboard>/rightArrow" } ] },
              { "action": "CursorMoving", "path": "<Gamepad>/leftStick", "groups": "Gamepad" },
              { "action": "Close", "path": "<Keyboard>/escape", "groups": "Keyboard" },
              { "action": "Close", "path": "<Mouse>/rightButton", "groups": "Keyboard" },
              { "action": "Close", "path": "<Gamepad>/buttonEast", "groups": "Gamepad" }
            ]
          } ]
        }
        """;
        var asset = InputActionAsset.FromJson(json);
        // Writing, reading and writing again must give the same text, so saving loses nothing that
        // the format holds.
        var again = InputActionAsset.FromJson(asset.ToJson());
        Assert.Equal(asset.ToJson(), again.ToJson());
        Assert.Equal(2, again.controlSchemes.Count);
        // The 2D composite counts as five bindings, itself and four parts, and the stick is the
        // sixth.
        Assert.Equal(6, again.FindAction("UI/CursorMoving")!.bindings.Count);

        var rig = new InputRig();
        rig.Module.AddActions(asset);
        // Set before any input, so bindings outside the group are ignored from the start: the
        // right mouse button must not press Close.
        asset.bindingMask = "Gamepad";
        asset.Enable();
        var close = asset.FindAction("Close")!;
        rig.Backend.ConnectGamepad(0, "Pad").Press(MouseButton.Right);
        rig.Frame();
        rig.Frame();
        Assert.False(close.IsPressed());
        // Both are pressed, but the mask lets the gamepad button through and holds back the arrow
        // key, so the cursor stays at zero.
        rig.Backend.Press(0, GamepadButton.East).Press(Key.UpArrow);
        rig.Frame();
        Assert.True(close.WasPressedThisFrame());
        Assert.Equal(Vector2.Zero, asset.FindAction("CursorMoving")!.ReadValue<Vector2>());

        // The arrow key is still down from before; under the new mask its value is read again
        // without a fresh press.
        asset.bindingMask = "Keyboard";
        rig.Frame();
        Assert.Equal(new Vector2(0, 1), asset.FindAction("CursorMoving")!.ReadValue<Vector2>());
    }

    /// <summary>
    /// Both sides are lists split by semicolons, and one shared name is enough. A binding without
    /// groups passes any mask.
    /// </summary>
    [Theory]
    [InlineData("Keyboard;Xbox", "Keyboard", true)]
    [InlineData("Keyboard;Xbox", "Xbox", true)]
    [InlineData("Keyboard;Xbox", "Switch", false)]
    [InlineData("Keyboard;Xbox", "Xbox;Switch", true)]
    [InlineData("Switch", "Keyboard;Xbox", false)]
    [InlineData("", "Keyboard;Xbox", true)]
    public void A_mask_of_several_schemes_keeps_the_bindings_of_any_of_them(string bindingGroups, string mask, bool kept) =>
        Assert.Equal(kept, new InputBinding { path = "<Gamepad>/buttonSouth", groups = bindingGroups }.InGroup(mask));

    /// <summary>
    /// Case does not matter, but the device must be a known one in angle brackets and the control
    /// must exist on it. A button has no x part, so that path is refused too.
    /// </summary>
    [Theory]
    [InlineData("<Keyboard>/w", true)]
    [InlineData("<Keyboard>/shift", true)]
    [InlineData("<keyboard>/UPARROW", true)]
    [InlineData("<Gamepad>/leftStick/left", true)]
    [InlineData("<Gamepad>/dpad/up", true)]
    [InlineData("<Mouse>/scroll/y", true)]
    [InlineData("<Gamepad>/buttonSouth/x", false)]
    [InlineData("<Keyboard>/nosuchkey", false)]
    [InlineData("Keyboard/w", false)]
    [InlineData("<Joystick>/trigger", false)]
    public void Control_paths_are_read_or_refused(string path, bool known) =>
        Assert.Equal(known, InputControlPath.Parse(path) != null);

    /// <summary>
    /// In this form the parts of a composite are entries of their own, marked as parts and listed
    /// after the composite they belong to.
    /// </summary>
    [Fact]
    public void The_flat_asset_form_reads_composites_pass_through_vectors_and_gamepad_families()
    {
        const string json = """
        {
          "name": "KeyMap",
          "maps": [ {
            "name": "UI",
            "actions": [
              { "name": "Scrolling", "type": "PassThrough", "expectedControlType": "Vector2", "interactions": "Hold(duration=0.4,pressPoint=0.1)" },
              { "name": "Click", "type": "Button", "expectedControlType": "Button" }
            ],
            "bindings": [
              { "name": "2D Vector", "path": "2DVector(mode=2)", "action": "Scrolling", "isComposite": true, "groups": "" },
              { "name": "up", "path": "<Keyboard>/pageUp", "action": "Scrolling", "isPartOfComposite": true, "groups": "Keyboard" },
              { "name": "down", "path": "<Keyboard>/pageDown", "action": "Scrolling", "isPartOfComposite": true, "groups": "Keyboard" },
              { "name": "", "path": "<Gamepad>/rightStick", "action": "Scrolling", "groups": "GenericGamepad" },
              { "name": "", "path": "<SwitchProControllerHID>/buttonEast", "action": "Click", "groups": "SwitchProController" },
              { "name": "", "path": "<XInputController>/buttonSouth", "action": "Click", "groups": "Xbox controller" }
            ]
          } ]
        }
        """;
        var rig = new InputRig();
        var asset = InputActionAsset.FromJson(json);
        rig.Module.AddActions(asset);
        asset.Enable();
        var scrolling = asset.FindAction("UI/Scrolling")!;
        var click = asset.FindAction("UI/Click")!;
        // The pass-through action takes its type from the expected control type.
        Assert.Equal(InputActionType.Vector2, scrolling.type);
        // Index 0 is the composite, whose text joins the texts of its parts, here two of the four
        // directions.
        Assert.Equal("Page Up/Page Down", scrolling.GetBindingDisplayString(0));
        Assert.Equal("Button East", click.GetBindingDisplayString(0));

        // The name decides which family the gamepad belongs to, and so which of the two Click
        // bindings applies.
        rig.Backend.ConnectGamepad(0, "Nintendo Switch Pro Controller");
        rig.Frame();
        // South is bound for the other family, so on this gamepad it must do nothing, while East
        // presses Click.
        rig.Backend.Press(0, GamepadButton.South);
        rig.Frame();
        Assert.False(click.IsPressed());
        rig.Backend.Release(0, GamepadButton.South).Press(0, GamepadButton.East);
        rig.Frame();
        Assert.True(click.WasPressedThisFrame());

        // A tilt of 0.3 is past the press point of 0.1, so the hold begins in the next frame.
        rig.Backend.SetRightStick(0, new Vector2(0f, -0.3f));
        rig.Frame(0.1);
        Assert.True(scrolling.WasPressedThisFrame());
        Assert.False(scrolling.triggered);
        // The 0.45 seconds after the press pass the 0.4 of the hold, and the value keeps its
        // downward sign.
        rig.Frame(0.45);
        Assert.True(scrolling.triggered);
        Assert.True(scrolling.ReadValue<Vector2>().Y < 0f);
    }

    /// <summary>
    /// Names are split into words at capitals and digits, and the parts of a nested path are
    /// joined. Text that is not a path comes back unchanged, so there is something to show in any
    /// case.
    /// </summary>
    [Theory]
    [InlineData("<Keyboard>/w", "W")]
    [InlineData("<Keyboard>/upArrow", "Up Arrow")]
    [InlineData("<Keyboard>/digit1", "Digit 1")]
    [InlineData("<Mouse>/rightButton", "Right Button")]
    [InlineData("<Gamepad>/leftStick/left", "Left Stick Left")]
    [InlineData("not a path", "not a path")]
    public void Paths_read_as_text_for_the_player(string path, string text) =>
        Assert.Equal(text, InputControlPath.ToHumanReadableString(path));
}
