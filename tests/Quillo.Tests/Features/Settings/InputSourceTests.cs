/*
 * Follows InputSourceManager as gamepads come and go and as the player moves between pad and
 * mouse, then checks the GamepadLayout legend. The manager's state and events are static, so each
 * test resets it, subscribes, and only then loads it; OnDispose takes this apart again. Two values
 * must be kept apart: ConnectedGamepad says which pad is plugged in, while InputSource says what
 * the player used last. The order of events is checked through the shared _events list.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Settings;
using InputSource = Quillo.Shared.Config.InputSource;

namespace Quillo.Tests.Features.Settings;

/// <summary>Which input the player uses, the first-connection request for the layout window, and the gamepad legend.</summary>
public sealed class InputSourceTests : SettingsTest
{
    private readonly List<string> _events = new();

    public InputSourceTests()
    {
        // The reset comes before the handlers are attached, so nothing it raises lands in _events.
        // The layout request is cleared last, so that a true value later can only come from a
        // connection made by the test.
        InputSourceManager.ResetState();
        InputSourceManager.InputSourceChanged += OnSource;
        InputSourceManager.ConnectedGamepadChanged += OnGamepad;
        InputSourceManager.LoadManager();
        Contexts.ui.needShowGamepadLayout = false;
    }

    private void OnSource(InputSource source) => _events.Add("source " + source);

    private void OnGamepad(InputSource source) => _events.Add("gamepad " + source);

    protected override void OnDispose()
    {
        // The handlers are detached before the reset, so a change it raises no longer reaches this
        // test.
        InputSourceManager.InputSourceChanged -= OnSource;
        InputSourceManager.ConnectedGamepadChanged -= OnGamepad;
        InputSourceManager.ResetState();
        base.OnDispose();
    }

    [Fact]
    public void Plugging_a_gamepad_in_and_out_switches_the_source_the_cursor_and_asks_once_per_connection_for_the_layout()
    {
        Assert.Equal(InputSource.TouchScreen, InputSourceManager.InputSource);
        Assert.False(VirtualCursor.Enabled);

        Keys.ConnectGamepad(0, "Xbox Wireless Controller");
        Frames(2);
        // The connected pad is announced before the source, so a listener to the source change
        // comes second in the sequence.
        Assert.Equal(new[] { "gamepad XboxGamepad", "source XboxGamepad" }, _events);
        Assert.True(VirtualCursor.Enabled);
        Assert.True(Contexts.ui.needShowGamepadLayout);

        // The request stays up until someone clears it. The test does so here, so that a new
        // request can be told from the old one.
        Contexts.ui.needShowGamepadLayout = false;
        _events.Clear();
        // The keyboard is no source; the mouse is the pointer.
        Tap(Key.Space);
        Assert.Empty(_events);
        Keys.Press(MouseButton.Left);
        Frames(1);
        Keys.Release(MouseButton.Left);
        Frames(1);
        // A click moves the source to TouchScreen but leaves the pad connected, so there is no
        // gamepad event.
        Assert.Equal(new[] { "source TouchScreen" }, _events);
        Assert.Equal(InputSource.XboxGamepad, InputSourceManager.ConnectedGamepad);
        Keys.Press(0, GamepadButton.South);
        Frames(1);
        Assert.Equal(InputSource.XboxGamepad, InputSourceManager.InputSource);
        // Going back to a pad that was never unplugged changes the source only; the layout is
        // asked for on connection, not on use.
        Assert.False(Contexts.ui.needShowGamepadLayout);

        _events.Clear();
        Keys.DisconnectGamepad(0);
        Frames(2);
        // The pad was the source when it was unplugged, so both values change, the connection
        // again first.
        Assert.Equal(new[] { "gamepad None", "source TouchScreen" }, _events);
        Assert.False(VirtualCursor.Enabled);

        Keys.ConnectGamepad(0, "Sony DualSense Wireless Controller");
        Frames(2);
        Assert.Equal(InputSource.PlayStationGamepad, InputSourceManager.ConnectedGamepad);
        // A connection after an unplug counts as a new one, so the request is raised again.
        Assert.True(Contexts.ui.needShowGamepadLayout);
    }

    /// <summary>
    /// Names that are neither Xbox nor PlayStation end as GenericGamepad, a Switch pad just as much
    /// as an unknown stick.
    /// </summary>
    [Theory]
    [InlineData("Xbox 360 Controller", InputSource.XboxGamepad)]
    [InlineData("PS4 Controller", InputSource.PlayStationGamepad)]
    [InlineData("Nintendo Switch Pro Controller", InputSource.GenericGamepad)]
    [InlineData("Some Arcade Stick", InputSource.GenericGamepad)]
    public void A_gamepad_kind_comes_from_its_name(string name, InputSource kind) =>
        Assert.Equal(kind, InputSourceManager.DeterminateGamepad(name));

    /// <summary>
    /// Builds one legend line with a localization key for each layout. An empty key means the line
    /// has nothing to say in that layout.
    /// </summary>
    private static KeyDescription Line(RectTransform holder, string ui, string gameplay)
    {
        var label = UiFactory.Label(holder, gameplay, "");
        var line = label.gameObject.AddComponent<KeyDescription>();
        line._textField = label;
        line._uiDescriptionLocalizationKey = ui;
        line._gameplayDescriptionLocalizationKey = gameplay;
        return line;
    }

    [Fact]
    public void The_legend_follows_its_switch_and_a_line_without_text_for_a_layout_leaves_the_picture()
    {
        var holder = UiFactory.Create("Legend", Screen());
        holder.sizeDelta = new System.Numerics.Vector2(570f, 400f);
        // The legend is kept inactive until its switch, picture and lines are in place, because it
        // applies its first layout when activated.
        holder.gameObject.SetActive(false);
        var legend = holder.gameObject.AddComponent<GamepadLayout>();
        legend._toggle = new SceneObject("Switch").AddComponent<AnimatedToggle>();
        // The switch starts on, which is the menu layout: the X line reads "Accept" first and
        // "Nitro" only after the change to Gameplay.
        legend._toggle._isOn = true;
        legend._layout = UiFactory.Create("Picture", holder);
        var nitro = Line(holder, "Pad_Ui_X", "Pad_Play_X");
        var dpad = Line(holder, "", "Pad_Play_Dpad");
        legend._descriptions.Add(nitro);
        legend._descriptions.Add(dpad);
        holder.gameObject.SetActive(true);
        Frames(2);

        Assert.Equal(0.5f, legend._layout.transform.localScale.X, 3);
        Assert.Equal("Accept", nitro._textField!.text);
        // This line's menu key is empty, so its label is hidden; its gameplay key has a text, so
        // the same label must return as "Steer" below.
        Assert.False(dpad._textField!.gameObject.activeSelf);

        legend.ChangeLayout(InputLayout.Gameplay);
        // The change is given 30 frames before the texts are read, so the checks concern the
        // settled layout.
        Frames(30);
        Assert.Equal("Nitro", nitro._textField.text);
        Assert.True(dpad._textField.gameObject.activeSelf);
        Assert.Equal("Steer", dpad._textField.text);
    }
}
