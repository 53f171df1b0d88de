using Quillo.Engine.Mathematics;

namespace Quillo.Config;

/// <summary>
/// The weights of the rating that compares cars with levels. Every term is truncated toward zero on its own
/// before the terms are added.
/// </summary>
public class SCRRatingValues : ConfigAsset
{
    public const string ResourcePath = "Config/CNFRatingValues";

    private static readonly HeldConfig<SCRRatingValues> _instance = new(ResourcePath);

    public int healthRating = 100;
    public int speedRating = 100;
    public int ramDamageRating = 100;
    public int nitroRating = 100;
    public int rocketDmgRating = 100;
    public int blueprintRating = 100;
    public int countEnemiesCoof = 50;
    public float playerCoof = 1f;

    public static SCRRatingValues? Instance => _instance.Get();

    public enum ETypeMissionRank
    {
        easy = 0,
        normal = 1,
        hard = 2,
    }

    /// <summary>The rating of car <paramref name="car"/> with the bonuses of its levels up to <paramref name="level"/>.</summary>
    public int GetPlayerCarRating(int car, int level)
    {
        var catalogue = SCRCars.Instance ?? throw new InvalidOperationException("The car catalogue is missing.");
        var config = catalogue.GetCar(car)._config ?? throw new InvalidOperationException("Car " + car + " has no configuration.");
        return GetPlayerCarRating(config, level);
    }

    public int GetPlayerCarRating(SCRPlayerCarConfig c, int level)
    {
        var b = c.AddValue(level);
        var h = GetHpRating(c.health + DictValue(b, ETypeAddUpgrade.Health));
        var s = GetSpeedRate(c.maxSpeed + DictValue(b, ETypeAddUpgrade.MaxSpeed));
        var r = GetRamRating(
            c.forwardRamDamage + DictValue(b, ETypeAddUpgrade.RamDamageForward),
            c.backRamDamage + DictValue(b, ETypeAddUpgrade.RamDamageBack),
            c.upDownRamDamage + DictValue(b, ETypeAddUpgrade.RamDamageUp));
        var n = GetNitroRating(c.nitroCapacity + DictValue(b, ETypeAddUpgrade.NitroCapacity), c.nitroPower + DictValue(b, ETypeAddUpgrade.NitroForce));
        var k = GetRocketRate(c.rocketDamage + DictValue(b, ETypeAddUpgrade.RocketDamage));
        return (int)(playerCoof * (h + s + r + n + k));
    }

    public static float DictValue(Dictionary<ETypeAddUpgrade, float> map, ETypeAddUpgrade up) =>
        map.TryGetValue(up, out var value) ? value : 0f;

    public int GetHpRating(float hp) => (int)(hp / 100f * healthRating);

    public int GetSpeedRate(float speed) => (int)(speed / 100f * speedRating);

    public int GetRamRating(float fw, float bw, float upw) => (int)((fw + bw + upw) * ramDamageRating * 10f);

    public int GetNitroRating(float nitroCap, float nitroPower) => nitroRating * (int)(nitroCap * nitroPower / 100f);

    public int GetRocketRate(float rocketDmg) => (int)(rocketDmgRating * rocketDmg / 20f);

    public int GetBlueprintRate(int count) => count * blueprintRating;

    public int AddEnemiesRating(int count) => count * count * countEnemiesCoof;

    /// <summary>The rating of an enemy car at difficulty <paramref name="level"/>; 0 for no car.</summary>
    public int GetEnemyCarRating(SCREnemyConfigCar? car, int level)
    {
        if (car is null)
        {
            return 0;
        }
        return GetSpeedRate(GetValue(car.maxSpeed, level))
               + GetHpRating(GetValue(car.health, level))
               + GetRamRating(GetValue(car.forwardRamDamageCoof, level), GetValue(car.backRamDamageCoof, level), GetValue(car.upRamDamageCoof, level))
               + GetNitroRating(GetValue(car.nitroCapacity, level), GetValue(car.nitroPower, level))
               + GetRocketRate(GetValue(car.rocketDamage, level))
               + GetBlueprintRate(car.blueprints.Length);
    }

    /// <summary>The entry at <paramref name="level"/> clamped to the array; the type's zero for an empty array.</summary>
    public static T GetValue<T>(T[] values, int level) where T : struct =>
        values.Length == 0 ? default : values[Math.Clamp(level, 0, values.Length - 1)];

    public ETypeMissionRank GetLevelRank(int rankCar, int rankLevel)
    {
        var config = SCRGameConfig.Instance ?? new SCRGameConfig();
        return (ETypeMissionRank)config.MissionRank(rankLevel - rankCar);
    }

    public Color GetColorRank(ETypeMissionRank rank)
    {
        var config = SCRGameConfig.Instance ?? new SCRGameConfig();
        return rank switch
        {
            ETypeMissionRank.easy => config.rankEasy,
            ETypeMissionRank.hard => config.rankHard,
            _ => config.rankNormal,
        };
    }

    /// <summary>The rating of the car with every upgrade level.</summary>
    public int MaxRankCar(int carId)
    {
        var config = SCRCars.Instance!.GetCar(carId)._config!;
        return GetPlayerCarRating(config, config.upgrades.Count - 1);
    }

    public int MinRankCar(int idCar) => GetPlayerCarRating(idCar, 0);

    /// <summary>
    /// Where the car at <paramref name="upgrade"/> stands between the weakest new car and the strongest full car,
    /// 0..1; 0 when every car rates the same.
    /// </summary>
    public float RatingCoef(int idCar, int upgrade)
    {
        var min = 10000000;
        var max = 0;
        foreach (var car in SCRCars.Instance!.GetCarList())
        {
            min = Math.Min(min, MinRankCar(car._id));
            max = Math.Max(max, MaxRankCar(car._id));
        }
        var span = max - min;
        return span == 0 ? 0f : (GetPlayerCarRating(idCar, upgrade) - min) / (float)span;
    }
}
