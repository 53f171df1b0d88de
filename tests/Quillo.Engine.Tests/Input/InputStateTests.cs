/*
 * Drives the input state one frame at a time through a rig that joins a scripted backend, an input
 * module and a clock. A test scripts the device, calls Frame, and then reads keys, text, named
 * buttons, mouse, touches, gamepads or the active source. What is scripted before a Frame is seen
 * by that Frame, and held keys stay down until they are released. Edges and deltas compare a frame
 * with the one before it, so many tests run an extra frame to show that they fade.
 */
using System.Numerics;
using Quillo.Engine.Input;

namespace Quillo.Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void Key_edges_last_exactly_one_frame()
    {
        var rig = new InputRig();
        var seen = new List<(bool held, bool down, bool up)>();
        // Takes held, down and up together, so that one row of the expected table stands for one
        // frame.
        void Record() => seen.Add((rig.State.GetKey(Key.Space), rig.State.GetKeyDown(Key.Space), rig.State.GetKeyUp(Key.Space)));

        rig.Frame(); Record();
        rig.Backend.Press(Key.Space);
        rig.Frame(); Record();
        rig.Frame(); Record();
        rig.Backend.Release(Key.Space);
        rig.Frame(); Record();
        rig.Frame(); Record();

        Assert.Equal(new[]
        {
            (false, false, false),
            (true, true, false),
            (true, false, false),
            (false, false, true),
            (false, false, false),
        }, seen);
    }

    /// <summary>
    /// The line break is dropped from the typed text, while the letters around it stay. A fresh
    /// press counts as a repeat on its first frame; after that the key, though still held, repeats
    /// only when the device reports it.
    /// </summary>
    [Fact]
    public void Typed_text_and_key_repeats_last_one_frame()
    {
        var rig = new InputRig();
        rig.Backend.Type("Zoë\n!").Press(Key.Backspace);
        rig.Frame();
        Assert.Equal("Zoë!", rig.State.typedText.ToString());
        Assert.True(rig.State.GetKeyRepeat(Key.Backspace));

        rig.Frame();
        Assert.True(rig.State.typedText.IsEmpty);
        Assert.False(rig.State.GetKeyRepeat(Key.Backspace));
        rig.Backend.Next.SetKeyRepeated(Key.Backspace, true);
        rig.Frame();
        Assert.True(rig.State.GetKeyRepeat(Key.Backspace));
    }

    /// <summary>
    /// Throw is registered here, while left, Horizontal and Vertical already exist. A gives both
    /// the left button and -1 on Horizontal, and the up arrow gives 1 on Vertical. An unknown name
    /// reads as not pressed and does not throw.
    /// </summary>
    [Fact]
    public void Named_buttons_and_axes_read_their_keys()
    {
        var rig = new InputRig();
        rig.State.Buttons.SetButton("Throw", null, Key.T);
        rig.Backend.Press(Key.T).Press(Key.A).Press(Key.UpArrow);
        rig.Frame();
        Assert.True(rig.State.GetButtonDown("Throw"));
        Assert.True(rig.State.GetButton("left"));
        Assert.Equal(-1f, rig.State.GetAxis("Horizontal"));
        Assert.Equal(1f, rig.State.GetAxis("Vertical"));
        Assert.False(rig.State.GetButton("NoSuchButton"));
        rig.Backend.Release(Key.T);
        rig.Frame();
        Assert.True(rig.State.GetButtonUp("Throw"));
    }

    /// <summary>
    /// The backend counts Y down from the top and the state counts it up from the bottom, so the
    /// screen height must be known. On a 600 high screen, 100 becomes 500 and 90 becomes 510:
    /// position (110, 510), delta (10, 10).
    /// </summary>
    [Fact]
    public void Mouse_position_is_reported_with_the_origin_at_the_bottom_left()
    {
        var rig = new InputRig();
        rig.Backend.Next.ScreenSize = new Vector2(800, 600);
        rig.Backend.MoveMouse(new Vector2(100, 100));
        rig.Frame();
        rig.Backend.MoveMouse(new Vector2(110, 90));
        rig.Frame();

        Assert.Equal(new Vector2(110, 510), rig.State.mousePosition);
        Assert.Equal(new Vector2(10, 10), rig.State.mouseDelta);
        rig.Frame();
        Assert.Equal(Vector2.Zero, rig.State.mouseDelta);
    }

    [Fact]
    public void Left_button_is_one_finger_and_ctrl_adds_a_mirrored_second_for_pinching()
    {
        var rig = new InputRig();
        rig.Backend.Next.ScreenSize = new Vector2(800, 600);
        // This is the middle of the 800 by 600 screen, the point about which the second finger is
        // mirrored.
        rig.Backend.MoveMouse(new Vector2(400, 300));
        rig.Frame();
        Assert.Equal(0, rig.State.touchCount);

        rig.Backend.Press(MouseButton.Left);
        rig.Frame();
        Assert.Equal(1, rig.State.touchCount);
        Assert.Equal(TouchPhase.Began, rig.State.GetTouch(0).phase);

        // Ctrl is pressed while the first finger is already down, so only the second one begins on
        // this frame.
        rig.Backend.Press(Key.LeftCtrl);
        rig.Frame();
        Assert.Equal(2, rig.State.touchCount);
        Assert.Equal(TouchPhase.Began, rig.State.GetTouch(1).phase);

        // Moving 50 to the right of the centre puts the mirrored finger 50 to the left, at 2 * 400
        // - 450 = 350, so the two are 100 apart.
        rig.Backend.MoveMouse(new Vector2(450, 300));
        rig.Frame();
        var first = rig.State.GetTouch(0);
        var second = rig.State.GetTouch(1);
        Assert.Equal(TouchPhase.Moved, first.phase);
        Assert.Equal(new Vector2(450, 300), first.position);
        Assert.Equal(new Vector2(350, 300), second.position);
        Assert.Equal(100f, Vector2.Distance(first.position, second.position));

        rig.Backend.Release(MouseButton.Left);
        rig.Frame();
        // Ctrl is still held, but both fingers hang on the left button. They are still counted for
        // the frame on which they end and are gone on the next.
        Assert.Equal(2, rig.State.touchCount);
        Assert.Equal(TouchPhase.Ended, rig.State.GetTouch(0).phase);
        Assert.Equal(TouchPhase.Ended, rig.State.GetTouch(1).phase);
        rig.Frame();
        Assert.Equal(0, rig.State.touchCount);
    }

    [Fact]
    public void Gamepad_connection_changes_are_announced_with_edges_and_dead_zones()
    {
        var rig = new InputRig();
        var changes = new List<(int, GamepadChange)>();
        rig.State.GamepadChanged += (index, change) => changes.Add((index, change));

        // The pad sits in slot 1 with slot 0 empty, so the current gamepad must come from what is
        // connected and not from the first slot. The 0.1 on the stick lies within the dead zone
        // and reads as zero.
        rig.Backend.ConnectGamepad(1, "Xbox Wireless Controller").Press(1, GamepadButton.South).SetLeftStick(1, new Vector2(0.1f, 0f));
        rig.Frame();
        Assert.True(rig.State.GetGamepadButtonDown(1, GamepadButton.South));
        Assert.Equal(Vector2.Zero, rig.State.GetGamepad(1).LeftStick);
        Assert.Equal(1, rig.State.CurrentGamepad);

        rig.Backend.SetLeftStick(1, new Vector2(1f, 0f)).SetTriggers(1, 0f, 0.8f);
        rig.Frame();
        Assert.False(rig.State.GetGamepadButtonDown(1, GamepadButton.South));
        // Full deflection still reads as 1, to three decimals, despite the dead zone.
        Assert.Equal(1f, rig.State.GetGamepad(1).LeftStick.X, 3);
        // A trigger pulled to 0.8 also counts as a button and has its own down edge.
        Assert.True(rig.State.GetGamepadButtonDown(1, GamepadButton.RightTrigger));

        rig.Backend.DisconnectGamepad(1);
        rig.Frame();
        // South was never released. Losing the pad ends the press, so code waiting for the release
        // still gets its up edge.
        Assert.True(rig.State.GetGamepadButtonUp(1, GamepadButton.South));
        Assert.Equal(-1, rig.State.CurrentGamepad);
        rig.Backend.ConnectGamepad(1, "Xbox Wireless Controller");
        rig.Frame();

        // The same pad coming back to its slot is Reconnected and not a second Added.
        Assert.Equal(new[] { (1, GamepadChange.Added), (1, GamepadChange.Disconnected), (1, GamepadChange.Reconnected) }, changes);
    }

    /// <summary>
    /// Spelling varies between drivers, as in the hyphenated second case. A name that matches no
    /// family, or an empty one, gives Generic; the word Pro alone is not enough.
    /// </summary>
    [Theory]
    [InlineData("Xbox Wireless Controller", GamepadFamily.Xbox)]
    [InlineData("Microsoft X-Box 360 pad", GamepadFamily.Xbox)]
    [InlineData("Sony Interactive Entertainment Wireless Controller", GamepadFamily.PlayStation)]
    [InlineData("PS5 DualSense", GamepadFamily.PlayStation)]
    [InlineData("Nintendo Switch Pro Controller", GamepadFamily.Switch)]
    [InlineData("8BitDo SN30 Pro", GamepadFamily.Generic)]
    [InlineData("", GamepadFamily.Generic)]
    public void Gamepad_family_comes_from_the_device_name(string name, GamepadFamily family) =>
        Assert.Equal(family, GamepadFamilies.FromName(name));

    [Fact]
    public void Source_switches_to_the_gamepad_only_when_a_stick_leaves_its_dead_zone()
    {
        var rig = new InputRig();
        var changes = new List<InputSource>();
        rig.Module.Source.Changed += changes.Add;
        rig.Backend.ConnectGamepad(0, "DualSense Wireless Controller");
        rig.Backend.Press(Key.W);
        rig.Frame();
        Assert.Equal(new InputSource(InputDevice.Keyboard, GamepadFamily.None), rig.Module.Source.Current);

        // The stick is about 0.11 from its centre, which counts as drift, so the keyboard stays
        // the source. The 0.3 that follows is enough to switch.
        rig.Backend.SetLeftStick(0, new Vector2(0.1f, 0.05f));
        rig.Frame();
        Assert.Equal(InputDevice.Keyboard, rig.Module.Source.Current.device);

        rig.Backend.SetLeftStick(0, new Vector2(0.3f, 0f));
        rig.Frame();
        Assert.Equal(new InputSource(InputDevice.Gamepad, GamepadFamily.PlayStation), rig.Module.Source.Current);

        rig.Backend.SetLeftStick(0, Vector2.Zero).MoveMouse(new Vector2(5, 5));
        rig.Frame();
        Assert.Equal(InputDevice.Mouse, rig.Module.Source.Current.device);
        // Keyboard, gamepad, mouse: three changes. Connecting the pad made none, and W, held
        // throughout, does not take the source back.
        Assert.Equal(3, changes.Count);
    }
}
