/*
 * Presses keys on the open main panel and checks which control the EventSystem then has selected,
 * or which menu state results. Control finds buttons by the label shown on screen, so the cases
 * read as a player would name them. Frames run after OpenMenu before any key is pressed, and again
 * after the keys that switch screens, before the state is read.
 */
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Features.Menu;

/// <summary>The main panel and the upper bar from the keyboard.</summary>
public sealed class MainPanelKeysTests : MenuTest
{
    /// <summary>
    /// Marks the player button in the case table; Control finds that one by its component type
    /// instead of by a label.
    /// </summary>
    private const string Player = "(player)";

    // The column, the level card, the tiles and the bar stand side by side: each arrow goes to what lies its way.
    // Before, every arrow stepped through drawing order (Right went down the column, Up never left it).
    [Theory]
    [InlineData("Career", Key.DownArrow, "Garage")]
    [InlineData("Garage", Key.UpArrow, "Career")]
    [InlineData("Career", Key.UpArrow, "Hunter")]
    [InlineData("Hunter", Key.UpArrow, Player)]
    [InlineData(Player, Key.DownArrow, "Career")]
    [InlineData("Options", Key.LeftArrow, "Shop")]
    [InlineData("Shop", Key.RightArrow, "Options")]
    [InlineData("Exit", Key.RightArrow, "View car")]
    [InlineData("Achievements", Key.RightArrow, "Daily tasks")]
    [InlineData("Daily tasks", Key.LeftArrow, "Achievements")]
    [InlineData("View car", Key.DownArrow, "Achievements")]
    public void On_the_main_panel_the_arrows_go_the_way_they_point(string from, Key arrow, string to)
    {
        OpenMenu();
        Frames(30);
        var events = EventSystem.current!;
        // The start is selected directly, so each case tests a single step: from "Garage", Up must
        // land on "Career" whatever other routes do.
        events.SetSelectedGameObject(Control(from).gameObject, true);

        Tap(arrow);

        Assert.True(Control(to).gameObject == events.currentSelectedGameObject,
            $"{arrow} from {from} selected {events.currentSelectedGameObject?.name} under {events.currentSelectedGameObject?.transform.parent?.name}");
    }

    [Fact]
    public void The_first_arrow_on_a_panel_reached_by_the_mouse_shows_Career_and_the_next_goes_on_from_there()
    {
        OpenMenu();
        Frames(30);
        var events = EventSystem.current!;
        // With nothing selected there is no control to step from, so the first Down must stop at
        // Career instead of moving past it to Garage.
        events.SetSelectedGameObject(null);

        Tap(Key.DownArrow);
        Assert.Same(Control("Career").gameObject, events.currentSelectedGameObject);
        Tap(Key.DownArrow);
        Assert.Same(Control("Garage").gameObject, events.currentSelectedGameObject);
    }

    [Fact]
    public void O_opens_the_options_from_the_panel_and_Escape_comes_back()
    {
        OpenMenu();
        Frames(30);
        Tap(Key.O);
        Frames(3);
        Assert.Equal(ETypeCrossmenu.Setting, State);
        Tap(Key.Escape);
        Frames(3);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
    }

    /// <summary>
    /// Returns the first active button with a child text exactly equal to the label, so case and
    /// spacing count. If two visible buttons share a label, the search order decides between them.
    /// </summary>
    private static Button Control(string label)
    {
        if (label == Player)
            return EngineObject.FindObjectOfType<Quillo.Features.Menu.GUIPlayerInfoButton>()!._btn!;
        foreach (var button in EngineObject.FindObjectsOfType<Button>())
        {
            if (!button.gameObject.activeInHierarchy)
                continue;
            foreach (var text in button.gameObject.GetComponentsInChildren<Text>())
                if (text.text == label)
                    return button;
        }
        // Throwing here names the missing label, where a null result would fail later at
        // gameObject without saying which button was wanted.
        throw new InvalidOperationException("no button on screen reads \"" + label + "\"");
    }
}
