using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Features.BattlePass;

namespace Quillo.Progress;

/// <summary>
/// Reads a reward's meaning from its member name: words joined by "_", the first the kind ("blueprint"), the
/// others car and item numbers ("blueprint_A3_6_2": car 6, rarity 2). Names are split once per member and kept.
/// </summary>
public static class RewardHelper
{
    private static readonly Dictionary<ETypeRewards, string[]> Pieces = BuildPieces();

    /// <summary>The member's name split at "_", empty pieces dropped; a value that names no member gives its digits.</summary>
    public static List<string> RewardParser(ETypeRewards item) => new(PiecesOf(item));

    public static string Type(ETypeRewards reward) => PiecesOf(reward)[0];

    /// <summary>The car of a blueprint or ultimate reward; −1 for any other.</summary>
    public static int CarId(ETypeRewards reward)
    {
        var pieces = PiecesOf(reward);
        return IsCarReward(pieces) && pieces.Length > 2 && TryNumber(pieces[2], out var car) ? car : -1;
    }

    /// <summary>The rarity (last piece) of a blueprint or ultimate reward; −1 for any other.</summary>
    public static int Rarity(ETypeRewards reward)
    {
        var pieces = PiecesOf(reward);
        return IsCarReward(pieces) && TryNumber(pieces[^1], out var rarity) ? rarity : -1;
    }

    public static bool HasCarBlueprint(ETypeRewards reward) => Type(reward) == RewardsController.BLUEPRINT;

    /// <summary>The level-reward record a reward screen shows for a battle-pass reward; a token reward has none and is refused.</summary>
    public static LevelReward.LevelRewardType ConvertBattlePassRewardToLevelReward(BattlePassReward reward)
    {
        var named = reward.reward;
        return reward.rewardType switch
        {
            BattlePassRewardType.Currency or BattlePassRewardType.Blueprint or BattlePassRewardType.Ultimate =>
                Level(LevelReward.ETypeMissionReward.basic, Basic(named.nonChestRewardType, reward.value)),
            BattlePassRewardType.Flag or BattlePassRewardType.Skin =>
                Level(LevelReward.ETypeMissionReward.cosmetic, Cosmetic(named)),
            BattlePassRewardType.Chest => Level(LevelReward.ETypeMissionReward.box, new LevelBoxReward { typeBox = named.chestID }),
            BattlePassRewardType.Car => Level(LevelReward.ETypeMissionReward.car, new LevelCarReward { carId = named.carID }),
            BattlePassRewardType.PlayerIcons =>
                Level(LevelReward.ETypeMissionReward.playerIcon, new LevelRewardPlayerIcon { idIcon = named.idIcon }),
            BattlePassRewardType.SpecialSkin => Level(LevelReward.ETypeMissionReward.specialSkin, Cosmetic(named)),
            _ => throw new ArgumentOutOfRangeException(nameof(reward), reward.rewardType,
                "A battle-pass reward of this kind has no level reward."),
        };
    }

    internal static LevelBasicReward Basic(ETypeRewards type, int value)
    {
        var basic = new LevelBasicReward();
        basic.items.Add(new LevelBasicReward.LevelBasicRewardItem { reward = type, value = value });
        return basic;
    }

    private static LevelCosmeticReward Cosmetic(BattlePassReward.Reward named) =>
        new() { reward = named.nonChestRewardType, carID = named.carID };

    private static LevelReward.LevelRewardType Level(LevelReward.ETypeMissionReward type, LevelRewardBase reward) =>
        new() { type = type, reward = reward };

    internal static string[] PiecesOf(ETypeRewards reward) =>
        Pieces.TryGetValue(reward, out var pieces)
            ? pieces
            : new[] { ((int)reward).ToString(CultureInfo.InvariantCulture) };

    internal static bool TryNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static bool IsCarReward(string[] pieces) =>
        pieces[0] == RewardsController.BLUEPRINT || pieces[0] == RewardsController.BODYKIT;

    private static Dictionary<ETypeRewards, string[]> BuildPieces()
    {
        var pieces = new Dictionary<ETypeRewards, string[]>();
        foreach (var member in Enum.GetValues<ETypeRewards>())
        {
            pieces[member] = member.ToString().Split('_', StringSplitOptions.RemoveEmptyEntries);
        }
        return pieces;
    }
}
