using Quillo.Config;
using Quillo.Core.Entities;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Features.Rivals;
using Quillo.Gameplay.Track;
using Quillo.Features.Driving;
using Quillo.Core;
using Quillo.Core.Features;

namespace Quillo.Features.Tutorial;

/// <summary>Creates the tutorial race's player car and opponents; never paused.</summary>
public sealed class TutorialNonePauseFeature : FeatureBase
{
    public TutorialNonePauseFeature(Contexts contexts, SCRLevelConfig? levelConfig, EntitySaveLoader saveLoader) : base("Tutorial None Pause", saveLoader)
    {
        Add(new CreateTutorialPlayerCarSystem(contexts, saveLoader));
        Add(new TutorialCreateEnemySystem(contexts, levelConfig));
    }
}
