/*
 * Turns a reward into a short localized phrase. The overload for reward objects picks out chests
 * and otherwise passes the item's type and amount to the other overload.
 */
using System.Globalization;
using Quillo.Config;
using Quillo.Core.Helpers;
using Quillo.Progress;

namespace Quillo.Ui.Tournaments;

/// <summary>A reward in a few words for the tournament screens: "Chest", "+10 Crystals", "+3 Blueprints".</summary>
public static class TournamentRewardText
{
    /// <summary>
    /// Null, or a basic reward without an item, ends in the last case and reads "Reward".
    /// </summary>
    public static string Describe(LevelRewardBase? reward) => reward switch
    {
        LevelBoxReward => Convertors.Localize("Chest"),
        LevelBasicReward { Reward: { } item } => Describe(item.reward, item.value),
        _ => Convertors.Localize("Reward"),
    };

    public static string Describe(ETypeRewards reward, int value)
    {
        var key = RewardHelper.Type(reward) switch
        {
            RewardsController.MONEY => "+* Coins",
            RewardsController.PREM => "+* Crystals",
            RewardsController.BLUEPRINT => "+* Blueprints",
            RewardsController.BODYKIT => "+* Ultimate cards",
            RewardsController.BATTLEPASS => "+* Reputation",
            RewardsController.RANK_XP => "+* XP",
            RewardsController.TOKEN => "+* Tokens",
            _ => "+*",
        };
        // The star is replaced after translation, so each language can place the number itself:
        // PREM with 10 gives "+10 Crystals" from the English key.
        return Convertors.Localize(key).Replace("*", value.ToString(CultureInfo.InvariantCulture));
    }
}
