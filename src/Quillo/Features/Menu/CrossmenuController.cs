using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Records.Global;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Shared.Platform;

using Quillo.Shared.Ui.Focus;
using Quillo.Features.Tournaments;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The main-menu hub. Every screen is a window registered under a state; the hub listens to the Ui context's
/// window state and shows the window of each new state. On entering the menu it routes the player to the screen
/// the last race asked for.
/// </summary>
public class CrossmenuController : Behaviour, IAnyCrossmenuWindowListener, IAnyGUITutorialCompleteListener, IGUITutorialClosedListener,
    IAnyPlayerStarChangeValueListener,
    IAnyCrossmenuHomeListener, IAnyCheckOpenNewTournamentListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public CrossmenuController? Instance;
    }

    /// <summary>The main-menu windows.</summary>
    public enum ETypeCrossmenu
    {
        Map = 0,
        Garage = 1,
        Shop = 2,
        DailyTask = 3,
        Crossmenu = 4,
        Tournament = 5,
        MainMission = 6,
        DailyTournament = 7,
        DailyTournamentMission = 8,
        Arena = 9,
        EndlessTournament = 10,
        Achievement = 11,
        EndlessMap = 12,
        Setting = 13,
        RateUs = 14,
        CloudSave = 15,
        LvlUp = 16,
        WeekReward = 17,
        CrossmenuRotation = 18,
        RankReward = 19,
        SpecialOffer = 20,
        AdsWindow = 21,
        ArenaController = 22,
        ChapterMissions = 23,
        CareerEventWindow = 24,
        SeasonWindow = 25,
        BattlePass = 26,
        Vip = 27,
        Events = 28,
        EventsInside = 29,
        EventShop = 30,
        EventsInsideOneDay = 31,
        CarNerf = 32,
        // The quick settings, the main panel's pages of the settings players change most.
        SettingPages = 33,
    }

    public const int RATE_US_COUNTER = 3;
    private const string LogPrefix = "[CrossmenuController]: ";

    public List<CrossmenuModalItems> _windows = new();
    public List<CrossmenuModalItems> _modalWindow = new();
    public Button? _btnGarage;
    public Transform? _parentSpawnModalWindow;

    /// <summary>The player's car behind the main panel, opened when the menu starts.</summary>
    public GUIRotationCarCrossmenu? _rotationCrossmenu;

    /// <summary>The pop-up announcing a new player level, over whatever screen is shown.</summary>
    public Quillo.Features.Menu.GUILevelUp? _levelUp;

    /// <summary>The choice between the progress here and a cloud copy found at start-up.</summary>
    public Quillo.Features.Settings.GUICloudSave? _cloudSave;

    /// <summary>
    /// Whether the menu tutorial overlay is in the scene. Without it the greeting would wait for an answer that never
    /// comes, so a new player is taken straight to the menu and the tutorial flags are left for a later run.
    /// </summary>
    public bool _tutorialOverlay;

    /// <summary>The offer of a reward for watching the game's video, started once a run.</summary>
    public Quillo.Features.Offers.GUIYouTubeVideoOfferWindow? _youTubeOffer;

    /// <summary>The menu's interstitial advert, told every frame whether a window is open.</summary>
    public CrossmenuAdsController? _adsController;

    /// <summary>The news pages, shown over the main panel once per news version.</summary>
    public GUINewsWindowController? _news;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Transform? parentSpawnModalWindow, GUIRotationCarCrossmenu? rotationCrossmenu,
        bool tutorialOverlay, Quillo.Features.Offers.GUIYouTubeVideoOfferWindow? youTubeOffer,
        CrossmenuAdsController? adsController, GUINewsWindowController? news)
    {
        _parentSpawnModalWindow = parentSpawnModalWindow;
        _rotationCrossmenu = rotationCrossmenu;
        _tutorialOverlay = tutorialOverlay;
        _youTubeOffer = youTubeOffer;
        _adsController = adsController;
        _news = news;
    }

    private bool _newsPending;

    /// <summary>News is due and waits for the main panel to be clear.</summary>
    public bool NewsPending => _newsPending;

    private bool _showTutorial;
    private bool _showCloudSave;
    private UiEntity? _listener;
    private ETypeCrossmenu _shownState = ETypeCrossmenu.Crossmenu;
    private ETypeCrossmenu _underState = ETypeCrossmenu.Crossmenu;
    private bool _hasShown;
    private readonly Dictionary<GUIModalWindow, (Canvas Canvas, bool Added, bool WasEnabled)> _hiddenUnder = new();
    private readonly List<GUIModalWindow> _uncovering = new();

    /// <summary>The hub of the menu scene, when it is loaded.</summary>
    public static CrossmenuController? Instance => Held.Instance != null && EngineObject.IsAlive(Held.Instance) ? Held.Instance : null;

    private global::Contexts Contexts => Game.Contexts;

    /// <summary>The state whose windows are on screen.</summary>
    public ETypeCrossmenu ShownState => _shownState;

    /// <summary>The screen under the modal window shown, or the screen shown when no modal one is.</summary>
    public ETypeCrossmenu UnderState => _underState;

    /// <summary>
    /// Leaves the current screen for the one it came from: a modal window closes onto the screen under it, another
    /// screen goes back to the state on top of the back stack (the main menu when there is none).
    /// </summary>
    /// <param name="game">The game whose menu goes back.</param>
    public static void GoBack(QuilloGame game)
    {
        var ui = game.Contexts.ui;
        var current = ui.hasCrossmenuWindow ? ui.crossmenuWindow.Window : ETypeCrossmenu.Crossmenu;
        var stack = ui.hasCrossmenuWindow ? ui.crossmenuWindow.PreviousWindows ?? new Stack<ETypeCrossmenu>() : new Stack<ETypeCrossmenu>();
        ETypeCrossmenu target;
        if (Helper.CheckCrossmenuModalState(current))
        {
            target = Instance?._underState ?? (stack.Count > 0 ? stack.Peek() : ETypeCrossmenu.Crossmenu);
            if (stack.Count > 0 && stack.Peek() == target)
                stack.Pop();
        }
        else
        {
            target = stack.Count > 0 ? stack.Pop() : ETypeCrossmenu.Crossmenu;
        }
        if (target == current)
            target = ETypeCrossmenu.Crossmenu;
        ui.ReplaceCrossmenuWindow(target, stack, null);
    }

    protected override void Awake()
    {
        Held.Instance = this;
        Time.timeScale = 1f;
        Helper.ChangeGameState(Contexts.global, GameStateComponent.eGameState.Crossmenu);
        Controls.SetLayout(InputLayout.Ui);
    }

    protected override void Start()
    {
        foreach (var item in _windows)
            item.window?.Init();
        foreach (var item in _modalWindow)
            item.window?.Init();
        _levelUp?.Init();
        if (_rotationCrossmenu != null)
        {
            _rotationCrossmenu.Init();
            _rotationCrossmenu.ActiveWindow = true;
        }

        _listener = Contexts.ui.CreateEntity();
        _listener.AddAnyCrossmenuWindowListener(this);
        _listener.AddAnyPlayerStarChangeValueListener(this);
        _listener.AddAnyGUITutorialCompleteListener(this);
        _listener.AddAnyCrossmenuHomeListener(this);
        _listener.AddAnyCheckOpenNewTournamentListener(this);

        _btnGarage?.onClick.AddListener(RemoveMission);
        // The screen of the menu the player left is not on this one; a state equal to it must still be shown.
        if (Contexts.ui.hasCrossmenuWindow)
            Contexts.ui.RemoveCrossmenuWindow();
        DefaultLoadState();
        Contexts.sound.CreateEntity().AddAudioManager(Audio.Action.MapMusic, AudioManagerComponent.ETypePlaySound.PlayDamping, true, true);
        StartVideoOffer();
    }

    private void RemoveMission()
    {
        if (Contexts.global.hasMissionAndSave)
            Contexts.global.RemoveMissionAndSave();
    }

    protected override void Update()
    {
        CheckCloudSave();
        if (_hasShown && Game.Progress.IsOpen && Game.Progress.ProgressData.showLvl < Game.Progress.ProgressData.PlayerLvl)
            LevelUpStep();
        StartPendingModeLesson();
        if (_newsPending && !NewsMustWait())
        {
            _newsPending = false;
            LoadNewsWindow();
        }
        var news = GUINewsWindowController.IsLoaded;
        var any = _showTutorial || IsAnyWindowActive() || news;
        if (_adsController != null)
            _adsController.HasActiveWindow = any;
        var ui = Contexts.ui;
        if (ui.isAnyWindowOpened != any)
            ui.isAnyWindowOpened = any;
        // The menu's other pop-ups wait for the news as they wait for a modal window.
        var modal = IsAnyModalWindowActive() || news;
        if (ui.isAnyModalWindowOpened != modal)
            ui.isAnyModalWindowOpened = modal;
        var offer = _showTutorial || (_youTubeOffer != null && _youTubeOffer.IsActive);
        if (ui.isAnyOfferOpened != offer)
            ui.isAnyOfferOpened = offer;
        HideScreensUnderCover();
    }

    /// <summary>Whether a modal window that takes the whole screen is open.</summary>
    public bool IsScreenCovered()
    {
        foreach (var item in _modalWindow)
            if (item.window != null && item.window.ActiveWindow && item.window.CoversScreen && item.type != ETypeCrossmenu.CrossmenuRotation)
                return true;
        return false;
    }

    /// <summary>The screens left under a whole-screen window, drawn and pressed by nobody until it closes.</summary>
    public IReadOnlyCollection<GUIModalWindow> HiddenUnderCover => _hiddenUnder.Keys;

    // A whole-screen window (the shop, the rank rewards) is drawn over the screen it was opened from, which stays open
    // under it to come back to. That screen is put out of the drawing (a switched-off canvas of its own: not drawn,
    // not hit, not navigated) and given back as it was when the window goes, however it goes.
    private void HideScreensUnderCover()
    {
        var covered = IsScreenCovered();
        foreach (var item in _windows)
        {
            if (item.window is not { } window || !EngineObject.IsAlive(window))
                continue;
            var hide = covered && window.ActiveWindow && item.type != ETypeCrossmenu.Crossmenu;
            if (hide == _hiddenUnder.ContainsKey(window))
                continue;
            if (hide)
            {
                var canvas = window.gameObject.GetComponent<Canvas>();
                var added = canvas == null;
                canvas ??= window.gameObject.AddComponent<Canvas>();
                _hiddenUnder[window] = (canvas, added, canvas.enabled);
                canvas.enabled = false;
            }
            else
            {
                Uncover(window);
            }
        }
        // A hidden screen that has since closed gets its drawing back too.
        if (_hiddenUnder.Count == 0)
            return;
        _uncovering.Clear();
        foreach (var window in _hiddenUnder.Keys)
            if (!EngineObject.IsAlive(window) || !window.ActiveWindow || !covered)
                _uncovering.Add(window);
        foreach (var window in _uncovering)
            Uncover(window);
    }

    private void Uncover(GUIModalWindow window)
    {
        if (!_hiddenUnder.Remove(window, out var hidden) || !EngineObject.IsAlive(hidden.Canvas))
            return;
        hidden.Canvas.enabled = hidden.WasEnabled || hidden.Added;
        if (hidden.Added)
            EngineObject.Destroy(hidden.Canvas);
    }

    /// <summary>Once a run, when no lesson is up: the video offer starts and the run's mark is spent.</summary>
    public void StartVideoOffer()
    {
        if (!Game.Progress.IsOpen || _showTutorial || (_tutorialOverlay && GreetsNewPlayer()) || _youTubeOffer == null)
            return;
        var offer = Game.Progress.ProgressData.YouTubeOffer;
        if (!offer.ShowOfferInCurrentSession)
            return;
        _youTubeOffer.Init();
        offer.ShowOfferInCurrentSession = false;
    }

    protected override void OnDestroy()
    {
        if (Held.Instance == this)
            Held.Instance = null;
        var contexts = Game.Contexts;
        contexts.sound.CreateEntity().AddAudioManager(Audio.Action.MapMusic, AudioManagerComponent.ETypePlaySound.StopDamping, true, false);
        Controls.Reset();
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
        // The windows go with the scene; handlers of theirs left behind would answer the next scene's back key.
        InputBackManager.Clear();
        FocusManager.Clear();
    }

    // ----- entering the menu

    /// <summary>
    /// Whether the menu greets a new player and shows them the career: once the first race is over, until the career
    /// has been shown; a player who skipped the first race's lessons is not greeted either.
    /// </summary>
    public bool GreetsNewPlayer()
    {
        if (!Game.Progress.IsOpen)
            return false;
        var progress = Game.Progress.ProgressData;
        return progress.useTutorial && !progress.raceTutorial.showCrossmenuCarrer && !progress.raceTutorial.showCrossmenuTutorial;
    }

    /// <summary>Chooses the first screen: the greeting for a new player, else the screen the last race asked for.</summary>
    public void DefaultLoadState()
    {
        var ui = Contexts.ui;
        var global = Contexts.global;
        // A cloud copy waiting for the player's choice comes first; the lessons wait for the next visit.
        var cloud = CloudChoiceWaiting;
        if (_tutorialOverlay && !cloud && GreetsNewPlayer())
        {
            Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.Crossmenu, false);
            ui.CreateEntity().AddGUITutorial(GUITutorialController.ETypeTutorial.GameGreetings);
            // The greeting and the career's lesson tell a new player what today's news would: it is not told again
            // at the next start.
            if (Game.Progress.IsOpen)
            {
                Game.Progress.CheckNews();
                Game.Progress.NotResetData.showOrdinaryNews = false;
            }
            return;
        }
        if (Game.Progress.IsOpen && Game.Progress.ProgressData.showLvl < Game.Progress.ProgressData.PlayerLvl)
            LevelUpStep();
        // A mode the level opened teaches itself at once on a menu that opens on its main panel; back from a race that
        // leads somewhere (its map, its boss, its list) the player goes there, and the lesson waits for their next visit
        // to the main panel.
        else if (_tutorialOverlay && !cloud && !_showTutorial && !ReturnAsked(global) && !ChestWaiting && OpenNewTournament(Game, out var mode))
        {
            ClearGlobalTournament();
            _showTutorial = true;
            _lessonGivenThisVisit = true;
            OpenNewTypeLevel(mode);
            Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.Crossmenu, false);
            return;
        }

        if (global.hasCrossmenuLoadDailyTournament)
        {
            var load = global.crossmenuLoadDailyTournament;
            if (load.loadMap)
                ui.ReplaceSelectedDayliTournament(load.idTournament);
            Helper.ChangeCrossmenuState(ui, load.loadMap ? ETypeCrossmenu.DailyTournamentMission : ETypeCrossmenu.DailyTournament, false);
            global.RemoveCrossmenuLoadDailyTournament();
        }
        else if (global.hasCrossmenuLoadEventMission)
        {
            var load = global.crossmenuLoadEventMission;
            var chapter = load.openMission ? SCREventsConfig.Of(Game)?.GetEventChapter(load.idEvent) : null;
            if (chapter != null)
                ui.ReplaceSelectedMainMissionChapter(load.idEvent, chapter);
            Helper.ChangeCrossmenuState(ui, chapter != null ? ETypeCrossmenu.ChapterMissions : ETypeCrossmenu.MainMission, false);
            global.RemoveCrossmenuLoadEventMission();
        }
        else if (global.hasCrossmenuLoadSuperLevel)
        {
            Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.Events, false);
            global.RemoveCrossmenuLoadSuperLevel();
        }
        else if (global.hasCrossmenuLoadMainMission)
        {
            var load = global.crossmenuLoadMainMission;
            var state = ETypeCrossmenu.MainMission;
            if (load.openChapter && load.typeOpen != SCRMainMissionConfig.ETypeChapter.bossChapter)
            {
                var chapter = SCRMainMissionConfig.Of(Game)?.GetChapter(SCRMainMissionConfig.ETypeChapter.careerChapter, load.idChapter);
                if (chapter != null)
                {
                    ui.ReplaceSelectedMainMissionChapter(load.idChapter, chapter);
                    state = ETypeCrossmenu.ChapterMissions;
                }
            }
            else if (load.typeOpen == SCRMainMissionConfig.ETypeChapter.bossChapter)
            {
                Contexts.temporary.ReplaceCareerPackOpenBossMissionAfterGameplay(load.idChapter);
            }
            Helper.ChangeCrossmenuState(ui, state, false);
            global.RemoveCrossmenuLoadMainMission();
        }
        else if (global.hasCrossmenuLoadEndlessMission)
        {
            var load = global.crossmenuLoadEndlessMission;
            if (load.loadMap)
                ui.ReplaceSelectedEndlessTournament(load.idTournament);
            Helper.ChangeCrossmenuState(ui, load.loadMap ? ETypeCrossmenu.EndlessMap : ETypeCrossmenu.EndlessTournament, false);
            global.RemoveCrossmenuLoadEndlessMission();
        }
        else if (global.hasCrossmenuLoadArenaMission)
        {
            var load = global.crossmenuLoadArenaMission;
            if (load.loadMap)
                ui.ReplaceSelectedArenaTournament(load.idTournament);
            Helper.ChangeCrossmenuState(ui, load.loadMap ? ETypeCrossmenu.Arena : ETypeCrossmenu.ArenaController, false);
            global.RemoveCrossmenuLoadArenaMission();
        }
        else if (global.hasCrossmenuLoadSeason)
        {
            // The season window takes this request away itself.
            Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.SeasonWindow, false);
        }
        else if (global.hasCrossmenuLoadGarage)
        {
            Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.Garage, true);
            var car = global.crossmenuLoadGarage.CarId;
            global.RemoveCrossmenuLoadGarage();
            Contexts.garage.ReplaceChangeGarageCar(car);
        }
        else
        {
            Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.Crossmenu, false);
            ShowNewsWindow();
        }
        // A fresh menu has no state component yet, and a change to the state it would default to is no change.
        if (!ui.hasCrossmenuWindow)
            ui.ReplaceCrossmenuWindow(ETypeCrossmenu.Crossmenu, new Stack<ETypeCrossmenu>(), null);
    }

    // Whether the race just left asked the menu to open on a screen of its own.
    private static bool ReturnAsked(GlobalContext global) =>
        global.hasCrossmenuLoadDailyTournament || global.hasCrossmenuLoadEventMission || global.hasCrossmenuLoadSuperLevel
        || global.hasCrossmenuLoadMainMission || global.hasCrossmenuLoadEndlessMission || global.hasCrossmenuLoadArenaMission
        || global.hasCrossmenuLoadSeason || global.hasCrossmenuLoadGarage;

    /// <summary>
    /// News the player has not seen (a news version or a season newer than the stored ones) opens over the main
    /// panel once it is up; while a level-up, a lesson or another window is up it waits for them.
    /// </summary>
    public void ShowNewsWindow()
    {
        if (!Game.Progress.IsOpen || _news == null || GUINewsWindowController.IsLoaded)
            return;
        Game.Progress.CheckNews();
        var news = Game.Progress.NotResetData;
        if (!news.showOrdinaryNews && !news.showSeasonNews)
            return;
        // It comes once the main panel is up (the panel would otherwise take the focus and the back key over it).
        _newsPending = true;
    }

    private bool NewsMustWait() =>
        !_hasShown || _shownState != ETypeCrossmenu.Crossmenu || _showTutorial || IsAnyWindowActive() || _levelUp is { ActiveWindow: true }
        // A screen asked for and not shown yet (a lesson that ends on its mode's screen) comes first.
        || (Game.Contexts.ui is { hasCrossmenuWindow: true } ui && ui.crossmenuWindow.Window != ETypeCrossmenu.Crossmenu)
        || (Game.Progress.IsOpen && Game.Progress.ProgressData.showLvl < Game.Progress.ProgressData.PlayerLvl)
        || FocusManager.Current is GUITutorialController { IsShown: true }
        || FocusManager.Current is GUIModalWindow { IsDialog: true, ActiveWindow: true };

    private void LoadNewsWindow() => _news?.Init();

    /// <summary>
    /// A mode the player's level opened while the menu was up (a reward claimed here, levels gained on a screen the
    /// race led back to) gives its lesson as soon as the main panel is up with nothing over it, so its button opens on
    /// the same visit: the button stays shut until its lesson has been given. The season teaches itself on its screen
    /// and is announced by its own pop-up, so it is not one of these.
    /// </summary>
    private void StartPendingModeLesson()
    {
        if (!_tutorialOverlay || _showTutorial || _lessonGivenThisVisit || !_hasShown || _shownState != ETypeCrossmenu.Crossmenu)
            return;
        if (NewsMustWait() || GUINewsWindowController.IsLoaded || CloudChoiceWaiting || PanelCovered())
            return;
        if (ChestWaiting)
            return;
        // The career's lesson a new player went past to another button waits for them here.
        if (GreetsNewPlayer())
        {
            if (!_careerLessonWaits)
                return;
            _careerLessonWaits = false;
            _showTutorial = true;
            _lessonGivenThisVisit = true;
            Contexts.ui.CreateEntity().AddGUITutorial(GUITutorialController.ETypeTutorial.Career);
            return;
        }
        if (!OpenNewTournament(Game, out var mode) || mode == CrossmenuBlockLevel.ETypeItemCrossmenu.Season)
            return;
        _showTutorial = true;
        _lessonGivenThisVisit = true;
        OpenNewTypeLevel(mode);
    }

    // A chest granted and not yet taken is on its screen or comes next: a mode lesson started meanwhile would lie under
    // it unseen, and the mode's button would stay shut for the visit, so the lesson waits for it.
    private bool ChestWaiting => Game.Progress.IsOpen && Game.Progress.BoxesData.toOpen.Count > 0;

    // Whether a visit to the main panel has had its mode lesson; set until the player goes to another screen.
    private bool _lessonGivenThisVisit;

    // Whether the career's lesson was left for another button and waits for the player's next visit to the panel.
    private bool _careerLessonWaits;

    // Windows of the menu that are not its states: a shared message, a shop window, the offers, the loading screen.
    private static bool PanelCovered() =>
        Quillo.Shared.Core.PreloaderGUI.Active || CommonWindows.Current?.AnyOpen == true || Quillo.Features.Shop.ShopModalWindow.Top is not null
        || Quillo.Features.Offers.SpecialOffersController.Instance?.ContextSpecialOffersManager is { IsActive: true }
        || EngineObject.FindObjectOfType<Quillo.Features.Offers.GUIShopSpecialOfferWindow>() is { ActiveWindow: true };

    /// <summary>
    /// The first game mode, in the order daily tasks, endless, arena, season, that the player's level has reached
    /// and whose tutorial has not been shown.
    /// </summary>
    public static bool OpenNewTournament(QuilloGame game, out CrossmenuBlockLevel.ETypeItemCrossmenu type)
    {
        type = CrossmenuBlockLevel.ETypeItemCrossmenu.MainMission;
        var blocks = SCRGameConfig.Of(game)?.crossmenuBlock;
        if (blocks == null || !game.Progress.IsOpen)
            return false;
        var progress = game.Progress.ProgressData;
        var level = progress.PlayerLvl;
        var shown = progress.raceTutorial;
        return New(CrossmenuBlockLevel.ETypeItemCrossmenu.DailyTask, shown.showDayliTournament, blocks, level, ref type)
            || New(CrossmenuBlockLevel.ETypeItemCrossmenu.Endless, shown.showEndlessTournament, blocks, level, ref type)
            || New(CrossmenuBlockLevel.ETypeItemCrossmenu.Arena, shown.showArenaTournament, blocks, level, ref type)
            || New(CrossmenuBlockLevel.ETypeItemCrossmenu.Season, shown.showSeasonTutorial, blocks, level, ref type);
    }

    private static bool New(CrossmenuBlockLevel.ETypeItemCrossmenu mode, bool tutorialShown,
        List<CrossmenuBlockLevel.LevelAndTypeCrossmenu> blocks, int level, ref CrossmenuBlockLevel.ETypeItemCrossmenu type)
    {
        if (tutorialShown)
            return false;
        foreach (var block in blocks)
        {
            if (block.type != mode)
                continue;
            if (level < block.level)
                return false;
            type = mode;
            return true;
        }
        return false;
    }

    /// <summary>Plays the mode button's unlock and starts that mode's tutorial.</summary>
    public void OpenNewTypeLevel(CrossmenuBlockLevel.ETypeItemCrossmenu type)
    {
        GUITutorialController.ETypeTutorial tutorial;
        switch (type)
        {
            case CrossmenuBlockLevel.ETypeItemCrossmenu.Arena: tutorial = GUITutorialController.ETypeTutorial.Arena; break;
            case CrossmenuBlockLevel.ETypeItemCrossmenu.DailyTask: tutorial = GUITutorialController.ETypeTutorial.Tournament; break;
            case CrossmenuBlockLevel.ETypeItemCrossmenu.Endless: tutorial = GUITutorialController.ETypeTutorial.Endless; break;
            case CrossmenuBlockLevel.ETypeItemCrossmenu.Season: tutorial = GUITutorialController.ETypeTutorial.Season; break;
            default: return;
        }
        var ui = Game.Contexts.ui;
        ui.CreateEntity().AddCrossmenuModeButtonUnlock(type);
        ui.CreateEntity().AddGUITutorial(tutorial);
    }

    // ----- showing a state

    public void OnAnyPlayerStarChangeValue(UiEntity entity, int starValue, int playerLevel, float progress) => LevelUpStep();

    /// <summary>
    /// The next level not yet announced is counted as shown and its pop-up opens; closing it leads to the rank rewards
    /// and looks again, so several levels gained at once are announced one pop-up each, in order. While a chest is
    /// being opened or a lesson of the menu's tutorial is shown the announcement waits for them; the hub looks again
    /// each frame.
    /// </summary>
    private void LevelUpStep()
    {
        if (!Game.Progress.IsOpen || _levelUp is { ActiveWindow: true } || CloudChoiceWaiting || _cloudSave is { ActiveWindow: true })
            return;
        if (Game.Progress.BoxesData.toOpen.Count > 0 || FocusManager.Current is GUITutorialController { IsShown: true })
            return;
        var progress = Game.Progress.ProgressData;
        // A stored level past the reached one (an older level table) has nothing to announce.
        if (progress.showLvl >= progress.PlayerLvl)
            return;
        progress.showLvl++;
        if (_levelUp != null)
            _levelUp.ActiveWindow = true;
    }

    public void OnAnyCrossmenuWindow(UiEntity entity, ETypeCrossmenu window, Stack<ETypeCrossmenu>? previousWindows, object[]? parameters)
    {
        if (!HasWindow(window))
        {
            // A screen that is not in this menu yet: stay on the one shown rather than leave an empty screen.
            Debug.LogWarning(LogPrefix + "no window for " + window);
            var stack = previousWindows ?? new Stack<ETypeCrossmenu>();
            if (stack.Count > 0 && stack.Peek() == _shownState)
                stack.Pop();
            var fallback = _hasShown ? _shownState : ETypeCrossmenu.Crossmenu;
            if (window != fallback)
                Contexts.ui.ReplaceCrossmenuWindow(fallback, stack, null);
            return;
        }
        if (window == ETypeCrossmenu.Achievement)
            AnnounceAchievementsWindow();
        Show(window);
    }

    // Whether the achievements window has been handed to the menu's 3D cameras.
    private bool _achievementsAnnounced;

    // The achievements window covers the menu: on its first opening the menu's 3D cameras are told to stop drawing
    // their scene while it is open.
    private void AnnounceAchievementsWindow()
    {
        if (_achievementsAnnounced)
            return;
        foreach (var item in _modalWindow)
        {
            if (item.type != ETypeCrossmenu.Achievement || item.window == null)
                continue;
            _achievementsAnnounced = true;
            Contexts.ui.CreateEntity().AddCrossMenuCameraFarAddWindow(item.window.gameObject);
            return;
        }
    }

    private void Show(ETypeCrossmenu state)
    {
        if (Helper.CheckCrossmenuModalState(state))
        {
            foreach (var item in _modalWindow)
                if (item.window != null)
                    item.window.ActiveWindow = item.type == state;
        }
        else
        {
            foreach (var item in _windows)
                if (item.window != null && item.type != ETypeCrossmenu.Crossmenu)
                    item.window.ActiveWindow = item.type == state;
            foreach (var item in _modalWindow)
                if (item.window != null)
                    item.window.ActiveWindow = false;
        }
        var global = Contexts.global;
        Helper.ChangeGameState(global, GetGameState(state, global));
        foreach (var item in _windows)
            if (item.window != null && item.type == ETypeCrossmenu.Crossmenu)
                item.window.ActiveWindow = state == ETypeCrossmenu.Crossmenu;
        if (_rotationCrossmenu != null)
        {
            if (state == ETypeCrossmenu.Crossmenu)
                _rotationCrossmenu.ResetPosition();
            // The car shows behind the main panel and under the whole-screen showcase.
            _rotationCrossmenu.MainPanelShown = state is ETypeCrossmenu.Crossmenu or ETypeCrossmenu.CrossmenuRotation;
        }
        // A visit to the main panel gives one mode lesson at most; the next waits for the player's next visit. A pop-up
        // the menu puts up over the panel by itself (the rating question, the offers, a level-up) is no visit elsewhere.
        if (state != ETypeCrossmenu.Crossmenu && !ComesOverThePanel(state))
            _lessonGivenThisVisit = false;
        _shownState = state;
        if (!Helper.CheckCrossmenuModalState(state))
            _underState = state;
        _hasShown = true;
        HideScreensUnderCover();
    }

    /// <summary>The pop-ups the menu puts up over the main panel by itself, which the player answers without leaving it.</summary>
    public static bool ComesOverThePanel(ETypeCrossmenu state) => state
        is ETypeCrossmenu.RateUs or ETypeCrossmenu.CloudSave or ETypeCrossmenu.LvlUp or ETypeCrossmenu.WeekReward
        or ETypeCrossmenu.SpecialOffer or ETypeCrossmenu.AdsWindow or ETypeCrossmenu.CarNerf;

    /// <summary>Whether a window of this menu is registered for <paramref name="state"/>.</summary>
    public bool HasWindow(ETypeCrossmenu state)
    {
        var list = Helper.CheckCrossmenuModalState(state) ? _modalWindow : _windows;
        foreach (var item in list)
            if (item.type == state && item.window != null)
                return true;
        return false;
    }

    public GUIModalWindow? GetWindow(ETypeCrossmenu state)
    {
        foreach (var item in _windows)
            if (item.type == state)
                return item.window;
        foreach (var item in _modalWindow)
            if (item.type == state)
                return item.window;
        return null;
    }

    public GUIModalWindow? GetShowWindow() => GetWindow(ETypeCrossmenu.Shop);

    public static GameStateComponent.eGameState GetGameState(ETypeCrossmenu state, GlobalContext global) => state switch
    {
        ETypeCrossmenu.Map or ETypeCrossmenu.MainMission => GameStateComponent.eGameState.Map,
        ETypeCrossmenu.Garage => GameStateComponent.eGameState.Garage,
        ETypeCrossmenu.Shop => GameStateComponent.eGameState.Shop,
        ETypeCrossmenu.Crossmenu => GameStateComponent.eGameState.Crossmenu,
        _ => global.hasGameState ? global.gameState.state : GameStateComponent.eGameState.Crossmenu,
    };

    private bool CloudChoiceWaiting => Contexts.global.hasCloudStatus && Contexts.global.cloudStatus.status == 1;

    // A cloud copy found at start-up is offered once a menu, over whatever is shown; one refused at start-up (damaged,
    // from a newer game, a folder not there) is told once, when the menu is up.
    private void CheckCloudSave()
    {
        if (_hasShown && !CloudChoiceWaiting && Quillo.Progress.ServicesWrapper.CloudOf(Game)?.TakeStartupRefusal() is { } refused)
            CommonWindows.Message("Cloud save", Quillo.Features.Settings.CloudTexts.Key(refused));
        // A saved game found damaged at start-up is told once too, after any other shared window has closed.
        if (_hasShown && !CommonWindows.Ensure().AnyOpen && Quillo.Progress.SavedGameNotice.Take(Game) is { } damaged)
            CommonWindows.Message(Quillo.Progress.SavedGameNotice.TitleKey, damaged.TextKey, fill: damaged.Fill(static folder => Quillo.Features.Settings.CloudTexts.Shorten(folder, 64)));
        // A race refused for its data is told when the menu built in its place is up.
        if (_hasShown && !CommonWindows.Ensure().AnyOpen && Quillo.Game.Scenes.RaceDataNotice.Take(Game) is { } refusedRace)
            CommonWindows.Message(Quillo.Game.Scenes.RaceDataNotice.TitleKey, Quillo.Game.Scenes.RaceDataNotice.TextKey, fill: refusedRace);
        if (_showCloudSave || !Contexts.global.hasCloudStatus || Contexts.global.cloudStatus.status != 1)
            return;
        _showCloudSave = true;
        _cloudSave ??= FindObjectOfType<Quillo.Features.Settings.GUICloudSave>(includeInactive: true);
        if (_cloudSave == null)
            return;
        _cloudSave.transform.SetAsLastSibling();
        _cloudSave.Open();
        Debug.Log("cloud save");
    }

    public bool IsAnyWindowActive()
    {
        if (_cloudSave is { ActiveWindow: true })
            return true;
        foreach (var item in _modalWindow)
            if (item.window != null && item.window.ActiveWindow)
                return true;
        return false;
    }

    public bool IsAnyModalWindowActive() => IsAnyWindowActive();

    // ----- reactions

    public void OnAnyGUITutorialComplete(UiEntity entity, GUITutorialController.ETypeTutorial type)
    {
        var ui = Contexts.ui;
        switch (type)
        {
            case GUITutorialController.ETypeTutorial.GameGreetings:
                ui.CreateEntity().AddGUITutorial(GUITutorialController.ETypeTutorial.Career);
                break;
            case GUITutorialController.ETypeTutorial.Career:
                _showTutorial = false;
                if (Game.Progress.IsOpen)
                    Game.Progress.ProgressData.raceTutorial.showCrossmenuCarrer = true;
                ui.CreateEntity().isDisableTutorialState = true;
                Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.MainMission, false);
                break;
            case GUITutorialController.ETypeTutorial.Arena:
                _showTutorial = false;
                Shown().showArenaTournament = true;
                ui.CreateEntity().isDisableTutorialState = true;
                ui.CreateEntity().isCrossmenuModeButtonUpdate = true;
                Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.ArenaController, false);
                break;
            // The lesson ends on the press of its mode's button, which opens the mode's screen; another mode the
            // level opened gives its lesson once the player is back on the main panel.
            case GUITutorialController.ETypeTutorial.Tournament:
                _showTutorial = false;
                Shown().showDayliTournament = true;
                ui.CreateEntity().isDisableTutorialState = true;
                ui.CreateEntity().isCrossmenuModeButtonUpdate = true;
                Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.DailyTournament, false);
                break;
            case GUITutorialController.ETypeTutorial.Endless:
                _showTutorial = false;
                Shown().showEndlessTournament = true;
                ui.CreateEntity().isDisableTutorialState = true;
                ui.CreateEntity().isCrossmenuModeButtonUpdate = true;
                Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.EndlessTournament, false);
                break;
            case GUITutorialController.ETypeTutorial.CareerEvent:
                _showTutorial = false;
                Shown().showCareerEvent = true;
                ui.CreateEntity().isDisableTutorialState = true;
                DefaultLoadState();
                Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.CareerEventWindow, false);
                break;
            case GUITutorialController.ETypeTutorial.Season:
                _showTutorial = false;
                Shown().showSeasonTutorial = true;
                ui.CreateEntity().isDisableTutorialState = true;
                ui.CreateEntity().isCrossmenuModeButtonUpdate = true;
                OpenSeasonFromLesson(ui);
                break;
        }
    }

    /// <summary>
    /// A lesson of the hub put away without its button pressed: nothing opens. Closed for good, it counts as given (its
    /// mode's button opens); left for another button, it waits for the player's next visit to the main panel.
    /// </summary>
    public void OnGUITutorialClosed(GUITutorialController.ETypeTutorial type, bool comesAgain)
    {
        var ui = Contexts.ui;
        switch (type)
        {
            case GUITutorialController.ETypeTutorial.GameGreetings:
                // The greeting points at nothing: however it is put away, the career's lesson follows it.
                ui.CreateEntity().AddGUITutorial(GUITutorialController.ETypeTutorial.Career);
                return;
            case GUITutorialController.ETypeTutorial.Career:
                _showTutorial = false;
                if (comesAgain)
                    _careerLessonWaits = true;
                else if (Game.Progress.IsOpen)
                    Game.Progress.ProgressData.raceTutorial.showCrossmenuCarrer = true;
                return;
            case GUITutorialController.ETypeTutorial.Arena:
            case GUITutorialController.ETypeTutorial.Tournament:
            case GUITutorialController.ETypeTutorial.Endless:
            case GUITutorialController.ETypeTutorial.Season:
            case GUITutorialController.ETypeTutorial.CareerEvent:
                _showTutorial = false;
                if (comesAgain)
                    return;
                var shown = Shown();
                switch (type)
                {
                    case GUITutorialController.ETypeTutorial.Arena: shown.showArenaTournament = true; break;
                    case GUITutorialController.ETypeTutorial.Tournament: shown.showDayliTournament = true; break;
                    case GUITutorialController.ETypeTutorial.Endless: shown.showEndlessTournament = true; break;
                    case GUITutorialController.ETypeTutorial.Season: shown.showSeasonTutorial = true; break;
                    default: shown.showCareerEvent = true; break;
                }
                ui.CreateEntity().isCrossmenuModeButtonUpdate = true;
                return;
        }
    }

    // The tutorial flags of the stored progress; a throwaway record when none is open, so nothing is kept.
    private ProgressCokies.RaceTutorial Shown() =>
        Game.Progress.IsOpen ? Game.Progress.ProgressData.raceTutorial : new ProgressCokies.RaceTutorial();

    // As the season's button does: its screen when a season runs, else the word that none is ready (on the panel).
    private static void OpenSeasonFromLesson(UiContext ui)
    {
        if (Managers.SeasonsManager.IsUpToDate && Managers.SeasonsManager.IsSeasonAvailable)
        {
            Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.SeasonWindow, false);
            return;
        }
        Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.Crossmenu, false);
        if (Managers.SeasonsManager.IsUpToDate)
            ui.CreateEntity().AddShowSurfaceWindow(Quillo.Shared.Rules.Menu.SurfaceWindow.SeasonNotReadyWindow);
    }

    public void OnAnyCrossmenuHome(UiEntity entity)
    {
        ClearGlobalTournament();
        ClearGlobalState(Game);
    }

    public void OnAnyCheckOpenNewTournament(UiEntity entity) => DefaultLoadState();

    /// <summary>Forgets the screens a race asked the menu to open.</summary>
    public void ClearGlobalTournament()
    {
        var global = Game.Contexts.global;
        if (global.hasCrossmenuLoadDailyTournament) global.RemoveCrossmenuLoadDailyTournament();
        if (global.hasCrossmenuLoadMainMission) global.RemoveCrossmenuLoadMainMission();
        if (global.hasCrossmenuLoadEndlessMission) global.RemoveCrossmenuLoadEndlessMission();
        if (global.hasCrossmenuLoadArenaMission) global.RemoveCrossmenuLoadArenaMission();
        if (global.hasCrossmenuLoadEventMission) global.RemoveCrossmenuLoadEventMission();
        if (global.hasCrossmenuLoadSeason) global.RemoveCrossmenuLoadSeason();
        if (global.hasGameSeason) global.RemoveGameSeason();
        if (global.hasMissionAndSave) global.RemoveMissionAndSave();
    }

    /// <summary>Forgets the level <paramref name="game"/> chose for its next race, of whatever mode.</summary>
    public static void ClearGlobalState(QuilloGame game)
    {
        var global = game.Contexts.global;
        if (global.hasDayliTournament) global.RemoveDayliTournament();
        if (global.hasEndless) global.RemoveEndless();
        if (global.hasMainMission) global.RemoveMainMission();
        if (global.hasArenaMission) global.RemoveArenaMission();
        if (global.hasTutorial) global.RemoveTutorial();
        if (global.hasCareerEvent) global.RemoveCareerEvent();
        if (global.hasGameSeason) global.RemoveGameSeason();
        if (global.hasMissionAndSave) global.RemoveMissionAndSave();
        if (global.hasSuperLevel)
        {
            if (global.hasSeasonEvent_DataOfPossibleSkills) global.RemoveSeasonEvent_DataOfPossibleSkills();
            if (global.hasSuperLevelPlayerStats) global.RemoveSuperLevelPlayerStats();
            global.RemoveSuperLevel();
        }
    }
}
