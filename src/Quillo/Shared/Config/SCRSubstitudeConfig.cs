using Quillo.Progress;

namespace Quillo.Shared.Config;

/// <summary>What a card reward turns into once the player holds every card of that kind the car still needs.</summary>
public class SCRSubstitudeConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFSubsitude";

    private static readonly HeldConfig<SCRSubstitudeConfig> _instance = new(ResourcePath);

    public List<SubstitudeItem> items = new();

    public static SCRSubstitudeConfig? Instance => _instance.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRSubstitudeConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>
    /// The substitute (type, count × the row's count) of a card reward the car of <paramref name="game"/>'s player no
    /// longer needs; otherwise the reward unchanged.
    /// </summary>
    public (ETypeRewards type, int count) GetValue(Quillo.Game.QuilloGame game, ETypeRewards reward, int count)
    {
        var kind = ConfigProgress.Kind(reward);
        var cars = ConfigProgress.CarsOf(game);
        var car = ConfigProgress.CarId(reward);
        var complete = false;
        if (kind == "blueprint" && car >= 0 && cars is not null)
        {
            var prices = SCRUpgradePriceConfig.Of(game);
            complete = prices is not null
                       && cars.Blueprints(car) >= prices.NeedCardToEnd(car, cars.UpgradeLevel(car) + 1, cars.IsOpen(car));
        }
        else if (kind == "ultimate" && car >= 0 && cars is not null)
        {
            var part = SCRCars.Of(game)!.GetCar(car)._config!.bodyKitSet[0].bodySet.objectItem[0];
            complete = cars.BodyKitPartCards(car) >= part.NeedCarToEnd(cars.BodyKitLevel(car));
        }
        if (complete)
        {
            foreach (var item in items)
            {
                if (item.typeReward == reward)
                {
                    return (item.newRewardType, count * item.count);
                }
            }
        }
        return (reward, count);
    }

    /// <summary>A new mission reward whose basic items have passed through <see cref="GetValue"/> for <paramref name="game"/>'s player; box and cosmetic slots are kept as they are.</summary>
    public LevelReward ChangeReward(Quillo.Game.QuilloGame game, LevelReward reward)
    {
        var changed = new LevelReward();
        changed.standartReward = ChangeSlot(game, reward.standartReward);
        changed.vipReward = ChangeSlot(game, reward.vipReward);
        return changed;
    }

    public bool NotCheckType(LevelReward reward) =>
        reward.standartReward.type is LevelReward.ETypeMissionReward.box or LevelReward.ETypeMissionReward.cosmetic
        && reward.vipReward.type is LevelReward.ETypeMissionReward.box or LevelReward.ETypeMissionReward.playerIcon;

    private LevelReward.LevelRewardType ChangeSlot(Quillo.Game.QuilloGame game, LevelReward.LevelRewardType slot)
    {
        if (slot.type is LevelReward.ETypeMissionReward.box or LevelReward.ETypeMissionReward.cosmetic)
        {
            return slot;
        }
        // Car, icon and skin payloads are not lists of items; they pass as they are rather than be emptied.
        if (slot.reward is not LevelBasicReward basic)
        {
            return slot;
        }
        var payload = new LevelBasicReward();
        foreach (var item in basic.items)
        {
            var (type, count) = GetValue(game, item.reward, item.value);
            payload.AddReward(type, count);
        }
        return new LevelReward.LevelRewardType { type = slot.type, reward = payload };
    }

    public class SubstitudeItem
    {
        public ETypeRewards typeReward;
        public ETypeRewards newRewardType;
        public int count;
    }
}
