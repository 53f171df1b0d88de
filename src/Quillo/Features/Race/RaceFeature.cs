/*
 * Assembles the race rules and opponent driving by adding the systems one by one; the class has no
 * per-frame logic of its own. The public constructor only supplies the name "Race" and chains to
 * the protected one, where the whole list is built, so a subclass gets the same systems under its
 * own name. Every system receives the shared contexts and works on the entities there, while those
 * that also need the game object get it as a second argument. The sequence of the Add calls is the
 * registration order, so a new system should be placed with its neighbours in mind.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Entities;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Features.Rivals;
using Quillo.Shared.Player;
using Quillo.Shared.Rules.Boosters;
using Quillo.Shared.Track;
using Quillo.Shared.Utility;
using Quillo.Features.Driving;
using Quillo.Features.Race.Finish;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Features;
using Quillo.Features.Tutorial;
using Quillo.Game;

namespace Quillo.Features.Race;

/// <summary>The rules of a race and the opponents' driving; paused with the gameplay.</summary>
public class RaceFeature : FeatureBase
{
    public RaceFeature(Contexts contexts, QuilloGame game, SCRLevelConfig? levelConfig, EntitySaveLoader saveLoader)
        : this("Race", contexts, game, levelConfig, saveLoader)
    {
    }

    /// <summary>The same list under another name.</summary>
    protected RaceFeature(string name, Contexts contexts, QuilloGame game, SCRLevelConfig? levelConfig, EntitySaveLoader saveLoader) : base(name, saveLoader)
    {
        // The level config is used for this system alone and may be null, which is passed on as it
        // is.
        Add(new LevelSetTypeSystem(contexts, game, saveLoader, levelConfig));
        Add(new WrongWaySystem(contexts, game));
        Add(new DisabledEnemiesMoveSystem(contexts));
        Add(new AICarRotateSystem(contexts));
        Add(new AIUseNitroSystem(contexts));
        Add(new CheckDisableCarsSystem(contexts));
        Add(new RaceEnabledEnemiesSystem(contexts));
        Add(new EnemyCarDistanceSystem(contexts));
        Add(new AIChoosePositionSystem(contexts, game));
        Add(new ChangeWaypointTriggerSystem(contexts));
        Add(new DistanceToPlayerSystem(contexts));
        Add(new AIStartAccelerationSystem(contexts));
        Add(new AIControlSpeedSystem(contexts, game));
        Add(new AITeleportingSystem(contexts, game));
        Add(new AIFinishControlSpeedSystem(contexts, game));
        Add(new NitroSlowdownInitializationSystem(contexts, game));
        Add(new MegaRamSlowdownEnemySystem(contexts));
        Add(new NitroSlowdownSystem(contexts, game));
        Add(new SlowmoCarSystem(contexts));
        Add(new CheckFinishSystem(contexts));
        Add(new PlayerDistanceProgressSystem(contexts));
        Add(new FinishBrakeSoundSystem(contexts));
        Add(new BoostersTakingSystem(contexts));
        // Takes the game because the wait before a pick-up returns is read from the game's config.
        Add(new RecoverBoosterSystem(contexts, game));
        Add(new RecoverBoosterRaceSystem(contexts));
        // The clock is chosen here by the caller, not inside the tutorial system.
        Add(new ActiveTutorialSystem(contexts, game, TutorialClock.Engine));
        Add(new PlayerCheckAir(contexts));
        Add(new AIBrakeRemoveSystem(contexts));
        Add(new AIBrakeSystem(contexts));
        Add(new PlayerTargetSearchSystem(contexts, game));
    }
}
