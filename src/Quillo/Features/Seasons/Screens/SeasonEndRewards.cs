using System.Globalization;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Progress;
using Quillo.Features.Seasons.Config;
using Quillo.Features.BattlePass;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>
/// The battle-pass rewards a player earned in a season that is over but never took: which season has some, what
/// they add up to, and handing them all out once. A chest among them is paid as coins.
/// </summary>
public static class SeasonEndRewards
{
    /// <summary>One cell of the summary: a picture and the words under it.</summary>
    public readonly record struct Cell(IconGlyph Glyph, string Caption);

    /// <summary>
    /// The season whose rewards are waiting, or none. A season named by the configuration is that one; otherwise the
    /// oldest season that is over, that the player entered, and that still holds an open level with a reward to take.
    /// <paramref name="seasonRunning"/> tells whether the stored current season still runs.
    /// </summary>
    public static int? SeasonToPay(ProgressCokies.SeasonSaves saves, SCRSeasonAutoTakeRewardConfig? config, bool seasonRunning)
    {
        var configured = config?.autoRewardConfig.seasonId ?? -1;
        if (configured >= 0)
        {
            var season = saves.GetSeason(configured);
            return HasRewards(season) ? configured : null;
        }
        int? oldest = null;
        foreach (var season in saves.seasonProgress)
        {
            var over = season.idSeason < saves.currentSeasonId || (season.idSeason == saves.currentSeasonId && !seasonRunning);
            if (season.idSeason < 0 || !over || !season.firstInitialization)
                continue;
            if ((oldest is null || season.idSeason < oldest) && HasRewards(season))
                oldest = season.idSeason;
        }
        return oldest;
    }

    /// <summary>Opens the season's levels its XP reaches, then tells whether one of them still has a reward to take.</summary>
    public static bool HasRewards(ProgressCokies.SeasonProgress season)
    {
        Progress(season).UpdateLevels();
        return season.DoesThePlayerHaveRewardsAvailable();
    }

    /// <summary>
    /// What taking everything would give: coins and crystals each summed in one cell, blueprints and ultimates summed
    /// by kind after them, and every other reward in a cell of its own before them.
    /// </summary>
    public static List<Cell> Preview(ProgressCokies.SeasonProgress season, int chestMoney)
    {
        var own = new List<Cell>();
        var coins = 0;
        var crystals = 0;
        var byKind = new List<(ETypeRewards Kind, BattlePassRewardType Type, int Amount)>();
        foreach (var reward in Waiting(season))
        {
            switch (reward.rewardType)
            {
                case BattlePassRewardType.Blueprint:
                case BattlePassRewardType.Ultimate:
                    var kind = reward.reward.nonChestRewardType;
                    var at = byKind.FindIndex(entry => entry.Kind == kind);
                    if (at < 0)
                        byKind.Add((kind, reward.rewardType, reward.value));
                    else
                        byKind[at] = (kind, byKind[at].Type, byKind[at].Amount + reward.value);
                    break;
                case BattlePassRewardType.Currency:
                    if (reward.reward.nonChestRewardType == ETypeRewards.money)
                        coins += reward.value;
                    else if (reward.reward.nonChestRewardType == ETypeRewards.prem)
                        crystals += reward.value;
                    break;
                case BattlePassRewardType.Chest:
                    coins += chestMoney;
                    break;
                default:
                    own.Add(new Cell(GUIBattlePassRewardItemController.Glyph(reward), GUIBattlePassRewardItemController.Caption(reward)));
                    break;
            }
        }
        if (coins != 0)
            own.Add(new Cell(IconGlyph.Coin, Amount(coins)));
        if (crystals != 0)
            own.Add(new Cell(IconGlyph.Crystal, Amount(crystals)));
        foreach (var (_, type, amount) in byKind)
            own.Add(new Cell(type == BattlePassRewardType.Ultimate ? IconGlyph.Rocket : IconGlyph.Gear, Amount(amount)));
        return own;
    }

    /// <summary>
    /// Hands out every waiting reward of the season. Each is marked taken before it is given, and the progress is
    /// saved at the end, so nothing is paid twice, not even after a restart.
    /// </summary>
    public static void TakeAll(QuilloGame game, ProgressCokies.SeasonProgress season, int chestMoney)
    {
        var progress = Progress(season);
        progress.UpdateLevels();
        foreach (var level in progress.Config.levels)
        {
            var saved = season.GetRewardLevelData(level.id);
            if (!saved.isOpen)
                continue;
            if (!saved.isReceivedFree)
            {
                saved.isReceivedFree = true;
                Give(game, level.freeReward, chestMoney);
            }
            if (!saved.isReceivedPremium && season.hasPremiumBattlePass)
            {
                saved.isReceivedPremium = true;
                Give(game, level.premiumReward, chestMoney);
            }
        }
        game.Progress.Save();
    }

    private static IEnumerable<BattlePassReward> Waiting(ProgressCokies.SeasonProgress season)
    {
        var progress = Progress(season);
        progress.UpdateLevels();
        foreach (var level in progress.Config.levels)
        {
            var saved = season.GetRewardLevelData(level.id);
            if (!saved.isOpen)
                continue;
            if (!saved.isReceivedFree)
                yield return level.freeReward;
            if (!saved.isReceivedPremium && season.hasPremiumBattlePass)
                yield return level.premiumReward;
        }
    }

    private static void Give(QuilloGame game, BattlePassReward reward, int chestMoney)
    {
        if (reward.rewardType == BattlePassRewardType.Chest)
            game.Progress.ShopData.AddMoney(chestMoney, string.Empty);
        else
            RewardsController.TakeMyReward(reward.rewardType, reward.reward, reward.value, "Win");
    }

    private static BattlePassProgress Progress(ProgressCokies.SeasonProgress season) =>
        new(season, BattlePassSeasons.For(season.idSeason));

    private static string Amount(int value) => "x" + value.ToString(CultureInfo.InvariantCulture);
}
