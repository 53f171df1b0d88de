/*
 * Runs the complete settings window in a headless game and drives it by keys, by slider and
 * dropdown values and by button handlers. The game reads a temporary copy of the resources with
 * two more languages, made once before the first test's game starts. OpenWindow builds an owner,
 * opens it and remembers it, and OnDispose closes every remembered owner before the base class
 * disposes the progress. The tests cover stepping through tabs, walking rows, the order in which
 * Escape closes things, and the language choice, which is stored only once its question is
 * accepted.
 */
using Quillo.Features.Settings;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Tests.Features.Settings;

/// <summary>The settings window's tabs and its place on the back stack, and the language choice with its restart question.</summary>
public sealed class WindowAndLanguageTests : SettingsTest
{
    /// <summary>
    /// Static because it is handed to the base constructor, where no instance field can be used
    /// yet. The tests of this class share the one copy, so they must not change its files.
    /// </summary>
    private static readonly string s_resources = ResourcesWithSecondLanguage();

    public WindowAndLanguageTests() : base(s_resources) { }

    // The shipped resources, plus a second language with a table of its own and a third without one.
    private static string ResourcesWithSecondLanguage()
    {
        var source = Path.Combine(AppContext.BaseDirectory, "Resources");
        // A new folder name for each run keeps the copy from meeting files of an earlier one, on
        // which File.Copy would throw.
        var target = Path.Combine(Path.GetTempPath(), "quillo-settings-resources-" + Guid.NewGuid().ToString("N"));
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(target, Path.GetRelativePath(source, file));
            // File.Copy doesn't create folders, so each file's folder is made first; for one that
            // exists the call does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        // Written after the copying, so that it replaces any shipped list. The order here is the
        // order in the dropdown: English is 0, Testish 1 and Missing 2.
        File.WriteAllText(Path.Combine(target, "Json", "Languages.json"),
            "[{\"Name\":\"English\",\"Code\":\"en-US\"},{\"Name\":\"Testish\",\"Code\":\"xx-XX\"},{\"Name\":\"Missing\",\"Code\":\"zz-ZZ\"}]");
        // One translated word is enough to tell the languages apart. zz-ZZ gets no file, which
        // makes it the language without texts.
        File.WriteAllText(Path.Combine(target, "Localization", "xx-XX.json"), "{\"SETTINGS\":\"SETTINGZ\"}");
        return target;
    }

    private readonly List<SettingsWindowOwner> _owners = new();

    // Closed while the progress is still open: closing reports the rows' changes.
    protected override void OnDispose()
    {
        // A test may have closed its owner already, so Close must bear being called a second time.
        foreach (var owner in _owners) owner.Close();
        base.OnDispose();
    }

    /// <summary>
    /// The owner is remembered before it is opened, so it is closed even if a later step throws.
    /// The window is read from it only after Open.
    /// </summary>
    private (SettingsWindowOwner Owner, GUISettingsWindow Window) OpenWindow()
    {
        var owner = SettingsWindowBuilder.Build();
        _owners.Add(owner);
        owner.Open();
        return (owner, owner._window!);
    }

    /// <summary>
    /// The true also finds rows on hidden tabs, so the tests reach the language row without opening
    /// its tab.
    /// </summary>
    private static LanguageSettingsItem Language(GUISettingsWindow window) =>
        window.GetComponentInChildren<LanguageSettingsItem>(true)!;

    [Fact]
    public void The_controls_tab_holds_the_joystick_sensitivity_slider_showing_and_storing_the_players_value()
    {
        // Stored before the window is built, so that the slider has a value to pick up that the
        // test chose.
        ProgressCokies.ProgressData.sensitivity = 1.5f;
        var (_, window) = OpenWindow();
        window.OpenTab(SettingsTab.Controls);
        Frames(2);
        var item = window.GetComponentInChildren<SensitivityValueChange>(true)!;
        // The search above finds hidden rows too; this check proves that the row is on the tab now
        // shown.
        Assert.True(item.gameObject.activeInHierarchy);
        Assert.Contains(item.GetComponentsInChildren<Quillo.Engine.UI.Text>(true), static t => t.text == "Joystick sensitivity");
        Assert.Equal(1.5f, item._slider!.value, 4);
        item._slider.value = 0.8f;
        Assert.Equal(0.8f, ProgressCokies.ProgressData.sensitivity, 4);
    }

    [Fact]
    public void The_window_opens_on_its_default_tab_and_shows_one_tab_at_a_time()
    {
        var (owner, window) = OpenWindow();
        Frames(2);
        window.OpenTab(SettingsTab.Graphics);
        Assert.Equal(1, CountActive(window));
        owner.Close();
        Assert.Equal(0, CountActive(window));
        owner.Open();
        // The same window object opens again, but on General: the Graphics tab chosen before
        // closing is not remembered.
        Assert.Equal(SettingsTab.General, window.OpenedTab);
        Assert.Equal(1, CountActive(window));

        // The gamepad's shoulder buttons (the bracket keys) step through the tabs while the window holds the focus.
        Tap(Key.RightBracket);
        Assert.Equal(SettingsTab.Controls, window.OpenedTab);
        Tap(Key.LeftBracket);
        Tap(Key.LeftBracket);
        // The steps go round: from Controls the first press left reaches General and the second
        // goes past the start to Legal, at the other end.
        Assert.Equal(SettingsTab.Legal, window.OpenedTab);
    }

    [Fact]
    public void On_the_gamepad_tab_the_pads_shoulders_switch_the_legend_and_the_bracket_keys_still_step_the_tabs()
    {
        var (_, window) = OpenWindow();
        Frames(2);
        window.OpenTab(SettingsTab.Gamepad);
        Frames(2);
        var legend = window.GetComponentInChildren<GamepadLayoutItem>(true)!._layout!._toggle!;
        Assert.True(legend.IsOn);

        // The pad is connected only after the tab is open, and gets two frames to be noticed
        // before its shoulder is pressed.
        Keys.ConnectGamepad(0, "Standard Gamepad");
        Frames(2);
        Keys.Press(0, GamepadButton.RightShoulder);
        Frames(1);
        Keys.Release(0, GamepadButton.RightShoulder);
        Frames(1);
        Assert.False(legend.IsOn);
        // The shoulder press went to the legend alone; had it also stepped the window, another tab
        // would be open here.
        Assert.Equal(SettingsTab.Gamepad, window.OpenedTab);

        // A keyboard player is not held on the tab: the keys the window's tip names step on and back past it.
        Tap(Key.RightBracket);
        Assert.Equal(SettingsTab.Account, window.OpenedTab);
        Tap(Key.LeftBracket);
        Tap(Key.LeftBracket);
        // Two steps are needed: from Account back to Gamepad, then on to Graphics. That shows the
        // tab can be left by the keys in both directions.
        Assert.Equal(SettingsTab.Graphics, window.OpenedTab);
    }

    [Fact]
    public void Arrow_keys_walk_the_rows_and_change_the_chosen_control_and_space_presses_it()
    {
        var (_, window) = OpenWindow();
        Frames(2);
        var sound = window.GetComponentInChildren<SoundSettingItem>(true)!;
        // Nothing is chosen until a key asks; the first step down lands on the tab's first row, not on BACK.
        Assert.Null(EventSystem.current!.currentSelectedGameObject);
        Tap(Key.DownArrow);
        Assert.Same(sound._slider!.gameObject, EventSystem.current.currentSelectedGameObject);

        Tap(Key.RightArrow);
        // The arrow moves the slider itself, and the new value goes to the sound at once as a
        // fraction: 55 becomes 0.55.
        Assert.Equal(55f, sound._slider.value);
        Assert.Equal(0.55f, Vantrel.Audio.AudioManager.Instance!.SoundVolume, 4);

        window.OpenTab(SettingsTab.Controls);
        Frames(1);
        var controls = window.GetComponentInChildren<ControlsSettingItem>(true)!;
        // After the change of tab the first press down starts at the top of the new tab, not from
        // the slider chosen before.
        Tap(Key.DownArrow);
        Assert.Same(controls._controlVariants[0].Button!.gameObject, EventSystem.current.currentSelectedGameObject);
        Tap(Key.Space);
        Assert.Equal((int)Quillo.Shared.Platform.ControlsType.Type1, ProgressCokies.ProgressData.typeButtons);
        Tap(Key.DownArrow);
        Tap(Key.Enter);
        // Enter presses the chosen button just as Space did above.
        Assert.Equal((int)Quillo.Shared.Platform.ControlsType.Type2, ProgressCokies.ProgressData.typeButtons);

        // Up from the first row goes round to the tab's last row, never out of the tab.
        Tap(Key.UpArrow);
        // The selection stands on the second control button, so the first press up reaches the
        // first button and only this one goes round the end.
        Tap(Key.UpArrow);
        var last = window.GetComponentInChildren<CursorScrollingSensitivityItem>(true)!._btnReset!;
        Assert.Same(last.gameObject, EventSystem.current.currentSelectedGameObject);
    }

    [Fact]
    public void Enter_opens_a_dropdown_the_arrows_walk_its_options_and_enter_closes_it()
    {
        var (_, window) = OpenWindow();
        window.OpenTab(SettingsTab.Graphics);
        Frames(2);
        var preset = window.GetComponentInChildren<PresetsSettingItem>(true)!._dropdown!;
        var start = preset.value;
        Tap(Key.DownArrow);
        Assert.Same(preset.gameObject, EventSystem.current!.currentSelectedGameObject);

        Tap(Key.Enter);
        Assert.True(preset.isExpanded);
        // The starting preset isn't fixed by the test, so the direction depends on it: from entry
        // 0 the arrow goes down, from any other up. Either way there is a neighbour to move to,
        // and the value must differ afterwards.
        Tap(start > 0 ? Key.UpArrow : Key.DownArrow);
        Assert.True(preset.isExpanded);
        Tap(Key.Enter);

        Assert.False(preset.isExpanded);
        Assert.NotEqual(start, preset.value);
        // The dropdown's index is compared directly with the quality's number, so the entries must
        // stay in the order of the enum's values.
        Assert.Equal(preset.value, (int)Contexts.global.globalGraphicsQuality.Value);
    }

    [Fact]
    public void Escape_closes_an_open_list_first_then_the_window()
    {
        InputBackManager.ConfigureHotKeys();
        var (owner, window) = OpenWindow();
        window.OpenTab(SettingsTab.Graphics);
        Frames(2);
        var preset = window.GetComponentInChildren<PresetsSettingItem>(true)!._dropdown!;
        Tap(Key.DownArrow);
        Tap(Key.Enter);
        Assert.True(preset.isExpanded);

        Tap(Key.Escape);
        Assert.False(preset.isExpanded);
        // The first Escape is used up by the list; if it also reached the window, the owner would
        // be closed here.
        Assert.True(owner.IsOpen);

        Frames(20);
        Tap(Key.Escape);
        Assert.False(owner.IsOpen);
    }

    /// <summary>
    /// Counts over all tabs instead of asking for the opened one, so a tab left active behind
    /// another is noticed: 1 is right for an open window, 0 for a closed one.
    /// </summary>
    private static int CountActive(GUISettingsWindow window)
    {
        var count = 0;
        foreach (var item in window._subMenuItems)
            if (item.Tab!.Active) count++;
        return count;
    }

    [Fact]
    public void Escape_closes_the_restart_question_first_and_puts_the_old_language_back_then_the_window()
    {
        InputBackManager.ConfigureHotKeys();
        var (owner, window) = OpenWindow();
        var language = Language(window);
        // Missing is offered although it has no table; the list follows Languages.json, and the
        // lack of texts shows only when the language is to be stored.
        Assert.Equal(new[] { "English", "Testish", "Missing" }, language._dropdown!.options);

        // Setting the value by code acts like a player's choice and opens the question at once,
        // without a frame.
        language._dropdown.value = 1;
        Assert.NotNull(language.Window);
        Tap(Key.Escape);
        Assert.Null(language.Window);
        Assert.Equal(0, language._dropdown.value);
        Assert.True(owner.IsOpen);
        // The choice was only pending: until it is accepted the saved code stays as it was, so
        // going back has only the dropdown to restore.
        Assert.Equal("en-US", LanguageService.SavedLanguageCode);

        Frames(20);
        Tap(Key.Escape);
        Assert.False(owner.IsOpen);
    }

    [Fact]
    public void Cancelling_restores_the_entry_and_a_new_choice_asks_again()
    {
        var (_, window) = OpenWindow();
        var language = Language(window);
        language._dropdown!.value = 1;
        var first = language.Window!;
        first._btnCancel!.onClick.Invoke();
        Assert.Equal(0, language._dropdown.value);
        Assert.Null(language.Window);
        // The row lets go of its question at once, but the object itself is checked for removal
        // only after a frame.
        Frames(1);
        Assert.False(EngineObject.IsAlive(first.gameObject));

        language._dropdown.value = 1;
        Assert.NotNull(language.Window);
        // The second question must be a new object, as the first has been destroyed.
        Assert.NotSame(first, language.Window);
    }

    [Fact]
    public void Accepting_stores_the_language_switches_the_texts_and_restarts_the_menu()
    {
        var (_, window) = OpenWindow();
        var language = Language(window);
        language._dropdown!.value = 1;
        language.Window!._btnAccept!.onClick.Invoke();

        Assert.Equal("xx-XX", LanguageService.SavedLanguageCode);
        Assert.Equal("SETTINGZ", LanguageService.GetWord("SETTINGS"));
        // The restart is checked as a request for the menu scene; no frame runs after accepting,
        // so the test doesn't wait for the scene to load.
        Assert.Equal(LanguageSettingsItem.MenuScene, Contexts.global.sceneLoad.scene);
        // Unlike the volume and control rows, whose reports wait for OnDeactivate, this one is
        // sent on accepting.
        Assert.Contains("event Settings Language xx-XX", Progress.Services.Calls);
        Assert.Null(language.Window);
    }

    [Fact]
    public void After_a_change_of_language_the_menus_settings_window_is_made_in_the_new_language()
    {
        // Registered first, so that the window can be asked for by its key in Says.
        SettingsWindowBuilder.Register();
        // Makes a window, looks for a text that equals the words exactly, hidden tabs included,
        // and releases the window again. Each call thus sees the texts as they are made at that
        // moment, and a window kept from before the change would show up as the old title.
        bool Says(string words)
        {
            var made = Quillo.Shared.Core.Addressables.AddressableController.Instance.Instantiate(GUISettingsWindowWrapper.WindowKey)!;
            var found = made.GetComponentsInChildren<Text>(true).Any(t => t.text == words);
            Quillo.Shared.Core.Addressables.AddressableController.Instance.ReleaseInstance(made);
            return found;
        }
        Assert.True(Says("SETTINGS"));
        Assert.True(LanguageService.SaveNextAvailableLanguage("xx-XX"));
        Assert.True(Says("SETTINGZ"), "the settings window keeps its English title");
        Assert.False(Says("SETTINGS"));
    }

    [Fact]
    public void A_language_without_texts_is_not_stored()
    {
        Assert.False(LanguageService.SaveNextAvailableLanguage("zz-ZZ"));
        // A code written as a path to another folder is refused like one without a table.
        Assert.False(LanguageService.SaveNextAvailableLanguage("../Config/CNFAllCar"));
        // A refused language leaves the saved one untouched.
        Assert.Equal("en-US", LanguageService.SavedLanguageCode);
    }
}
