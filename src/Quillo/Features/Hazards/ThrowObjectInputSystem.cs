using Quillo.Ecs;

namespace Quillo.Features.Hazards;

/// <summary>
/// The throw control on a ball level: pressing it starts the aim sweep from 0° at 30° a second, letting go throws
/// at the angle reached. No system list of the game runs it; no control layout sets the throw input.
/// </summary>
public sealed class ThrowObjectInputSystem : ReactiveSystem<InputEntity>
{
    public const float AimSpeed = 30f;

    private readonly IGroup<GameEntity> _players;

    public ThrowObjectInputSystem(Contexts contexts) : base(contexts.input) =>
        _players = contexts.game.GetGroup(GameMatcher.Player);

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.ThrowInput.AddedOrRemoved());

    protected override bool Filter(InputEntity entity) => _players.count == 1;

    protected override void Execute(List<InputEntity> entities)
    {
        var player = _players.GetSingleEntity()!;
        if (entities[0].isThrowInput)
        {
            player.ReplaceCarThrow(0f, AimSpeed);
            return;
        }
        // A release with no aim under way has nothing to throw.
        if (!player.hasCarThrow)
            return;
        player.ReplaceBeginThrow(player.carThrow.angle);
        player.RemoveCarThrow();
    }
}
