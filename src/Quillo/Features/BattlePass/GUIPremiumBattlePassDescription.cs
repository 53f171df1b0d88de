/*
 * Tallies the enabled premium rewards of a season's levels by kind and writes the tally as one
 * line of localized text. LoadRewardsInfo drives it: it clears the shared tallies, walks the
 * levels in order, fills _rewards and the per-car blueprint list, then has Summary turn _rewards
 * into words. Setup has to come before it for the line to reach the screen, since Setup only
 * stores the text and writes nothing. FindMostCommonCar works on a list of the same shape as the
 * per-car one and is independent of the rest.
 */
using System.Globalization;
using System.Text;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Progress;

namespace Quillo.Features.BattlePass;

/// <summary>What the premium track of the season holds, counted by kind, shown in the pass offer.</summary>
public class GUIPremiumBattlePassDescription : Behaviour
{
    public const string CAR = "Car";
    public const string BIG_CHESTS = "Big Chests";
    public const string SMALL_CHESTS = "Small Chests";
    public const string BLUEPRINTS = "Blueprints";
    public const string ACCESSORIES = "Accessories";
    public const string VINYLS = "Vinyls";
    public const string CRYSTALS = "Crystals";
    public const string COINS = "Coins";

    public const int SmallChest = 6;
    public const int BigChest = 7;

    private Text? _summary;

    /// <summary>Hands the description the text it writes the premium track's rewards in.</summary>
    public void Setup(Text summary) => _summary = summary ?? throw new ArgumentNullException(nameof(summary));

    /// <summary>
    /// Keyed by the constants above. Amounts add up for blueprints, crystals and coins, rewards are
    /// counted one by one for chests, accessories and vinyls, and CAR holds a car id instead of a
    /// count, with -1 for no car.
    /// </summary>
    public readonly Dictionary<string, int> _rewards = new();

    // Insertion order is level order, which settles ties between cars.
    public readonly List<KeyValuePair<int, int>> _carsBlueprints = new();

    /// <summary>
    /// Seeds each key so that the += and ++ in LoadRewardsInfo and the lookups in Summary find an
    /// entry; on an empty dictionary they would throw.
    /// </summary>
    public void ClearAllData()
    {
        _rewards.Clear();
        _rewards[CAR] = -1;
        _rewards[BIG_CHESTS] = 0;
        _rewards[SMALL_CHESTS] = 0;
        _rewards[BLUEPRINTS] = 0;
        _rewards[ACCESSORIES] = 0;
        _rewards[VINYLS] = 0;
        _rewards[CRYSTALS] = 0;
        _rewards[COINS] = 0;
        _carsBlueprints.Clear();
    }

    public void LoadRewardsInfo(SCRBattlePassRewardsConfig config)
    {
        ClearAllData();
        foreach (var level in config.levels)
        {
            var reward = level.premiumReward;
            if (!reward.isEnable)
                continue;
            // There is no default case, so a currency other than money or prem, a chest with
            // another id, or a kind not listed here leaves the tallies as they are.
            switch (reward.rewardType)
            {
                case BattlePassRewardType.Currency when reward.reward.nonChestRewardType == ETypeRewards.money:
                    _rewards[COINS] += reward.value;
                    break;
                case BattlePassRewardType.Currency when reward.reward.nonChestRewardType == ETypeRewards.prem:
                    _rewards[CRYSTALS] += reward.value;
                    break;
                case BattlePassRewardType.Blueprint:
                    // The total grows by the amount while the car's entry grows by one per reward:
                    // two rewards of 5 for the same car give 10 here and 2 there.
                    _rewards[BLUEPRINTS] += reward.value;
                    CountBlueprint(RewardHelper.CarId(reward.reward.nonChestRewardType));
                    break;
                case BattlePassRewardType.Flag:
                    _rewards[ACCESSORIES]++;
                    break;
                case BattlePassRewardType.Skin:
                    _rewards[VINYLS]++;
                    break;
                case BattlePassRewardType.Chest when reward.reward.chestID == SmallChest:
                    _rewards[SMALL_CHESTS]++;
                    break;
                case BattlePassRewardType.Chest when reward.reward.chestID == BigChest:
                    _rewards[BIG_CHESTS]++;
                    break;
                case BattlePassRewardType.Car:
                    // Overwrites, so with several cars on the track the last one in level order
                    // stays.
                    _rewards[CAR] = reward.reward.carID;
                    break;
            }
        }
        if (_summary is not null)
            _summary.text = Summary();
    }

    private void CountBlueprint(int idCar)
    {
        for (var i = 0; i < _carsBlueprints.Count; i++)
        {
            if (_carsBlueprints[i].Key == idCar)
            {
                // A KeyValuePair can't be changed in place, so the entry is replaced at its own
                // index, which keeps the first-met order.
                _carsBlueprints[i] = new KeyValuePair<int, int>(idCar, _carsBlueprints[i].Value + 1);
                return;
            }
        }
        _carsBlueprints.Add(new KeyValuePair<int, int>(idCar, 1));
    }

    /// <summary>The car with the most blueprint rewards; the first met in level order among equals; 0 for none.</summary>
    public static int FindMostCommonCar(List<KeyValuePair<int, int>> cars)
    {
        var best = 0;
        var most = 0;
        foreach (var entry in cars)
        {
            // Strictly greater keeps the earlier car on a tie: (4, 2), (9, 3), (2, 3) gives 9.
            if (entry.Value > most)
            {
                most = entry.Value;
                best = entry.Key;
            }
        }
        return best;
    }

    // The text key of each kind's words; its forms for one and for two to four end in "_1" and "_2-4".
    private static readonly (string Kind, string Key)[] Words =
    {
        (BIG_CHESTS, "pass_summary_big_chests"), (SMALL_CHESTS, "pass_summary_small_chests"),
        (BLUEPRINTS, "pass_summary_blueprints"), (ACCESSORIES, "pass_summary_accessories"), (VINYLS, "pass_summary_vinyls"),
        (CRYSTALS, "pass_summary_crystals"), (COINS, "pass_summary_coins"),
    };

    /// <summary>One line naming every kind the track holds, in the order the offer lists them, in the player's language.</summary>
    public string Summary()
    {
        var text = new StringBuilder();
        // Car id 0 counts as a car here; only a negative id means none.
        if (_rewards[CAR] >= 0)
            text.Append(Quillo.Shared.Core.Helpers.Convertors.Localize("pass_summary_car"));
        foreach (var (kind, key) in Words)
        {
            var count = _rewards[kind];
            if (count == 0)
                continue;
            // Keeps the separator from leading the line when no car words came first.
            if (text.Length > 0)
                text.Append("  ·  ");
            text.Append(Quillo.Shared.Core.Helpers.Convertors.Localize(CountedKey(key, count))
                .Replace("*", count.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        }
        return text.ToString();
    }

    /// <summary>The key of the word form for <paramref name="count"/> (<see cref="Quillo.Features.Shop.GUIShopItemPrem.WordForm"/>).</summary>
    public static string CountedKey(string key, int count) => Quillo.Features.Shop.GUIShopItemPrem.WordForm(count) switch
    {
        1 => key + "_1",
        2 => key + "_2-4",
        _ => key,
    };
}
