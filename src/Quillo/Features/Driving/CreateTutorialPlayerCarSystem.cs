using Quillo.Shared.Config;
using Quillo.Shared.Core.Entities;

namespace Quillo.Features.Driving;

/// <summary>Builds the tutorial race's car from the catalogue's tutorial configuration.</summary>
public sealed class CreateTutorialPlayerCarSystem : CreatePlayerCarSystem
{
    public CreateTutorialPlayerCarSystem(Contexts contexts, EntitySaveLoader? saveLoader) : base(contexts, saveLoader) { }

    protected override PlayerCarKind Kind => PlayerCarKind.Tutorial;

    protected override bool ShouldCreate()
    {
        var global = _contexts.global;
        if (global.hasMissionAndSave && global.missionAndSave.config is SCRTutorialConfig)
            return false;
        return global.hasTutorial;
    }

    protected override int CarId => 0;

    protected override SCRPlayerCarConfig? CarConfig(int carId) => SCRCars.Instance?.TutorialCarConfig;
}
