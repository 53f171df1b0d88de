/*
 * Reacts to the eliminated mark, which SeasonEliminations.TakeOut sets only when asked for a
 * notice, and creates a new UI entity for each marked car, carrying a null name when the car has
 * no player data.
 */
using Quillo.Ecs;

namespace Quillo.Features.Seasons.Race;

/// <summary>Announces every eliminated car by its racer's name to the HUD.</summary>
public sealed class SeasonEliminationUserSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _context;

    public SeasonEliminationUserSystem(Contexts contexts) : base(contexts.game) => _context = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Eliminated.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
            _context.ui.CreateEntity().AddHUDElimination(car.hasPlayerData ? car.playerData.name : null);
    }
}
