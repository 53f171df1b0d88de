/*
 * Covers where the exit mode comes from and what Escape on the main menu does with it. Init takes
 * the mode from Prefs or falls back to USENEWEXITSCENE, while Apply reads a JSON body, changes the
 * live mode and stores it. The menu test goes round both, sets the mode on the shared wrapper and
 * follows the key press to the question window and the engine's quit request.
 */
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Shared.Platform.Exit;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Features.Menu;

/// <summary>The exit mode: how the main menu's back key may leave the game, stored and changed by the remote settings.</summary>
public sealed class ExitModeTests : MenuTest
{
    protected override void OnDispose()
    {
        // Prefs outlives a single Init, so a mode stored by Apply is removed here before it can
        // reach another test.
        Prefs.DeleteKey(ExitGameWrapper.EXITPREFSKEY);
        base.OnDispose();
    }

    [Fact]
    public void The_mode_is_the_stored_one_else_the_exit_scene_and_a_remote_body_replaces_it_for_the_next_start()
    {
        Prefs.DeleteKey(ExitGameWrapper.EXITPREFSKEY);
        var wrapper = ExitGameWrapper.Instance;
        wrapper.Init();
        Assert.Equal(ExitGameWrapper.USENEWEXITSCENE, ExitGameWrapper.ValidationExitGame);

        Prefs.SetInt(ExitGameWrapper.EXITPREFSKEY, ExitGameWrapper.USEAPPLICATIONQUIT);
        wrapper.Init();
        Assert.Equal(ExitGameWrapper.USEAPPLICATIONQUIT, ExitGameWrapper.ValidationExitGame);

        // The body's id becomes the mode: 3 must read back as DISABLEAPPLICATIONQUIT both live and
        // from Prefs, where a later Init looks for it.
        wrapper.Apply("{\"id\": 3, \"comment\": \"\"}");
        Assert.Equal(ExitGameWrapper.DISABLEAPPLICATIONQUIT, ExitGameWrapper.ValidationExitGame);
        Assert.Equal(ExitGameWrapper.DISABLEAPPLICATIONQUIT, Prefs.GetInt(ExitGameWrapper.EXITPREFSKEY));

        // An unreadable body is logged and changes nothing.
        wrapper.Apply("not json");
        Assert.Equal(ExitGameWrapper.DISABLEAPPLICATIONQUIT, ExitGameWrapper.ValidationExitGame);
        Assert.True(IndexOfLog("not serialization not json error") >= 0);
    }

    [Theory]
    // mode -> the question is asked, yes leaves the game
    [InlineData(ExitGameWrapper.USEAPPLICATIONQUIT, true, true)]
    [InlineData(ExitGameWrapper.USENEWEXITSCENE, true, true)]
    [InlineData(ExitGameWrapper.DISABLEMOTOROLADEVICE, true, true)]
    [InlineData(ExitGameWrapper.DISABLEAPPLICATIONQUIT, false, false)]
    [InlineData(7, false, false)]
    public void The_back_key_on_the_main_menu_asks_and_leaves_as_the_mode_says(int mode, bool asked, bool leaves)
    {
        OpenMenu();
        // Set after the menu is open, so this value is the one in place when the key is pressed.
        // Mode 7 must act like DISABLEAPPLICATIONQUIT, with no question and no quit.
        ExitGameWrapper.Instance._idSetting = mode;
        var view = Window<GUICrossmenuView>(ETypeCrossmenu.Crossmenu);
        Tap(Key.Escape);
        var question = view.ExitGameWindow!;
        Assert.Equal(asked, question.ActiveWindow);
        if (asked)
            Click(question._btnYes);
        Assert.Equal(leaves, Engine.QuitRequested);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        if (!asked)
        {
            // The menu still answers its back key: it asks (or not) again.
            Tap(Key.Escape);
            Assert.False(question.ActiveWindow);
        }
    }
}
