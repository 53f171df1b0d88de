using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Features.Settings;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Page = Quillo.Features.Settings.GUISettingController.ETypeSetting;

namespace Quillo.Tests.Menu;

/// <summary>The menu's settings pages: the tabbed window on the general page, the reset question as a page of its own.</summary>
public sealed class SettingsPagesTests : MenuTest
{
    private GUISettingController OpenSettings()
    {
        OpenMenu();
        Quillo.Core.Helpers.Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.Setting, true);
        Frames(5);
        var pages = Window<GUISettingController>(ETypeCrossmenu.Setting);
        Assert.True(pages.ActiveWindow);
        return pages;
    }

    private static GUISettingsWindow Tabbed() => EngineObject.FindObjectOfType<GUISettingsWindow>()!;

    private static ResetProgressSettingItem ResetRow() => EngineObject.FindObjectOfType<ResetProgressSettingItem>(true)!;

    [Fact]
    public void The_settings_open_on_the_general_page_and_the_reset_question_goes_back_to_it_by_back_or_by_no()
    {
        var pages = OpenSettings();
        Assert.Equal(Page.setting, pages.Shown);
        var tabbed = Tabbed();
        Assert.NotNull(tabbed);
        Assert.True(tabbed.Active);

        // The reset row asks on a page of its own, in the tabbed window's place; back returns to the same window.
        tabbed.OpenTab(SettingsTab.Account);
        Frames(2);
        ResetRow().Ask();
        Frames(2);
        Assert.Equal(Page.reset, pages.Shown);
        Assert.True(pages._resetWindow!.gameObject.activeInHierarchy);
        Assert.False(tabbed.gameObject.activeInHierarchy);
        Tap(Key.Escape);
        Assert.Equal(Page.setting, pages.Shown);
        Assert.Same(tabbed, Tabbed());
        Assert.Equal(ETypeCrossmenu.Setting, State);

        // No does the same, and leaves no back step behind: the next back closes the settings.
        ResetRow().Ask();
        Frames(2);
        Click(pages._resetWindow._btnNo);
        Assert.Equal(Page.setting, pages.Shown);
        Assert.True(tabbed.gameObject.activeInHierarchy);
        Tap(Key.Escape);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        Assert.False(pages.ActiveWindow);
        Assert.Null(EngineObject.FindObjectOfType<GUISettingsWindow>());

        // Opened again, on the general page with a new window.
        Quillo.Core.Helpers.Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.Setting, true);
        Frames(5);
        Assert.Equal(Page.setting, pages.Shown);
        Assert.NotNull(Tabbed());
    }
}
