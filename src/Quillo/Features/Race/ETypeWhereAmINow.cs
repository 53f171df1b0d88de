using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Race;
namespace Quillo.Features.Race;

/// <summary>The kinds of run a scene belongs to.</summary>
public enum ETypeWhereAmINow
{
    Crossmenu = 0,
    GamePlayTutorial = 1,
    MainMission = 2,
    DailyTask = 3,
    Endless = 4,
    Arena = 5,
    CareerEvent = 6,
    Season = 7,
}
