
namespace Quillo.Features.Race.Finish;

/// <summary>
/// What a race's result pays, line by line, as the result window lists it: every line in the coins it pays (the
/// double-coins bonus included), so the lines add up to the total the race pays.
/// </summary>
public sealed class RaceRewardLines
{
    public bool Won;

    /// <summary>The level had not been won before this race: only then does the race pay its coins.</summary>
    public bool FirstPlay;

    /// <summary>Won because every rival (or the boss) was destroyed before the line.</summary>
    public bool EarlyWin;

    /// <summary>The player's car was wrecked: its place is the one it held then, and a place earns nothing.</summary>
    public bool Wrecked;

    /// <summary>The place from 1, or 0 when the race has none.</summary>
    public int Place;

    public int PlaceCoins;
    public int Kills;
    public int KillCoins;
    public int PickedUpCoins;
    public int MissionCoins;
    public int Experience;

    public bool FinishFirst => Place == 1 && !Wrecked;

    public int Total => PlaceCoins + KillCoins + PickedUpCoins + MissionCoins;

    /// <summary>The lines of the result <paramref name="game"/> holds: none when the race ended without one.</summary>
    public static RaceRewardLines Of(GameContext game, int kills, bool wrecked, bool doubleCoins)
    {
        // Without a result the race is a loss that paid nothing, shown as one played for the first time.
        var lines = new RaceRewardLines { Kills = kills, Wrecked = wrecked, FirstPlay = true };
        if (!game.hasCompleteTask)
            return lines;
        var result = game.completeTask;
        var factor = doubleCoins ? 2 : 1;
        lines.Won = result.winStar;
        lines.FirstPlay = result.firstPlay;
        lines.EarlyWin = result.winStar && game.isKillAllFinish;
        lines.Place = result.finishPosition;
        lines.Experience = result.winXp;
        // The task's coins come with a win only: a lost race has no line for them.
        lines.MissionCoins = result.winStar ? result.rewardTaskComplete : 0;
        lines.PlaceCoins = result.rewardFinishPosition * factor;
        if (game.hasCollectedCoins)
        {
            var coins = game.collectedCoins;
            lines.KillCoins = coins.rewardKillEnemies * factor;
            lines.PickedUpCoins = Math.Max(0, coins.costMoney);
        }
        return lines;
    }
}
