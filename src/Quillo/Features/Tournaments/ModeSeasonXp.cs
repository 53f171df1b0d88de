using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Progress;
using Quillo.Features.Tournaments;

namespace Quillo.Features.Tournaments;

/// <summary>
/// Season XP for the first win of an arena fight, a daily mission or an endless level. Each mode's own record
/// tells a first win from a replay, so a level pays once per run of its tournament.
/// </summary>
public static class ModeSeasonXp
{
    public const string Source = "Win";

    public static void Pay(QuilloGame game, int xp)
    {
        if (xp > 0)
            RewardsController.TakeReward(game, ETypeRewards.battlePassXp, xp, Source);
    }

    public static int ArenaOf(QuilloGame game) => SCRSeasonXpSources.Of(game)?.arenaFight ?? 0;

    public static int DailyOf(QuilloGame game) => SCRSeasonXpSources.Of(game)?.dailyMission ?? 0;

    public static int EndlessOf(QuilloGame game) => SCRSeasonXpSources.Of(game)?.endlessLevel ?? 0;

    // The forms below read the game current on the thread; the tournament tests ask through them.

    public static int Arena => ArenaOf(QuilloGame.Current);

    public static int Daily => DailyOf(QuilloGame.Current);

    public static int Endless => EndlessOf(QuilloGame.Current);
}
