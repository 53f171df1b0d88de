/*
 * Fills in the hooks of the shared car-building base class for the tutorial: when to build, which
 * kind and which configuration.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Entities;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>Builds the tutorial race's car from the catalogue's tutorial configuration.</summary>
public sealed class CreateTutorialPlayerCarSystem : CreatePlayerCarSystem
{
    public CreateTutorialPlayerCarSystem(Contexts contexts, QuilloGame game, EntitySaveLoader? saveLoader) : base(contexts, game, saveLoader) { }

    protected override PlayerCarKind Kind => PlayerCarKind.Tutorial;

    protected override bool ShouldCreate()
    {
        var global = _contexts.global;
        // A mission whose config is itself a SCRTutorialConfig blocks this car, even while the
        // tutorial component is set.
        if (global.hasMissionAndSave && global.missionAndSave.config is SCRTutorialConfig)
            return false;
        return global.hasTutorial;
    }

    /// <summary>
    /// Has no bearing on the configuration, as the CarConfig override ignores its argument.
    /// </summary>
    protected override int CarId => 0;

    protected override SCRPlayerCarConfig? CarConfig(int carId) => SCRCars.Of(_game)?.TutorialCarConfig;
}
