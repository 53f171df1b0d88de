using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Features.Settings;
using Vantrel.Audio;
using Quillo.Features.Effects;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Settings;

/// <summary>A player's settings: found from the menu and from the race's pause, kept across restarts.</summary>
public sealed class SettingsJourneys : JourneyTest
{
    private float RenderScale => Engine.GetModule<RenderModule>()!.Backend.RenderScale;

    // A new player starts in the first tutorial race; leaving it from the pause screen reaches the menu.
    private void FromTheTutorialToTheMenu()
    {
        Assert.True(RunUntil(() => FindButton("II") != null, 2000), "no pause button in the first race: " + LastLog());
        Frames(200);
        Click("II");
        Click("SKIP TUTORIAL");
        Click("QUIT");
        ToTheMenu();
    }

    // The menu, once its screens have come in.
    private void ToTheMenu()
    {
        WaitForScene(GameScenes.Crossmenu, 3000);
        Assert.True(RunUntil(() => FindButton("Options") != null || FindButton("Opciones") != null, 600));
        Frames(60);
    }

    // The first career mission, from the menu, through the garage, to its race.
    private void ToTheFirstCareerRace(string career = "Career", string open = "OPEN", string start = "Start", string race = "Race")
    {
        Click(career);
        Click(open);
        Click("1");
        Click(start);
        Click(race);
        Assert.True(RunUntil(() => SceneName != GameScenes.Crossmenu, 3000), "no race started: " + LastLog());
        Assert.True(RunUntil(() => PlayerCar() != null && FindButton("II") != null, 2000), "the race never showed its car: " + LastLog());
        Frames(200);
    }

    private void Taps(Key key, int count)
    {
        for (var i = 0; i < count; i++) Tap(key);
    }

    private static AnimatedToggle AntiAliasingSwitch() =>
        EngineObject.FindObjectsOfType<AntiAliasingSettingItem>().Single(i => i.gameObject.activeInHierarchy)._toggle!;

    [Fact]
    public void Anti_aliasing_is_switched_in_the_graphics_settings_and_kept_for_the_next_start()
    {
        StartGame();
        FromTheTutorialToTheMenu();
        Click("Options");
        Taps(Key.RightBracket, 2);
        Assert.True(Shows("Anti-aliasing"));
        Assert.True(Shows("Applies at the next start"));
        // No window was opened here, so nothing says the pictures are drawn in software: it starts on.
        var aa = AntiAliasingSwitch();
        Assert.True(aa._isOn);
        Assert.False(Quillo.Shared.Rules.Graphics.AntiAliasing.Chosen(Quillo.Engine.Engine.Current.Prefs));

        Assert.NotNull(EventSystem.current!.SimulateClick(RectTransform.Of(aa.gameObject)));
        Frames(20);
        Assert.False(aa._isOn);
        Assert.False(Quillo.Shared.Rules.Graphics.AntiAliasing.On(Quillo.Engine.Engine.Current.Prefs));

        Restart();
        ToTheMenu();
        Click("Options");
        Taps(Key.RightBracket, 2);
        Assert.False(AntiAliasingSwitch()._isOn);
        Assert.False(Quillo.Shared.Rules.Graphics.AntiAliasing.On(Quillo.Engine.Engine.Current.Prefs));
    }

    [Fact]
    public void Options_changes_sound_graphics_keys_and_language_at_once_and_a_restart_keeps_them()
    {
        StartGame();
        FromTheTutorialToTheMenu();
        // The menu's way on shines: its glint sweeps across it, picture after picture.
        var glint = FindButton("Career")!.GetComponentInChildren<Quillo.Features.Effects.GlintEffect>()!;
        var pictures = new HashSet<Quillo.Engine.Rendering.Sprite>();
        for (var frame = 0; frame < 130; frame++)
        {
            Frames(1);
            if (glint._image!.sprite is { } picture) pictures.Add(picture);
        }
        var sweep = Quillo.Features.Effects.GlintSprites.Sprites.Take(Quillo.Features.Effects.GlintSprites.SweepFrames);
        Assert.All(sweep, s => Assert.Contains(s, pictures));
        // Left alone on the main panel, the offer carousel turns to its next page.
        var carousel = EngineObject.FindObjectOfType<Quillo.Features.Offers.ScrollSnapAutoNext>()!._simpleScroll!;
        Assert.True(carousel.PageCount >= 2, "the carousel has " + carousel.PageCount + " pages");
        var page = carousel.CurrentPage;
        Assert.True(RunUntil(() => carousel.CurrentPage != page, (int)(Quillo.Features.Shop.ShopCarouselBuilder.AutoNextSeconds * 64) + 60),
            "the carousel stayed on its page; window " + (Contexts.ui.hasCrossmenuWindow ? Contexts.ui.crossmenuWindow.Window.ToString() : "none") + ", focus " + Quillo.Shared.Ui.Focus.FocusManager.Current);

        Click("Options");
        Assert.True(Shows("Sound effects"));
        // Behind the window the backdrop's stripes drift.
        var stripes = EngineObject.FindObjectsOfType<Quillo.Features.Effects.UVRectAnimation>().Single(a => a.gameObject.activeInHierarchy)._rawImage!;
        var drift = stripes.uvRect.x;
        Frames(20);
        Assert.NotEqual(drift, stripes.uvRect.x);

        // Sound and music, by the arrow keys: the audio manager's channels follow at once.
        Tap(Key.DownArrow);
        Taps(Key.RightArrow, 2);
        Tap(Key.DownArrow);
        Taps(Key.LeftArrow, 3);
        Assert.Equal(0.6f, AudioManager.Instance!.SoundVolume, 3);
        Assert.Equal(0.6f, AudioManager.Instance.MusicVolume, 3);
        Assert.True(Shows("60%"));

        // A driving key, chosen by pressing it.
        Tap(Key.RightBracket);
        Assert.True(Shows("Steer left"));
        // The keys stand below the fold: the arrows walk down to them and the form follows.
        SelectByArrows("A");
        Tap(Key.Enter);
        Assert.True(Shows("Press a key"));
        Tap(Key.Q);
        Assert.NotNull(FindButton("Q"));

        // The graphics preset, through its list: the renderer's resolution follows.
        Tap(Key.RightBracket);
        var scale = RenderScale;
        Tap(Key.DownArrow);
        Tap(Key.Enter);
        Tap(Key.DownArrow);
        Tap(Key.Enter);
        Assert.Equal(2, Prefs.GetInt(Quillo.Shared.Rules.Graphics.GraphicsSettingsSystem.GlobalKey));
        Assert.NotEqual(scale, RenderScale);
        var highScale = RenderScale;

        // The gamepad tab, whose legend takes the pad's shoulders: the keyboard's tab keys still step the tabs.
        Tap(Key.RightBracket);
        Assert.True(Shows("Previous tab"));
        Tap(Key.RightBracket);
        Assert.True(Shows("RESET PROGRESS"), "the tab key held the player on the gamepad tab: " + string.Join(" | ", VisibleTexts()));

        // The language: asked first, then the menu comes back in it.
        Taps(Key.LeftBracket, 4);
        Taps(Key.DownArrow, 5);
        Tap(Key.RightArrow);
        Assert.True(Shows("The menu restarts to show the new language."));
        Click("RESTART");
        Assert.True(RunUntil(() => FindButton("Opciones") != null, 3000), "the menu is not in Spanish: " + string.Join(" | ", VisibleTexts()));
        Frames(60);
        Assert.True(Shows("Carrera profesional"));

        Restart();
        ToTheMenu();
        Assert.True(Shows("Opciones"));
        Assert.Equal(0.6f, Progress.soundValue, 3);
        Assert.Equal(0.6f, AudioManager.Instance!.MusicVolume, 3);
        Assert.Equal(highScale, RenderScale);
        Click("Opciones");
        Tap(Key.RightBracket);
        Assert.NotNull(FindButton("Q"));
        Tap(Key.Escape);

        // The chosen key steers in the next race; the key it replaced does nothing.
        ToTheFirstCareerRace("Carrera profesional", "ABIERTO", "Empezar", "Correr");
        Input.Press(Key.Q);
        Frames(10);
        Assert.Equal(-1f, PlayerCar()!.movingSide.axis);
        Input.Release(Key.Q);
        Input.Press(Key.A);
        Frames(10);
        Assert.Equal(0f, PlayerCar()!.movingSide.axis);
        Input.Release(Key.A);
    }

    [Fact]
    public void The_pause_screen_opens_the_settings_and_the_camera_follows_the_new_distance_on_resume()
    {
        StartGame();
        FromTheTutorialToTheMenu();
        ToTheFirstCareerRace();
        var damping = Contexts.game.cameraDamping.zDamping;
        // The testers' race keys are dead to a player who has not unlocked their panel.
        var health = PlayerCar()!.health.value;
        Tap(Key.K);
        Tap(Key.Delete);
        Assert.Equal(health, PlayerCar()!.health.value);
        Assert.DoesNotContain(Contexts.game.GetGroup(GameMatcher.EnemyVehicle).GetEntities(new List<GameEntity>()), e => e.isDead);

        Click("II");
        Click("SETTINGS");
        Assert.True(Shows("Sound effects"));
        // The race's window keeps to what a race can change: no account, no language.
        Assert.Null(FindButton("ACCOUNT"));
        Tap(Key.RightBracket);
        Assert.True(Shows("Camera distance"));
        // The four layouts, curve, minimum steering, sensitivity, then the camera's slider: four steps right from 30 to 50.
        Taps(Key.DownArrow, 8);
        Taps(Key.RightArrow, 4);
        Assert.Equal(0.5f, Progress.cameraPos, 3);
        // Mid-race the graphics levels are one press each, and so is the frame-rate lock.
        Tap(Key.RightBracket);
        var scale = RenderScale;
        Click("HIGH");
        Assert.Equal(2, Prefs.GetInt(Quillo.Shared.Rules.Graphics.GraphicsSettingsSystem.GlobalKey));
        Assert.NotEqual(scale, RenderScale);
        // Down the form to the lock at its end, which slides into view, then pressed twice with Enter.
        for (var step = 0; step < 40 && EventSystem.current!.currentSelectedGameObject?.GetComponentInChildren<Text>()?.text != "30 FPS"; step++)
            Tap(Key.DownArrow);
        Frames(30);
        Click("30 FPS");
        Assert.Equal(30, Time.targetFrameRate);
        Tap(Key.Enter);
        Assert.Equal(60, Time.targetFrameRate);
        Tap(Key.Escape);
        Assert.False(Shows("Camera distance"));
        Assert.True(Shows("RESUME"));
        Click("RESUME");
        Frames(30);

        var expected = Quillo.Shared.Config.SCRPlayerCameraPositionConfig.Instance!.GetCameraPosition(Progress.chosenCar, 0.5f);
        Assert.Equal(expected.z, Contexts.game.cameraDamping.zDamping, 3);
        Assert.NotEqual(damping, Contexts.game.cameraDamping.zDamping);
        foreach (var vel in Contexts.game.GetGroup(GameMatcher.CameraVel).GetEntities(new List<GameEntity>()))
            Assert.Equal(expected.z, vel.cameraVel.transposer!.zDamping, 3);

        // The pause screen's own camera slider shows the distance chosen, and its reset brings the car's own back.
        Click("II");
        var slider = EngineObject.FindObjectOfType<CameraDistanceController>()!.slider!;
        Assert.Equal(0.5f, slider.value, 3);
        Click("RESET");
        var own = Quillo.Shared.Config.SCRPlayerCameraPositionConfig.Instance!.GetCameraDefaulttPosition(Progress.chosenCar);
        Assert.Equal(Math.Clamp(own, 0f, 1f), Progress.cameraPos, 3);
        Assert.Equal(Progress.cameraPos, slider.value, 3);
        // Its music slider, pressed in the middle, sets the music to half at once.
        var music = EngineObject.FindObjectOfType<SoundSettingValue>()!._slider!;
        Assert.Equal(Progress.musicValue, music.value, 3);
        EventSystem.current!.SimulateClick(RectTransform.Of(music.gameObject));
        Frames(2);
        Assert.Equal(0.5f, Progress.musicValue, 1);
        Assert.Equal(Progress.musicValue, AudioManager.Instance!.MusicVolume, 3);
        Click("RESUME");
        Frames(30);
        var back = Quillo.Shared.Config.SCRPlayerCameraPositionConfig.Instance!.GetCameraPosition(Progress.chosenCar, Progress.cameraPos);
        Assert.Equal(back.z, Contexts.game.cameraDamping.zDamping, 3);
    }

    private void ClickToggle(string label)
    {
        foreach (var toggle in EngineObject.FindObjectsOfType<Toggle>())
        {
            if (!toggle.gameObject.activeInHierarchy) continue;
            var text = toggle.GetComponentInChildren<Text>();
            if (text == null || !text.text.Contains(label, StringComparison.OrdinalIgnoreCase)) continue;
            EventSystem.current!.SimulateClick(RectTransform.Of(toggle.gameObject));
            Frames(2);
            return;
        }
        Assert.Fail("no toggle reading \"" + label + "\"");
    }

    [Fact]
    public void A_first_gamepad_shows_its_layout_until_the_player_says_not_to_show_it_again()
    {
        StartGame();
        FromTheTutorialToTheMenu();
        Assert.False(Shows("Show this when a gamepad connects"));
        Input.ConnectGamepad(0, "Xbox Wireless Controller");
        Assert.True(RunUntil(() => Shows("Show this when a gamepad connects"), 120), "no layout window: " + LastLog());
        Assert.True(Shows("MENUS") && Shows("DRIVING"));
        // Every control the menus answer to has its line, the cross among them.
        Assert.True(Shows("Move the selection") && Shows("Scroll"));
        // The shoulder buttons switch the picture between the menu and the driving layout.
        PadTap(GamepadButton.RightShoulder);
        Frames(20);
        Assert.True(Shows("Rocket"));
        ClickToggle("Show this when a gamepad connects");
        Click("OK");
        Assert.False(Shows("Show this when a gamepad connects"));

        Input.DisconnectGamepad(0);
        Frames(5);
        Input.ConnectGamepad(0, "Xbox Wireless Controller");
        Frames(60);
        Assert.False(Shows("Show this when a gamepad connects"));

        Restart();
        ToTheMenu();
        Input.ConnectGamepad(0, "Xbox Wireless Controller");
        Frames(60);
        Assert.False(Shows("Show this when a gamepad connects"));
    }

    [Fact]
    public void The_credits_are_a_page_of_the_menus_settings_that_back_and_its_button_leave_for_the_settings()
    {
        StartGame();
        FromTheTutorialToTheMenu();
        Click("Options");
        Tap(Key.RightBracket);
        // Past the gamepad tab, the trigger keys step on to the about tab.
        Taps(Key.Period, 4);
        var credits = EngineObject.FindObjectOfType<Quillo.Features.Settings.CreditsSettingItem>()!;
        Assert.True(credits.gameObject.activeInHierarchy, "the about tab is not open: " + string.Join(" | ", VisibleTexts()));
        PressAt(credits._button!.gameObject);
        Frames(2);
        var pages = EngineObject.FindObjectOfType<Quillo.Features.Settings.GUISettingController>()!;
        Assert.Equal(Quillo.Features.Settings.GUISettingController.ETypeSetting.credits, pages.Shown);
        Assert.True(Shows("Made by the Quillo team."), string.Join(" | ", VisibleTexts()));
        Assert.False(Shows("Sound effects"));
        // Back leaves the page for the settings, not the settings for the menu.
        Tap(Key.Escape);
        Assert.Equal(Quillo.Features.Settings.GUISettingController.ETypeSetting.setting, pages.Shown);
        Assert.False(Shows("Made by the Quillo team."));
        Assert.True(pages.ActiveWindow);

        // The settings are where the player left them, on the about tab.
        Assert.True(credits.gameObject.activeInHierarchy, "the settings came back on another tab: " + string.Join(" | ", VisibleTexts()));
        PressAt(credits._button!.gameObject);
        Frames(2);
        Click("Back");
        Assert.Equal(Quillo.Features.Settings.GUISettingController.ETypeSetting.setting, pages.Shown);
        Assert.True(pages.ActiveWindow);
        // On the general page back closes the settings.
        Tap(Key.Escape);
        Assert.False(pages.ActiveWindow);
        Assert.NotNull(FindButton("Options"));
    }

    [Fact]
    public void Resetting_the_progress_asks_first_then_starts_the_game_anew_and_keeps_the_settings()
    {
        StartGame();
        FromTheTutorialToTheMenu();
        Click("Options");
        Tap(Key.RightBracket);
        SelectByArrows("A");
        Tap(Key.Enter);
        Tap(Key.Q);
        // Past the gamepad tab, whose legend takes the shoulder keys, the trigger keys step through the tabs.
        Taps(Key.Period, 3);
        Click("RESET PROGRESS");
        Assert.True(Shows("YES, START OVER"));
        Tap(Key.Escape);
        Assert.False(Shows("YES, START OVER"));
        Assert.Equal(GameScenes.Crossmenu, SceneName);

        Click("RESET PROGRESS");
        Click("YES, START OVER");
        WaitForScene(GameScenes.LevelDesert, 3000);
        // The new game begins where a new player's does, and the player's keys are still theirs.
        Assert.True(Shows("SKIP TUTORIAL") || RunUntil(() => FindButton("II") != null, 600));
        Assert.Equal("<Keyboard>/q", Controls.Gameplay.FindAction("Turns")!.bindings[KeyBindings.KeyboardBinding(Controls.Gameplay.FindAction("Turns")!, "negative")].effectivePath);

        // A restart begins the new game where a new player's begins: in the first race.
        Restart();
        Assert.True(RunUntil(() => SceneName == GameScenes.LevelDesert || SceneName == GameScenes.Crossmenu, 3000));
        Assert.True(SceneName == GameScenes.LevelDesert, "the new game restarted in " + SceneName);
    }

    [Fact]
    public void The_testers_panel_opens_by_its_hidden_taps_and_its_cheat_adds_coins()
    {
        StartGame();
        FromTheTutorialToTheMenu();
        var coins = ProgressCokies.ShopData.Money;
        Click("Options");
        Assert.False(Shows("CUSTOM"));
        var version = EngineObject.FindObjectOfType<Vantrel.DebugModule.EnableCheats>()!;
        for (var tap = 0; tap < Vantrel.DebugModule.EnableCheats.DefaultTaps; tap++)
        {
            EventSystem.current!.SimulateClick(RectTransform.Of(version.gameObject));
            Frames(2);
        }
        Assert.True(Shows("CUSTOM"));
        Click("CUSTOM");
        Click("5000 coins");
        Assert.Equal(coins + 5000, ProgressCokies.ShopData.Money);
        Click("X");
        Assert.False(Shows("CUSTOM"));

        // Unlocked, the race answers the testers' keys: Delete wrecks every rival.
        Tap(Key.Escape);
        ToTheFirstCareerRace();
        var rivals = Contexts.game.GetGroup(GameMatcher.EnemyVehicle).GetEntities(new List<GameEntity>());
        Assert.NotEmpty(rivals);
        Assert.DoesNotContain(rivals, e => e.isDead);
        Tap(Key.Delete);
        Assert.All(rivals, e => Assert.True(!e.isEnabled || e.isDead));

        // The panel's NEW GAME wipes the progress at once and opens the menu afresh.
        Tap(Vantrel.DebugModule.DebugFacade.ToggleKey);
        Click("NEW GAME");
        WaitForScene(GameScenes.Crossmenu, 3000);
        Assert.True(ProgressCokies.ShopData.Money < coins + 5000, "the coins survived: " + ProgressCokies.ShopData.Money);
    }

    [Fact]
    public void By_keys_alone_the_language_question_takes_the_focus_its_cancel_keeps_the_language_and_its_restart_changes_it()
    {
        StartGame();
        FromTheTutorialToTheMenu();
        var events = EventSystem.current!;
        // Options by its key, then down the general tab to the language, and one choice on.
        Tap(Key.O);
        Assert.True(RunUntil(() => Shows("Sound effects"), 60), "the key did not open Options: " + string.Join(" | ", VisibleTexts()));
        Taps(Key.DownArrow, 5);
        var language = events.currentSelectedGameObject;
        Assert.NotNull(language?.GetComponent<Dropdown>());
        Tap(Key.RightArrow);
        Assert.True(Shows("The menu restarts to show the new language."));

        // The question holds the focus: its restart is offered, with its ring, and the arrows stay on its buttons.
        var question = EngineObject.FindObjectOfType<LanguageConfirmationWindow>()!;
        Assert.Same(question._btnAccept!.gameObject, events.currentSelectedGameObject);
        Assert.True(events.selectedByNavigation, "the restart shows no focus ring");
        Tap(Key.LeftArrow);
        Assert.Same(question._btnCancel!.gameObject, events.currentSelectedGameObject);
        Tap(Key.DownArrow);
        Assert.True(events.currentSelectedGameObject!.transform.IsChildOf(question.transform), "an arrow left the question");

        // Enter presses the button under the keys: cancel keeps English and gives the language row its focus back.
        if (events.currentSelectedGameObject != question._btnCancel.gameObject)
            Tap(Key.LeftArrow);
        Tap(Key.Enter);
        Assert.False(Shows("The menu restarts to show the new language."), "Enter on cancel left the question up");
        Frames(30);
        Assert.True(Shows("Sound effects") && FindButton("BACK") != null, "cancel changed the language: " + string.Join(" | ", VisibleTexts()));
        Assert.Same(language, events.currentSelectedGameObject);
        Assert.False(language!.GetComponent<Dropdown>()!.isExpanded, "the Enter that answered the question also opened the list");

        // Asked again, Enter restarts the menu in the new language.
        Tap(Key.RightArrow);
        Assert.True(Shows("The menu restarts to show the new language."));
        Tap(Key.Enter);
        Assert.True(RunUntil(() => FindButton("Opciones") != null, 3000), "the menu is not in Spanish: " + string.Join(" | ", VisibleTexts()));
    }
}
