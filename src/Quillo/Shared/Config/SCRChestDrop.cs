using Quillo.Progress;

namespace Quillo.Shared.Config;

/// <summary>A chest's drop table: currency ranges, how many prizes, and weighted candidates.</summary>
public class SCRChestDrop : ConfigAsset
{
    public int minMoney;
    public int maxMoney;
    public int minPrem;
    public int maxPrem;
    public int countMinPrize = 1;
    public int countMaxPrize = 1;
    public float reductionCoeficient;
    public Drop[] dropItems = Array.Empty<Drop>();
    public bool UseGlobalVideoReward;
    public List<AddPrize> addPrize = new();

    public ETypeRewards GetReward(int index) => dropItems[index].dropType;

    /// <summary>The weight of each candidate after leaving out cards the player of <paramref name="game"/> can no longer use.</summary>
    public float[] GetDropChances(Quillo.Game.QuilloGame game)
    {
        var chances = new float[dropItems.Length];
        for (var i = 0; i < chances.Length; i++)
        {
            chances[i] = AdjustedChance(game, dropItems[i].dropType, dropItems[i].dropChance, reductionCoeficient, reduce: true);
        }
        return chances;
    }

    /// <summary>
    /// Ultimate cards weigh 0 for a car not owned or fully upgraded; blueprints weigh 0 for a finished car or one
    /// sold only in the store or a season, and less for a car close to opening.
    /// </summary>
    public static float AdjustedChance(Quillo.Game.QuilloGame game, ETypeRewards reward, float weight, float reduction, bool reduce)
    {
        var kind = ConfigProgress.Kind(reward);
        var car = ConfigProgress.CarId(reward);
        var cars = ConfigProgress.CarsOf(game);
        if (kind == "ultimate")
        {
            return cars is not null && cars.IsOpen(car) && !cars.IsMaxUltimateUpgrade(car) ? weight : 0f;
        }
        if (kind != "blueprint")
        {
            return weight;
        }
        if (cars is not null && cars.IsOpen(car))
        {
            return cars.IsMaxCarUpgrade(car) ? 0f : weight;
        }
        var prices = SCRUpgradePriceConfig.Of(game);
        if (prices?.GetCarPrice(car)?.type is SCRUpgradePriceConfig.ETypeOpenCar.seasonOffer or SCRUpgradePriceConfig.ETypeOpenCar.buyCar)
        {
            return 0f;
        }
        if (!reduce)
        {
            return weight;
        }
        var chance = weight * reduction;
        var missing = (prices?.GetCardCar(car) ?? 0) - (cars?.Blueprints(car) ?? 0);
        return missing switch
        {
            1 => chance / 5f,
            2 => chance / 3f,
            _ => chance,
        };
    }

    public enum ETypeDrop
    {
        Blueprint = 0,
        Ultimate = 1,
        Money = 2,
        Prem = 3,
    }

    public struct Drop
    {
        public ETypeRewards dropType;
        public float dropChance;
    }

    public class AddPrize
    {
        public float addChance;
        public ETypeDrop dropType;
        public int countMin = 1;
        public int countMax = 1;
    }
}
