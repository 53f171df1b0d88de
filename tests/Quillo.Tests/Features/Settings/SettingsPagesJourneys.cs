using Quillo.Shared.Config;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Settings;
using Vantrel.Audio;
using DetailKey = Quillo.Shared.Rules.Graphics.GraphicsSettingsSystem;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Settings;

/// <summary>
/// The menu's two settings screens as a player meets them: the quick settings' pages from the main panel, and the
/// options window, which opens on its first tab with every form at its top.
/// </summary>
public sealed class SettingsPagesJourneys : JourneyTest
{
    private static ETypeCrossmenu State => Contexts.ui.crossmenuWindow.Window;

    private static GUISettingController QuickSettings() =>
        EngineObject.FindObjectsOfType<GUISettingController>(true).Single(c => c._navigator != null);

    private static bool Marked(string level) =>
        EngineObject.FindObjectsOfType<LevelOfDetailSettings>().Single(p => p.gameObject.activeInHierarchy)._buttons
            .Single(b => b.TargetQuality.ToString().Equals(level, StringComparison.OrdinalIgnoreCase)).IsOn;

    private void ToTheMenu()
    {
        WaitForScene(GameScenes.Crossmenu, 3000);
        Assert.True(RunUntil(() => FindButton("Quick settings") != null, 600), "no quick settings on the main panel: " + string.Join(" | ", VisibleTexts()));
        Frames(60);
    }

    [Fact]
    public void The_quick_settings_switch_pages_by_their_buttons_keep_what_is_changed_and_back_out_to_the_main_panel()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        ToTheMenu();

        // By the keyboard: the arrows walk the main panel's column to the button, Enter opens the general page.
        SelectByArrows("Quick settings");
        Tap(Key.Enter);
        Assert.Equal(ETypeCrossmenu.SettingPages, State);
        Assert.True(Shows("QUICK SETTINGS"));
        Assert.False(Shows("Options"), "the options button stands over the quick settings");
        // Nor does the options' key open them over it.
        Tap(Key.O);
        Assert.Equal(ETypeCrossmenu.SettingPages, State);

        // By the mouse: the graphics page, whose level-of-detail buttons change the stored level at once.
        Click("GRAPHICS");
        Assert.True(Shows("Level of detail"));
        Assert.False(Shows("QUICK SETTINGS"));
        Assert.NotEqual(Quality.High, Contexts.global.levelOfDetailQuality.Value);
        Click("HIGH");
        Frames(5);
        Assert.Equal(Quality.High, Contexts.global.levelOfDetailQuality.Value);
        Assert.Equal((int)Quality.High, Prefs.GetInt(DetailKey.DetailKey));
        Assert.True(Marked("High"));
        // A detail off the chosen preset's makes the quality the player's own.
        Assert.Equal(Quality.Custom, Contexts.global.globalGraphicsQuality.Value);

        // Back from a page is the general page, the window still open.
        Tap(Key.Escape);
        Assert.True(Shows("QUICK SETTINGS"));
        Assert.False(Shows("Level of detail"));
        Assert.Equal(ETypeCrossmenu.SettingPages, State);

        // The audio page by the keys: down to the first volume, right twice moves it a tenth; its BACK button goes back.
        Click("AUDIO");
        Assert.True(Shows("Sound effects"));
        Tap(Key.DownArrow);
        Tap(Key.RightArrow);
        Tap(Key.RightArrow);
        Assert.Equal(0.6f, AudioManager.Instance!.SoundVolume, 3);
        Assert.Equal(0.6f, Progress.soundValue, 3);
        Assert.True(Shows("60%"));
        Click("BACK");
        Assert.True(Shows("QUICK SETTINGS"));

        // The reset question is a page too; no changes nothing and leaves no back step behind it.
        var stars = Progress.stars;
        Click("RESET PROGRESS");
        Assert.True(Shows("Start over"));
        Click("CANCEL");
        Assert.True(Shows("QUICK SETTINGS"));
        Assert.Equal(stars, Progress.stars);

        // The credits, and their own Back button.
        Click("CREDITS");
        Assert.True(Shows("Made by the Quillo team."));
        Click("Back");
        Assert.True(Shows("QUICK SETTINGS"));

        // Back on the general page closes the window onto the main panel it was opened from.
        Tap(Key.Escape);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        Assert.False(QuickSettings().ActiveWindow);
        Assert.True(Shows("Career") && Shows("Options"));

        // What was changed is there at the next start.
        Restart();
        ToTheMenu();
        Assert.Equal(0.6f, AudioManager.Instance!.SoundVolume, 3);
        Click("Quick settings");
        Click("GRAPHICS");
        Assert.True(Marked("High"));
        Assert.Equal(Quality.High, Contexts.global.levelOfDetailQuality.Value);

        // The language page: asked first, then the menu comes back in the new language, its button too.
        Tap(Key.Escape);
        Click("LANGUAGE");
        Tap(Key.DownArrow);
        Tap(Key.RightArrow);
        Assert.True(Shows("The menu restarts to show the new language."));
        Click("RESTART");
        Assert.True(RunUntil(() => FindButton("Ajustes rápidos") != null, 3000), "the menu is not in Spanish: " + string.Join(" | ", VisibleTexts()));
        Frames(60);
        Click("Ajustes rápidos");
        Assert.True(Shows("AJUSTES RÁPIDOS") && FindButton("GRÁFICOS") != null && FindButton("CRÉDITOS") != null);
    }

    [Fact]
    public void The_quick_settings_are_driven_by_the_pad_from_the_main_panel_and_back()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        ToTheMenu();
        // A pad connected for the first time brings its layout window: the player closes it.
        Input.ConnectGamepad(0, "Standard Gamepad");
        if (RunUntil(() => Shows("Show this when a gamepad connects"), 120))
            PadTap(GamepadButton.East);
        Frames(30);

        SelectByPad("Quick settings");
        PadTap(GamepadButton.South);
        Assert.Equal(ETypeCrossmenu.SettingPages, State);
        // The first page's button is chosen on arrival; the cross walks the column, south presses.
        Assert.Equal("CONTROLS", EventSystem.current!.currentSelectedGameObject?.name);
        PadTap(GamepadButton.DpadDown);
        Assert.Equal("GRAPHICS", EventSystem.current!.currentSelectedGameObject?.name);
        PadTap(GamepadButton.DpadUp);
        PadTap(GamepadButton.South);
        Assert.True(Shows("On-screen controls"), string.Join(" | ", VisibleTexts()));
        PadTap(GamepadButton.East);
        Assert.True(Shows("QUICK SETTINGS"));
        // Back on the general page, the controls' button is where the pad left it.
        Assert.Equal("CONTROLS", EventSystem.current!.currentSelectedGameObject?.name);
        PadTap(GamepadButton.East);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
    }

    [Fact]
    public void The_options_open_on_their_first_tab_each_time_with_every_tab_scrolled_to_its_top()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        ToTheMenu();
        Click("Options");
        var window = EngineObject.FindObjectOfType<GUISettingsWindow>()!;
        Assert.Equal(SettingsTab.General, window.OpenedTab);

        // The controls tab, walked down to its keys below the fold: the form has moved.
        Tap(Key.RightBracket);
        Assert.Equal(SettingsTab.Controls, window.OpenedTab);
        var controls = EngineObject.FindObjectOfType<GUISettingControls>()!;
        SelectByArrows("A");
        // The form slides the chosen row into view.
        Assert.True(RunUntil(() => controls._movableForm!.anchoredPosition.Y > 0f, 60), "the keys were in sight without scrolling");

        // Away and back: the tab shows from its top again.
        Tap(Key.RightBracket);
        Assert.Equal(SettingsTab.Graphics, window.OpenedTab);
        Tap(Key.LeftBracket);
        Assert.Equal(SettingsTab.Controls, window.OpenedTab);
        Assert.Equal(0f, controls._movableForm!.anchoredPosition.Y);
        Assert.True(Shows("On-screen controls"));

        // Left on the controls, scrolled, and closed: the next opening is a new window on the first tab.
        SelectByArrows("A");
        Assert.True(RunUntil(() => controls._movableForm.anchoredPosition.Y > 0f, 60));
        Tap(Key.Escape);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        Click("Options");
        window = EngineObject.FindObjectOfType<GUISettingsWindow>()!;
        Assert.Equal(SettingsTab.General, window.OpenedTab);
        Assert.True(Shows("Sound effects"));
        Tap(Key.RightBracket);
        Assert.Equal(0f, EngineObject.FindObjectOfType<GUISettingControls>()!._movableForm!.anchoredPosition.Y);

        // Every tab opens at its top.
        var seen = new HashSet<SettingsTab>();
        while (seen.Add(window.OpenedTab))
        {
            var tab = window._subMenuItems.Single(i => i.Type == window.OpenedTab).Tab!;
            Assert.Equal(0f, tab.gameObject.GetComponentInChildren<ScrollRect>(true)!.content!.anchoredPosition.Y);
            Tap(Key.Period);
        }
        Assert.Equal(6, seen.Count);
    }
}
