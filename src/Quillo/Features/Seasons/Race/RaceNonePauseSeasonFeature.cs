/*
 * Builds the list of systems for the part of a season race that does not pause; RaceSeasonFeature
 * holds the rest. It extends FeatureBase directly, unlike SeasonEvent_NonPauseRaceFeature, so a
 * system added to RaceNonePauseFeature does not turn up here and has to be added by hand. No
 * system is registered in both season lists; doing so would create two instances, each with its
 * own state.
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
using Quillo.Features.Race.Finish;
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
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>What a season race keeps running at all times: track set-up, the grid and rivals, positions, laps and the finish window.</summary>
public sealed class RaceNonePauseSeasonFeature : FeatureBase
{
    public RaceNonePauseSeasonFeature(Contexts contexts, QuilloGame game, SCRLevelConfig? levelConfig, EntitySaveLoader saveLoader, WaypointCircuit? circuit)
        : base("Race None Pause", saveLoader)
    {
        // The circuit goes to this system alone and may be null; it is handed on unchecked.
        Add(new InitTrackSystem(contexts, circuit));
        Add(new TrackPathSystem(contexts));
        // The level config, which may also be null, is used nowhere else in this list.
        Add(new SetRaceStartSystem(contexts, levelConfig));
        Add(new SeasonVehicleRaceSetSystem(contexts));
        Add(new AttachTrackerSystem(contexts));
        Add(new CarPositionSystem(contexts));
        Add(new CarPositionActivatedSystem(contexts));
        Add(new FinishActivateSystem(contexts));
        Add(new SeasonLevelGenerationSystem(contexts, game));
        Add(new WayPointProgressSystem(contexts));
        Add(new LapSystem(contexts));
        Add(new PlayerLapSystem(contexts));
        // The season's own position systems are registered after way-point progress and laps, and
        // before PlayerPositionSystem; keep that sequence when inserting a system among them.
        Add(new SeasonPositionCarSystem(contexts));
        Add(new SeasonPositionDeltaSystem(contexts));
        // Receives the same save loader that the base feature is given, so both work with one
        // instance.
        Add(new CarDoubleLogicLoverSystem(contexts, saveLoader));
        Add(new PlayerPositionSystem(contexts));
        Add(new FinishWindowShowedSystem(contexts));
    }
}
