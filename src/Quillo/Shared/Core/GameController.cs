using Quillo.Game;
using Quillo.Progress;
using System.Collections;
using Quillo.Shared.Core.Addressables;
using Quillo.Shared.Core.Pending;
using Quillo.Shared.Platform.Sounds;
using Quillo.Game.Scenes;
using Quillo.Game.Startup;
using Quillo.Ecs;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.Scenes;
using Quillo.Shared.Rules.Timing;
using Quillo.Shared.Rules.Graphics;
using Quillo.Shared.Rules.Menu;
using Quillo.Features.Shop;

namespace Quillo.Shared.Core;

/// <summary>
/// The one object that lives from start-up to the end of the run. <see cref="GameStartup.Start"/> makes it once the
/// game is put together: it builds and initialises the "Global", "Sound" and Ui event lists, applies stored
/// settings and starts the platform services one group at a time. Each frame it runs those lists.
/// </summary>
public class GameController : Behaviour, ITimedParts
{
    private QuilloGame Game => QuilloGame.Of(this);

    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public IPlatformPlugins Plugins = new NullPlatformPlugins();
        public IStartupServices Services = new ProgressStartupServices(Quillo.Game.QuilloGame.Current);
        public IDebugConsole? DebugConsole;
        public ICheatRoutines? Cheats;
    }

    public const string ObjectName = "GameController";
    private const string LogPrefix = "[GameController]: ";

    /// <summary>Real seconds between two saves of the stored progress.</summary>
    public const float AutoSaveInterval = 5f;

    // The running game's controller, its start-up flag and the console whose actions are tied: one set per game.
    private static RunState Run => Quillo.Game.QuilloGame.Current.State<RunState>();

    private sealed class RunState
    {
        public GameController? Instance;
        public bool Init;
        public IDebugConsole? CheatConsole;
    }

    private bool _pauseAllSystem;
    private bool _pauseUiSystem;
    public bool RestartOnOff;
    public bool ArenaAllOn;
    private global::Contexts? contexts;
    public Systems? System;
    public Systems? UiSystem;
    public Systems? SoundSystem;

    /// <summary>The platform services started after launch; plugged in by start-up.</summary>
    public static IPlatformPlugins Plugins
    {
        get => Held.Plugins;
        set => Held.Plugins = value;
    }

    /// <summary>Stored progress, seasons and telemetry as start-up sees them; plugged in by start-up.</summary>
    public static IStartupServices Services
    {
        get => Held.Services;
        set => Held.Services = value;
    }

    /// <summary>The running game's controller; the game is started by <see cref="GameStartup.Start"/>, never by this read.</summary>
    public static GameController Instance => IsAlive(Run.Instance) ? Run.Instance! :
        throw new InvalidOperationException("The game has not been started: GameStartup.Start puts it together first.");

    /// <summary>The tickets the race the player set off for costs, paid once it has begun.</summary>
    public Game.Scenes.RaceEntryFees EntryFees => _entryFees ??= new Game.Scenes.RaceEntryFees(Quillo.Game.QuilloGame.Of(this));

    private Game.Scenes.RaceEntryFees? _entryFees;

    /// <summary>The shared contexts the game's lists, screens and scene objects work on.</summary>
    public static global::Contexts Contexts => global::Contexts.sharedInstance;

    /// <summary>True from the end of <see cref="StartGame"/> until the game is forgotten.</summary>
    public static bool IsStarted => Run.Init && IsAlive(Run.Instance);

    /// <summary>The debug console, in builds that have one.</summary>
    public static IDebugConsole? DebugConsole
    {
        get => Held.DebugConsole;
        set => Held.DebugConsole = value;
    }

    /// <summary>What the debug console's actions run.</summary>
    public static ICheatRoutines? Cheats
    {
        get => Held.Cheats;
        set => Held.Cheats = value;
    }

    /// <summary>True once start-up has finished; the frame run waits for it.</summary>
    public static bool IsInitialized => Run.Init;

    public bool IsUiSystemPaused => _pauseUiSystem;

    public bool IsAllSystemPaused => _pauseAllSystem;

    /// <summary>The plug-in sequence, while it runs.</summary>
    public Routine? PluginsRoutine { get; private set; }

    /// <summary>The periodic save of the stored progress.</summary>
    public Routine? AutoSaveRoutine { get; private set; }

    /// <summary>
    /// Starts the debug console and ties its actions to the cheats. Runs once, when the console is first unlocked;
    /// a later call leaves the actions tied once.
    /// </summary>
    public static void EnableCheats()
    {
        var console = DebugConsole;
        var cheats = Cheats;
        if (console == null || cheats == null)
        {
            Debug.LogWarning(LogPrefix + "no debug console in this build");
            return;
        }
        if (ReferenceEquals(Run.CheatConsole, console))
            return;
        if (!console.Init())
        {
            Debug.LogError(LogPrefix + "the debug console did not start");
            return;
        }
        Run.CheatConsole = console;
        console.OnCustomAction += cheats.BuildCheatList;
        console.OnSeasonCheatAction += cheats.SeasonCheat;
        console.OnBattlePassAction += cheats.BattlePassCheats;
        console.OnChangeSeasonDay += cheats.ChangeSeasonDay;
        console.OnSetCustomSeasonDateAction += cheats.OpenCustomSeasonDateWindow;
        Debug.Log(LogPrefix + "cheats enabled");
    }

    /// <summary>Requests a scene load behind the loading screen of kind <paramref name="type"/>.</summary>
    public static void SceneLoader(string scene, PreloaderGUI.eTypeLoad type, float delay) =>
        Contexts.global.ReplaceSceneLoad(scene, ETypeSceneLoad.Loading, type, false, delay);

    /// <summary>Requests a scene load; without a preloader it is a forced load (no loading screen, no clean-up pass).</summary>
    public static void SceneLoader(string scene, bool preloader) =>
        Contexts.global.ReplaceSceneLoad(scene, ETypeSceneLoad.Loading, PreloaderGUI.eTypeLoad.Window, !preloader, 0f);

    /// <summary>Makes room for a first batch of <paramref name="capacity"/> entities in the reactive systems of the game's own lists.</summary>
    public void ReserveBatches(int capacity)
    {
        System?.ReserveBatches(capacity);
        UiSystem?.ReserveBatches(capacity);
        SoundSystem?.ReserveBatches(capacity);
    }

    public void DeactivateUiEventSystem()
    {
        _pauseUiSystem = true;
        UiSystem?.HoldReactiveSystems();
    }

    public void ActivateUiEvent()
    {
        _pauseUiSystem = false;
        UiSystem?.ActivateReactiveSystems();
    }

    /// <summary>Makes 500 Game entities and destroys them, so later creations reuse them.</summary>
    public void CacheGameEntities()
    {
        var game = contexts!.game;
        var made = new GameEntity[500];
        for (var i = 0; i < made.Length; i++)
            made[i] = game.CreateEntity();
        for (var i = 0; i < made.Length; i++)
            made[i].Destroy();
    }

    /// <summary>Makes the controller, which lives to the end of the run, and starts its lists; once per engine.</summary>
    internal static GameController StartGame()
    {
        if (IsStarted)
            return Run.Instance!;
        var host = new SceneObject(ObjectName);
        Run.Instance = host.AddComponent<GameController>();
        DontDestroyOnLoad(host);
        Run.Instance.Init();
        return Run.Instance;
    }

    protected virtual void Init()
    {
        if (Run.Init)
            return;
        GenerateContexts();
        // The menus, garage and shop answer Escape and the gamepad's back button themselves; a new scene starts with
        // no window to go back from.
        Quillo.Shared.Ui.Focus.InputSourceManager.LoadManager();
        SceneManager.sceneLoaded += static (_, mode) =>
        {
            if (mode == LoadSceneMode.Single)
                Quillo.Shared.Ui.Focus.InputBackManager.Reset();
        };
        SetManagers();
        InitTelemetry();
        Services.SendRetention();
        Run.Init = true;
    }

    protected virtual void GenerateContexts()
    {
        contexts = Quillo.Game.QuilloGame.Of(this).Contexts;
        System = CreateSystems(contexts);
        System.Initialize();
        Debug.Log(LogPrefix + "\"Global\" initialised");
        SoundSystem = CreateSoundSystems(contexts);
        SoundSystem.Initialize();
        Debug.Log(LogPrefix + "\"Sound\" initialised");
        UiSystem = new UiEventSystems(contexts);
        // A pick-up's notice is heard by the HUD in the pass above; then it goes, so the race keeps none of them.
        UiSystem.Add(new Quillo.Shared.Utility.ClearUiPlayerUseSystem(contexts));
        UiSystem.Initialize();
        Debug.Log(LogPrefix + "Ui event systems initialised");
    }

    protected virtual void SetManagers()
    {
        Services.ApplyStoredVolumes();
        Plugins.PrepareAhead();
        PluginsRoutine = StartCoroutine(InitializationPlugins());
        Services.MarkVideoOfferForSession();
        StartCoroutine(UpdateDailyTasksSettings());
        Services.RefreshVip();
        // Saved every few real seconds, paused or not, so a crash or a killed window loses little progress.
        AutoSaveRoutine = StartCoroutine(WaitAutoSave());
    }

    protected virtual Systems CreateSystems(global::Contexts contexts) => new Feature("Global")
        .Add(new GraphicsSettingsSystem(contexts, Quillo.Game.QuilloGame.Of(this)))
        .Add(new ChangeTimeScaleSystem(contexts))
        .Add(new SceneLoadSystem(contexts, Quillo.Game.QuilloGame.Of(this)))
        .Add(new CloudSavesLoadSystem(contexts, Quillo.Game.QuilloGame.Of(this)))
        .Add(new CheckCrossmenuInfoSystem(contexts, Quillo.Game.QuilloGame.Of(this)))
        .Add(new ChangeGameAchievementSystem(contexts, Quillo.Game.QuilloGame.Of(this)))
        .Add(new ShopVerificationSelectionItemSystem(contexts, Quillo.Game.QuilloGame.Of(this)))
        .Add(new ShopCheckRequestSystem(contexts, Quillo.Game.QuilloGame.Of(this)))
        .Add(new ShopBuyFreeItemSystem(contexts, Quillo.Game.QuilloGame.Of(this)))
        .Add(new ShopBuySystem(contexts, Quillo.Game.QuilloGame.Of(this)))
        .Add(new ShopBuyVideoItemSystem(contexts, Quillo.Game.QuilloGame.Of(this)))
        .Add(new ShopVideoChestRefreshSystem(Quillo.Game.QuilloGame.Of(this)))
        .Add(new TimeScaleSystem(contexts))
        .Add(new ClearMissionOnMapSceneSystem(contexts))
        .Add(new ChangeFpsSystem(contexts))
        .Add(new GlobalEventSystems(contexts))
        .Add(new TemporaryEventSystems(contexts));

    protected virtual Systems CreateSoundSystems(global::Contexts contexts) => new Feature("Sound")
        .Add(new BossDeadSoundSystem(contexts))
        .Add(new SoundManagerSystem(contexts))
        .Add(new SoundSettingSystem(contexts))
        .Add(new SoundVolumeChangedSystem(contexts))
        .Add(new SoundAdditionalSystem(contexts, Quillo.Game.QuilloGame.Of(this)))
        .Add(new Quillo.Features.Driving.SoundDisableFinishSystem(contexts, Quillo.Features.Driving.SceneAdditionalSounds.Instance))
        .Add(new CleanupSoundSystem(contexts));

    private void InitTelemetry()
    {
        var result = Services.StartTelemetry(static name => Debug.Log("Telemetry uploaded with request name: " + name));
        Debug.Log(LogPrefix + "telemetry started: " + result);
    }

    // The services start in groups a second of game time apart, never all in one frame. A step that throws ends
    // the sequence (the engine reports it); the later services then stay off.
    private IEnumerator InitializationPlugins()
    {
        var plugins = Plugins;
        // The waits between the steps, taken now: the last step's longer wait is not made in the middle of the menu.
        var step = Yields.Seconds(1f);
        var last = Yields.Seconds(5f);
        if (plugins.OnlineState == OnlineServicesState.Uninitialized)
        {
            plugins.StartOnlineServices();
            Debug.Log(LogPrefix + "online services starting");
            yield return null;
        }
        else
        {
            while (plugins.OnlineState != OnlineServicesState.Initialized)
                yield return null;
            Debug.Log(LogPrefix + "online services ready");
        }

        AddressableController.Instance.Initialize();
        Vantrel.Purchasing.InAppWrapper.Of(Game).Init();
        plugins.InitPurchases();
        Debug.Log(LogPrefix + "addressables and purchases initialised");
        yield return step;

        plugins.InitInGameAdverts();
        plugins.InitExitGame();
        Debug.Log(LogPrefix + "in-game adverts and exit game initialised");
        yield return step;

        plugins.InitAdverts();
        Debug.Log(LogPrefix + "adverts initialised");
        yield return step;

        plugins.InitNotifications();
        Debug.Log(LogPrefix + "notifications initialised");
        yield return step;

        plugins.InitPlatformServices();
        plugins.InitCrashAndAnalytics();
        Debug.Log(LogPrefix + "platform services, crash reports and analytics initialised");
        yield return step;

        plugins.InitAttribution();
        Debug.Log(LogPrefix + "attribution initialised");
        yield return last;
        Debug.Log(LogPrefix + "plug-in initialisation done");
    }

    private IEnumerator UpdateDailyTasksSettings()
    {
        var services = Services;
        services.ShowSeasonTask = false;
        while (!services.SeasonsUpToDate)
            yield return null;
        var today = Time.clock.Now.Date;
        if (services.DailyTaskUpdateDate == today)
            yield break;
        services.DailyTaskUpdateDate = today;
        services.ShowSeasonTask = services.PlayerLevel >= services.SeasonUnlockLevel && services.IsSeasonAvailable;
    }

    private IEnumerator WaitAutoSave()
    {
        var elapsed = 0f;
        while (true)
        {
            yield return null;
            elapsed += Time.unscaledDeltaTime;
            // Writing the whole progress takes a long frame and much garbage, so not in the countdown or while the
            // player is driving: the save comes the moment the race pauses, ends or leaves.
            if (elapsed < AutoSaveInterval || RaceIsBeingDriven())
                continue;
            elapsed = 0f;
            if (!Services.SaveProgress())
                Debug.LogError(LogPrefix + "auto-save could not write the stored progress");
        }
    }

    /// <summary>Whether a race is counting down or being driven: no save of the whole progress then.</summary>
    internal static bool RaceIsBeingDriven()
    {
        var global = Contexts.global;
        return global.hasGameState && global.gameState.state is GameStateComponent.eGameState.Race or GameStateComponent.eGameState.Start;
    }

    protected override void Update()
    {
        if (!Run.Init)
            return;
        System!.Execute();
        System.Cleanup();
        _slowest = System.SlowestPart;
        if (!_pauseUiSystem)
        {
            UiSystem!.Execute();
            UiSystem.Cleanup();
            if (UiSystem.SlowestPart.Milliseconds > _slowest.Milliseconds) _slowest = UiSystem.SlowestPart;
        }
        if (!_pauseAllSystem)
        {
            SoundSystem!.Execute();
            SoundSystem.Cleanup();
            if (SoundSystem.SlowestPart.Milliseconds > _slowest.Milliseconds) _slowest = SoundSystem.SlowestPart;
        }
    }

    private (object? Part, double Milliseconds) _slowest;

    public (object? Part, double Milliseconds) SlowestPartOf(string call) => call == "Update" ? _slowest : default;

    protected override void OnApplicationFocus(bool hasFocus) => _pauseAllSystem = !hasFocus;

    /// <summary>Forgets the controller and the shared contexts, so that a new engine starts the game afresh.</summary>
    internal static void Forget()
    {
        Run.Instance = null;
        Run.Init = false;
        Run.CheatConsole = null;
        AddressableController.Forget();
        AddressableAssetsCleaner.Forget();
        Network.NetworkManager.Forget();
        Quillo.Shared.Platform.Notifications.NotificationsManager.Forget();
        PreloaderGUI.Forget();
        global::Contexts.sharedInstance = new global::Contexts();
    }
}
