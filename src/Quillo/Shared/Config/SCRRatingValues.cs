using Quillo.Engine.Mathematics;
using Quillo.Progress;

namespace Quillo.Shared.Config;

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

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRRatingValues? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public enum ETypeMissionRank
    {
        easy = 0,
        normal = 1,
        hard = 2,
    }

    // Each reading below reads the tables and the stored progress of the game it is given.

    /// <summary>The rating of car <paramref name="car"/> with the bonuses of its levels up to <paramref name="level"/>.</summary>
    public int GetPlayerCarRating(Quillo.Game.QuilloGame game, int car, int level)
    {
        var catalogue = SCRCars.Of(game) ?? throw new InvalidOperationException("The car catalogue is missing.");
        var config = catalogue.GetCar(car)._config ?? throw new InvalidOperationException("Car " + car + " has no configuration.");
        return GetPlayerCarRating(config, level);
    }

    public int GetPlayerCarRating(SCRPlayerCarConfig c, int level) => GetPlayerCarRating(c, c.AddValue(level));

    /// <summary>
    /// The rating the garage shows for the stored car: its level's bonuses and those of the pieces it has bought of
    /// its installed car set, so a piece that raises the hull raises the rating with it.
    /// </summary>
    public int ShownPlayerCarRating(Quillo.Game.QuilloGame game, ProgressCokies.CarItem car)
    {
        var config = SCRCars.Of(game)?.GetCar(car.idcar)._config;
        if (config == null)
            return 0;
        var bonuses = config.AddValue(car.GetCurrentUpgradeLevel);
        AddSetPieces(bonuses, config, car, all: false);
        return GetPlayerCarRating(config, bonuses);
    }

    /// <summary>The highest rating the garage shows for the car: every level and every piece of its installed car set.</summary>
    public int ShownHighestCarRating(Quillo.Game.QuilloGame game, ProgressCokies.CarItem car)
    {
        var config = SCRCars.Of(game)?.GetCar(car.idcar)._config;
        if (config == null)
            return 0;
        var bonuses = config.AddValue(config.upgrades.Count - 1);
        AddSetPieces(bonuses, config, car, all: true);
        return GetPlayerCarRating(config, bonuses);
    }

    private static void AddSetPieces(Dictionary<ETypeAddUpgrade, float> bonuses, SCRPlayerCarConfig config, ProgressCokies.CarItem car, bool all)
    {
        if (car.carInstallCarSet < 0 || car.carInstallCarSet >= config.carSets.Count)
            return;
        var items = config.carSets[car.carInstallCarSet].allItemsSet;
        var bought = car.CurrentCarSet;
        for (var i = 0; i < items.Count; i++)
        {
            // The nitro share is a fraction of the tank, not a figure the rating adds.
            if (items[i].addType == ETypeAddUpgrade.AddNitroCapacityProcent || (!all && bought.GetObj(i).level == 0))
                continue;
            bonuses[items[i].addType] = DictValue(bonuses, items[i].addType) + items[i].value;
        }
    }

    private int GetPlayerCarRating(SCRPlayerCarConfig c, Dictionary<ETypeAddUpgrade, float> b)
    {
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

    /// <summary>The rank of a level rated <paramref name="rankLevel"/> for a car rated <paramref name="rankCar"/>, by <paramref name="game"/>'s bands.</summary>
    public ETypeMissionRank GetLevelRank(Quillo.Game.QuilloGame game, int rankCar, int rankLevel)
    {
        var config = SCRGameConfig.Of(game) ?? new SCRGameConfig();
        return (ETypeMissionRank)config.MissionRank(rankLevel - rankCar);
    }

    /// <summary>The colour of <paramref name="rank"/> in <paramref name="game"/>'s configuration.</summary>
    public Color GetColorRank(Quillo.Game.QuilloGame game, ETypeMissionRank rank)
    {
        var config = SCRGameConfig.Of(game) ?? new SCRGameConfig();
        return rank switch
        {
            ETypeMissionRank.easy => config.rankEasy,
            ETypeMissionRank.hard => config.rankHard,
            _ => config.rankNormal,
        };
    }

    /// <summary>The rating of the car with every upgrade level.</summary>
    public int MaxRankCar(Quillo.Game.QuilloGame game, int carId)
    {
        var config = SCRCars.Of(game)!.GetCar(carId)._config!;
        return GetPlayerCarRating(config, config.upgrades.Count - 1);
    }

    /// <summary>The rating of the new car, from <paramref name="game"/>'s car catalogue.</summary>
    public int MinRankCar(Quillo.Game.QuilloGame game, int idCar) => GetPlayerCarRating(game, idCar, 0);

    /// <summary>
    /// Where the car at <paramref name="upgrade"/> stands between the weakest new car and the strongest full car,
    /// 0..1; 0 when every car rates the same.
    /// </summary>
    public float RatingCoef(Quillo.Game.QuilloGame game, int idCar, int upgrade)
    {
        var min = 10000000;
        var max = 0;
        foreach (var car in SCRCars.Of(game)!.GetCarList())
        {
            min = Math.Min(min, MinRankCar(game, car._id));
            max = Math.Max(max, MaxRankCar(game, car._id));
        }
        var span = max - min;
        return span == 0 ? 0f : (GetPlayerCarRating(game, idCar, upgrade) - min) / (float)span;
    }

    /// <summary>The rank of the level for the best car the player owns (rating 0 without one).</summary>
    public ETypeMissionRank GetLevelRank(Quillo.Game.QuilloGame game, SCRBaseLevelConfig config)
    {
        var best = 0;
        foreach (var car in OwnedCars(game))
        {
            best = Math.Max(best, CurrentRating(game, car));
        }
        return GetLevelRank(game, best, config.GetEnemiesRate());
    }

    /// <summary>The rank of the level for the player's chosen car.</summary>
    public ETypeMissionRank GetLevelRankSelectionCar(Quillo.Game.QuilloGame game, SCRBaseLevelConfig config) =>
        GetLevelRankSelectionCar(game, config, game.Progress.IsOpen ? game.Progress.ProgressData.chosenCar : 0);

    /// <summary>The rank of the level for the player's record of <paramref name="idCar"/>.</summary>
    public ETypeMissionRank GetLevelRankSelectionCar(Quillo.Game.QuilloGame game, SCRBaseLevelConfig config, int idCar)
    {
        var rating = 0;
        if (game.Progress.IsOpen)
        {
            foreach (var car in game.Progress.CarsData.playerCars)
            {
                if (car.idcar == idCar)
                {
                    rating = CurrentRating(game, car);
                    break;
                }
            }
        }
        return GetLevelRank(game, rating, config.GetEnemiesRate());
    }

    /// <summary>
    /// Where the best owned car of the class stands between the class's weakest new car and strongest full car,
    /// 0..1 (never below the weakest); 0 when every car of the class rates the same.
    /// </summary>
    public float ArenaRatingCoef(Quillo.Game.QuilloGame game, int idClass)
    {
        var min = 10000000;
        var max = 0;
        foreach (var car in SCRCars.Of(game)!.GetCarClass(idClass)._cars)
        {
            min = Math.Min(min, MinRankCar(game, car._id));
            max = Math.Max(max, MaxRankCar(game, car._id));
        }
        var current = min;
        if (game.Progress.IsOpen)
        {
            foreach (var car in game.Progress.CarsData.GetOpenClassCar(idClass))
            {
                current = Math.Max(current, CurrentRating(game, car));
            }
        }
        var span = max - min;
        return span == 0 ? 0f : (current - min) / (float)span;
    }

    /// <summary>The owned car of the class with the highest current rating; without one, the class's car with the lowest new rating.</summary>
    public int GetIdClassMaximumRating(Quillo.Game.QuilloGame game, int idClass)
    {
        var owned = game.Progress.IsOpen ? game.Progress.CarsData.GetOpenClassCar(idClass) : new List<ProgressCokies.CarItem>();
        if (owned.Count > 0)
        {
            var best = 0;
            var bestId = 0;
            foreach (var car in owned)
            {
                var rating = CurrentRating(game, car);
                if (rating > best)
                {
                    best = rating;
                    bestId = car.idcar;
                }
            }
            return bestId;
        }
        var lowest = int.MaxValue;
        var lowestId = 0;
        foreach (var car in SCRCars.Of(game)!.GetCarClass(idClass)._cars)
        {
            var rating = MinRankCar(game, car._id);
            if (rating < lowest)
            {
                lowest = rating;
                lowestId = car._id;
            }
        }
        return lowestId;
    }

    /// <summary>
    /// The difficulty the race plays at: normal (with the error "not gameplay config") outside a mission or in a
    /// season race, normal in a super level, else the chosen car's rank against the mission's level.
    /// </summary>
    public ETypeMissionRank GetGamePlayRating(Quillo.Game.QuilloGame game)
    {
        var global = game.Contexts.global;
        if (!global.hasMissionAndSave || global.hasGameSeason || global.missionAndSave.config is null)
        {
            ConfigAssets.Log.Error("not gameplay config");
            return ETypeMissionRank.normal;
        }
        if (global.hasSuperLevel)
        {
            return ETypeMissionRank.normal;
        }
        return GetLevelRankSelectionCar(game, global.missionAndSave.config);
    }

    /// <summary>The colour of the mission being chosen for car <paramref name="idCar"/>, its rank lowered by <paramref name="minusValue"/>; white outside a mission or in a season.</summary>
    public Color GetColorSelectedMission(Quillo.Game.QuilloGame game, int idCar, int minusValue)
    {
        var global = game.Contexts.global;
        if (!global.hasMissionAndSave || global.hasGameSeason || global.missionAndSave.config is not { } config)
        {
            return new Color(1f, 1f, 1f, 1f);
        }
        return GetColorRank(game, GetLevelRankSelectionCar(game, config, idCar) - minusValue);
    }

    private int CurrentRating(Quillo.Game.QuilloGame game, ProgressCokies.CarItem car) => GetPlayerCarRating(game, car.idcar, car.GetCurrentUpgradeLevel);

    private static List<ProgressCokies.CarItem> OwnedCars(Quillo.Game.QuilloGame game) =>
        game.Progress.IsOpen ? game.Progress.CarsData.GetAllOpenCars() : new List<ProgressCokies.CarItem>();
}
