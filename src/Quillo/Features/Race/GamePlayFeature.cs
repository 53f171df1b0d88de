/*
 * Builds, in one constructor, the long ordered list of systems that drive the cars and the
 * fighting and that stop together when the game pauses. Two slots are left to subclasses: the
 * rocket collision system in the middle and a tail at the end. GameFeature takes the finished
 * list, searches it for the rocket launcher and passes it on to the task tracker. The list can
 * still grow after construction: LevelGenerationSystem calls AddDeathMatchSystems when it
 * initialises a death-match level.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Entities;
using Quillo.Shared.Core.Pending;
using Quillo.Ecs;
using Quillo.Shared.Records.Events;
using Quillo.Engine;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Features.Driving;
using Quillo.Features.Rivals;
using Quillo.Features.Arena;
using Quillo.Shared.Player;
using Quillo.Shared.Rules.Boosters;
using Quillo.Shared.Rules.Damage;
using Quillo.Features.Hazards;
using Quillo.Shared.Rules.Kills;
using Quillo.Shared.Rules.Race;
using Quillo.Shared.Track;
using Quillo.Shared.Utility;
using Quillo.Features.Combat.EnemyRockets;
using Quillo.Features.Combat.Poison;
using Quillo.Features.Combat.Rockets;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Combat.Ultimates.Drone;
using Quillo.Progress;
using Quillo.Features.Hud;
using Quillo.Features.Effects;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Features;
using Quillo.Features.Tutorial;
using Quillo.Game;

namespace Quillo.Features.Race;

/// <summary>The car physics, weapons, damage and boosters of a race or fight: everything that freezes during a pause.</summary>
public class GamePlayFeature : FeatureBase
{
    /// <summary>
    /// Kept because AddDeathMatchSystems builds its system later, when the constructor's arguments
    /// are gone.
    /// </summary>
    private readonly Contexts _contexts;

    /// <summary>
    /// The tutorial's rage hint is the one entry that depends on a condition, decided once while
    /// the list is built. With the progress closed the left side of the || is already true, so the
    /// hint is added and ProgressData is not read. With it open, a first ultimate already seen
    /// leaves the hint out, and a flag set during the race does not remove it. The testers' keys
    /// are added in either case and get a delegate, so whether the panel exists is asked at the
    /// time of the call.
    /// </summary>
    public GamePlayFeature(Contexts contexts, QuilloGame game, EntitySaveLoader saveLoader) : base("Gameplay", saveLoader)
    {
        _contexts = contexts;
        // The order of these lines is the order of the list, and it decides whether a system sees
        // what another one wrote in the same pass or only in the next. Moving a line can therefore
        // shift a reaction by one pass even though both systems still run.
        Add(new ForceSystem(contexts));
        Add(new FinishRocketSystem(contexts));
        Add(new RocketSystem(contexts));
        Add(new EnableObjectTimerSystem(contexts));
        Add(new RocketSplitterSystem(contexts, saveLoader));
        Add(new AiRocketLaunchSystem(contexts));
        Add(new VelocitySystem(contexts));
        Add(new DriftSystem(contexts));
        Add(new DriftRegenNitroSystem(contexts));
        Add(new FollowGraphicsNitroSystem(contexts));
        Add(new LineRendererFollowSystem(contexts));
        Add(new SnapObjSystem(contexts));
        Add(new RaycastSystem(contexts));
        Add(new ArtilleryCarSystem(contexts));
        Add(new ArtilleryRocketSystem(contexts));
        Add(new DamageShieldSystem(contexts));
        Add(new DamageShieldCooldownSystem(contexts));
        Add(new PowerShieldCooldownSystem(contexts));
        Add(new VehicleCheckStandSystem(contexts));
        Add(new BarrelRotationSystem(contexts));
        Add(new PlayerBarrelSystem(contexts, game));
        Add(new AfterRampAccelerationSystem(contexts));
        Add(new MultiplyDamageTimer(contexts));
        Add(new PoisonCarSystem(contexts));
        Add(new FollowingCarSystem(contexts));
        Add(new PlayerRamFollowingSystem(contexts));
        Add(new PlayerTimeFollowingSystem(contexts));
        Add(new FollowingNitroRestoreSystem(contexts));
        Add(new RamMultiplierSystem(contexts));
        Add(new EnemyRamStrikeSystem(contexts));
        Add(new PoisonTimerSystem(contexts));
        Add(new CarPoisonSlipStreamSystem(contexts));
        Add(new PoisonDamageSystem(contexts));
        Add(new InitializationPoisonCarObject(contexts));
        Add(new VelocityAddSystem(contexts));
        Add(new BarrelRotationCameraSystem(contexts));
        // A virtual call inside the constructor: an override runs before its own class's
        // constructor body, so it has to build its system from the argument and not from fields
        // assigned there. It supplies exactly one system, which keeps this place between
        // BarrelRotationCameraSystem and PowerShieldReflectionSystem.
        Add(RocketCollision(contexts));
        Add(new PowerShieldReflectionSystem(contexts));
        Add(new LaserProjectileMovingSystem(contexts));
        Add(new SpawnEnemiesDistanceSystem(contexts));
        Add(new RaceRamsterSystem(contexts));
        Add(new RamsterCollisionSystem(contexts));
        Add(new LifeTimeSystem(contexts));
        Add(new CarLoverSystem(contexts));
        Add(new CheckKillAllFinishSystem(contexts));
        Add(new CheckKillBossFinishSystem(contexts));
        Add(new GoFollowSystem(contexts));
        Add(new GameplayInputSystem(contexts, game));
        Add(new RageUseSystem(contexts, saveLoader));
        Add(new UltimatesFeature(contexts, saveLoader));
        Add(new TrailDeactivateFollow(contexts));
        Add(new ParticleDeactiveFollow(contexts));
        Add(new PlayerRocketSystem(contexts, game));
        Add(new CoofDamageSystem(contexts));
        // GameFeature.Launcher finds this entry by its type and gives its Templates to the rocket
        // pool warm-up. It may be moved into a nested list, which the search enters too, but if it
        // were left out and no other launcher were present, the warm-up would get null templates.
        // With two launchers the first in list order is used.
        Add(new RocketLauncherSystem(contexts, saveLoader));
        Add(new RamCollisionSystem(contexts, game));
        Add(new ObjectCollisionSystem(contexts));
        Add(new BoosterSystem(contexts));
        Add(new CollectRequestSystem(contexts));
        Add(new BossterAchievementSystem(contexts, game));
        Add(new PlayerUseBooster(contexts));
        Add(new AddRocketsEntitySystem(contexts));
        // The sound service is read from FeatureServices while the list is built, so it has to be
        // set before this constructor runs; GenerateStaticObjectEventSystem below gets its scene
        // generation service in the same way.
        Add(new GearParticleSystem(contexts, FeatureServices.SoundActions));
        Add(new EnemyPowerShieldSystem(contexts));
        Add(new EnemyBombardierSystem(contexts));
        Add(new MoveSideInputSystem(contexts));
        Add(new RotationInputSystem(contexts, game));
        Add(new AccelerationInputSystem(contexts, game));
        Add(new CheckInputTutorialSystem(contexts));
        Add(new NitroUseCheckSystem(contexts));
        Add(new NitroUseCheckImpulseSystem(contexts));
        Add(new NitroRestoreSystem(contexts));
        Add(new RocketTargetGlowSystem(contexts));
        Add(new RenderGlowSystem(contexts));
        Add(new ShieldSkillSystem(contexts));
        Add(new ChangePlayerAccelerationSystem(contexts));
        Add(new RamAimSystem(contexts));
        Add(new AccelerationCarSystem(contexts));
        Add(new EnemyFlipSystem(contexts));
        Add(new NitroSystem(contexts));
        Add(new FakeNitroSystem(contexts));
        Add(new NitroImpulseSystem(contexts));
        Add(new NitroWheelSystem(contexts));
        Add(new HUDNitroImpulsSystem(contexts));
        Add(new NitroAddVelocitySystem(contexts));
        Add(new ExplosionRadiusSystem(contexts));
        Add(new RageRegenDamageSystem(contexts));
        Add(new RageRegenReceiveDamageSystem(contexts));
        Add(new RageRegenReflectionSystem(contexts, game));
        Add(new DamageSystem(contexts, game));
        Add(new RamCollectedKillSystem(contexts, game));
        Add(new CheckPointAddTimeSystem(contexts));
        Add(new CheckPointTimeAddSystem(contexts));
        Add(new NitroFollowDamp(contexts, game));
        Add(new CrashObstacleSystem(contexts));
        Add(new CheckCarStoppedSystem(contexts, game));
        Add(new CheckCarOffRoadSystem(contexts));
        Add(new CringeSystem(contexts));
        Add(new CarRestoreSystem(contexts));
        Add(new MoveSideCarSystem(contexts));
        Add(new CarRotationSystem(contexts));
        Add(new HoldRoadHeadingSystem(contexts, game));
        Add(new PinnedCarBackOffSystem(contexts, game));
        Add(new LoseControlSystem(contexts));
        Add(new EnemyBoosterSystem(contexts));
        Add(new CheckHealthSystem(contexts));
        Add(new PlayerDamageEffectSystem(contexts));
        Add(new RewardMoneySystem(contexts, game));
        Add(new GenerateStaticObjectEventSystem(contexts, FeatureServices.SceneGeneration));
        Add(new KillEnemysSystem(contexts, game));
        Add(new KillBossSystem(contexts));
        Add(new TimerSystem(contexts));
        Add(new CheckPointTimerSystem(contexts));
        Add(new CheckFinishMissionSystem(contexts));
        Add(new MultiKillSystem(contexts, game));
        Add(new MultiKillSoundSystem(contexts));
        Add(new CarDistanceToCameraSystem(contexts));
        Add(new RageRegenKillSystem(contexts, game));
        Add(new RageDecreaseSystem(contexts));
        Add(new AddNitroSystem(contexts));
        Add(new AddHealthSystem(contexts));
        Add(new AddRocketSystem(contexts));
        Add(new AddRageSystem(contexts, game));
        // The rage hint of the tutorial only while the player has not seen the first ultimate.
        if (!game.Progress.IsOpen || !game.Progress.ProgressData.raceTutorial.showFirstUltimate)
            Add(new AddTutorialRageSystem(contexts, game));
        Add(new ReflectedShield(contexts));
        Add(new SoundMotorSystem(contexts));
        Add(new PlayerEngineSoundDisableFinishSystem(contexts));
        Add(new SoundEnemiesMotorSystem(contexts));
        Add(new CameraShakeSystem(contexts));
        // The testers' race keys, only once the testers' panel has been unlocked in this run.
        Add(new Quillo.Dev.Cheats.GameplayCheatsSystem(contexts, game, static () => Vantrel.DebugModule.DebugFacade.Exists));
        Add(new DeadSystem(contexts));
        Add(new CarKillCounterSystem(contexts, game));
        Add(new FinishRaceSystem(contexts, game));
        Add(new PlayerCollisionSystem(contexts));
        Add(new AiRocketAimToTargetSystem(contexts, game));
        Add(new EnemyRocketDistanceToPlayerSystem(contexts));
        // Comes after the common entries, so a variant's systems follow
        // EnemyRocketDistanceToPlayerSystem. It is not the end for a death match:
        // CheckFrozenSystem is appended after construction, so a variant that adds X here ends up
        // with EnemyRocketDistanceToPlayerSystem, X, CheckFrozenSystem. The hook is called once
        // and, like RocketCollision, before the subclass's constructor body.
        AddLast(contexts, saveLoader);
    }

    // A variant of the list (a season-event race) changes these places; they are called while the list is built.

    protected virtual ISystem RocketCollision(Contexts contexts) => new RocketCollisionSystem(contexts);

    /// <summary>Systems appended after the last of the common list.</summary>
    protected virtual void AddLast(Contexts contexts, EntitySaveLoader saveLoader) { }

    /// <summary>A death-match level also ends when everyone else is frozen; appended while the level initialises.</summary>
    public void AddDeathMatchSystems() => Add(new CheckFrozenSystem(_contexts));

    /// <summary>Mode features never nest in the gameplay list.</summary>
    public void AddFeature(FeatureBase feature) { }
}
