/*
 * Holds one car's tuning data and works out the statistics derived from it. GetDefaultValue maps a
 * statistic to its base field, AddValue sums the upgrade levels reached, and AddValueFromCarSet
 * sums the bought items of one part set. Both sums go through Add into a new dictionary keyed by
 * statistic, so the configuration itself stays unchanged. Base values and the two bonus sums are
 * returned separately; no method here combines them.
 */
using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Shared.Platform;

namespace Quillo.Shared.Config;

/// <summary>
/// One car's base statistics, its upgrade levels (bonuses and visual parts), body kits, part sets and paint table.
/// </summary>
public class SCRPlayerCarConfig : ConfigAsset
{
    public ETypeCar car = ETypeCar.Car_A_1;
    public int idCarName;
    public string carPrefabName = "Car_1";
    public string altCarPrefabName = "Car_1";
    public string scrap = string.Empty;
    public string cameraPreviewPrefab = string.Empty;
    public float procentStart = 0.5f;
    /// <summary>
    /// GetDefaultValue returns this for both NitroCapacity and NitroStart, so changing it moves
    /// both base values.
    /// </summary>
    public float nitroCapacity = 2.5f;
    public float nitroRestore = 0.05f;
    public float nitroPower = 10f;
    public int countStartRocket;
    public int maxRockets = 3;
    public float health = 1250f;
    public float rocketDamage = 1f;
    public int rocketPattern;
    public float penetratesFromRam = 2f;
    public float forwardRamDamage = 2f;
    public float upDownRamDamage = 2f;
    public float backRamDamage = 0.5f;
    /// <summary>
    /// Base of the MaxSpeed statistic; maxVelocity below is a separate one with its own MaxVelocity
    /// entry in GetDefaultValue.
    /// </summary>
    public float maxSpeed = 1000f;
    public float torque = 200f;
    public float maxVelocity = 700f;
    public float maxVelocityForArena = 50f;
    public float minRamDamage = 50f;
    public float maxRamDamage = 1000f;
    public float turnCoeficient = 1f;
    public float handling = 2f;
    public float drifting = 0.8f;
    public float time2Drifting = 1f;
    public float position2Drift = 15f;
    public float timeWheelRotation = 2f;
    public float timeWheelReturnToZero = 1f;
    public float timeWheelOppRotation = 0.5f;
    public float handleMaxRotation = 40f;
    public float coefRotationRearWheel;
    public float speedOptRearWheel = 60f;
    public List<float> minEngineGearRPM = new() { 900f, 2000f, 3000f, 4000f, 4000f };
    public List<float> maxEngineGearRPM = new() { 3000f, 4000f, 5000f, 4750f, 4500f };
    public int countShild;
    public Vector3 rocketPos = new(0.5f, 1f, -1f);
    public Audio.Action ultimateSound = Audio.Action.Ultimate_A_1;
    public Audio.Action ultimateSoundStart = Audio.Action.Ultimate_Start_A;
    public string rageSkillBl = "Rage_mode_launch_rocket";

    /// <summary>Stiffness by slip; a new car's curve runs straight from (0, 1) to (1, 0.6).</summary>
    public AnimationCurve? stiffnestCurve = AnimationCurve.Linear(0f, 1f, 1f, 0.6f);

    public List<SCRBodyKitConfig> bodyKitSet = new();
    public bool preInstallCarSets;
    /// <summary>
    /// A set is chosen by its position here and an item by its position in allItemsSet. Reordering
    /// either list makes stored ids point at other items.
    /// </summary>
    public List<SCRSet> carSets = new();
    /// <summary>
    /// The resource path CarColors loads from. That property reads it at each access, so a new path
    /// takes effect on the next one.
    /// </summary>
    public string carColorConfig = string.Empty;
    public int type;
    public string currentJsonBlueprint = string.Empty;
    /// <summary>
    /// The index is the upgrade level, with level 0 as the first entry, so the order decides which
    /// bonuses AddValue includes.
    /// </summary>
    public List<CarLevelItem> upgrades = new();

    /// <summary>The paint table at <see cref="carColorConfig"/>, read afresh at every access; none when absent.</summary>
    public SCRColorCarConfig? CarColors => ConfigAssets.Load<SCRColorCarConfig>(carColorConfig);

    /// <summary>The base value of one statistic; statistics without a base value are 0.</summary>
    public float GetDefaultValue(ETypeAddUpgrade typeAddValue) => typeAddValue switch
    {
        ETypeAddUpgrade.MaxSpeed => maxSpeed,
        ETypeAddUpgrade.Health => health,
        ETypeAddUpgrade.RamDef => penetratesFromRam,
        ETypeAddUpgrade.RamDamageForward => forwardRamDamage,
        ETypeAddUpgrade.NitroCapacity => nitroCapacity,
        ETypeAddUpgrade.NitroStart => nitroCapacity,
        ETypeAddUpgrade.NitroForce => nitroPower,
        ETypeAddUpgrade.RocketDamage => rocketDamage,
        ETypeAddUpgrade.WheelsTorque => torque,
        ETypeAddUpgrade.RamDamageBack => backRamDamage,
        ETypeAddUpgrade.RamDamageUp => upDownRamDamage,
        ETypeAddUpgrade.NitroRestore => nitroRestore,
        ETypeAddUpgrade.MaxVelocity => maxVelocity,
        _ => 0f,
    };

    /// <summary>The bonuses of levels 0 to <paramref name="level"/> added up; empty below 0.</summary>
    public Dictionary<ETypeAddUpgrade, float> AddValue(int level)
    {
        var values = new Dictionary<ETypeAddUpgrade, float>();
        if (level < 0)
        {
            // A negative level gives an empty dictionary, not null, so callers can look up bonuses
            // without a null check.
            return values;
        }
        // The level itself is included: level 2 adds entries 0, 1 and 2. The level must therefore
        // be below upgrades.Count, or the indexer throws.
        for (var i = 0; i <= level; i++)
        {
            foreach (var item in upgrades[i].upgradeValues)
            {
                // This range test relies on the numeric order of the enum: a type placed outside
                // MaxSpeed to AddShield is skipped without a log entry.
                if (item.TypeUpgrade >= ETypeAddUpgrade.MaxSpeed && item.TypeUpgrade <= ETypeAddUpgrade.AddShield)
                {
                    // Levels accumulate: Health bonuses of 50 at level 0 and 70 at level 1 make
                    // AddValue(1) return 120 for Health.
                    Add(values, item.TypeUpgrade, item.Values);
                }
            }
        }
        return values;
    }

    /// <summary>The bonuses of the bought items of set <paramref name="carSet"/>; a percentage item counts × 100.</summary>
    public Dictionary<ETypeAddUpgrade, float> AddValueFromCarSet(int carSet, List<int> openIds)
    {
        var values = new Dictionary<ETypeAddUpgrade, float>();
        // An index outside carSets yields no bonuses instead of an exception.
        if (carSet < 0 || carSet >= carSets.Count)
        {
            return values;
        }
        var items = carSets[carSet].allItemsSet;
        // Ids are not made unique, so an id listed twice adds its bonus twice.
        foreach (var id in openIds)
        {
            // A stored set may hold more items than the configuration has now.
            if (id < 0 || id >= items.Count)
            {
                continue;
            }
            var item = items[id];
            if (item.addType >= ETypeAddUpgrade.MaxSpeed && item.addType <= ETypeAddUpgrade.AddShield)
            {
                Add(values, item.addType, item.value);
            }
            else if (item.addType == ETypeAddUpgrade.AddNitroCapacityProcent)
            {
                // The fraction becomes a percentage, so 0.15 is added as 15. It keeps its own key,
                // which stops it mixing with the plain NitroCapacity amount.
                Add(values, item.addType, item.value * 100f);
            }
        }
        return values;
    }

    /// <summary>
    /// The first amount creates the entry and later ones add to it. A missing key therefore means
    /// that nothing contributed to that statistic.
    /// </summary>
    private static void Add(Dictionary<ETypeAddUpgrade, float> values, ETypeAddUpgrade type, float amount) =>
        values[type] = values.TryGetValue(type, out var sum) ? sum + amount : amount;

    /// <summary>
    /// One upgrade level. AddValue reads just upgradeValues; the visual parts have no effect on the
    /// sums.
    /// </summary>
    public class CarLevelItem
    {
        public List<UpgradeItem> upgradeValues = new();
        public List<VisualUpgradeItem> visualUpgrade = new();
    }

    public class UpgradeItem
    {
        public float Values;
        public ETypeAddUpgrade TypeUpgrade;
    }

    public class VisualUpgradeItem
    {
        public ETypeLoadUpgrade typeLoadUpgrade;
        public int id;
        public int disableId;
    }
}
