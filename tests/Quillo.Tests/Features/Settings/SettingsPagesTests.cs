using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Features.Settings;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Page = Quillo.Features.Settings.GUISettingController.ETypeSetting;
using Quillo.Tests.Features.Menu;

namespace Quillo.Tests.Features.Settings;

/// <summary>
/// The menu's settings pages: the options (the tabbed window on the general page, the reset question as a page of
/// its own) and the quick settings (a general page of buttons, a page of rows behind each).
/// </summary>
public sealed class SettingsPagesTests : MenuTest
{
    private GUISettingController OpenSettings()
    {
        OpenMenu();
        Quillo.Shared.Core.Helpers.Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.Setting, true);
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
        Quillo.Shared.Core.Helpers.Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.Setting, true);
        Frames(5);
        Assert.Equal(Page.setting, pages.Shown);
        Assert.NotNull(Tabbed());
    }

    private GUISettingController OpenQuickSettings()
    {
        OpenMenu();
        Quillo.Shared.Core.Helpers.Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.SettingPages, true);
        Frames(5);
        var pages = Window<GUISettingController>(ETypeCrossmenu.SettingPages);
        Assert.True(pages.ActiveWindow);
        return pages;
    }

    [Fact]
    public void The_quick_settings_have_every_page_each_opened_by_its_own_button_on_the_general_page()
    {
        var pages = OpenQuickSettings();
        Assert.Equal(Page.setting, pages.Shown);
        var general = pages.items.Single(i => i.setting == Page.setting).window!;
        foreach (var type in Enum.GetValues<Page>().Where(p => p != Page.setting))
        {
            var page = pages.items.Single(i => i.setting == type);
            Assert.True(page.btn != null && page.btn.transform.IsChildOf(general.transform), type + " has no button on the general page");
            Click(page.btn);
            Frames(2);
            Assert.Equal(type, pages.Shown);
            Assert.False(general.activeSelf);
            Tap(Key.Escape);
            Assert.Equal(Page.setting, pages.Shown);
        }
        // The options and the quick settings are two windows: the options keep the tabbed window.
        Assert.NotSame(pages, Window<GUISettingController>(ETypeCrossmenu.Setting));
        Assert.Null(pages._general);
    }

    [Fact]
    public void A_page_s_rows_hear_when_it_is_shown_and_hidden_and_the_window_s_closing_hides_them_all()
    {
        var pages = OpenQuickSettings();
        var controls = pages.items.Single(i => i.setting == Page.controls);
        var item = controls.Rows!._settingsItems.OfType<ControlsSettingItem>().Single();
        // Changed elsewhere while the page is hidden: shown, the page marks the stored type.
        ProgressCokies.ProgressData.typeButtons = (int)Quillo.Shared.Platform.ControlsType.Joystick;
        Click(controls.btn);
        Frames(2);
        Assert.True(item._controlVariants.Single(v => v.Type == Quillo.Shared.Platform.ControlsType.Joystick).Selected!.activeSelf);
        Assert.All(item._controlVariants.Where(v => v.Type != Quillo.Shared.Platform.ControlsType.Joystick), v => Assert.False(v.Selected!.activeSelf));

        // Closed from a page (another screen opened over the menu), no page stays shown behind and no back step is left.
        var backs = Quillo.Shared.Ui.Focus.InputBackManager.Count;
        Quillo.Shared.Core.Helpers.Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.Crossmenu, false);
        Frames(3);
        Assert.False(pages.ActiveWindow);
        Assert.False(controls.Active);
        Assert.True(Quillo.Shared.Ui.Focus.InputBackManager.Count < backs);
        Quillo.Shared.Core.Helpers.Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.SettingPages, true);
        Frames(3);
        Assert.Equal(Page.setting, pages.Shown);
        Tap(Key.Escape);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
    }
}
