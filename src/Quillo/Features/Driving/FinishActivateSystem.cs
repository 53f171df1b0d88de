using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>Shows the finish arch once, when the player's car is first past the opening tenth of a lap.</summary>
public sealed class FinishActivateSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public FinishActivateSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CarPosition);

    protected override bool Filter(GameEntity entity) =>
        _game.hasFinishActivator && entity.isPlayer && entity.hasCarPosition && entity.carPosition.stage > 0;

    protected override void Execute(List<GameEntity> entities)
    {
        if (!_game.hasFinishActivator)
            return;
        _game.finishActivator.FinishPrefab?.Activate();
        _game.RemoveFinishActivator();
    }
}
