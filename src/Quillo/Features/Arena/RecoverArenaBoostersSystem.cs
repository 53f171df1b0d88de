/*
 * Listens for the ArenaWave component, which TimeCheckWaveSystem replaces when a wave's time runs
 * out, and re-enables the pickups found in the booster group.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Features.Rivals;

namespace Quillo.Features.Arena;

/// <summary>Every new wave puts all the arena's booster pickups back.</summary>
public sealed class RecoverArenaBoostersSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _boosters;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public RecoverArenaBoostersSystem(Contexts contexts) : base(contexts.game) =>
        _boosters = contexts.game.GetGroup(GameMatcher.BoosterObject);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ArenaWave);

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        // The reacting entities only signal the moment; the pickups come from the group, once per
        // run however many entities triggered it.
        foreach (var booster in _boosters.GetEntities(_buffer))
        {
            // A controller that is null or not an IEnableObject is skipped.
            if (booster.boosterObject.Controller is IEnableObject pickup)
                pickup.EnableObject();
        }
    }
}
