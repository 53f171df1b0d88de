using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>Puts the current season day's global task on the Game context before anything else of the race is set up.</summary>
public sealed class SeasonGlobalTaskInitializationSystem : IInitializeSystem
{
    private readonly QuilloGame _game;
    private readonly Contexts _context;

    public SeasonGlobalTaskInitializationSystem(Contexts contexts, QuilloGame game)
    {
        _context = contexts;
        _game = game;
    }

    public void Initialize()
    {
        var day = SeasonDay.Current(_game);
        if (day == null)
        {
            Debug.LogError("[SeasonGlobalTaskInitializationSystem]: the stored season has no day in the season calendar; the race runs without a day task");
            return;
        }
        _context.game.ReplaceGlobalTask(day.globalTask);
    }
}
