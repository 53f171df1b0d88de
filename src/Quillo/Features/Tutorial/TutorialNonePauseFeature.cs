/*
 * Puts the two systems that create the tutorial race's cars, the player's first and the opponents'
 * second, into one feature, so that the caller can add them as a unit.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Entities;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Features.Rivals;
using Quillo.Shared.Track;
using Quillo.Features.Driving;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Features;
using Quillo.Game;

namespace Quillo.Features.Tutorial;

/// <summary>Creates the tutorial race's player car and opponents; never paused.</summary>
public sealed class TutorialNonePauseFeature : FeatureBase
{
    public TutorialNonePauseFeature(Contexts contexts, QuilloGame game, SCRLevelConfig? levelConfig, EntitySaveLoader saveLoader) : base("Tutorial None Pause", saveLoader)
    {
        Add(new CreateTutorialPlayerCarSystem(contexts, game, saveLoader));
        // The level config may be null; it is handed on unchecked.
        Add(new TutorialCreateEnemySystem(contexts, levelConfig));
    }
}
