namespace Quillo.Shared.Config;

/// <summary>The help shown for a locked item: what is locked, what unlocks it, and how.</summary>
public class SCRRaceHelpConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFHelpConfig";

    public List<HelpItem> itemHelp = new();

    /// <summary>Read afresh at every access.</summary>
    public static SCRRaceHelpConfig? Instance => ConfigAssets.Load<SCRRaceHelpConfig>(ResourcePath);

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRRaceHelpConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public HelpItem? GetHelpItem(ETypeHelp type)
    {
        foreach (var item in itemHelp)
        {
            if (item.type == type)
            {
                return item;
            }
        }
        return null;
    }

    /// <summary>Localisation keys; the requirement's text may hold one "*" for the needed value.</summary>
    public class HelpItem
    {
        public ETypeHelp type;
        public string whatLock = string.Empty;
        public string needToUnlock = string.Empty;
        public string unlockDescription = string.Empty;
    }

    /// <summary>The icon of a lock hint.</summary>
    public enum Icon
    {
        None = 0,
        Reputation = 1,
    }

    /// <summary>The kinds of help shown for a locked item.</summary>
    public enum ETypeHelp
    {
        LevelLocked = 0,
        CrossmenuLockItem = 1,
        TournamentClose = 2,
        TournamentLevelClose = 3,
        RewardIsClose = 4,
        RewardReceve = 5,
        NeedMoney = 6,
        NeedBlueprint = 7,
        NeedBlueprintAndMoney = 8,
        NeedBodyKit = 9,
        Xp = 10,
        EndlessClose = 11,
        TournamentLevelCloseKill = 12,
        ArenaTournamentComplete = 13,
        ArenaTournamantCloseDay = 14,
        ChapterLock = 15,
        EventLockToCar = 16,
        EventLockToPlayerLvl = 17,
        EventLockToChapter = 18,
        EventLockTimeEnd = 19,
        EventNeedCar = 20,
        EventMissionCloseWithTime = 21,
        RankRewardIsClose = 22,
        PremiumRewardIsLocked = 23,
        RecurringRewardIsLocked = 24,
        RewardBuyButtlePass = 25,
        NeedMoreReputation = 26,
        BossLevelClose = 27,
        RewardChapterClose = 28,
        RankRewardVipClose = 29,
    }
}
