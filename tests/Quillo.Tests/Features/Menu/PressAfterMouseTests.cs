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
/// window's own button (as the first arrow does), or rings the control the click left selected, and a pop-up with
/// only its OK is answered at once.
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

    // A real press of the mouse over the middle of the control, as the desktop's pointer makes it: the press selects
    // the control under it (no ring), the release clicks it.
    private void RealMouseClick(Selectable control)
    {
        var module = UiModule.For(Engine);
        module.LayoutNow();
        var pointer = module.eventSystem.pointer as ScriptedPointer ?? new ScriptedPointer();
        module.eventSystem.pointer = pointer;
        var rect = RectTransform.Of(control.gameObject);
        var at = rect.worldCenter * (rect.rootCanvas?.scaleFactor ?? 1f);
        var window = new System.Numerics.Vector2(at.X, module.backend.ScreenHeight - at.Y);
        pointer.position = window;
        Keys.MoveMouse(window);
        Frames(2);
        pointer.primaryDown = true;
        Keys.Press(MouseButton.Left);
        Frames(1);
        pointer.primaryDown = false;
        Keys.Release(MouseButton.Left);
        Frames(3);
    }

    // Whether a click at the middle of the control lands on it (it is on screen, not scrolled away or covered).
    private static bool OnTop(Selectable control)
    {
        var rect = RectTransform.Of(control.gameObject);
        var hit = EventSystem.current!.Raycast(rect.worldCenter * (rect.rootCanvas?.scaleFactor ?? 1f))?.gameObject;
        return hit != null && hit.transform.IsChildOf(control.transform);
    }

    // The menu, with a pad plugged in when the press is the pad's (its layout window, shown for a new pad, closed).
    private void ToTheMenuFor(string press)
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
    }

    public static TheoryData<string, string> Clicked => new()
    {
        { "a chapter card", "Enter" },
        { "a chapter card", "Space" },
        { "a chapter card", "pad" },
        { "an option's switch", "Enter" },
        { "an option's switch", "Space" },
    };

    [Theory]
    [MemberData(nameof(Clicked))]
    public void After_a_click_on_a_control_that_stays_the_first_press_rings_it_and_the_next_presses_it(string control, string press)
    {
        ToTheMenuFor(press);
        Selectable target;
        Func<string> pressed;
        if (control == "a chapter card")
        {
            Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.MainMission, true);
            Frames(4);
            Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.Map, true);
            Frames(10);
            var card = Window<GUIChapterController>(ETypeCrossmenu.Map).Items[0].chapter!;
            target = card._selectBtn!;
            // The first click chooses the card; a second opens it.
            RealMouseClick(target);
            Frames(40);
            Assert.True(card.SelectedObject, "the click did not choose the card");
            Assert.Equal(ETypeCrossmenu.Map, State);
            pressed = () => State.ToString();
        }
        else
        {
            Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.Setting, true);
            Frames(5);
            var tabbed = EngineObject.FindObjectOfType<Quillo.Features.Settings.GUISettingsWindow>()!;
            tabbed.OpenTab(Quillo.Features.Settings.SettingsTab.Graphics);
            Frames(5);
            var toggle = tabbed.GetComponentsInChildren<Quillo.Features.Settings.AnimatedToggle>()
                .First(t => t.gameObject.activeInHierarchy && t.IsInteractable() && OnTop(t));
            target = toggle;
            var before = toggle.IsOn;
            RealMouseClick(target);
            Assert.True(toggle.IsOn != before, "the click did not flip the switch");
            pressed = () => toggle.IsOn.ToString();
        }
        var events = EventSystem.current!;
        Assert.Same(target.gameObject, events.currentSelectedGameObject);
        Assert.False(events.selectedByNavigation);

        // The first press shows what it would press, on the clicked control, and presses nothing.
        var shown = pressed();
        Press(press);
        Assert.Equal(shown, pressed());
        Assert.Same(target.gameObject, events.currentSelectedGameObject);
        Assert.True(events.selectedByNavigation, control + " is not ringed after the first press");

        // The next press presses it.
        Press(press);
        Frames(20);
        Assert.NotEqual(shown, pressed());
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
        ToTheMenuFor(press);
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
