/*
 * Watches the reverse flag on input entities and, when it changes, writes one acceleration factor
 * to the entities that are both player and vehicle.
 */
using Quillo.Ecs;

namespace Quillo.Shared.Utility;

/// <summary>Holding the reverse input drives the player's car backwards at three quarters of its pull; letting go restores it.</summary>
public sealed class ChangePlayerAccelerationSystem : ReactiveSystem<InputEntity>
{
    private const float Reverse = -0.75f;
    private const float Forward = 1f;

    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public ChangePlayerAccelerationSystem(Contexts contexts) : base(contexts.input) =>
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle));

    /// <summary>
    /// Both edges are needed: without the removal, letting go would leave the car at -0.75.
    /// </summary>
    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.ReversInput.AddedOrRemoved());

    protected override bool Filter(InputEntity entity) => true;

    protected override void Execute(List<InputEntity> entities)
    {
        // The flag is read as it stands now, so a press and release collected together give
        // Forward.
        var value = entities[0].isReversInput ? Reverse : Forward;
        foreach (var player in _players.GetEntities(_buffer))
            player.ReplaceAcceleration(value);
    }
}
