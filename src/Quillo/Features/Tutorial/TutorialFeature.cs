using Quillo.Shared.Config;
using Quillo.Shared.Core.Entities;
using Quillo.Shared.Core.Pending;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Features.Rivals;
using Quillo.Features.Arena;
using Quillo.Shared.Track;
using Quillo.Features.Driving;
using Quillo.Features.Combat.EnemyRockets;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Features;
using Quillo.Game;

namespace Quillo.Features.Tutorial;

/// <summary>The tutorial race's own steps, run at the end of the race feature.</summary>
public sealed class TutorialFeature : FeatureBase
{
    public TutorialFeature(Contexts contexts, QuilloGame game, SCRLevelConfig? levelConfig, EntitySaveLoader saveLoader) : base("Tutorial", saveLoader)
    {
        Add(new TutorialEnemyActivationSystem(contexts));
        Add(new CheckOvertakeEnemySystem(contexts));
        Add(new TutorialNitroFollowSystem(contexts));
        Add(new TutorialNitroSlipStreamSystem(contexts));
        Add(new FinishTutorialSystem(contexts, game));
        Add(new TutorialRocketCarActivatorSystem(contexts, saveLoader));
        Add(new AiTutorialRocketLaunchSystem(contexts));
        // The rocket lesson ends as soon as its last rival is wrecked, without waiting for the line.
        Add(new CheckKillAllTutorialSystem(contexts));
        Add(new TutorialShieldTriggerSystem(contexts));
        Add(new TutorialStartNitroSystem(contexts));
        Add(new TutorialDisableButtonBlockSystem(contexts));
        Add(new TutorialAutoDisableAccelerationSystem(contexts));
    }
}
