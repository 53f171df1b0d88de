using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Settings;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Settings;

/// <summary>
/// A gamepad plugged in on the menu: the menu's systems (ShowGamepadLayoutInCrossmenuSystem) answer the request with the pad's button layout, put away
/// with the pad; plugged in again it shows again, unless the player asked it not to.
/// </summary>
public sealed class GamepadLayoutJourneys : JourneyTest
{
    private static GUIGamepadLayoutWindow? Layout => EngineObject.FindObjectOfType<GUIGamepadLayoutWindow>();

    private static bool LayoutUp => Layout is { Active: true } && Shows("Show this when a gamepad connects");

    [Fact]
    public void A_pad_plugged_in_on_the_menu_shows_its_layout_each_time_until_the_player_says_no_more()
    {
        GUIGamepadLayoutWindow.ResetRun();
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        Assert.False(LayoutUp);

        // Plugged in: the request is raised and answered by the menu's systems within a few frames.
        Input.ConnectGamepad(0, "Standard Gamepad");
        Assert.True(RunUntil(() => LayoutUp, 120), "no gamepad layout on the menu");
        Assert.False(Contexts.ui.needShowGamepadLayout);
        PadTap(GamepadButton.West);
        Frames(3);
        Assert.False(LayoutUp);

        // Unplugged and plugged in again: the layout comes back; this time the player unticks its box.
        Input.DisconnectGamepad(0);
        Frames(10);
        Input.ConnectGamepad(0, "Standard Gamepad");
        Assert.True(RunUntil(() => LayoutUp, 120), "the layout did not come back for the pad plugged in again");
        var box = Layout!._showAgain!;
        EventSystem.current!.SimulateClick(RectTransform.Of(box.gameObject));
        Frames(3);
        Assert.False(box.isOn);
        PadTap(GamepadButton.West);
        Frames(3);

        // From then on, and after a restart, a pad plugged in brings no layout.
        Input.DisconnectGamepad(0);
        Frames(10);
        Input.ConnectGamepad(0, "Standard Gamepad");
        Frames(60);
        Assert.False(Contexts.ui.needShowGamepadLayout);
        Assert.False(LayoutUp);
        Input.DisconnectGamepad(0);
        GUIGamepadLayoutWindow.ResetRun();
        Restart();
        WaitForTheMenu();
        Input.ConnectGamepad(0, "Standard Gamepad");
        Frames(60);
        Assert.False(LayoutUp);
    }
}
