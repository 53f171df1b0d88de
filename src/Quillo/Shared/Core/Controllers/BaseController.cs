using System.Collections;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Addressables;
using Quillo.Shared.Core.Entities;
using Quillo.Shared.Core.Features;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Core.Pending;
using Quillo.Ecs;
using Quillo.Shared.Records.Global;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Physics;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Engine.Scenes;
using Quillo.Shared.Rules.Generation;
using Quillo.Shared.Rules.Race;
using Quillo.Shared.Rules.Render;
using Quillo.Features.Driving;
using Quillo.Shared.Player;
using Quillo.Shared.Platform;
using Quillo.Progress;
using Quillo.Features.Arena;
using Quillo.Features.Race;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Shared.Core.Controllers;

/// <summary>
/// The one controller of a race or arena scene. It picks the level's layout, builds the scene's feature tree and
/// its two top lists, runs them each frame and each physics step once they are built, turns game-state changes into
/// music commands, pauses on focus loss and tears everything down with the scene.
/// </summary>
public abstract class BaseController : Behaviour, IAnyGameStateListener, ITimedParts
{
    public const string HudScene = Quillo.Game.Scenes.GameScenes.HudWindows;

    /// <summary>The scene of this mode's in-race screens, opened over the scene.</summary>
    protected virtual string HudSceneName => HudScene;

    private const float StartCameraRayLength = 200f;

    /// <summary>Free Ui entities ready when a race starts: more than a long race takes pick-ups.</summary>
    public const int ReservedUiEntities = 48;
    /// <summary>Free Global entities ready when a race starts: more than the reports a frame of the race makes at once.</summary>
    public const int ReservedGlobalEntities = 16;
    /// <summary>Released records of each kind a race's pools hold without growing.</summary>
    public const int ReservedRecords = 8;

    /// <summary>New records of each of the game's kinds ready when a race starts: one for each car of a season race.</summary>
    public const int ReadyCarRecords = 6;

    /// <summary>
    /// Spare copies of each sound made at a race's load: the sparks of a pile-up play several at once, and the six cars
    /// of a season race fire together as their start immunity ends.
    /// </summary>
    public const int ReadySoundCopies = 6;

    /// <summary>Sources the sound pool holds from a race's load: more than a race plays at once.</summary>
    public const int ReadySoundSources = 24;

    public global::Contexts? Contexts;
    public Systems? systems;
    public Systems? fixedSystems;
    public FeatureBase? gamePlaySystems;
    public FeatureBase? gameSystems;
    public EntitySaveLoader? entitySaveLoader;
    public List<LevelPattern> patternsOpen = new();
    public LevelFinishPattern levelFinishPattern = new();

    protected GlobalEntity? _globalGame;
    protected int _currentIndex;
    protected bool _inited;
    /// <summary>When the season race last lost focus, on the clock's steady count (a change of the computer's clock does not move it).</summary>
    protected readonly TimeAway _timeUnfocusGame = new();

    /// <summary>Seconds away after which a season race gives way to the main menu.</summary>
    public const double SeasonAwayLimit = 15d;

    /// <summary>
    /// The least time away the cars are moved on for: the move scatters them along and across the road, which a
    /// glance at another window must not do.
    /// </summary>
    public const double SeasonRollUpMinimum = 1d;
    protected readonly List<FeatureBase> _pauseControllers = new();

    public bool IsInited => _inited;

    /// <summary>The loader handed to every feature; the single one.</summary>
    protected EntitySaveLoader SaveLoader => entitySaveLoader ??= EntitySaveLoader.Instance;

    /// <summary>The debug console stops and resumes both lists through this.</summary>
    public void SetInited(bool inited) => _inited = inited;

    public LevelPattern? CurrentPattern =>
        _currentIndex >= 0 && _currentIndex < patternsOpen.Count ? patternsOpen[_currentIndex] : null;

    public IReadOnlyList<FeatureBase> PauseControllers => _pauseControllers;

    protected abstract int GetPattern();

    protected abstract List<SCRBaseLevelConfig.LevelTaskItem> GetTasks();

    protected override void Awake() => OnCreate();

    /// <summary>The creation hook: runs before any other object of the scene starts.</summary>
    protected virtual void OnCreate()
    {
        _currentIndex = GetPattern();
        if ((_currentIndex < 0 || _currentIndex >= patternsOpen.Count) && patternsOpen.Count > 0)
        {
            // A level may ask for a layout its scene is not built with; it races the scene's first layout rather
            // than starting with no track at all.
            Debug.LogWarning("[BaseController]: the level asks for layout " + _currentIndex + ", which this scene does not have; it races the first one");
            _currentIndex = 0;
        }
        entitySaveLoader = EntitySaveLoader.Instance;
        var pattern = CurrentPattern;
        if (pattern != null)
        {
            foreach (var item in pattern.openGameObjects)
                if (IsAlive(item))
                    item.SetActive(true);
            if (IsAlive(pattern.EnableDisabler))
                pattern.EnableDisabler.SetActive(true);
            if (IsAlive(pattern.patternLoader))
                pattern.patternLoader.PatternInitialization();
        }

        _globalGame = GlobalContexts().global.CreateEntity();
        _globalGame.AddAnyGameStateListener(new List<IAnyGameStateListener> { this });
        AudioListener.pause = false;
        PlaceRaceCamera();
        // In-game advert placements are not part of the desktop game; nothing to hand the camera to.
    }

    protected override void Start()
    {
        StartCoroutine(Init());
        gameObject.scene.Set(new PoolSpawnGate(GenerationEvent));
    }

    private IEnumerator Init()
    {
        Contexts = GlobalContexts();
        if (SceneRegistry.Contains(HudSceneName))
            SceneManager.LoadScene(HudSceneName, LoadSceneMode.Additive);
        yield return null;
        GenerationSystem();
        InitSystems();
        // A race keeps making Ui entities as it goes (a pick-up's notice stays for the race, a warning comes and goes):
        // they are made now, while the scene loads, rather than in the middle of the race.
        Contexts.ui.Reserve(ReservedUiEntities);
        // The race's reports (achievement progress each frame, state changes) are short-lived global entities.
        Contexts.global.Reserve(ReservedGlobalEntities);
        // And the sounds' entities: a request for each sound started and a record for each playing, twice over (a season
        // race's start had them all in use when its rivals fired together).
        Contexts.sound.Reserve(ReadySoundSources * 4);
        // And the input's: the steering read each frame is an entity of its own, made and cleared again.
        Contexts.input.Reserve(ReservedRecords);
        // And the race's tallies kept apart from its cars (the next finishing place, how many finished), made by the
        // first car over the line.
        Contexts.temporary.Reserve(ReservedRecords);
        // And so is room for the first of each event (a first hit, a first shield, a first pick-up): the pools its
        // records go back to, the groups and the batches of the systems it sets going.
        foreach (var context in Contexts.allContexts)
        {
            context.ReserveComponentPools(ReservedRecords);
            context.ReserveGroups(ReservedRecords);
        }
        // The cars' own records: in the race's first frames each car takes its first of many kinds at once.
        Contexts.game.FillComponentPools(ReadyCarRecords, ReservedRecords);
        systems?.ReserveBatches(ReservedRecords);
        fixedSystems?.ReserveBatches(ReservedRecords);
        // The game's own lists hand the race's events on to the HUD, the sounds and the listeners: their first batch too.
        if (GameController.IsStarted)
            GameController.Instance.ReserveBatches(ReservedRecords);
        // The sounds of a race too: a few copies of each are made now, for the first of each and a few at once.
        Quillo.Shared.Platform.Audio.ReadySpares(ReadySoundCopies);
        Quillo.Shared.Platform.Audio.ReserveSources(ReadySoundSources);
        _inited = true;
        var progress = Game.Progress;
        if (progress.IsOpen)
        {
            progress.RefreshData.iapItems.showShowAfterMission = true;
            progress.GameAchievementsData.Ready(progress.Config);
        }
    }

    private Quillo.Game.QuilloGame Game => Quillo.Game.QuilloGame.Of(this);

    /// <summary>The game's contexts; a controller made before the game controller still finds them.</summary>
    protected global::Contexts GlobalContexts() => Game.Contexts;

    public virtual void GenerationSystem()
    {
        var contexts = Contexts ??= GlobalContexts();
        var finishCamera = ChooseFinishCamera(contexts);
        var gamePlay = new GamePlayFeature(contexts, Game, SaveLoader);
        gamePlaySystems = gamePlay;
        _pauseControllers.Clear();
        _pauseControllers.Add(gamePlay);
        var game = new GameFeature(contexts, Game, SaveLoader, _pauseControllers, GetTasks(), finishCamera,
            levelFinishPattern.targetSpawnCar, gamePlay);
        gameSystems = game;
        fixedSystems = CreateFixedSystems();
        systems = CreateSystems();
        game.AddFeature(gamePlay);
        game.AddTearDownSystem(CreateTeardownSystem());
    }

    /// <summary>An already won level may finish on its own camera.</summary>
    protected CameraShot? ChooseFinishCamera(global::Contexts contexts)
    {
        var global = contexts.global;
        if (global.hasMissionAndSave && global.missionAndSave.save is { won: true } && levelFinishPattern.vCameraCompleted != null)
            return levelFinishPattern.vCameraCompleted;
        return levelFinishPattern.vcamera;
    }

    public void InitSystems()
    {
        fixedSystems?.Initialize();
        systems?.Initialize();
    }

    public virtual Systems CreateFixedSystems()
    {
        var contexts = Contexts!;
        return new Feature("Fixed Systems")
            .Add(new SlowRigidInitSystem(contexts))
            .Add(new PlayerNitroSlowSystem(contexts))
            .Add(new SlowRigidSystem(contexts))
            .Add(new RotateCarSystem(contexts));
    }

    public virtual Systems CreateSystems() => new Feature("Systems").Add(gameSystems!);

    public virtual Systems CreateTeardownSystem() => new Feature("Teardown system")
        .Add(new TeardownGameSystem(Contexts!, new[] { systems!, fixedSystems! }))
        .Add(new SetFilterBackSystem(Contexts!));

    public void DisableAllSystem()
    {
        systems?.DeactivateReactiveSystems();
        fixedSystems?.DeactivateReactiveSystems();
    }

    public void InitGameSound() => SendMusic(AudioManagerComponent.ETypePlaySound.Play);

    /// <summary>The gate of pooled spawns: nothing spawns during a scene load or after the finish.</summary>
    public void GenerationEvent(GenerationEventInPool obj)
    {
        var contexts = Contexts ?? GlobalContexts();
        var global = contexts.global;
        if (global.hasSceneLoad && global.sceneLoad.type != ETypeSceneLoad.Idle)
            return;
        if (!IsAlive(obj) || contexts.game.isFinishRace)
            return;
        obj.Generate();
    }

    protected override void Update()
    {
        if (!_inited || systems == null)
            return;
        systems.Execute();
        systems.Cleanup();
    }

    protected override void FixedUpdate()
    {
        if (!_inited || fixedSystems == null)
            return;
        fixedSystems.Execute();
        fixedSystems.Cleanup();
    }

    public (object? Part, double Milliseconds) SlowestPartOf(string call) => call switch
    {
        "Update" when systems != null => systems.SlowestPart,
        "FixedUpdate" when fixedSystems != null => fixedSystems.SlowestPart,
        _ => default,
    };

    public virtual void OnAnyGameState(GlobalEntity entity, GameStateComponent.eGameState state,
        GameStateComponent.eGameState prevState)
    {
        var fromPause = prevState is GameStateComponent.eGameState.Pause or GameStateComponent.eGameState.SeasonPause;
        switch (state)
        {
            case GameStateComponent.eGameState.Start:
                if (fromPause)
                    SendAudioSetting(AudioSettingComponent.ETypeAudioSetting.ResumeAll);
                else
                {
                    SendMusic(AudioManagerComponent.ETypePlaySound.ResumeOrStart);
                    LogSinceStart("the race's countdown starts");
                }
                PayEntryFees();
                break;
            case GameStateComponent.eGameState.Race:
                if (fromPause)
                    SendAudioSetting(AudioSettingComponent.ETypeAudioSetting.ResumeAll);
                else if (prevState == GameStateComponent.eGameState.Start)
                    LogSinceStart("the race is under way: the car steers");
                PayEntryFees();
                break;
            case GameStateComponent.eGameState.Finish:
                SendMusic(AudioManagerComponent.ETypePlaySound.StopDamping);
                break;
            case GameStateComponent.eGameState.Pause:
            case GameStateComponent.eGameState.SeasonPause:
                SendAudioSetting(AudioSettingComponent.ETypeAudioSetting.PauseAll);
                break;
        }
    }

    // With the time since the program started, so a first start's phases can be read off the log; the time is written
    // straight into the line's own string, as the line comes in the frame the race gets under way.
    private static void LogSinceStart(string what) =>
        Debug.Log(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{what}, {GameEngine.SecondsSinceProgramStart():0.00} s after the program started"));

    // The race has begun: the tickets booked for it are spent now, and not before.
    private static void PayEntryFees()
    {
        if (GameController.IsStarted)
            GameController.Instance.EntryFees.Pay();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        var contexts = Contexts ?? GlobalContexts();
        if (contexts.global.hasGameSeason)
            SeasonFocus(contexts, hasFocus);
        else if (!hasFocus && MayPause(contexts))
            Helper.ChangeGameState(contexts.global, GameStateComponent.eGameState.Pause);
    }

    private void SeasonFocus(global::Contexts contexts, bool hasFocus)
    {
        var engine = GameEngine.Current;
        if (!hasFocus)
        {
            _timeUnfocusGame.Leave(engine.Clock, engine.Time.simulatedRealtime);
            if (MayPause(contexts))
                Helper.ChangeGameState(contexts.global, GameStateComponent.eGameState.SeasonPause);
            return;
        }
        // Only the time the race did not run counts: a desktop window in the background races on behind its pause
        // window, and a change of the computer's clock is no time at all.
        var away = _timeUnfocusGame.Return(engine.Clock, engine.Time.simulatedRealtime);
        if (away > SeasonAwayLimit)
            contexts.global.ReplaceSceneLoad(Quillo.Game.Scenes.GameScenes.Crossmenu, ETypeSceneLoad.Loading, PreloaderGUI.eTypeLoad.Window, false, 0f);
        else if (away >= SeasonRollUpMinimum)
            contexts.game.ReplaceSeasonRollUp((float)away);
    }

    // No pause during a revive offer, after the finish or on the briefing.
    private static bool MayPause(global::Contexts contexts)
    {
        if (contexts.game.isActivedRevive || contexts.game.isFinishRace)
            return false;
        var global = contexts.global;
        return !global.hasGameState || global.gameState.state != GameStateComponent.eGameState.Briefing;
    }

    protected override void OnDestroy()
    {
        if (gameObject.scene.Get<PoolSpawnGate>() is { } gate && gate.Request.Target == this)
            gameObject.scene.Set<PoolSpawnGate>(null);
        if (!_inited)
            return;
        _inited = false;
        systems?.TearDown();
        SendMusic(AudioManagerComponent.ETypePlaySound.Stop);
        if (_globalGame != null && _globalGame.isEnabled)
            _globalGame.Destroy();
    }

    private void SendMusic(AudioManagerComponent.ETypePlaySound kind)
    {
        var contexts = Contexts ?? GlobalContexts();
        var music = contexts.global.hasTutorial ? Audio.Action.TutorialSound : Audio.Action.GamePlayMusic;
        contexts.sound.CreateEntity().AddAudioManager(music, kind, true, true);
    }

    private void SendAudioSetting(AudioSettingComponent.ETypeAudioSetting setting) =>
        (Contexts ?? GlobalContexts()).sound.CreateEntity().AddAudioSetting(setting);

    // The race camera starts on the ground under the start, looking along the track.
    private void PlaceRaceCamera()
    {
        var start = SceneObject.FindWithTag("Start");
        if (start == null)
            return;
        var p = start.transform.position;
        var direction = Vector3.UnitZ;
        var circuit = CurrentPattern?.useWayPoint;
        if (IsAlive(circuit) && circuit.Length > 0f)
            direction = circuit.GetRoutePoint(circuit.GetRoutedDistance(p)).direction;
        var rig = FindObjectOfType<RaceCameraController>();
        if (rig == null)
            return;
        var mask = LayerMask.GetMask("Ground", "Obs", "Default");
        rig.transform.position = Physics.Raycast(p, -Vector3.UnitY, out var hit, StartCameraRayLength, mask)
            ? hit.point + 2f * Vector3.UnitY
            : p;
        if (direction.LengthSquared() > 1e-10f)
            rig.transform.rotation = QuaternionExt.LookRotation(direction, Vector3.UnitY);
    }
}
