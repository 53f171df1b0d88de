using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Progress;
using Quillo.Features.Tournaments;

namespace Quillo.Features.Tournaments;

/// <summary>A reward in a few words for the tournament screens: "Chest", "+10 Crystals", "+3 Blueprints".</summary>
public static class TournamentRewardText
{
    /// <summary>Every item of a reward is named ("+15 Blueprints, +10 Crystals"): each of them is paid.</summary>
    public static string Describe(LevelRewardBase? reward) => reward switch
    {
        LevelBoxReward => Convertors.Localize("Chest"),
        LevelBasicReward { Reward: not null } basic => Describe(basic.items),
        _ => Convertors.Localize("Reward"),
    };

    /// <summary>The items in a few words each, joined; nothing for none.</summary>
    public static string Describe(IEnumerable<LevelBasicReward.LevelBasicRewardItem> items) =>
        string.Join(", ", items.Select(item => Describe(item.reward, item.value)));

    public static string Describe(ETypeRewards reward, int value)
    {
        // Blueprints and ultimate cards say which car they are for: "+15 Dart blueprints".
        var pieces = RewardHelper.PiecesOf(reward);
        if (pieces.Length > 1 && pieces[0] is RewardsController.BLUEPRINT or RewardsController.BODYKIT)
        {
            var nameKey = "car_name_" + pieces[1];
            var name = Convertors.Localize(nameKey);
            if (name != nameKey)
                return Convertors.Localize(pieces[0] == RewardsController.BLUEPRINT ? "+* car blueprints" : "+* car ultimate cards")
                    .Replace("*", Convertors.Amount(value)).Replace("#", name);
        }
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
        // The amount grouped as the chosen language writes it: +5,000 Coins, +5.000 monedas.
        return Convertors.Localize(key).Replace("*", Convertors.Amount(value));
    }
}
