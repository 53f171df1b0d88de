/*
 * Builds the ordered list of systems that runs a season race. The constructor adds them one by
 * one, and that order is the order they take their turn in a pass, so moving a line can change
 * which systems see a change in the same pass. Three nested features, Start, Other and Teardown,
 * hold fixed places in the list and are filled later through the Add methods. The gameplay list
 * passed in is only read for its rocket templates and is not added here; the pause list is kept as
 * the caller's own object.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Entities;
using Quillo.Shared.Core.Features;
using Quillo.Shared.Core.Pending;
using Quillo.Shared.Rules.Render;
using Quillo.Shared.Core.Pools;
using Quillo.Shared.Core.Timers;
using Quillo.Shared.Records.Events;
using Quillo.Ecs;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Engine;
using Quillo.Features.Driving;
using Quillo.Features.Arena;
using Quillo.Features.Rivals;
using Quillo.Shared.Player;
using Quillo.Shared.Rules.Analytics;
using Quillo.Shared.Rules.Boosters;
using Quillo.Shared.Rules.Culling;
using Quillo.Shared.Rules.Damage;
using Quillo.Shared.Rules.Graphics;
using Quillo.Features.Hazards;
using Quillo.Shared.Rules.Kills;
using Quillo.Shared.Rules.Markers;
using Quillo.Shared.Rules.Race;
using Quillo.Shared.Rules.Revival;
using Quillo.Features.Tutorial;
using Quillo.Shared.Track;
using Quillo.Shared.Utility;
using Quillo.Features.Combat.EnemyRockets;
using Quillo.Features.Combat.Patterns;
using Quillo.Features.Combat.Poison;
using Quillo.Features.Combat.Rockets;
using Quillo.Features.Combat.Ultimates.Bombs;
using Quillo.Features.Combat.Ultimates.Cursing;
using Quillo.Features.Combat.Ultimates.Drone;
using Quillo.Features.Combat.Ultimates.Fire;
using Quillo.Features.Combat.Ultimates.Guns;
using Quillo.Features.Combat.Ultimates.Harpoons;
using Quillo.Features.Combat.Ultimates.Ice;
using Quillo.Features.Combat.Ultimates.Magnet;
using Quillo.Features.Combat.Ultimates.Vampire;
using Quillo.Features.Combat.Ultimates.WrathOfRa;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Effects;
using Quillo.Progress;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Garage;
using Quillo.Features.Hud;
using Quillo.Features.Race.Finish;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// The "Game" list of a season race: its own car creation, start, camera, finish and results around the race's
/// common systems. The season, non-pausing race and race features go into "Start", the gameplay into "Other".
/// </summary>
public sealed class Season_GameFeature : FeatureBase
{
    private readonly Feature _startFeatures = new("Start");
    private readonly Feature _otherFeatures = new("Other");
    /// <summary>
    /// Filled only through AddTearDownSystem and kept at the very end of the list.
    /// </summary>
    private readonly Feature _teardownFeature = new("Teardown");

    // Shared by reference with the state checker, so features appended later pause with the others.
    private readonly List<FeatureBase> _pauseFeatures;

    /// <param name="gamePlay">The race's gameplay list, whose rocket launcher's templates the pool's warm-up reads.</param>
    public Season_GameFeature(Contexts contexts, QuilloGame game, EntitySaveLoader saveLoader, List<FeatureBase> pauseControllers,
        List<SCRBaseLevelConfig.LevelTaskItem> tasks, FeatureBase? gamePlay = null) : base("Game", saveLoader)
    {
        _pauseFeatures = pauseControllers;
        // Every car of the grid takes pick-ups, raises shields and fires: the pool holds enough of those for all of them.
        Add(new PoolPreloadSystem(contexts, 1 + (int)(SCRSeasonRaceSettings.Of(game)?.numberEnemiesOnLevel ?? 0u)));
        Add(new LoadObjectsSystem(contexts));
        // Receives the very list that AddPauseFeature appends to. Handing it a copy would leave
        // later features out of pausing.
        Add(new SeasonGameStateCheckerSystem(contexts, pauseControllers));
        Add(new PlayerChangeControlSystem(contexts));
        // These two slots are empty at this point. Whatever is added to them later still runs
        // here, ahead of StartSystem and the car creation, and not at the end of the list.
        Add(_startFeatures);
        Add(_otherFeatures);
        Add(new StartSystem(contexts, game, tasks));
        Add(new AnaliticsLevelStartSystem(contexts, game));
        Add(new CarCustomizationRequestSystem(contexts));
        // The player's car comes before the rivals. Systems listed below can meet new cars in the
        // same pass, while those above, the Start and Other slots included, get their turn only in
        // the next.
        Add(new SeasonCreatePlayerCarSystem(contexts, game, saveLoader));
        Add(new SeasonCreateEnemySystem(contexts, game, saveLoader));
        Add(new SeasonStartExtraBonusSystem(contexts));
        Add(new DynamicCarStatisticsSystem(contexts));
        Add(new DeltaTimeSystem(contexts));
        Add(new DisableRageBoosterSystem(contexts, game));
        Add(new BodyKitSetBonusSystem(contexts, game));
        Add(new SeasonBodyKitSetVisualsSystem(contexts, game));
        Add(new ChangeColorCarSystem(contexts, game));
        Add(new PoisonTypeLevelSystem(contexts));
        Add(new TransformDirectionSystem(contexts));
        Add(new ActivatorSystem(contexts));
        // The arrow's set-up stands before the system that follows it, so in a pass the follower
        // has its turn second.
        Add(new ArrowMinimapInitSystem(contexts, game));
        Add(new ArrowMinimapFollow(contexts));
        Add(new CameraMinimapSystem(contexts));
        Add(new DisableMinimapFinishSystem(contexts));
        Add(new EndSlipstreamFinishSystem(contexts));
        Add(new VehicleSetSystem(contexts));
        Add(new CheckMaxRangSystem(contexts));
        Add(new ShieldsUpSystem(contexts));
        Add(new NitroMultiplierLevelSystem(contexts));
        // Both start systems react to the game state. In this order the cars have their immunity
        // before the next system releases the brakes and applies the start impulse.
        Add(new SeasonStartRaceDisposableSystem(contexts, game));
        Add(new SeasonStartRaceSystem(contexts, game));
        Add(new ThrowBallSystem(contexts));
        Add(new FogSettingsSystem(contexts));
        Add(new ShadowObjectSystem(contexts));
        Add(new VirtualCameraSystem(contexts));
        // The camera systems come after the two start systems, so in the pass where the race
        // begins they run once the brakes are off and the impulse has been given.
        Add(new SeasonCameraFollowSystem(contexts, game));
        Add(new ChangeCameraPositionSystem(contexts, game));
        Add(new PlayerDamageShakeSystem(contexts));
        Add(new PlayerInTheAirSystem(contexts, game));
        Add(new CameraFOVSystem(contexts, game));
        Add(new CarDoubleLogicAdd(contexts, saveLoader));
        // Here, not in the gameplay list: that one is paused (its reactions off) while the cars are made. It reads the
        // launcher's own templates, so the first shot reads none.
        Add(new Quillo.Features.Combat.Rockets.RocketPoolWarmUpSystem(contexts, saveLoader,
            gamePlay != null ? Quillo.Features.Race.GameFeature.Launcher(gamePlay)?.Templates : null));
        Add(new UltimateInitializationSystem(contexts));
        Add(new DroneCachingSystem(contexts));
        Add(new SeasonAIFinishSystem(contexts));
        Add(new CarShadowSystem(contexts));
        Add(new EnemyPowerShieldRandomizeSystem(contexts));
        Add(new DisabledSystem(contexts));
        Add(new DisabledAttachedSystem(contexts));
        // The FeatureServices members used in this list are read while it is being built, so they
        // must be set before the constructor runs. A service swapped later is not handed over to
        // systems already made.
        Add(new PlayerDeadEventSystem(contexts, FeatureServices.SceneGeneration));
        Add(new ExplosionSystem(contexts));
        Add(new CountdownPauseKeySystem(contexts));
        Add(new InputCleanupSystem(contexts));
        Add(new NitroShakeSystem(contexts));
        Add(new NitroBlurSystem(contexts, game, FeatureServices.CameraRenderers));
        Add(new TimerThreadSystem(contexts));
        Add(new FrameThreadSystem(contexts));
        // Event systems pass component changes on to their listeners, such as the place widgets
        // hooked to the cars. Changes made by systems above go out in the same pass; those made
        // below wait for the next one.
        Add(new BackEndEventSystems(contexts));
        Add(new GameEventSystems(contexts));
        Add(new InputEventSystems(contexts));
        Add(new SoundNitroSystem(contexts, FeatureServices.SoundActions, FeatureServices.SoundRoutines));
        Add(new SoundDriftSystem(contexts, FeatureServices.SoundActions));
        Add(new SoundPlayerUseBoosterSystem(contexts));
        Add(new PlayerAirSoundSystem(contexts));
        Add(new DisableEnemyEngineSoundSystem(contexts));
        Add(new WinLoseSoundSystem(contexts));
        Add(new DisableFinishCarShadowSystem(contexts));
        Add(new SoundPlayerRageCompleteSystem(contexts));
        Add(new PlayerDestroyObstecleToSaveSystem(contexts));
        Add(new LogResultSystem(contexts, game));
        Add(new DisableDistanceObjectSystem(contexts));
        Add(new DisableDistanceObject2System(contexts));
        Add(new DisableObjectsInMultipleAreasSystem(contexts));
        Add(new DisableDistanceMeshRendererSystem(contexts));
        Add(new DisableDistanceAnimatorSystem(contexts));
        // The finish HUD has its turn before the system that deals with the rivals after the
        // player's finish, so keep this pair in order when adding finish steps.
        Add(new SeasonHUDFinishSystem(contexts, game));
        Add(new SeasonEnemiesFinishAfterPlayerSystem(contexts, game));
        // The progress track's dots move as the TRACK figure climbs, as in every other race.
        Add(new HUDProgressBarTrackerSystem(contexts));
        Add(new HUDAttachCarProgressSystem(contexts));
        Add(new HUDWrongWayTimerSystem(contexts));
        // Systems above have had their turn in the pass before DestroySystem runs. A new system
        // that needs an entity before that point belongs above this line.
        Add(new DestroySystem(contexts));
        Add(new AudioSoundChangeToCameraPosition(contexts));
        Add(new RestartSystem(contexts));
        Add(new ChangeRenderingSystem(contexts));
        Add(new InitializeCleanup(contexts));
        Add(new FinishAchievementSystem(contexts, game));
        Add(new WheelRotationFinishSystem(contexts));
        Add(new SeasonFinishGameCarPositionSystem(contexts, game));
        Add(new CollisionSelfCleanupSystem(contexts));
        Add(new DisableCarStaticShadowSystem(contexts));
        Add(new DeathHeightSystem(contexts));
        // Last, so teardown systems added later come after every other system of this list.
        Add(_teardownFeature);
    }

    /// <summary>
    /// Hands out the live list and not a copy: a change made by the caller also changes what the
    /// state checker works with.
    /// </summary>
    public List<FeatureBase> PauseFeatures => _pauseFeatures;

    /// <summary>
    /// Appends to the Other slot, so the system runs in that early place, after those added to the
    /// slot before it.
    /// </summary>
    public void AddFeature(ISystem system) => _otherFeatures.Add(system);

    /// <summary>
    /// Goes into the Start slot, which runs before everything added with AddFeature, whichever of
    /// the two methods was called first.
    /// </summary>
    public void AddBeginFeatures(ISystem system) => _startFeatures.Add(system);

    /// <summary>
    /// Only registers the feature for pausing. It does not make it run, so the feature must also be
    /// added to a list that does.
    /// </summary>
    public void AddPauseFeature(FeatureBase feature) => _pauseFeatures.Add(feature);

    /// <summary>
    /// Calls made here keep their order within the Teardown slot.
    /// </summary>
    public void AddTearDownSystem(ISystem system) => _teardownFeature.Add(system);
}
