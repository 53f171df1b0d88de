/*
 * Holds one car's nitro, health, ram, handling, price, rocket and upgrade data as plain public
 * fields with no logic of its own. The field initialisers give a new instance its starting values,
 * and numeric fields without one start at 0.
 */
namespace Quillo.Shared.Config;

/// <summary>A car of the older per-car list; the game loads it but reads nothing of it.</summary>
public class SCRCarConfig : ConfigAsset
{
    /// <summary>Key of the car's vehicle controller template.</summary>
    public string controller = string.Empty;

    public string carName = string.Empty;
    public string carPrefabName = string.Empty;
    public float startNitro;
    public float nitroPower;
    public float nitroCapacity;
    public float nitroRestore;
    public float health;
    public float penetratesFromRam;
    public int rocketDamage;
    /// <summary>
    /// Like the two factors below it, this starts at 1, while the nitro and health fields above
    /// start at 0.
    /// </summary>
    public float forwardRamDamageCoof = 1f;
    public float upRamDamageCoof = 1f;
    public float backRamDamageCoof = 1f;
    public float handle = 5f;
    public float maxVel = 700f;
    public ETypeOpenCars TypeOpenCar = ETypeOpenCars.Money;
    public int PriceCar;
    public int useFuel = 5;
    public int CountStartRocket = 5;
    public string defaultRocketBl = string.Empty;
    public string defaultAutoRocketBl = string.Empty;
    public string rageSkillBl = string.Empty;
    /// <summary>
    /// The upgrade lists start empty, not null, so a new instance can be enumerated at once.
    /// </summary>
    public List<ZeroCarUpgrade> defaultUpgrades = new();
    public List<CarUpgradeItem> Upgrades = new();
    public List<CarUpgradeItem> NitroPower = new();
    public List<CarUpgradeItem> Engine = new();
    public List<CarUpgradeItem> Armor = new();
    public List<CarUpgradeItem> Wheels = new();
    public List<CarUpgradeRocket> Rocket = new();
    public List<CarUpgradeItem> Absorbers = new();
    public List<CarUpgradeItem> Ram = new();
    public List<CarUpgradeItem> MaxVelocity = new();
    public List<CarUpgradeItemFromBluePrint> ForwardDecors = new();
    public List<CarUpgradeItemFromBluePrint> BackDecors = new();
    public List<CarUpgradeItemFromBluePrint> UpDecors = new();
    public CarStartInstallUpgradeValues CarStartInstallUpgrade = new();

    /// <summary>
    /// The numbers are written out so that reordering the names cannot change them. Money is 0, so
    /// it is also this type's default value.
    /// </summary>
    public enum ETypeOpenCars
    {
        Money = 0,
        Wins = 1,
        Stars = 2,
    }
}
