using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Features.Menu;

/// <summary>
/// A player who used the mouse and then presses Enter, Space or the pad's confirm: the first press offers the
/// window's own button (as the first arrow does), and a pop-up with only its OK is answered at once.
/// </summary>
public sealed class PressAfterMouseTests : MenuTest
{
    public static TheoryData<string> Presses => new() { "Enter", "Space", "pad" };

    private void Press(string press)
    {
        switch (press)
        {
            case "Enter":
                Tap(Key.Enter);
                break;
            case "Space":
                Tap(Key.Space);
                break;
            default:
                Frames(20);
                Keys.Press(0, GamepadButton.South);
                Frames(1);
                Keys.Release(0, GamepadButton.South);
                Frames(2);
                break;
        }
    }

    // As the mouse does: it moves (the keys' ring goes), its press selects the control under it (no ring), then the click.
    private void MouseClick(Button button)
    {
        _mouse += new System.Numerics.Vector2(7f, 5f);
        Keys.MoveMouse(_mouse);
        Frames(2);
        EventSystem.current!.SetSelectedGameObject(button.gameObject);
        Click(button);
    }

    private System.Numerics.Vector2 _mouse = new(3f, 3f);

    [Theory]
    [MemberData(nameof(Presses))]
    public void After_a_click_on_Home_the_first_press_shows_Career_and_the_next_opens_it(string press)
    {
        if (press == "pad")
            Keys.ConnectGamepad(0, "Xbox Controller");
        OpenMenu();
        Frames(30);
        // The pad's picture, which comes with a pad, is put away first.
        if (FocusManager.Current is Quillo.Features.Settings.GUIGamepadLayoutWindow)
        {
            Tap(Key.Escape);
            Frames(10);
        }
        MouseClick(MenuButton(ETypeCrossmenu.MainMission));
        Frames(20);
        Assert.Equal(ETypeCrossmenu.MainMission, State);
        MouseClick(EngineObject.FindObjectOfType<GUIUpperBar>()!._btnHome!);
        Frames(20);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);

        var events = EventSystem.current!;
        var before = events.currentSelectedGameObject?.name + "/" + events.selectedByNavigation + " focus " + FocusManager.Current;
        Press(press);
        Assert.True(ETypeCrossmenu.Crossmenu == State, before + " -> " + State);
        Assert.Same(MenuButton(ETypeCrossmenu.MainMission).gameObject, events.currentSelectedGameObject);
        Assert.True(events.selectedByNavigation, "Career is selected without its ring");

        Press(press);
        Assert.Equal(ETypeCrossmenu.MainMission, State);
    }

    public static TheoryData<string, string> Hints => new()
    {
        { "a locked mode's hint", "Enter" },
        { "a locked mode's hint", "pad" },
        { "a locked event's hint", "Space" },
    };

    [Theory]
    [MemberData(nameof(Hints))]
    public void A_hint_opened_by_the_mouse_with_only_its_OK_is_closed_by_the_first_press(string hint, string press)
    {
        if (press == "pad")
            Keys.ConnectGamepad(0, "Xbox Controller");
        OpenMenu();
        Frames(30);
        if (FocusManager.Current is Quillo.Features.Settings.GUIGamepadLayoutWindow)
        {
            Tap(Key.Escape);
            Frames(10);
        }
        if (hint == "a locked mode's hint")
        {
            MouseClick(MenuButton(ETypeCrossmenu.ArenaController));
        }
        else
        {
            Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.MainMission, true);
            Frames(4);
            Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.Map, true);
            Frames(10);
            var card = Window<GUIChapterController>(ETypeCrossmenu.Map).EventItems.First(e => e.chapterItem!._lockBtn!.gameObject.activeInHierarchy).chapterItem!;
            MouseClick(card._lockBtn!);
        }
        Frames(20);
        var popUp = Assert.IsAssignableFrom<GUIModalWindow>(FocusManager.Current);
        Assert.True(popUp is { IsDialog: true, ActiveWindow: true }, hint + " is not up: " + popUp);

        Press(press);
        Frames(5);
        Assert.False(popUp.ActiveWindow, hint + " stayed up after the first press");
    }
}
