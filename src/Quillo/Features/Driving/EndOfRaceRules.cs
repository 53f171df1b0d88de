namespace Quillo.Features.Driving;

internal static class EndOfRaceRules
{
    /// <summary>A race with no result yet, or a won one; a lost race leaves its track as it is.</summary>
    public static bool NotLost(GameContext game) => !game.hasCompleteTask || game.completeTask.winStar;
}
