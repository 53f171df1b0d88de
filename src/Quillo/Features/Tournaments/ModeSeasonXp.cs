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

    public static void Pay(int xp)
    {
        if (xp > 0)
            RewardsController.TakeReward(ETypeRewards.battlePassXp, xp, Source);
    }

    public static int Arena => SCRSeasonXpSources.Instance?.arenaFight ?? 0;

    public static int Daily => SCRSeasonXpSources.Instance?.dailyMission ?? 0;

    public static int Endless => SCRSeasonXpSources.Instance?.endlessLevel ?? 0;
}
