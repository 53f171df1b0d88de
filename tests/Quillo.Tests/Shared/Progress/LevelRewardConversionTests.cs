/*
 * Checks how battle-pass rewards and video rewards are converted into the level rewards that the
 * reward screen receives. Each case builds an input with recognisable numbers, runs the conversion
 * and lets Describe flatten the resulting payload to one line of text. A single comparison then
 * covers both the payload's class and its fields. The tests share no state and need no fixture, so
 * their order does not matter.
 */
using Quillo.Shared.Config;
using Quillo.Progress;
using Quillo.Features.BattlePass;

namespace Quillo.Tests.Progress;

public sealed class LevelRewardConversionTests
{
    /// <summary>Each battle-pass kind with the widget kind and a text of the payload the reward screen gets.</summary>
    public static TheoryData<BattlePassRewardType, ETypeRewards, LevelReward.ETypeMissionReward, string> Conversions => new()
    {
        { BattlePassRewardType.Currency, ETypeRewards.prem, LevelReward.ETypeMissionReward.basic, "basic prem 40" },
        { BattlePassRewardType.Blueprint, ETypeRewards.blueprint_A4_9_2, LevelReward.ETypeMissionReward.basic, "basic blueprint_A4_9_2 40" },
        { BattlePassRewardType.Ultimate, ETypeRewards.ultimate_B2_3_0_1_1, LevelReward.ETypeMissionReward.basic, "basic ultimate_B2_3_0_1_1 40" },
        { BattlePassRewardType.Flag, ETypeRewards.flag_21, LevelReward.ETypeMissionReward.cosmetic, "cosmetic flag_21 car 7" },
        { BattlePassRewardType.Skin, ETypeRewards.carSkin_50, LevelReward.ETypeMissionReward.cosmetic, "cosmetic carSkin_50 car 7" },
        { BattlePassRewardType.SpecialSkin, ETypeRewards.specialCarSkin_108_9, LevelReward.ETypeMissionReward.specialSkin, "cosmetic specialCarSkin_108_9 car 7" },
        { BattlePassRewardType.Chest, ETypeRewards.money, LevelReward.ETypeMissionReward.box, "box 2" },
        { BattlePassRewardType.Car, ETypeRewards.money, LevelReward.ETypeMissionReward.car, "car 7" },
        { BattlePassRewardType.PlayerIcons, ETypeRewards.money, LevelReward.ETypeMissionReward.playerIcon, "icon 4" },
    };

    /// <summary>
    /// Widget kind and payload are checked separately because they do not pair one to one: a
    /// SpecialSkin has a widget kind of its own but the same cosmetic payload class as a Flag or a
    /// Skin.
    /// </summary>
    [Theory]
    [MemberData(nameof(Conversions))]
    public void A_battle_pass_reward_becomes_the_level_reward_of_its_kind(BattlePassRewardType type, ETypeRewards named,
        LevelReward.ETypeMissionReward widget, string payload)
    {
        // Every field is filled for every kind, with different numbers, so a conversion that reads
        // the wrong one shows in the text: a Chest must give "box 2" from chestID, not "box 40"
        // from value.
        var reward = new BattlePassReward
        {
            rewardType = type,
            value = 40,
            reward = new BattlePassReward.Reward { nonChestRewardType = named, carID = 7, chestID = 2, idIcon = 4 },
        };

        var level = RewardHelper.ConvertBattlePassRewardToLevelReward(reward);

        Assert.Equal((widget, payload), (level.type, Describe(level.reward)));
    }

    /// <summary>
    /// Covers a named kind and an undefined number. Assert.Throws accepts only the exact exception
    /// type, so a failure on the unset nested reward would not pass as a refusal.
    /// </summary>
    [Theory]
    [InlineData(BattlePassRewardType.Token)]
    [InlineData((BattlePassRewardType)99)]
    public void A_battle_pass_reward_without_a_level_reward_is_refused(BattlePassRewardType type) =>
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            RewardHelper.ConvertBattlePassRewardToLevelReward(new BattlePassReward { rewardType = type }));

    /// <summary>
    /// Here a kind with no reward yields null instead of an exception, whatever its value. For a
    /// Chest the value selects the box type and is not an amount.
    /// </summary>
    [Theory]
    [InlineData(YouTubeRewardType.Money, 250, "basic money 250")]
    [InlineData(YouTubeRewardType.Prem, 12, "basic prem 12")]
    [InlineData(YouTubeRewardType.Chest, 3, "box 3")]
    [InlineData(YouTubeRewardType.None, 5, "none")]
    [InlineData((YouTubeRewardType)8, 5, "none")]
    public void A_video_reward_becomes_a_chest_or_one_currency_item(YouTubeRewardType type, int value, string payload) =>
        Assert.Equal(payload, Describe(new YouTubeReward { Type = type, Value = value }.ToGameReward()));

    /// <summary>
    /// Items are joined with commas, so a surplus item in a basic reward changes the text and fails
    /// the test. A payload class without an arm of its own comes out as its type name, which makes
    /// the mismatch readable.
    /// </summary>
    private static string Describe(LevelRewardBase? reward) => reward switch
    {
        null => "none",
        LevelBasicReward basic => "basic " + string.Join(", ", basic.items.Select(item => $"{item.reward} {item.value}")),
        LevelCosmeticReward cosmetic => $"cosmetic {cosmetic.reward} car {cosmetic.carID}",
        LevelBoxReward box => $"box {box.typeBox}",
        LevelCarReward car => $"car {car.carId}",
        LevelRewardPlayerIcon icon => $"icon {icon.idIcon}",
        _ => reward.GetType().Name,
    };
}
