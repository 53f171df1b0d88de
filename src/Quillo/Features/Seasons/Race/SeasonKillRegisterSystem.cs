/*
 * Cars that gain Dead are filtered to those where both victim and last damage caster have player
 * data, then each pair is written, caster first, onto an event entity.
 */
using Quillo.Ecs;

namespace Quillo.Features.Seasons.Race;

/// <summary>Announces each kill between named racers to the HUD's kill table, through a pool of event entities reused by index.</summary>
public sealed class SeasonKillRegisterSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly List<GameEntity> _emptyEntities = new(EntityBuffers.Capacity);

    public SeasonKillRegisterSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Dead.Added());

    /// <summary>
    /// The pattern also fails on a null caster, so Execute can read it unchecked.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity.hasPlayerData && entity.hasDamageCaster && entity.damageCaster.Caster is { hasPlayerData: true };

    protected override void Execute(List<GameEntity> entities)
    {
        var pool = GetEmptyEntities(entities.Count);
        // Slots restart at 0 for each batch: three kills and later one leave slots 1 and 2
        // unchanged.
        for (var i = 0; i < entities.Count; i++)
            pool[i].ReplaceSeasonKillEvent(entities[i].damageCaster.Caster, entities[i]);
    }

    private List<GameEntity> GetEmptyEntities(int count)
    {
        // Grows only to the largest batch seen, so the returned list can be longer than count.
        while (_emptyEntities.Count < count)
            _emptyEntities.Add(_game.CreateEntity());
        return _emptyEntities;
    }
}
