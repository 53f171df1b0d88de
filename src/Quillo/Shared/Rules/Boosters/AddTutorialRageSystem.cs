using Quillo.Ecs;
using Quillo.Progress;
using Quillo.Features.Tutorial;
using Kind = Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>The player's first rage pick-up opens the first-ultimate lesson, once per player.</summary>
public sealed class AddTutorialRageSystem : ReactiveSystem<GameEntity>
{
    private readonly UiContext _ui;

    public AddTutorialRageSystem(Contexts contexts) : base(contexts.game) => _ui = contexts.ui;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Booster.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasBooster && entity.booster.controller is { Type: Kind.AddRage }
        && entity.booster.gameEntity is { isEnabled: true, hasVehicle: true, isPlayer: true }
        && ProgressCokies.IsOpen && !ProgressCokies.ProgressData.raceTutorial.showFirstUltimate;

    protected override void Execute(List<GameEntity> entities)
    {
        // Several rage pick-ups in one frame still open the lesson once.
        if (ProgressCokies.ProgressData.raceTutorial.showFirstUltimate)
            return;
        ProgressCokies.ProgressData.raceTutorial.showFirstUltimate = true;
        _ui.CreateEntity().AddActiveTutorial(TRGTutorial.ETypeTutorial.FirstUltimate, true);
    }
}
