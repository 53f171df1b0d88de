using Quillo.Features.Driving;

namespace Quillo.Features.Seasons.Race;

/// <summary>The player's finish line in a season race: as in every race, except on elimination days, which end by elimination.</summary>
public sealed class SeasonCheckFinishSystem : CheckFinishSystem
{
    private readonly Contexts _context;

    public SeasonCheckFinishSystem(Contexts contexts) : base(contexts) => _context = contexts;

    public bool CheckDisableSystem => EndsByElimination;

    protected override bool EndsByElimination => SeasonDay.EndsByElimination(_context.game);
}
