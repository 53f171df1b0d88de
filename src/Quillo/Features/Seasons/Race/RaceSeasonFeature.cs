/*
 * Builds the list of systems for the pausable part of a season race, next to
 * RaceNonePauseSeasonFeature. The constructor does nothing but create each system and register it,
 * handing on the shared contexts and, where needed, the game. Systems with the Season prefix stand
 * among general ones, so a change to a general system may reach other races too, while a change to
 * this list affects season races only.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Entities;
using Quillo.Shared.Core.Features;
using Quillo.Shared.Core.Pending;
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
using Quillo.Features.Hud;
using Quillo.Features.Race.Finish;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>The race rules and the rivals' driving of a season race; paused with the gameplay during the countdown.</summary>
public sealed class RaceSeasonFeature : FeatureBase
{
    /// <summary>
    /// The level config may be null and is passed on without a check. The save loader goes to the
    /// base feature as well as to the first system.
    /// </summary>
    public RaceSeasonFeature(Contexts contexts, QuilloGame game, SCRLevelConfig? levelConfig, EntitySaveLoader saveLoader) : base("Race", saveLoader)
    {
        // The one system here that takes the level config and the save loader; it is registered
        // ahead of all the driving and finish systems.
        Add(new LevelSetTypeSystem(contexts, game, saveLoader, levelConfig));
        Add(new WrongWaySystem(contexts, game));
        Add(new DisabledEnemiesMoveSystem(contexts));
        Add(new AICarRotateSystem(contexts));
        Add(new AIUseNitroSystem(contexts));
        Add(new EnemyCarDistanceSystem(contexts));
        Add(new AIChoosePositionSystem(contexts, game));
        Add(new ChangeWaypointTriggerSystem(contexts));
        Add(new DistanceToPlayerSystem(contexts));
        Add(new SeasonAiControlSpeedSystem(contexts, game));
        Add(new SeasonRollUpTeleportSystem(contexts));
        Add(new SlowmoCarSystem(contexts));
        // The finish check is registered before the check-point, brake-sound and post-finish
        // systems further down; keep that sequence when adding a finish rule.
        Add(new SeasonCheckFinishSystem(contexts));
        Add(new PlayerDistanceProgressSystem(contexts));
        Add(new SeasonCheckPointVehicleFinishSystem(contexts));
        Add(new FinishBrakeSoundSystem(contexts));
        Add(new BoostersTakingSystem(contexts));
        // Two booster recovery systems are registered, the season's and the general one, so a
        // change to recovery has to consider both.
        Add(new SeasonRecoverBoosterSystem(contexts, game));
        Add(new RecoverBoosterRaceSystem(contexts));
        Add(new PlayerCheckAir(contexts));
        // Brake removal is registered ahead of braking; swapping the two lines would change their
        // registration order.
        Add(new AIBrakeRemoveSystem(contexts));
        Add(new AIBrakeSystem(contexts));
        Add(new PlayerTargetSearchSystem(contexts, game));
        Add(new SeasonRocketResetSystem(contexts));
        // Player and rivals have separate post-finish systems, so a change to what happens after
        // the finish may be needed in both.
        Add(new SeasonPlayerPostFinishSystem(contexts));
        Add(new SeasonAiPostFinishSystem(contexts));
    }
}
