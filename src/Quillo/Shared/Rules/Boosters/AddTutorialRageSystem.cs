/*
 * Watches booster events and turns the player's first AddRage pick-up into a request to show the
 * ultimate lesson. Filter admits only an enabled player vehicle while progress is open and the
 * lesson flag is unset. Execute then sets that flag and creates the Ui entity.
 */
using Quillo.Ecs;
using Quillo.Progress;
using Quillo.Features.Tutorial;
using Kind = Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster;
using Quillo.Game;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>The player's first rage pick-up opens the first-ultimate lesson, once per player.</summary>
public sealed class AddTutorialRageSystem : ReactiveSystem<GameEntity>
{
    private readonly QuilloGame _game;
    private readonly UiContext _ui;

    public AddTutorialRageSystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _game = game;
        _ui = contexts.ui;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Booster.Added());

    /// <summary>
    /// IsOpen is tested before ProgressData is read, so keep that order; with progress closed the
    /// pick-up is ignored and the flag stays unset for a later one.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity.hasBooster && entity.booster.controller is { Type: Kind.AddRage }
        && entity.booster.gameEntity is { isEnabled: true, hasVehicle: true, isPlayer: true }
        && _game.Progress.IsOpen && !_game.Progress.ProgressData.raceTutorial.showFirstUltimate;

    protected override void Execute(List<GameEntity> entities)
    {
        // Several rage pick-ups in one frame still open the lesson once.
        if (_game.Progress.ProgressData.raceTutorial.showFirstUltimate)
            return;
        _game.Progress.ProgressData.raceTutorial.showFirstUltimate = true;
        _ui.CreateEntity().AddActiveTutorial(TRGTutorial.ETypeTutorial.FirstUltimate, true);
    }
}
