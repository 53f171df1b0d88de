/*
 * Builds the testers' dialogs and runs the chosen cheat on the saved progress, the entity contexts
 * and a few managers. CreateCheats goes through Instance, which keeps one live component per
 * running game, to Show, which brings back the main dialog by its id or builds it from
 * MainButtons. Refreshing wraps those main buttons so that a signal follows each cheat; buttons of
 * the sub-dialogs are not wrapped, so a cheat there must send any signal itself, as
 * BattlePassChange does. The custom date is picked through nested dialogs that pass year, month
 * and day along in closures until SetCustomDate stores it and DateChanged applies it.
 */
using Quillo.Game;
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Addressables;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Core.Network;
using Quillo.Engine;
using Quillo.Shared.Platform.Store;
using Quillo.Progress;
using Quillo.Features.Settings;
using Quillo.Features.Effects;

namespace Vantrel.DebugModule;

/// <summary>
/// The testers' cheats, one dialog button each: currencies, cars, progress resets, race aids for the player's car,
/// the season clock and the battle pass. None asks first; each dialog closes after its button has run.
/// </summary>
public sealed class BrenkCheats : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        /// <summary>
        /// Filled by the Instance getter and emptied in OnDestroy.
        /// </summary>
        public BrenkCheats? Instance;
    }

    public const string Title = "Brenk Game Cheats";

    private ModalWindow? _modal;
    /// <summary>
    /// Belongs to this component, so a newly made instance starts at -1 and builds its own dialog.
    /// </summary>
    private int _cheatsWindow = -1;

    /// <summary>The cheats of the current scene, made on first use (a scene change makes them anew).</summary>
    public static BrenkCheats Instance
    {
        get
        {
            // A null check is not enough here, since a reference can outlive the component it
            // points to; IsAlive catches that case.
            if (Held.Instance != null && IsAlive(Held.Instance)) return Held.Instance;
            Held.Instance = new SceneObject().AddComponent<BrenkCheats>();
            return Held.Instance;
        }
    }

    private ModalWindow? Modal
    {
        get
        {
            // Looks the window up again once the cached one has been destroyed. The result can
            // still be null, which is why callers use Modal?. or return early.
            if (_modal == null || !IsAlive(_modal)) _modal = ModalWindow.instance;
            return _modal;
        }
    }

    /// <summary>The id of the main dialog once made, else -1.</summary>
    public int CheatsWindow => _cheatsWindow;

    protected override void OnDestroy()
    {
        // Clears the slot only when this component holds it, so an old instance destroyed late
        // cannot wipe out its successor.
        if (ReferenceEquals(Held.Instance, this)) Held.Instance = null;
    }

    public static void CreateCheats() => Instance.Show();

    public void Show()
    {
        var modal = Modal;
        if (modal == null) return;
        // The dialog is built once and then shown again by id. That works because its actions read
        // Game and the progress when clicked, not when the buttons are made.
        if (modal.HasWindow(_cheatsWindow))
        {
            modal.Show(_cheatsWindow, true);
            return;
        }
        // Keeps the new id, without which the next Show would build a second dialog.
        _cheatsWindow = modal.Show(Title, MainButtons());
    }

    // Every cheat of the main dialog ends by telling the open screens to show the progress again.
    private ButtonInfo[] MainButtons() => Refreshing(new[]
    {
        B("Win Race", WinRace),
        B("Player Dead", () => ForPlayers(p => p.DealDamage(1_000_000f, Quillo.Shared.Records.Game.ETypeDamage.Ram))),
        B("Restore purchase", () => Vantrel.Purchasing.InAppWrapper.Instance.RestoreAllPurchase(_ => Debug.LogError("Restore all purchases"))),
        B("OPEN ALL ARENA", OpenAllArena),
        B("ON ALL BOSS", OpenAllBosses),
        B("ON/OFF Restart", () => GameController.Instance.RestartOnOff = !GameController.Instance.RestartOnOff),
        B("Open Cars", () => ForCars(c => c.IsOpen = true)),
        B("Open Cars + Kills", () => ForCars(c =>
        {
            c.IsOpen = true;
            // Adds to the count instead of setting it, so two presses give 2000 more.
            c.carCountKill += 1000;
        })),
        B("Close Cars", () => ForCars(c =>
        {
            c.IsOpen = false;
            c.carBlueprint = 0;
        })),
        B("5000 Token", () => Game.Progress.SeasonEvents.AddToken(5000, "")),
        B("5000 coins", () => Game.Progress.ShopData.AddMoney(5000, "cheat add money")),
        B("250 prem", () => Game.Progress.ShopData.AddPrem(250, "cheat add prem")),
        B("500 xp", () => Game.Progress.ProgressData.AddXp(500)),
        B("Full XP", FullXp),
        B("Rage", () => ForPlayers(p => p.ReplaceRage(1f))),
        B("reset money progress", () => Game.Progress.ShopData.AddMoney(-Game.Progress.ShopData.Money, "cheat reset")),
        B("More rocket", () => ForPlayers(p => p.ReplaceRocketsSkill(1_000_000, 1_000_000))),
        B("Immortal", () => ForPlayers(p => p.ReplaceHealth(10_000_000f, 10_000_000f))),
        B("Nitro", () => ForPlayers(p =>
        {
            // Players without nitro are passed over, because the lines below read and edit the
            // existing component.
            if (!p.hasNitro) return;
            var nitro = p.nitro;
            // Fills the tank as well as speeding up the refill; the edited instance then goes back
            // through ReplaceComponent so that the change passes through the entity.
            nitro.CurrentCapacity = nitro.MaxCapacity;
            nitro.RestoreSpeed = 1_000_000f;
            p.ReplaceComponent(GameComponentsLookup.Nitro, nitro);
        })),
        B("HalfCar", () => ForCars(c =>
        {
            c.IsOpen = false;
            // Leaves the car closed, holding the number of cards the price config gives for its
            // half car, or 0 when there is no config.
            c.carBlueprint = SCRUpgradePriceConfig.Of(Game)?.GetCardHalfCar(c.idcar) ?? 0;
        })),
        B("ADS", TestAds),
        B("ShowADS", () => Debug.Log("disableInterstitial " + Game.Progress.ProgressData.disableInterstitial)),
        B("Interstitial", () => Game.Progress.ProgressData.disableInterstitial = false),
        B("Test Notification", TestNotification),
        B("free box", () => Game.Progress.RefreshData.freeRewards = new ProgressCokies.FreeDailyReward()),
        B("Day Reset", () => Game.Progress.RefreshData.dateLastRefresh = Game.Progress.Clock.UtcNow.AddDays(-1).Date),
        B("DTournamentReset", () =>
        {
            // Puts the next reset a day before the clock's today, so it already lies in the past
            // for each tournament.
            foreach (var item in Game.Progress.DailyTournamentsData.tournament) item.nextReset = Game.Progress.Clock.Today.AddDays(-1);
        }),
        B("Open Ultimate", () => ForCars(c =>
        {
            var kit = c.GetBodyKit(0);
            // Raises the first item of kit 0 from level 0 to 1 and no further, so an item already
            // upgraded keeps its level.
            if (kit.itemObjs.Count > 0 && kit.itemObjs[0].level == 0) kit.itemObjs[0].level = 1;
        })),
        B("Post Effect", PostEffect),
        B("FPS", FPSRate),
        B("Health", () => Unavailable("Health")),
        B("Max Upgrade", () => ForCars(c => c.CurrentLevel = Math.Max(0, Config.UpgradeCount(c.idcar) - 1))),
        B("Timer Box", () => Game.Progress.RefreshData.freeRewards.nextResetBox = Game.Progress.Clock.LocalNow),
        B("Cloud Save", Quillo.Progress.ServicesWrapper.SaveGame),
        B("WeekBox", () => Game.Progress.ProgressData.weekShopBox.nextDayReset =
            Helper.Next(Game.Progress.Clock.LocalNow, DayOfWeek.Sunday).AddDays(-7)),
        B("D Tasks Reset", () =>
        {
            Game.Progress.RefreshData.dailyTask.Reset();
            // Moves the day counter on along with the task reset, so each press counts as one more
            // day.
            Game.Progress.ProgressData.dailyTaskDay += 1;
        }),
        B("Finish multi", () => Game.Progress.ProgressData.timeMultiplayVideo = Game.Progress.Clock.LocalNow.AddHours(-1)),
        B("Reset special offer", () =>
        {
            var shop = Game.Progress.ShopData;
            // The date goes back a day and both flags are lowered together, so neither still
            // reports today's offer as set up or shown.
            shop.previousResetDate = Game.Progress.Clock.LocalNow.AddDays(-1);
            shop.initedToday = false;
            shop.showOfferWindow = false;
        }),
        B("Open All events", OpenAllEvents),
        B("Open Second Event", OpenSecondEvent),
        B("Season Cheats", ShowSeasonCheat),
        B("Count purchasers", () => Debug.LogError("purchaser " + FindObjectsOfType<Purchaser>().Length.ToString(CultureInfo.InvariantCulture))),
        B("UPD test", () => NetworkManager.Instance.StartUpdServerListen()),
        B("Show news", ShowNews),
        B("Kill System", KillSystem),
        B("5 card Car", () => ForCars(c => c.carBlueprint += 5)),
        B("5 card ult", () => ForCars(c =>
        {
            // Works on the car's chosen kit, where Open Ultimate works on kit 0; a kit without
            // items is skipped.
            var kit = c.GetBodyKit(c.choosenBodyKit);
            if (kit.itemObjs.Count > 0) kit.itemObjs[0].cards += 5;
        })),
        B("cache game entities", () => GameController.Instance.CacheGameEntities()),
        B("Game RESET", GameReset),
        B("Game RELOAD!! ", RestartAndroid),
        B("Half Car", () => ShowHalfCarOffer(false)),
        B("Half Car Rand", () => ShowHalfCarOffer(true)),
        B("Reset VIP", () =>
        {
            Game.Progress.ProgressData.Vip.Reset();
            // The reset changes saved data only, so a flagged entity in the ui context announces
            // it.
            Game.Contexts.ui.CreateEntity().isUpdateVip = true;
        }),
        B("Remove unused assets", () => AddressableAssetsCleaner.StartCleanUp()),
        B("Gamepad Tutorial", () =>
        {
            Prefs.SetInt(GUIGamepadLayoutWindow.KEY, 1);
            Prefs.Save();
        }),
    });

    private ButtonInfo[] Refreshing(ButtonInfo[] buttons)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            // Taken into a local before the slot is overwritten. Reading buttons[i] inside the
            // lambda would use the loop's final i, one past the end of the array.
            var cheat = buttons[i].OnClickEvent;
            buttons[i] = new ButtonInfo(buttons[i].Name, () =>
            {
                cheat?.Invoke();
                // Checked after the cheat has run, so the signal depends on the state the cheat
                // leaves behind.
                if (Game.Progress.IsOpen)
                    Quillo.Features.Shop.ShopSignals.InterfaceUpdate(Game);
            });
        }
        return buttons;
    }

    private static ButtonInfo B(string label, Action action) => new(label, action);

    private IProgressDefaults Config => Game.Progress.Config;

    private static void Unavailable(string cheat) => Debug.Log("Cheat \"" + cheat + "\": nothing to do in this build.");

    /// <summary>
    /// Collects the players into a fresh list before changing them, so a change may add or remove
    /// components without disturbing the loop.
    /// </summary>
    private void ForPlayers(Action<GameEntity> change)
    {
        foreach (var player in Game.Contexts.game.GetGroup(GameMatcher.Player).GetEntities(new List<GameEntity>())) change(player);
    }

    /// <summary>
    /// Walks the cars of the config and looks up the saved item for each id, so a saved car missing
    /// from the config is not touched. Without a config nothing happens.
    /// </summary>
    private void ForCars(Action<ProgressCokies.CarItem> change)
    {
        var cars = SCRCars.Of(Game)?.Cars;
        if (cars == null) return;
        foreach (var car in cars) change(Game.Progress.CarsData.GetCar(car.Id));
    }

    private void WinRace()
    {
        var game = Game.Contexts.game;
        // Takes everything with a game object and a vehicle, not just the enemy group, so the
        // player has to be passed over inside the loop.
        foreach (var entity in game.GetGroup(GameMatcher.AllOf(GameMatcher.GameObj, GameMatcher.Vehicle)).GetEntities(new List<GameEntity>()))
        {
            if (entity.isPlayer) continue;
            entity.isDead = true;
        }
        foreach (var player in game.GetGroup(GameMatcher.Player).GetEntities(new List<GameEntity>()))
            if (!player.isDead) player.isFinished = true;
        if (game.hasTaskValues)
        {
            // Sets each task's value to the amount it needs, then hands the same collection back
            // through ReplaceTaskValues so that the component counts as replaced.
            var tasks = game.taskValues.tasksValues;
            if (tasks != null)
            {
                foreach (var task in tasks)
                    if (task.value != null) task.value.value = task.needValue;
                game.ReplaceTaskValues(tasks);
            }
        }
        // Raised last and without conditions: the race ends even with no tasks or no living
        // player, and by then the marks above are in place.
        game.isFinishRace = true;
    }

    private void OpenAllArena()
    {
        GameController.Instance.ArenaAllOn = true;
        var arena = Game.Progress.ArenaData;
        var tutorial = arena.tutorialItem;
        // Wins just the first tutorial level, if there is one; the three flags below close the
        // tutorial whether or not it has levels.
        if (tutorial.levels.Count > 0) tutorial.levels[0].won = true;
        tutorial.tournamentStart = tutorial.takeReward = tutorial.complete = true;
        var clock = Game.Progress.Clock;
        foreach (var tournament in arena.tournamentItems)
        {
            foreach (var level in tournament.levels) level.isOpen = true;
            // The last reset is set a day back in local time, while the next date is the present
            // moment in UTC; keep the two kinds of time apart when changing this.
            tournament.lastReset = clock.LocalNow.AddDays(-1);
            tournament.nextDate = clock.UtcNow;
            tournament.tournamentStart = true;
        }
    }

    private void OpenAllBosses()
    {
        var missions = SCRMainMissionConfig.Of(Game);
        if (missions == null) return;
        // Has no upper bound: the loop ends at the first index where GetChapter returns anything
        // but a boss chapter, null included. A gap in the config would therefore hide the bosses
        // behind it.
        for (var index = 0; ; index++)
        {
            if (missions.GetChapter(SCRMainMissionConfig.ETypeChapter.bossChapter, index) is not SCRBossChapterItemConfig boss) break;
            // Completes the chapter the boss waits for, not the boss itself: a boss with
            // openAfterChapter 3 gets chapter 3 marked complete.
            Game.Progress.MainMissionsData.chapters.GetChapter(boss.openAfterChapter).completeChapter = true;
        }
    }

    private void FullXp()
    {
        var levels = SCRPlayerLevel.Of(Game)?.levels;
        if (levels == null || levels.Count == 0) return;
        // The stars still missing to the last level. If that level needs 900 and the player has
        // 650, 250 are added; at 900 or more the difference is not positive and nothing is given.
        var d = levels[^1].needStar - Game.Progress.ProgressData.stars;
        if (d > 0) Game.Progress.ProgressData.AddXp(d);
    }

    private void OpenAllEvents()
    {
        var config = SCREventsConfig.Of(Game);
        if (config == null) return;
        foreach (var item in config.chapterItems)
        {
            // Each configured event is started as of now, with its day of play set to 5 rather
            // than counted from the start time.
            var chapter = Game.Progress.ChapterEventsData.GetEvent(item.idChapter);
            chapter.isStarted = true;
            chapter.showEventOpen = true;
            chapter.dayPlay = 5;
            chapter.timeStartEvent = Game.Progress.Clock.LocalNow;
        }
    }

    private void OpenSecondEvent()
    {
        var config = SCREventsConfig.Of(Game);
        // Needs two configured events, because the one at index 1 is started.
        if (config == null || config.chapterItems.Count < 2) return;
        var chapter = Game.Progress.ChapterEventsData.GetEvent(config.chapterItems[1].idChapter);
        chapter.isStarted = true;
        chapter.timeStartEvent = Game.Progress.Clock.LocalNow;
    }

    private void ShowNews()
    {
        var season = Game.Progress.SeasonsData.currentSeasonId;
        foreach (var id in new[] { season - 1, season })
        {
            // Deletes the keys of the previous and the current season: for season 7, those ending
            // in 6 and 7.
            var key = string.Format(CultureInfo.InvariantCulture, "RaceCheckNewsWindow{0}", id);
            if (Prefs.HasKey(key)) Prefs.DeleteKey(key);
        }
    }

    private void KillSystem()
    {
        var controller = FindObjectOfType<Quillo.Shared.Core.Controllers.BaseController>();
        if (controller == null)
        {
            Debug.LogError("BaseController not found");
            return;
        }
        // Flips the state, so a second press switches the controller back. The log line comes
        // afterwards and shows the new state.
        controller.SetInited(!controller.IsInited);
        Debug.LogError("is work " + controller.IsInited);
    }

    private void GameReset()
    {
        // The order matters: the saved progress is reset first, then the seasons manager is
        // initialised on it and the global state cleared, and only then is a new scene asked for.
        Game.Progress.ResetProgress();
        Managers.SeasonsManager.Instance?.Init();
        var contexts = Game.Contexts;
        ResetProgressFlow.ClearGlobalState(contexts);
        Game.Progress.Services.LogEvent("Settings", "Reset game", "yes");
        var tutorial = Game.Progress.Config.FirstTutorial;
        // Without a configured first tutorial the reset stands, but no scene is loaded.
        if (tutorial == null) return;
        contexts.global.ReplaceTutorial(0);
        // Tutorial step and mission are put in place before the scene load is requested, so the
        // load finds them set.
        contexts.global.ReplaceMissionAndSave(tutorial, new ProgressCokies.Level());
        contexts.global.ReplaceSceneLoad(tutorial.sceneName, ETypeSceneLoad.Loading, PreloaderGUI.eTypeLoad.Window, false, 0f);
    }

    /// <summary>The reload of the phone build; the desktop has no launcher to start the game again.</summary>
    public static void RestartAndroid() => Unavailable("Game RELOAD");

    /// <summary>
    /// Makes one car the subject of a half car offer: the first closed one in config order, or a
    /// random one. The car is closed again, given its cards and freed from its earlier limited
    /// offer.
    /// </summary>
    public void ShowHalfCarOffer(bool randomCar)
    {
        var cars = SCRCars.Of(Game)?.Cars;
        if (cars == null) return;
        var ids = new List<int>();
        foreach (var car in cars)
            if (car.Id != 0 || Game.Progress.ProgressData.chosenCar != 0) ids.Add(car.Id);
        if (ids.Count == 0) return;
        // Stands for no car found yet; it works as a marker as long as car ids are not negative.
        var chosen = -1;
        if (!randomCar)
        {
            foreach (var id in ids)
            {
                if (Game.Progress.CarsData.GetCar(id).IsOpen) continue;
                chosen = id;
                break;
            }
        }
        // Reached when a random car was asked for, and also when each candidate is already open.
        if (chosen < 0) chosen = ids[Quillo.Engine.Mathematics.SeededRandom.Shared.Range(0, ids.Count)];
        var item = Game.Progress.CarsData.GetCar(chosen);
        item.IsOpen = false;
        item.showHaflCar = true;
        // One card more than the half car amount: a config value of 20 gives 21, and a missing
        // config gives 1.
        item.carBlueprint = (SCRUpgradePriceConfig.Of(Game)?.GetCardHalfCar(chosen) ?? 0) + 1;
        var offers = SCRSpecialOffers.Of(Game)?.HalfCarOffers.Offers;
        if (offers == null) return;
        foreach (var offer in offers)
        {
            if (offer.CarId != chosen) continue;
            // Removes the limited offer belonging to this car and stops at the first match, so the
            // config is expected to hold one offer per car.
            Game.Progress.ShopData.RemoveLimitedOffer(offer.Sku);
            break;
        }
    }

    // ----- sub-dialogs

    public void FPSRate() => Modal?.Show("FPS", new[]
    {
        B("120 fps vsync 0", () => SetFrameRate(120, 0)),
        B("120 fps vsync 1", () => SetFrameRate(120, 1)),
        B("show frame rate", ShowScreen),
    });

    // The desktop has one screen mode, the window's, and no switch of its own for waiting on the display.
    private void SetFrameRate(int rate, int vsync)
    {
        // Only the rate takes effect; vsync changes nothing but the logged text, so both 120 fps
        // buttons request the same rate.
        Game.Contexts.global.ReplaceGameFps(rate);
        Debug.Log("Frame rate " + rate + (vsync == 0 ? "" : ", waiting for the display"));
    }

    private static void ShowScreen()
    {
        // Does nothing when there is no UI module or it has no backend.
        var backend = Quillo.Engine.UI.UiModule.Find()?.backend;
        if (backend != null) Debug.LogError(backend.ScreenWidth + " x " + backend.ScreenHeight);
    }

    /// <summary>The reminders' test panel: everything pending cancelled, or a test reminder in 10 or 30 seconds.</summary>
    public void TestNotification()
    {
        var notifications = Quillo.Shared.Platform.Notifications.NotificationsManager.Instance;
        // Runs before the panel is shown so that the buttons find the manager initialised.
        // Platform may still be null, in which case they do nothing.
        notifications.Init();
        Modal?.Show("Test Notification", new[]
        {
            B("Cancel all", () => notifications.Platform?.CancelAllNotifications()),
            B("10 sec", () => TestReminder(notifications, 10)),
            B("30 sec", () => TestReminder(notifications, 30)),
        });
    }

    private void TestReminder(Quillo.Shared.Platform.Notifications.NotificationsManager notifications, int seconds)
    {
        Debug.Log(seconds + " sec init");
        notifications.Platform?.SendNotification(Quillo.Shared.Platform.Notifications.NotificationsManager.Channel0,
            "Test notification " + seconds + " sec", Quillo.Shared.Platform.Notifications.NotificationsManager.TitleName, string.Empty,
            string.Empty, string.Empty, Game.Progress.Clock.LocalNow.AddSeconds(seconds));
    }

    public void TestAds() => Modal?.Show("Test Ads", new[]
    {
        B("IronSource Reward", () => AdvertWrapperSystem.Instance.ShowRewardAd(default, null, null)),
        B("IronSource Inter", () => Unavailable("IronSource Inter")),
        B("CrossPromo Int", () => Unavailable("CrossPromo Int")),
        B("CrossPromo Reward", () => Unavailable("CrossPromo Reward")),
    });

    public void PostEffect()
    {
        var buttons = new List<ButtonInfo>();
        foreach (var type in Enum.GetValues<Quillo.Features.Effects.PostEffectController.PostEffectType>())
        {
            // This member lacks the Post_ prefix, and the cut below would turn it into
            // "o_Ram_ultimate".
            if (type == Quillo.Features.Effects.PostEffectController.PostEffectType.SlowMo_Ram_ultimate) continue;
            // Cuts five characters without checking them: Post_Bloom becomes Bloom, which is then
            // labelled "bloom". A new member of the enum has to start with Post_ or be skipped
            // above.
            var name = type.ToString()["Post_".Length..];
            var label = name == "Bloom" ? "bloom" : name;
            buttons.Add(B(label + " on", () => Quillo.Features.Effects.PostEffectController.SetPostEffectType(type, true)));
            buttons.Add(B(label + " off", () => Quillo.Features.Effects.PostEffectController.SetPostEffectType(type, false)));
        }
        Modal?.Show("Post Effect", buttons.ToArray());
    }

    // ----- season and battle pass

    public static void ShowSeasonCheat() => Instance.SeasonCheats();

    public static void SeasonChangeDay() => Instance.SeasonDays();

    public static void ShowCustomSeasonDateWindow() => Instance.ChooseYear();

    public static void ShowBattlePassCheats() => Instance.BattlePass();

    private string SeasonTitle => string.Format(CultureInfo.InvariantCulture, "Season Cheats your season {0})",
        Game.Progress.SeasonsData.currentSeasonId);

    private void SeasonCheats() => Modal?.Show(SeasonTitle, new[]
    {
        B("NextDay", () => ResetToDayWithoutServer(Game.Progress.SeasonsData.CurrentSeason.playDay + 1)),
        B("Reset2Global", () =>
        {
            var saves = Game.Progress.SeasonsData;
            var season = saves.CurrentSeason;
            // Takes today's share out of the season total before the reset: of 900 in all with 150
            // earned today, 750 stay.
            season.totalSeasonXp -= season.xpToday;
            saves.initializationUsers = false;
            season.playDay -= 1;
            // Resets by calendar date, after the day of play has gone back by one; ResetToDay
            // passes a day number instead.
            season.Reset(Game.Progress.Clock.LocalNow.Date);
            saves.progressBarProgress.Clear();
        }),
        B("Prev day", () =>
        {
            var day = Game.Progress.SeasonsData.CurrentSeason.playDay;
            // Days start at 0, so there is nothing before day 0 and the button does nothing there.
            if (day != 0) ResetToDayWithoutServer(day - 1);
        }),
        B("ResetToDay", () =>
        {
            var saves = Game.Progress.SeasonsData;
            var season = saves.CurrentSeason;
            season.totalSeasonXp -= season.xpToday;
            saves.initializationUsers = false;
            // Replays the present day: the day number is unchanged, while today's experience and
            // the progress bar entries are dropped.
            season.Reset(season.playDay);
            saves.progressBarProgress.Clear();
        }),
        B("FullReset", FullSeasonReset),
        B("Clear all season", () => Game.Progress.SeasonsData = new ProgressCokies.SeasonSaves()),
        B("AddTicket", AddTicket),
        B("Reinit Users", () => Game.Progress.SeasonsData.initializationUsers = false),
        B("LB End Day", () =>
        {
            // Without settings the count is 0 and no rival is touched.
            var count = Quillo.Features.Seasons.Config.SCRSeasonSettingConfig.Of(Game)?.countEnemies ?? 0;
            var season = Game.Progress.SeasonsData.CurrentSeason;
            // Puts each rival's next update a day into the past, so all of them are overdue at
            // once.
            for (var id = 0; id < count; id++) season.GetSeasonEnemy(id).nextUpdateInfo = Game.Progress.Clock.LocalNow.AddDays(-1);
            // The board also plays as the evening from now on: few rivals are left idle.
            Quillo.Features.Tournaments.GUISeasonLeaderboardController.EndDayUsersTimer = true;
        }),
        B("dev reset", () => Game.Progress.SeasonsData.timeLastReset = Game.Progress.Clock.LocalNow.AddDays(-1).Date),
        B("freeBP", () => Game.Progress.SeasonsData.CurrentSeason.hasPremiumBattlePass = true),
    });

    private void ResetToDayWithoutServer(int day)
    {
        Game.Progress.SeasonsData.ResetSeasonNotInternet(day);
        // Lowers the same flag as the Reinit Users button, so a change of day also asks for the
        // users to be set up again.
        Game.Progress.SeasonsData.initializationUsers = false;
    }

    private void FullSeasonReset()
    {
        var saves = Game.Progress.SeasonsData;
        var season = saves.CurrentSeason;
        season.totalSeasonXp = 0;
        saves.timeLastReset = Game.Progress.Clock.LocalNow.Date;
        saves.initializationUsers = false;
        // Starts with one day's tickets instead of none; 0 only when the settings are missing.
        saves.countTickets = Quillo.Features.Seasons.Config.SCRSeasonSettingConfig.Of(Game)?.addTodayTicket ?? 0;
        season.savedRewardLevels.Clear();
        season.hasPremiumBattlePass = false;
        saves.progressBarProgress.Clear();
        season.enemySeason.Clear();
        season.firstInitialization = false;
        season.playDay = 0;
        season.xpToday = 0;
        // Comes last, so the season resets to day 0 from fields that are already cleared.
        season.Reset(0);
    }

    private void AddTicket() => AddTicket(Game);

    /// <summary>Tops <paramref name="game"/>'s tickets up by a day's worth, never past the most a player may hold.</summary>
    public static void AddTicket(QuilloGame game)
    {
        var settings = Quillo.Features.Seasons.Config.SCRSeasonSettingConfig.Of(game);
        if (settings == null) return;
        var saves = game.Progress.SeasonsData;
        // Leaves early at or above the limit. Without this the clamp below would cut a count that
        // is already over the limit down to it.
        if (saves.countTickets >= settings.countMaxTicket) return;
        // With a limit of 10 and 3 tickets a day, 8 becomes 11 and is clamped to 10.
        saves.countTickets = Math.Clamp(saves.countTickets + settings.addTodayTicket, 0, settings.countMaxTicket);
    }

    private void SeasonDays() => Modal?.Show("Seasons cheats", new[] { B("Days", DayButtons) });

    private void DayButtons()
    {
        // One button per configured day of the current season; with no season the dialog opens
        // without buttons.
        var days = Helper.GetCurrentSeason(Game)?.seasonDays.Count ?? 0;
        var buttons = new ButtonInfo[days];
        for (var i = 0; i < days; i++)
        {
            // Copied for the lambda, because the closures share the loop's single i and would all
            // see its final value.
            var day = i;
            // Labels count from 1 while stored days count from 0, so button "1" sets playDay 0.
            buttons[i] = B((day + 1).ToString(CultureInfo.InvariantCulture), () =>
            {
                var saves = Game.Progress.SeasonsData;
                // The day is set before Reset is called with the same number, so both agree.
                saves.CurrentSeason.playDay = day;
                saves.initializationUsers = false;
                saves.CurrentSeason.Reset(day);
                saves.progressBarProgress.Clear();
            });
        }
        Modal?.Show(SeasonTitle, buttons);
    }

    /// <summary>The years offered for a custom date: around this year on <paramref name="game"/>'s clock.</summary>
    public static int[] Years(QuilloGame game)
    {
        var year = game.Progress.Clock.LocalNow.Year;
        // Two years back and one ahead: a clock in 2030 offers 2028 to 2031.
        return new[] { year - 2, year - 1, year, year + 1 };
    }

    private void ChooseYear()
    {
        var years = Years(Game);
        var buttons = new ButtonInfo[years.Length];
        for (var i = 0; i < years.Length; i++)
        {
            // A separate variable per button, so that each opens the months of its own year.
            var year = years[i];
            buttons[i] = B(year.ToString(CultureInfo.InvariantCulture), () => ChooseMonth(year));
        }
        Modal?.Show("Chose Year:", buttons);
    }

    private void ChooseMonth(int year)
    {
        var buttons = new ButtonInfo[12];
        for (var i = 0; i < 12; i++)
        {
            // Months are numbered from 1, as DateTime.DaysInMonth expects in the next step.
            var month = i + 1;
            buttons[i] = B(month.ToString(CultureInfo.InvariantCulture), () => ChooseDay(year, month));
        }
        Modal?.Show("Chose month:", buttons);
    }

    private void ChooseDay(int year, int month)
    {
        // Takes leap years into account: February 2028 gets 29 buttons and February 2030 gets 28,
        // so the dialogs cannot yield a date that does not exist.
        var count = DateTime.DaysInMonth(year, month);
        var buttons = new ButtonInfo[count];
        for (var i = 0; i < count; i++)
        {
            var day = i + 1;
            buttons[i] = B(day.ToString(CultureInfo.InvariantCulture), () => SetCustomDate(year, month, day));
        }
        Modal?.Show("Chose day:", buttons);
    }

    /// <summary>The season clock runs on this date (with today's time of day) until the server's date is chosen again.</summary>
    public static void SetCustomDate(int year, int month, int day)
    {
        // Written day first with two digits, whatever the system's culture: 5 March 2030 is stored
        // as 05/03/2030. Whatever reads this key has to expect that order.
        Prefs.SetString(NetworkManager.CustomDateKey, string.Format(CultureInfo.InvariantCulture, "{0:00}/{1:00}/{2}", day, month, year));
        Prefs.Save();
        // Called after the preference is saved, so the clock restarts from the new date and not
        // the old one.
        DateChanged();
    }

    /// <summary>
    /// After the season clock's date was set or cleared: the once-a-second clock starts again from it, and the menu,
    /// when it is up, opens afresh so that its seasons, events and their stages are those of that day. A race under
    /// way keeps its day until the menu.
    /// </summary>
    public static void DateChanged()
    {
        // Comes before the scene check, so the clock restarts even when the menu is not up.
        Quillo.Shared.Rules.Timing.TimerManager.Instance.Resync();
        var global = GameController.Contexts.global;
        // && binds tighter than ||, so this returns when another scene is active or when a scene
        // load is already under way; hasSceneLoad is tested before the component is read.
        if (Quillo.Engine.Scenes.SceneManager.GetActiveScene().name != Quillo.Game.Scenes.GameScenes.Crossmenu || global.hasSceneLoad && global.sceneLoad.type != ETypeSceneLoad.Idle)
            return;
        global.ReplaceSceneLoad(Quillo.Game.Scenes.GameScenes.Crossmenu, ETypeSceneLoad.Loading, PreloaderGUI.eTypeLoad.Window, false, 0f);
    }

    private void BattlePass() => Modal?.Show("BattlePass", new[]
    {
        B("Reset", () => BattlePassChange(s =>
        {
            // Clears the claimed levels and reward counters along with the experience, so no
            // reward stays marked as taken on a pass that is back at zero.
            s.savedRewardLevels.Clear();
            s.showLastLevelReward = 0;
            s.recurringRewardsReceived = 0;
            s.totalSeasonXp = 0;
            s.hasPremiumBattlePass = false;
        })),
        B("+200xp bp", () => BattlePassChange(s => s.totalSeasonXp += 200)),
        B("Unlock level", () => BattlePassChange(s => s.totalSeasonXp += Quillo.Features.BattlePass.BattlePassSeasons.Current.levelXp)),
        B("Unlock all levels", () => BattlePassChange(s => s.totalSeasonXp = Quillo.Features.BattlePass.BattlePassSeasons.Current.FullXp)),
        B("Unlock Premium", () => BattlePassChange(s => s.hasPremiumBattlePass = true)),
    });

    private void BattlePassChange(Action<ProgressCokies.SeasonProgress> change)
    {
        change(Game.Progress.SeasonsData.CurrentSeason);
        // These buttons do not pass through Refreshing, so the change is announced here by a
        // flagged entity in the ui context, created after the season has been changed.
        Game.Contexts.ui.CreateEntity().isUpdateBattlePassProgress = true;
    }
}
