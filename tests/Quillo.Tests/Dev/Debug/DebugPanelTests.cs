/*
 * Exercises the testers' panel and the dialogs it opens, mostly by pressing buttons found by their
 * visible label. The constructor gives each test a fresh debug console and cheat routines, and
 * OnDispose removes them, because the panel and these objects are held in static members. Most
 * tests enable the cheats, show the panel and let a frame pass before pressing anything; one goes
 * through the hidden taps instead. Results are read from the saved progress, the stored
 * preferences, the global context or the dialog state.
 */
using Quillo.Features.Settings;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Network;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Vantrel.DebugModule;
using Quillo.Tests.Features.Settings;

namespace Quillo.Tests.Dev.Debug;

/// <summary>The testers' panel: its hidden unlock, its strip, its dialogs and a few of the cheats they run.</summary>
public sealed class DebugPanelTests : SettingsTest
{
    public DebugPanelTests()
    {
        // The reset comes first, so that a panel unlocked by an earlier test isn't still there
        // when this one starts.
        DebugFacade.ResetRun();
        GameController.DebugConsole = new DebugConsole();
        GameController.Cheats = new CheatRoutines();
    }

    protected override void OnDispose()
    {
        // The static state is cleared before the base class tears its own part down, so nothing of
        // this test's panel carries over to the next.
        DebugFacade.ResetRun();
        GameController.DebugConsole = null;
        GameController.Cheats = null;
        base.OnDispose();
    }

    private static Button Find(string label)
    {
        // Buttons without a text or hidden in the hierarchy are passed over, and the first match
        // wins, so a label should be unique on screen. A miss throws with the label, which makes
        // the failing step easy to spot.
        foreach (var button in EngineObject.FindObjectsOfType<Button>())
        {
            var text = button.GetComponentInChildren<Text>();
            if (text != null && text.text == label && button.gameObject.activeInHierarchy) return button;
        }
        throw new InvalidOperationException("no button \"" + label + "\" on screen");
    }

    private void Press(string label)
    {
        // The click handler is invoked directly, so this doesn't prove that the button is
        // interactable or uncovered; tests that care check that themselves. The frame afterwards
        // lets the screen catch up.
        Find(label).onClick.Invoke();
        Frames(1);
    }

    [Fact]
    public void A_dozen_taps_on_the_settings_version_line_unlock_the_panel_whose_cheat_dialog_adds_coins()
    {
        var owner = SettingsWindowBuilder.Build();
        owner.Open();
        Frames(2);
        var version = owner._window!._version!;
        var events = EventSystem.current!;
        // Counting from 1 stops one tap short of DefaultTaps, so the panel must not exist yet; the
        // single click after the check is the one that unlocks it.
        for (var tap = 1; tap < EnableCheats.DefaultTaps; tap++) events.SimulateClick(version.rectTransform);
        Frames(1);
        Assert.False(DebugFacade.Exists);
        events.SimulateClick(version.rectTransform);
        Frames(1);
        Assert.True(DebugFacade.IsDebug);

        var coins = ProgressCokies.ShopData.Money;
        Press("CUSTOM");
        var modal = ModalWindow.instance!;
        // An activeWindow of -1 means that no dialog is open.
        Assert.NotEqual(-1, modal.activeWindow);
        Press("5000 coins");
        Assert.Equal(coins + 5000, ProgressCokies.ShopData.Money);
        // The dialog closed after its one button; opening it again shows the same dialog.
        Assert.Equal(-1, modal.activeWindow);
        // The dialog's id is kept to show that a second press brings back the same dialog instead
        // of building another.
        var first = BrenkCheats.Instance.CheatsWindow;
        Press("CUSTOM");
        Assert.Equal(first, modal.activeWindow);
        // Passing true counts inactive buttons too, so the total doesn't depend on what is
        // scrolled into view. Adding or removing a button in this dialog changes the number.
        Assert.Equal(55, modal.dialogMap[first].Object!.GetComponentsInChildren<Button>(true).Length);

        // F10 hides and shows the unlocked panel; X hides it.
        Tap(Key.F10);
        Assert.False(DebugFacade.IsDebug);
        Tap(Key.F10);
        Assert.True(DebugFacade.IsDebug);
        Press("X");
        Assert.False(DebugFacade.IsDebug);
        owner.Close();
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_cheat_list_fits_the_window_whatever_its_shape(int width, int height)
    {
        // The screen size is set before the panel is shown, so the panel and its dialog are laid
        // out for it from the start.
        var backend = (NullUiBackend)Engine.GetModule<UiModule>()!.backend;
        backend.ScreenWidth = width;
        backend.ScreenHeight = height;
        GameController.EnableCheats();
        DebugFacade.Show();
        Frames(1);
        Press("CUSTOM");
        Frames(2);
        var modal = ModalWindow.instance!;
        var dialog = modal.dialogMap[modal.activeWindow].Object!.GetComponent<RectTransform>()!;
        var canvas = modal.GetComponent<Canvas>()!;
        var size = canvas.size;
        var rect = dialog.rect;
        // The position is an offset from the canvas centre, so half the canvas is added to measure
        // from its corner. On a canvas 1280 units wide, an offset of 0 puts the centre at 640, and
        // a dialog 600 wide spans 340 to 940.
        var centre = dialog.anchoredPosition + size / 2f;
        Assert.True(centre.X - rect.width / 2f >= 0f && centre.X + rect.width / 2f <= size.X,
            $"at {width}x{height} the {rect.width}-unit dialog overflows a {size.X}-unit canvas");
        Assert.True(centre.Y - rect.height / 2f >= 0f && centre.Y + rect.height / 2f <= size.Y,
            $"at {width}x{height} the {rect.height}-unit dialog overflows a {size.Y}-unit canvas");
    }

    [Fact]
    public void A_custom_date_is_chosen_year_month_day_and_the_server_date_returns_it_to_the_server()
    {
        GameController.EnableCheats();
        DebugFacade.Show();
        Frames(1);
        // With no custom date stored there is nothing to return from, so the button starts
        // disabled.
        Assert.False(Find("Use Server Date").interactable);

        // The years offered are this year's neighbours; February offers the days it has in the year chosen.
        var years = BrenkCheats.Years(Quillo.Game.QuilloGame.Current);
        // Array.Find gives 0 when no offered year is a leap year, and the first year is used then.
        // A leap year is preferred because its 29 days in February show that the year chosen
        // counts.
        var year = Array.Find(years, DateTime.IsLeapYear);
        if (year == 0) year = years[0];
        Press("Use Custom Date");
        Press(year.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Press("2");
        // The day dialog holds one button for each day and no others, so the button count is the
        // length of the month.
        Assert.Equal(DateTime.DaysInMonth(year, 2),
            ModalWindow.instance!.dialogMap[ModalWindow.instance.activeWindow].Object!.GetComponentsInChildren<Button>(true).Length);
        Press("5");
        // The date is stored day first with two digits each: 5 February is written as 05/02 and
        // then the year.
        Assert.Equal("05/02/" + year, Prefs.GetString(NetworkManager.CustomDateKey));
        Frames(1);
        Assert.True(Find("Use Server Date").interactable);

        Press("Use Server Date");
        Assert.False(Prefs.HasKey(NetworkManager.CustomDateKey));
    }

    [Fact]
    public void The_reminders_test_panel_schedules_a_test_reminder_and_cancels_everything_pending()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quillo-test-notes-" + Guid.NewGuid().ToString("N"));
        // The platform factory is static, so the current one is kept here and put back at the end.
        // Forgetting the manager before swapping the factory makes the next use build one with the
        // test's folder.
        var platform = Quillo.Shared.Platform.Notifications.NotificationsManager.CreatePlatform;
        Quillo.Shared.Platform.Notifications.NotificationsManager.Forget();
        Quillo.Shared.Platform.Notifications.NotificationsManager.CreatePlatform = () => new Quillo.Shared.Platform.Notifications.LogNotificationPlatform(folder);
        try
        {
            DebugFacade.Show();
            // The cheat list's "Test Notification" opens the panel.
            BrenkCheats.Instance.TestNotification();
            Frames(1);
            Press("10 sec");
            // This is the live collection, not a snapshot: the same variable is expected to be
            // empty after "Cancel all".
            var pending = ((Quillo.Shared.Platform.Notifications.LogNotificationPlatform)Quillo.Shared.Platform.Notifications.NotificationsManager.Instance.Platform!).Pending;
            var reminder = Assert.Single(pending);
            Assert.Equal(("gameChannel0", "Test notification 10 sec"), (reminder.channel, reminder.text));
            BrenkCheats.Instance.TestNotification();
            Frames(1);
            Press("Cancel all");
            Assert.Empty(pending);
        }
        finally
        {
            // The manager built on the test folder is dropped before the folder is deleted, and
            // this happens even when an assertion fails.
            Quillo.Shared.Platform.Notifications.NotificationsManager.Forget();
            Quillo.Shared.Platform.Notifications.NotificationsManager.CreatePlatform = platform;
            if (Directory.Exists(folder))
                Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Dialogs_asked_for_while_one_shows_wait_their_turn_and_a_click_on_the_dim_closes_one()
    {
        var modal = ModalWindow.instance!;
        var ran = new List<string>();
        // Show returns the dialog's id at once, even when the dialog has to wait. The first opens
        // immediately and only the second goes into the queue.
        var first = modal.Show("First", new[] { new ButtonInfo("a", () => ran.Add("a")) });
        var second = modal.Show("Second", new[] { new ButtonInfo("b", () => ran.Add("b")) });
        Assert.Equal(first, modal.activeWindow);
        Assert.Equal(new[] { second }, modal.queueWindows);

        Press("a");
        Assert.Equal(second, modal.activeWindow);
        // A press and release on the dim around the dialog.
        modal.inputHandler!.OnPointerDown(null!);
        modal.inputHandler.OnPointerUp(null!);
        Assert.Equal(-1, modal.activeWindow);
        // Only "a" has run: closing a dialog through the dim must not trigger its button.
        Assert.Equal(new[] { "a" }, ran);
        Assert.Empty(modal.queueWindows);
    }

    [Fact]
    public void Tickets_are_topped_up_by_a_day_never_past_the_most_a_player_may_hold()
    {
        var settings = Quillo.Features.Seasons.Config.SCRSeasonSettingConfig.Instance!;
        var saves = ProgressCokies.SeasonsData;
        // Starting one below the cap, the first call reaches it and the second must leave it
        // there. With a cap of 5 the count goes 4, 5, 5.
        saves.countTickets = settings.countMaxTicket - 1;
        BrenkCheats.AddTicket(Quillo.Game.QuilloGame.Current);
        Assert.Equal(settings.countMaxTicket, saves.countTickets);
        BrenkCheats.AddTicket(Quillo.Game.QuilloGame.Current);
        Assert.Equal(settings.countMaxTicket, saves.countTickets);
    }

    [Fact]
    public void The_ram_settings_show_what_is_in_force_reset_to_the_shipped_values_and_apply_only_on_apply()
    {
        var global = GameController.Contexts.global;
        // Settings already in force would be shown instead of the shipped ones, so they are
        // removed first.
        if (global.hasRamSettings) global.RemoveRamSettings();
        var shipped = Quillo.Shared.Config.SCRRamSettings.Instance!;
        GameController.EnableCheats();
        DebugFacade.Show();
        Frames(1);
        // The number of back handlers is noted before the panel opens; the same number after Apply
        // shows that the panel took its own handler away.
        var backs = Quillo.Shared.Ui.Focus.InputBackManager.Count;
        Press("Ram Settings");
        var panel = EngineObject.FindObjectsOfType<RamSettings>()[0];
        Assert.True(panel.gameObject.activeInHierarchy);
        // RowNames and _rows run in parallel, so a row is found by the index of its name. A
        // misspelt name gives index -1 and throws.
        string Shown(string row) => panel._rows[Array.IndexOf(RamSettings.RowNames, row)]!.Value!.text;
        Slider Slider(string row) => panel._rows[Array.IndexOf(RamSettings.RowNames, row)]!.Slider!;

        // Before any race the shipped values show, each in its row's format.
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        Assert.Equal(shipped.ImpulseMultiplier.ToString("F2", inv), Shown("impulseMultiplier"));
        Assert.Equal(shipped.SpeedLerpLimit.ToString(inv), Shown("speedLimit"));
        Assert.Equal(shipped.CameraMagnitude.ToString("F1", inv), Shown("cameraMagnitude"));
        Assert.Equal(shipped.SideFrictionTime.ToString("F2", inv), Shown("frictionTime"));
        Assert.Equal(shipped.CameraShakeTime.ToString("F2", inv), Shown("cameraShakeTime"));

        // A slider moved rewrites its text; Reset shows the shipped value again and puts nothing in force.
        Slider("impulseMultiplier").value = 2.5f;
        Assert.Equal("2.50", Shown("impulseMultiplier"));
        Press("RESET");
        Assert.Equal(shipped.ImpulseMultiplier.ToString("F2", inv), Shown("impulseMultiplier"));
        Assert.False(global.hasRamSettings);

        // Apply puts every slider in force, in the fields' order, and closes the panel as Back would.
        Slider("impulseMultiplier").value = 0.5f;
        Slider("frictionTime").value = 1.25f;
        Slider("cameraRoughness").value = 12f;
        Press("APPLY");
        Assert.False(panel.gameObject.activeInHierarchy);
        Assert.Equal(backs, Quillo.Shared.Ui.Focus.InputBackManager.Count);
        var applied = global.ramSettings;
        // The three moved sliders stand at places 1, 10 and 12, and the other ten keep their
        // shipped values. Since the fields are compared by position, two swapped fields with
        // different values would fail here.
        Assert.Equal([0.5f, shipped.ForwardImpulseMultiplier, shipped.SideImpulseMultiplier, shipped.MinWheelTurn,
                shipped.MaxWheelTurn, shipped.SpeedLerpLimit, shipped.TurnTime, shipped.ForwardFrictionMultiplier,
                shipped.BackFrictionMultiplier, 1.25f, shipped.CameraMagnitude, 12f, shipped.CameraShakeTime],
            new[] { applied.ImpulseMultiplier, applied.ForwardImpulseMultiplier, applied.SideImpulseMultiplier,
                applied.MinWheelTurn, applied.MaxWheelTurn, applied.SpeedLerpLimit, applied.TurnTime,
                applied.ForwardFrictionMultiplier, applied.BackFrictionMultiplier, applied.SideFrictionTime,
                applied.CameraMagnitude, applied.CameraRoughness, applied.CameraShakeTime });

        // Opened again it shows the settings in force; Back closes it without applying.
        Press("Ram Settings");
        Assert.True(panel.gameObject.activeInHierarchy);
        Assert.Equal("0.50", Shown("impulseMultiplier"));
        // This value is only moved, never applied, so after Back the 0.5 put in force earlier must
        // still stand.
        Slider("impulseMultiplier").value = 3f;
        Frames(30);
        Assert.True(Quillo.Shared.Ui.Focus.InputBackManager.Invoke());
        Frames(1);
        Assert.False(panel.gameObject.activeInHierarchy);
        Assert.Equal(0.5f, global.ramSettings.ImpulseMultiplier);
    }

    [Fact]
    public void The_slow_motion_button_of_the_race_tools_runs_the_game_at_a_tenth_and_back()
    {
        GameController.EnableCheats();
        DebugFacade.Show();
        Frames(1);

        // The same label finds the button both times, so it must not change while slow motion is
        // on.
        Press(DebugFacade.SlowMoLabel);
        Assert.Equal(0.1f, Time.timeScale);
        Press(DebugFacade.SlowMoLabel);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_coin_button_of_the_race_tools_adds_five_thousand_coins_a_press()
    {
        GameController.EnableCheats();
        DebugFacade.Show();
        Frames(1);

        // The balance is compared with its starting point, so the test doesn't depend on how many
        // coins the progress begins with.
        var coins = ProgressCokies.ShopData.Money;
        Press(DebugFacade.CoinsLabel);
        Assert.Equal(coins + 5000, ProgressCokies.ShopData.Money);
        Press(DebugFacade.CoinsLabel);
        Assert.Equal(coins + 10000, ProgressCokies.ShopData.Money);
    }

    [Fact]
    public void The_draw_distance_slider_sets_every_layers_reach_on_the_race_camera_and_says_so_when_there_is_none()
    {
        GameController.EnableCheats();
        DebugFacade.Show();
        Frames(1);
        // The search includes inactive objects and goes by object name, since Find matches only
        // buttons with a text.
        var slider = EngineObject.FindObjectsOfType<Transform>(true).First(static t => t.name == DebugFacade.DrawDistanceName)
            .GetComponentInChildren<Slider>()!;

        // In the menu there is no race camera to cull.
        slider.value = 200f;
        Assert.Contains(Sink.Entries, static e => e.Message.Contains("perculling null", StringComparison.Ordinal));

        // The camera rig is built after the panel, so the slider has to look for the camera when
        // it moves and can't rely on one found earlier.
        var start = new SceneObject("Start").transform;
        var rig = Quillo.Features.Levels.RaceSceneBuilder.BuildCameraRig(start, 1200f);
        Frames(1);
        var camera = rig.mainCamera!;
        // A new rig starts with 32 zero distances, so the 200 set while there was no camera hasn't
        // been carried over.
        Assert.Equal(new float[32], camera.layerCullDistances);
        slider.value = 350f;
        Assert.All(camera.layerCullDistances!, static reach => Assert.Equal(350f, reach));
        // Zero must be written to the layers like any other value, replacing the 350 set just
        // before.
        slider.value = 0f;
        Assert.All(camera.layerCullDistances!, static reach => Assert.Equal(0f, reach));
    }
}
