using Quillo.Ecs;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// When the player presses or releases nitro in a season race, the living rivals start or stop being held back.
/// Season races leave it out of their lists; it runs only where a list adds it.
/// </summary>
public sealed class SeasonNitroSlowdownInitializationSystem : ReactiveSystem<InputEntity>
{
    private readonly IGroup<GameEntity> _playerGroup;
    private readonly IGroup<GameEntity> _enemyGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SeasonNitroSlowdownInitializationSystem(Contexts contexts) : base(contexts.input)
    {
        _playerGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Nitro)
            .NoneOf(GameMatcher.Disabled, GameMatcher.Dead));
        _enemyGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Player, GameMatcher.Dead));
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.NitroUseInput.AddedOrRemoved());

    protected override bool Filter(InputEntity entity) => _playerGroup.count > 0 && _enemyGroup.count > 0;

    protected override void Execute(List<InputEntity> entities)
    {
        if (_playerGroup.GetSingleEntity() is not { } player)
            return;
        var burning = player.nitro.UseNitro;
        foreach (var enemy in _enemyGroup.GetEntities(_buffer))
        {
            enemy.isDeceleration = burning;
            if (!burning && enemy.hasAIBrake)
                enemy.RemoveAIBrake();
        }
    }
}
