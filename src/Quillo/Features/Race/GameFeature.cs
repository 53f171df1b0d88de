/*
 * Builds the ordered system list of a level in its constructor, then lets callers extend it
 * through sub-lists whose places in that order are already fixed. The constructor hands shared
 * objects around: the contexts, the entity loader, the pause list, the tasks and one payout object
 * used by both the finish check and the finish HUD. The gameplay list must be built first and
 * passed in as pauseSystem, because the constructor searches it for the rocket launcher.
 * Subclasses swap or insert entries through virtual methods called in the middle of construction.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Entities;
using Quillo.Shared.Core.Pending;
using Quillo.Shared.Rules.Render;
using Quillo.Shared.Core.Pools;
using Quillo.Shared.Core.Timers;
using Quillo.Ecs;
using Quillo.Shared.Records.Events;
using Quillo.Engine;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Features.Driving;
using Quillo.Features.Rivals;
using Quillo.Features.Arena;
using Quillo.Shared.Player;
using Quillo.Shared.Rules.Analytics;
using Quillo.Shared.Rules.Boosters;
using Quillo.Shared.Rules.Culling;
using Quillo.Shared.Rules.Damage;
using Quillo.Shared.Rules.Graphics;
using Quillo.Features.Hazards;
using Quillo.Shared.Rules.Markers;
using Quillo.Shared.Rules.Race;
using Quillo.Shared.Rules.Revival;
using Quillo.Shared.Track;
using Quillo.Shared.Utility;
using Quillo.Features.Combat.Poison;
using Quillo.Features.Combat.Rockets;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Combat.Ultimates.Drone;
using Quillo.Progress;
using Quillo.Features.Garage;
using Quillo.Features.Hud;
using Quillo.Features.Tournaments;
using Quillo.Features.Race.Finish;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Features;
using Quillo.Game;

namespace Quillo.Features.Race;

/// <summary>Runs the level around the cars: pools, car creation, cameras, revive, finish, mission results and the event systems. The race and mode features go into its "Start" and "Other" sub-lists, the scene's tear-down list into "Teardown".</summary>
public class GameFeature : FeatureBase
{
    /// <summary>
    /// These three are created empty before the constructor body runs, and each is added to the
    /// main list once. What is appended to them later takes the sub-list's place in the order, not
    /// the end of the main list.
    /// </summary>
    private readonly Feature _otherFeatures = new("Other");
    private readonly Feature _startFeatures = new("Start");
    private readonly Feature _teardownFeature = new("Teardown");

    // The very list the scene controller passed in: the state checker holds it too, so features appended later
    // are paused and resumed with the others.
    private readonly List<FeatureBase> _pauseFeatures;
    protected readonly QuilloGame _game;

    /// <summary>
    /// A new system's place matters: entries keep the order in which they are added, so a system
    /// works on what those above it have already written in the same pass. vCam and finishObject
    /// may be null and are passed on as they are, so the systems that take them have to accept
    /// null.
    /// </summary>
    public GameFeature(Contexts contexts, QuilloGame game, EntitySaveLoader saveLoader, List<FeatureBase> pauseControllers, List<SCRBaseLevelConfig.LevelTaskItem> tasks, CameraShot? vCam, Transform? finishObject, FeatureBase pauseSystem) : base("Game", saveLoader)
    {
        // Set before any entry is added, because ReviveActivation is called during construction
        // and already reads it.
        _game = game;
        _pauseFeatures = pauseControllers;
        Add(new PoolPreloadSystem(contexts));
        Add(new LoadObjectsSystem(contexts));
        Add(new PhysicsSettingsSystem());
        Add(new GameStateChecker(contexts, pauseControllers));
        Add(new PlayerChangeControlSystem(contexts));
        // Both sub-lists stand ahead of StartSystem and of the car creation, so a feature added
        // through AddBeginFeatures or AddFeature comes before the systems that make the cars. One
        // that needs the player's car when it initialises belongs in AddAfterPlayerCars instead.
        Add(_startFeatures);
        Add(_otherFeatures);
        Add(new StartSystem(contexts, game, tasks));
        Add(new AnaliticsLevelStartSystem(contexts, game));
        // A career mission's heat map: where the player's car passes each waypoint.
        if (Quillo.Features.Race.AnalyticsWayPointSystem.ForMainMission(contexts, game) is { } heatMap)
            Add(heatMap);
        Add(new CarCustomizationRequestSystem(contexts));
        Add(new CreatePlayerCarSystem(contexts, game, saveLoader));
        Add(new CreateTryCarPlayerSystem(contexts, game, saveLoader));
        AddAfterPlayerCars(contexts, saveLoader);
        Add(new CreateEnemySystem(contexts, game, saveLoader));
        Add(new DynamicCarStatisticsSystem(contexts));
        Add(new InitializationFinishCarPositionSystem(contexts, finishObject));
        Add(new DeltaTimeSystem(contexts));
        Add(new DisableRageBoosterSystem(contexts, game));
        Add(new BodyKitSetBonusSystem(contexts, game));
        Add(new BodyKitSetVisualsSystem(contexts, game));
        Add(new ChangeColorCarSystem(contexts, game));
        Add(new PoisonTypeLevelSystem(contexts));
        Add(new TransformDirectionSystem(contexts));
        Add(new ActivatorSystem(contexts));
        Add(new ArrowMinimapInitSystem(contexts, game));
        Add(new ArrowMinimapFollow(contexts));
        Add(new CameraMinimapSystem(contexts));
        Add(new DisableMinimapFinishSystem(contexts));
        Add(new EndSlipstreamFinishSystem(contexts));
        Add(new VehicleSetSystem(contexts));
        Add(new CheckMaxRangSystem(contexts));
        Add(new TimerThreadSystem(contexts));
        Add(new ShieldsUpSystem(contexts));
        Add(new NitroMultiplierLevelSystem(contexts));
        // A delegate, not a value: the auto-acceleration setting is looked up when the system
        // calls it, not while the list is being built.
        Add(new StartRaceSystem(contexts, () => Quillo.Features.Driving.RotationInputSystem.AutoAcceleration(game)));
        Add(new DragInitSystem(contexts, game));
        Add(new ThrowBallSystem(contexts));
        // Scripted moves along waypoint lines: plain runs, and turning runs (the start's flypast).
        Add(new Quillo.Features.Race.RunWaypointLineSystem(contexts));
        Add(new Quillo.Features.Race.RunRotationWaypointLineSystem(contexts));
        Add(new FogSettingsSystem(contexts));
        Add(new ShadowObjectSystem(contexts));
        Add(new VirtualCameraSystem(contexts));
        Add(new CameraFollowSystem(contexts, game, vCam));
        Add(new ChangeCameraPositionSystem(contexts, game));
        Add(new PlayerDamageShakeSystem(contexts));
        Add(new PlayerInTheAirSystem(contexts, game));
        Add(new CameraFOVSystem(contexts, game));
        // Calls into a subclass before that subclass's constructor body has run: an override may
        // use its arguments, _game and its own field initialisers, but not fields its constructor
        // assigns. The same holds for AddAfterPlayerCars and HudFinish.
        Add(ReviveActivation(contexts));
        Add(new PlayerReviveHandlerSystem(contexts, game));
        Add(new ReviveUseSystem(contexts, game));
        Add(new ReviveTimeLeftSystem(contexts));
        Add(new ReviveTimeOverSystem(contexts));
        Add(new ReviveCameraSystem(contexts));
        Add(new CarDoubleLogicAdd(contexts, saveLoader));
        // Here, not in the gameplay list: that one is paused (its reactions off) while the cars are made.
        Add(new Quillo.Features.Combat.Rockets.RocketPoolWarmUpSystem(contexts, saveLoader, Launcher(pauseSystem)?.Templates));
        Add(new UltimateInitializationSystem(contexts));
        Add(new DroneCachingSystem(contexts));
        Add(new AIFinishSystem(contexts));
        Add(new CarShadowSystem(contexts));
        Add(new TaskCheckPointInitializationSystem(contexts));
        // The factory leaves it to the tracker whether and when a TimeEliminationSystem is made;
        // the lambda is static, so it captures nothing and gets what it needs as its argument.
        // pauseSystem is the same list that was searched for the launcher above.
        Add(new TaskTrackSystem(contexts, pauseSystem, static c => new TimeEliminationSystem(c), tasks));
        Add(new EnemyPowerShieldRandomizeSystem(contexts));
        Add(new DisabledSystem(contexts));
        Add(new DisabledAttachedSystem(contexts));
        Add(new PlayerDeadSystem(contexts, game));
        // FeatureServices is read here, while the list is built, so the service must be set before
        // this constructor runs; one assigned later does not reach the system through this
        // argument.
        Add(new PlayerDeadEventSystem(contexts, FeatureServices.SceneGeneration));
        Add(new ExplosionSystem(contexts));
        Add(new CountdownPauseKeySystem(contexts));
        Add(new InputCleanupSystem(contexts));
        Add(new NitroShakeSystem(contexts));
        Add(new ChangeRenderingSystem(contexts));
        Add(new FrameThreadSystem(contexts));
        Add(new BackEndEventSystems(contexts));
        Add(new GameEventSystems(contexts));
        Add(new InputEventSystems(contexts));
        Add(new SoundNitroSystem(contexts, FeatureServices.SoundActions, FeatureServices.SoundRoutines));
        Add(new SoundDriftSystem(contexts, FeatureServices.SoundActions));
        Add(new SoundPlayerUseBoosterSystem(contexts));
        Add(new PlayerAirSoundSystem(contexts));
        Add(new CheckWinStarOrCupSystem(contexts));
        // One payout for the race's result: the finish pays with it, the result window asks it for more.
        var payout = new RaceResultPayout(contexts, game);
        Add(new CheckTaskFinishSystem(contexts, game, payout));
        Add(new OpenNextGameMissionSystem(contexts, game));
        Add(new DisableEnemyEngineSoundSystem(contexts));
        Add(new WinLoseSoundSystem(contexts));
        Add(new OpenNextDailyTournamentMissionSystem(contexts, game));
        Add(new OpenNextEndlessMissionSystem(contexts, game));
        Add(new OpenNextArenaMissionSystem(contexts, game));
        Add(new OpenNextTutorialMissionSystem(contexts));
        Add(new OpenNextCareerEventMissionSystem(contexts, game));
        Add(new DisableFinishCarShadowSystem(contexts));
        Add(new SoundPlayerRageCompleteSystem(contexts));
        Add(new PlayerDestroyObstecleToSaveSystem(contexts));
        Add(new LogResultSystem(contexts, game));
        Add(new DisableDistanceObjectSystem(contexts));
        Add(new DisableDistanceObject2System(contexts));
        Add(new DisableObjectsInMultipleAreasSystem(contexts));
        Add(new DisableDistanceMeshRendererSystem(contexts));
        Add(new DisableDistanceAnimatorSystem(contexts));
        // An override has to use the payout it is given rather than make its own, so that the HUD
        // and CheckTaskFinishSystem work with one object.
        Add(HudFinish(contexts, payout));
        Add(new HUDProgressBarTrackerSystem(contexts));
        Add(new HUDAttachCarProgressSystem(contexts));
        Add(new HUDWrongWayTimerSystem(contexts));
        Add(new DestroySystem(contexts));
        Add(new AudioSoundChangeToCameraPosition(contexts));
        Add(new RestartSystem(contexts));
        Add(new InitializeCleanup(contexts));
        Add(new NitroBlurSystem(contexts, game, FeatureServices.CameraRenderers));
        Add(new FinishAchievementSystem(contexts, game));
        Add(new WheelRotationFinishSystem(contexts));
        Add(new FinishGameCarPositionSystem(contexts, game));
        Add(new DisableObjectsAfterEndOfRaceSystem(contexts));
        Add(new DestroyObjectsAterEndOfRaceSystem(contexts));
        Add(new EnableObjectsAfterEndOfRaceSystem(contexts));
        Add(new CollisionSelfCleanupSystem(contexts));
        Add(new DisableCarStaticShadowSystem(contexts));
        Add(new PlayerPostFinishSystem(contexts));
        Add(new EarlyLoseSlowAllSystem(contexts));
        Add(new DeathHeightSystem(contexts));
        // Has to stay the last Add, or later entries would run after the tear-down. Entries that a
        // subclass adds in its own constructor body land behind it, so the hooks and sub-lists are
        // the way to insert systems earlier.
        Add(_teardownFeature);
    }

    /// <summary>
    /// Hands out the live list, so a change made by the caller also changes what the state checker
    /// works with.
    /// </summary>
    public List<FeatureBase> PauseFeatures => _pauseFeatures;

    // A variant of the list (a season-event race) changes these places; they are called while the list is built.

    /// <summary>Systems that run right after the player's car is built and before the rivals are.</summary>
    protected virtual void AddAfterPlayerCars(Contexts contexts, EntitySaveLoader saveLoader) { }

    /// <summary>
    /// Fills one fixed slot, just ahead of PlayerReviveHandlerSystem, and is called once per list.
    /// </summary>
    protected virtual ISystem ReviveActivation(Contexts contexts) => new ReviveActivationSystem(contexts, _game);

    protected virtual ISystem HudFinish(Contexts contexts, RaceResultPayout payout) => new HUDFinishSystem(contexts, payout);

    /// <summary>Appends to the "Other" sub-list.</summary>
    public void AddFeature(ISystem system) => _otherFeatures.Add(system);

    /// <summary>Appends to the "Start" sub-list, which runs before "Other".</summary>
    public void AddBeginFeatures(ISystem system) => _startFeatures.Add(system);

    /// <summary>
    /// This only registers the feature for pausing; to run, it must also be in a system list.
    /// </summary>
    public void AddPauseFeature(FeatureBase feature) => _pauseFeatures.Add(feature);

    /// <summary>Appends to the "Teardown" sub-list, which runs last.</summary>
    public void AddTearDownSystem(ISystem system) => _teardownFeature.Add(system);

    // The gameplay list's rocket launcher, wherever it is nested.
    internal static Quillo.Features.Combat.Rockets.RocketLauncherSystem? Launcher(Systems list)
    {
        // Searches depth-first in list order: with members A, B[C, launcher 1], launcher 2 it
        // passes A, enters B, passes C and returns launcher 1, so the first one found wins.
        foreach (var member in list.Members)
        {
            if (member is Quillo.Features.Combat.Rockets.RocketLauncherSystem launcher)
                return launcher;
            // A nested list without a launcher returns null; the pattern then fails and the loop
            // goes on to the next member.
            if (member is Systems nested && Launcher(nested) is { } found)
                return found;
        }
        // Reached when neither this list nor a nested one holds a launcher; the constructor then
        // passes null templates to the warm-up system.
        return null;
    }
}
