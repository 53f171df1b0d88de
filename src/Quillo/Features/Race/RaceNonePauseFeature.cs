/*
 * Assembles the race systems that must go on during a pause, kept in a list apart from RaceFeature
 * so that one can stop without the other. The public constructor fixes the name "Race None Pause"
 * and chains to the protected one, which registers everything; a subclass can reuse the list under
 * another name. The track systems are registered ahead of those for progress, laps and positions.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Entities;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Shared.Player;
using Quillo.Shared.Rules.Race;
using Quillo.Shared.Track;
using Quillo.Features.Driving;
using Quillo.Features.Race.Finish;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Features;
using Quillo.Features.Tutorial;
using Quillo.Game;

namespace Quillo.Features.Race;

/// <summary>The race systems that keep running while the race is paused: track set-up, positions, laps, finish order and the finish window.</summary>
public class RaceNonePauseFeature : FeatureBase
{
    public RaceNonePauseFeature(Contexts contexts, QuilloGame game, SCRLevelConfig? levelConfig, EntitySaveLoader saveLoader, WaypointCircuit? circuit)
        : this("Race None Pause", contexts, game, levelConfig, saveLoader, circuit)
    {
    }

    /// <summary>
    /// Both levelConfig and circuit may be null and are handed on without a check, so a system that
    /// takes one has to accept null.
    /// </summary>
    protected RaceNonePauseFeature(string name, Contexts contexts, QuilloGame game, SCRLevelConfig? levelConfig, EntitySaveLoader saveLoader,
        WaypointCircuit? circuit) : base(name, saveLoader)
    {
        // The circuit goes to this system only; the others here are given the contexts and, in
        // some cases, the game, level config or save loader.
        Add(new InitTrackSystem(contexts, circuit));
        Add(new TrackPathSystem(contexts));
        Add(new SetRaceStartSystem(contexts, levelConfig));
        Add(new VehicleRaceSetSystem(contexts));
        Add(new AttachTrackerSystem(contexts));
        Add(new CarPositionSystem(contexts));
        Add(new CarPositionActivatedSystem(contexts));
        Add(new FinishActivateSystem(contexts));
        Add(new LevelGenerationSystem(contexts, game));
        Add(new WayPointProgressSystem(contexts));
        Add(new LapSystem(contexts));
        Add(new PlayerLapSystem(contexts));
        Add(new PositionCarSystem(contexts));
        Add(new PositionDeltaSystem(contexts));
        Add(new CarDoubleLogicLoverSystem(contexts, saveLoader));
        Add(new PlayerPositionSystem(contexts));
        Add(new FinishPositionSystem(contexts, game));
        Add(new FinishWindowShowedSystem(contexts));
        Add(new TutorialSystemInteractebleSystem(contexts));
        Add(new WhereAmINowSystem(contexts));
    }
}
