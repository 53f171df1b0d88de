/*
 * Classifies the scene once, at initialisation: Place tests the global context for mode components
 * and Initialize stores the answer there as WhereAmINow, replacing an earlier value.
 */
using Quillo.Features.Race;
using Quillo.Ecs;
using Quillo.Shared.Rules.Race;

namespace Quillo.Features.Race.Finish;

/// <summary>Records which game mode the scene belongs to.</summary>
public sealed class WhereAmINowSystem : IInitializeSystem
{
    private readonly GlobalContext _global;

    public WhereAmINowSystem(Contexts contexts) => _global = contexts.global;

    public void Initialize() => _global.ReplaceWhereAmINow(Place(_global));

    public static ETypeWhereAmINow Place(GlobalContext global)
    {
        // The first match wins, so the order is the priority: with both an arena mission and a
        // tutorial present the result is Arena.
        if (global.hasArenaMission) return ETypeWhereAmINow.Arena;
        if (global.hasMainMission) return ETypeWhereAmINow.MainMission;
        if (global.hasEndless) return ETypeWhereAmINow.Endless;
        if (global.hasDayliTournament) return ETypeWhereAmINow.DailyTask;
        if (global.hasCareerEvent) return ETypeWhereAmINow.CareerEvent;
        if (global.hasTutorial) return ETypeWhereAmINow.GamePlayTutorial;
        if (global.hasGameSeason) return ETypeWhereAmINow.Season;
        return ETypeWhereAmINow.Crossmenu;
    }
}
