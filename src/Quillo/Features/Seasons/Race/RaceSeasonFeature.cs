using Quillo.Config;
using Quillo.Core.Entities;
using Quillo.Core.Features;
using Quillo.Core.Pending;
using Quillo.Core.Pools;
using Quillo.Core.Timers;
using Quillo.Ecs.Events;
using Quillo.Ecs;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Engine;
using Quillo.Features.Driving;
using Quillo.Features.Arena;
using Quillo.Features.Rivals;
using Quillo.Gameplay.Player;
using Quillo.Gameplay.Rules.Analytics;
using Quillo.Gameplay.Rules.Boosters;
using Quillo.Gameplay.Rules.Culling;
using Quillo.Gameplay.Rules.Damage;
using Quillo.Gameplay.Rules.Graphics;
using Quillo.Features.Hazards;
using Quillo.Gameplay.Rules.Kills;
using Quillo.Gameplay.Rules.Markers;
using Quillo.Gameplay.Rules.Race;
using Quillo.Gameplay.Rules.Revival;
using Quillo.Features.Tutorial;
using Quillo.Gameplay.Track;
using Quillo.Gameplay.Utility;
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

namespace Quillo.Features.Seasons.Race;

/// <summary>The race rules and the rivals' driving of a season race; paused with the gameplay during the countdown.</summary>
public sealed class RaceSeasonFeature : FeatureBase
{
    public RaceSeasonFeature(Contexts contexts, SCRLevelConfig? levelConfig, EntitySaveLoader saveLoader) : base("Race", saveLoader)
    {
        Add(new LevelSetTypeSystem(contexts, saveLoader, levelConfig));
        Add(new WrongWaySystem(contexts));
        Add(new DisabledEnemiesMoveSystem(contexts));
        Add(new AICarRotateSystem(contexts));
        Add(new AIUseNitroSystem(contexts));
        Add(new EnemyCarDistanceSystem(contexts));
        Add(new AIChoosePositionSystem(contexts));
        Add(new ChangeWaypointTriggerSystem(contexts));
        Add(new DistanceToPlayerSystem(contexts));
        Add(new SeasonAiControlSpeedSystem(contexts));
        Add(new SeasonRollUpTeleportSystem(contexts));
        Add(new SlowmoCarSystem(contexts));
        Add(new SeasonCheckFinishSystem(contexts));
        Add(new PlayerDistanceProgressSystem(contexts));
        Add(new SeasonCheckPointVehicleFinishSystem(contexts));
        Add(new FinishBrakeSoundSystem(contexts));
        Add(new BoostersTakingSystem(contexts));
        Add(new SeasonRecoverBoosterSystem(contexts));
        Add(new RecoverBoosterRaceSystem(contexts));
        Add(new PlayerCheckAir(contexts));
        Add(new AIBrakeRemoveSystem(contexts));
        Add(new AIBrakeSystem(contexts));
        Add(new PlayerTargetSearchSystem(contexts));
        Add(new SeasonRocketResetSystem(contexts));
        Add(new SeasonPlayerPostFinishSystem(contexts));
        Add(new SeasonAiPostFinishSystem(contexts));
    }
}
