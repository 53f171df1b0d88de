/*
 * Turns nitro-impulse input into a flag on player cars. An added NitroImpulseInput wakes Execute,
 * which sets isUseImpulse on the cars in the group. NitroSystem.Cleanup later clears it on cars
 * that have nitro.
 */
using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>A double tap of the nitro control asks for the impulse on a player car that has one.</summary>
public sealed class NitroUseCheckImpulseSystem : ReactiveSystem<InputEntity>
{
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public NitroUseCheckImpulseSystem(Contexts contexts) : base(contexts.input) =>
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.NitroImpulse, GameMatcher.Player));

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.NitroImpulseInput.Added());

    protected override bool Filter(InputEntity entity) => true;

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var input in entities)
        {
            // The component is tested again because it can be removed between collection and this
            // run. Exactly 2 charges pass; 1 or 3 do nothing.
            if (!input.hasNitroImpulseInput || input.nitroImpulseInput.charges != 2 || _players.count == 0)
                continue;
            foreach (var player in _players.GetEntities(_buffer))
                player.isUseImpulse = true;
        }
    }
}
