using Quillo.Progress;
using Quillo.Features.Shop;

namespace Quillo.Features.BattlePass;

/// <summary>
/// A season's stored pass state read against its pass: the level reached, the XP inside it, which levels are open,
/// and claiming their rewards once each.
/// </summary>
public sealed class BattlePassProgress
{
    public BattlePassProgress(ProgressCokies.SeasonProgress season, SCRBattlePassRewardsConfig config)
        : this(Quillo.Game.QuilloGame.Current, season, config)
    {
    }

    /// <summary>A season's pass state in <paramref name="game"/>, which saves it.</summary>
    public BattlePassProgress(Quillo.Game.QuilloGame game, ProgressCokies.SeasonProgress season, SCRBattlePassRewardsConfig config)
    {
        Game = game;
        Season = season;
        Config = config;
    }

    /// <summary>The game whose record holds the season.</summary>
    public Quillo.Game.QuilloGame Game { get; }

    public ProgressCokies.SeasonProgress Season { get; }

    public SCRBattlePassRewardsConfig Config { get; }

    public static BattlePassProgress Current => CurrentOf(Quillo.Game.QuilloGame.Current);

    /// <summary>The pass state of the season current in <paramref name="game"/>.</summary>
    public static BattlePassProgress CurrentOf(Quillo.Game.QuilloGame game) =>
        new(game, game.Progress.SeasonsData.CurrentSeason, BattlePassSeasons.CurrentOf(game));

    private int LevelXp => Math.Max(1, Config.levelXp);

    private int RecurringNeed => Math.Max(1, Config.recurringReward.needXp);

    public int RecurringXp => Math.Max(0, Season.totalSeasonXp - Config.FullXp);

    public int RecurringLevel => Math.Max(0, RecurringXp / RecurringNeed);

    /// <summary>The level number reached; it keeps counting past the last configured level.</summary>
    public int Level => Season.totalSeasonXp / LevelXp + RecurringLevel + 1;

    public bool AreAllLevelsUnlocked => Level >= Config.levels.Count;

    public int NumberOfAvailableRecurringRewards => RecurringLevel - Season.recurringRewardsReceived;

    public bool HasRecurringRewards => Season.recurringRewardsReceived < RecurringLevel;

    /// <summary>XP gathered inside the current level, or inside the current recurring block once every level is open.</summary>
    public int XpInLevel => AreAllLevelsUnlocked ? RecurringXp % RecurringNeed : Season.totalSeasonXp % LevelXp;

    /// <summary>The XP the bar of the current level fills up to.</summary>
    public int XpPerLevel => AreAllLevelsUnlocked ? RecurringNeed : LevelXp;

    /// <summary>Opens the levels the season XP reaches; an empty slot counts as received.</summary>
    public void UpdateLevels()
    {
        foreach (var level in Config.levels)
        {
            var saved = Season.GetRewardLevelData(level.id);
            saved.isOpen = Season.totalSeasonXp >= level.needXP;
            if (!level.freeReward.isEnable)
                saved.isReceivedFree = true;
            if (!level.premiumReward.isEnable)
                saved.isReceivedPremium = true;
        }
    }

    /// <summary>
    /// Some level the season XP reaches has a reward not taken on a track the player has, or a reward past the last
    /// level waits; the stored levels are only read.
    /// </summary>
    public bool HasRewardsToTake
    {
        get
        {
            if (HasRecurringRewards)
                return true;
            foreach (var level in Config.levels)
            {
                if (Season.totalSeasonXp < level.needXP)
                    continue;
                var saved = Season.savedRewardLevels.Find(item => item.id == level.id);
                if (level.freeReward.isEnable && saved is not { isReceivedFree: true })
                    return true;
                if (Season.hasPremiumBattlePass && level.premiumReward.isEnable && saved is not { isReceivedPremium: true })
                    return true;
            }
            return false;
        }
    }

    public bool HasUncollected(BattlePassLevel level)
    {
        var saved = Season.GetRewardLevelData(level.id);
        return saved.isOpen && (!saved.isReceivedFree || (Season.hasPremiumBattlePass && !saved.isReceivedPremium));
    }

    /// <summary>Whether the level's reward on one track could be taken now, and why not.</summary>
    public BattlePassClaim CanClaim(int levelId, bool premium)
    {
        var level = Config.GetRewardLevel(levelId);
        if (level is null)
            return BattlePassClaim.NoSuchLevel;
        UpdateLevels();
        var saved = Season.GetRewardLevelData(levelId);
        if (premium ? saved.isReceivedPremium : saved.isReceivedFree)
            return BattlePassClaim.AlreadyReceived;
        if (!saved.isOpen)
            return BattlePassClaim.NotOpen;
        if (premium && !Season.hasPremiumBattlePass)
            return BattlePassClaim.NeedsPremiumPass;
        return BattlePassClaim.Granted;
    }

    /// <summary>
    /// Takes the level's reward on one track, once; a chest goes to the chest screen, anything else is granted here.
    /// The record is saved straight after, so a claimed reward is never claimed again after a restart.
    /// </summary>
    public BattlePassClaim Claim(int levelId, bool premium, Action? onChestTaken = null)
    {
        var answer = CanClaim(levelId, premium);
        if (answer != BattlePassClaim.Granted)
            return answer;
        var level = Config.GetRewardLevel(levelId)!;
        var saved = Season.GetRewardLevelData(levelId);
        if (premium)
            saved.isReceivedPremium = true;
        else
            saved.isReceivedFree = true;
        Grant(premium ? level.premiumReward : level.freeReward, onChestTaken);
        Game.Progress.Save();
        return answer;
    }

    /// <summary>Takes one of the recurring rewards earned past the last level; false when none is waiting.</summary>
    public bool ClaimRecurring(Action? onChestTaken = null)
    {
        if (!HasRecurringRewards)
            return false;
        Season.recurringRewardsReceived++;
        Grant(Config.recurringReward.reward, onChestTaken);
        Game.Progress.Save();
        return true;
    }

    /// <summary>The first open level with something still to take, or none.</summary>
    public BattlePassLevel? FirstUncollected()
    {
        UpdateLevels();
        foreach (var level in Config.levels)
        {
            if (HasUncollected(level))
                return level;
        }
        return null;
    }

    private void Grant(BattlePassReward reward, Action? onChestTaken)
    {
        if (reward.rewardType == BattlePassRewardType.Chest)
        {
            ChestRewardController.Of(Game).GenerateReward(reward.reward.chestID, onChestTaken);
            return;
        }
        RewardsController.TakeMyReward(Game, reward.rewardType, reward.reward, reward.value, "BattlePass");
    }
}
