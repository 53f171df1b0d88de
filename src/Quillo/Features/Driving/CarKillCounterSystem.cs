using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>Every enemy killed counts for the car the player drives.</summary>
public sealed class CarKillCounterSystem : ReactiveSystem<GameEntity>
{
    public CarKillCounterSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Dead).NoneOf(GameMatcher.Player).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        if (!ProgressCokies.IsOpen)
            return;
        ProgressCokies.CarsData.GetCar(ProgressCokies.ProgressData.chosenCar).carCountKill += entities.Count;
    }
}
