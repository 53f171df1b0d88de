/*
 * Adds the size of each batch of newly dead non-player entities to the kill count of the car
 * chosen in the progress data.
 */
using Quillo.Ecs;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>Every enemy killed counts for the car the player drives.</summary>
public sealed class CarKillCounterSystem : ReactiveSystem<GameEntity>
{
    private readonly QuilloGame _game;

    public CarKillCounterSystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _game = game;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Dead).NoneOf(GameMatcher.Player).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        // While progress is not open the batch goes uncounted; nothing here keeps it for later.
        if (!_game.Progress.IsOpen)
            return;
        _game.Progress.CarsData.GetCar(_game.Progress.ProgressData.chosenCar).carCountKill += entities.Count;
    }
}
