using Quillo.Features.Menu;
using System.Text.Json.Serialization;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;

namespace Quillo.Shared.Config;

/// <summary>
/// Global tuning: race camera and nitro feel, death slow motion, booster recovery, revives, paint prices, video
/// boxes, mission difficulty ranks with their colours and badges, main-menu unlock levels, the Halloween window.
/// Textures, materials and object templates are stored by their asset keys and loaded through the keyed assets.
/// </summary>
public class SCRGameConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFGameConfig";

    private static readonly HeldConfig<SCRGameConfig> Held = new(ResourcePath);

    public string minimapMaterial = string.Empty;
    public string waypointMaterial = string.Empty;
    public string minimapTexture = string.Empty;
    public string arrowPrefab = string.Empty;
    public string arrowPrefabEnemy = string.Empty;
    public string arrowPrefabBossEnemy = string.Empty;
    public float fieldOfViewDefault = 65f;
    public float fieldOfViewNitro = 75f;
    public float fieldOfViewTimeDefault = 0.5f;
    public float fieldOfViewTimeNitro = 2f;
    public float timeNitroOffset = 0.4f;
    public float timeNitroStabilize = 1.6f;
    public float slowDToDead = 0.2f;
    public float slowDTimeInterval = 0.5f;
    public float slowDExit = 0.2f;
    public float slowDValue = 0.2f;
    public float nitroBlurCapacity = 1f;
    public float cameraDistanceZ = 5f;
    public float addNitroFlip = 0.2f;
    public float timeWaitRestorBooster = 3f;
    public float timeWaitRestorSeasonBooster = 3f;
    public string rateUsURLAndroid = string.Empty;
    public string rateUsURLIOS = string.Empty;
    public int countVideoBox = 2;
    public int resetVideoBoxMinuts = 60;
    public int pricePaintBody = 100;
    public int pricePaintWheel = 100;
    public double dayAvailableHalfCar = 2;
    public float rocketFindNewTargerPriorityDistance;
    public float stabilizationRateCoefficient = 7.5f;
    public float RAMCollisionDelay = 0.25f;
    public AnimationCurve? turnBehaviour;
    public bool isBrakeEnable;
    public float brakeForce = 7.5f;
    public float showHudDamage = 50f;
    public float timeShowWarning = 1f;
    public int showFinishLoooseCarSpecialOffer = 3;
    public uint numberOfPositionIcon = 4;
    public int needKillCount = 25;
    public int costRevive;
    public int costCointRevive;
    public float timeWaitRevive;
    public float timeShield;
    public int countAddShield;
    public int addReviveRocket;
    [Quillo.Shared.Core.Inspector.SkuProperty]
    public string skuBuyCrystal = string.Empty;
    public int countPercentMultiplay = 5;
    public float timeCheckStopCar = 5f;
    public float speedCheckStopTime = 2f;
    public float timeShowRestoreButton = 2f;
    public float timeWrongWayRestore = 2f;
    public string jsonHashAndroidServerAddress = string.Empty;
    public string jsonDatabaseAndroidServerAddress = string.Empty;
    public string downloadAndroidServerAddress = string.Empty;
    public string downloadAndroidVideoPreviewAddress = string.Empty;
    public string jsonDatabaseVideoPreviewAddress = string.Empty;
    public string jsonHashVideoPreviewAddress = string.Empty;
    public string downloadIOSVideoPreviewAddress = string.Empty;
    public string jsonDatabaseIOSVideoPreviewAddress = string.Empty;
    public string jsonHashIOSVideoPreviewAddress = string.Empty;
    public string jsonHashIOSServerAddress = string.Empty;
    public string jsonDatabaseIOSServerAddress = string.Empty;
    public string downloadIOSServerAddress = string.Empty;
    public int rankToLow;
    public int rankToHard;
    public Color rankNormal;
    public Color rankEasy;
    public Color rankHard;
    public string easyTexture = string.Empty;
    public string normalTexture = string.Empty;
    public string hardTexture = string.Empty;
    public string blueprintIco = string.Empty;
    public HalloweenDisabled? halloweenDisable;
    public List<CrossmenuBlockLevel.LevelAndTypeCrossmenu> crossmenuBlock = new();

    public static SCRGameConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRGameConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    [JsonIgnore] public Material? MinimapMaterial => ConfigKeyedAssets.LoadMaterial(minimapMaterial);
    [JsonIgnore] public Material? WaypointMaterial => ConfigKeyedAssets.LoadMaterial(waypointMaterial);
    /// <summary>The render target the in-race minimap shows.</summary>
    [JsonIgnore] public Texture? MinimapTexture => ConfigKeyedAssets.Load<Texture>(minimapTexture);
    [JsonIgnore] public SceneObject? ArrowPrefab => ConfigKeyedAssets.LoadTemplate(arrowPrefab);
    [JsonIgnore] public SceneObject? ArrowPrefabEnemy => ConfigKeyedAssets.LoadTemplate(arrowPrefabEnemy);
    [JsonIgnore] public SceneObject? ArrowPrefabBossEnemy => ConfigKeyedAssets.LoadTemplate(arrowPrefabBossEnemy);
    [JsonIgnore] public Texture2D? EasyTexture => ConfigKeyedAssets.LoadTexture(easyTexture);
    [JsonIgnore] public Texture2D? NormalTexture => ConfigKeyedAssets.LoadTexture(normalTexture);
    [JsonIgnore] public Texture2D? HardTexture => ConfigKeyedAssets.LoadTexture(hardTexture);
    [JsonIgnore] public Texture2D? BlueprintIco => ConfigKeyedAssets.LoadTexture(blueprintIco);

    /// <summary>The map badge of a mission rank: easy (0), hard (2), normal otherwise.</summary>
    public Texture2D? GetRankTexture(int rank) => rank switch { 0 => EasyTexture, 2 => HardTexture, _ => NormalTexture };

    /// <summary>The player level at which the main-menu item opens; 0 (always open) when it is not listed.</summary>
    public int NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu type)
    {
        foreach (var item in crossmenuBlock)
        {
            if (item.type == type)
            {
                return item.level;
            }
        }
        return 0;
    }

    /// <summary>
    /// Mission difficulty from d = mission rank − car rank: hard (2) above <see cref="rankToHard"/>, normal (1)
    /// from <see cref="rankToLow"/>, otherwise easy (0).
    /// </summary>
    public int MissionRank(int difference) =>
        difference > rankToHard ? 2 : difference >= rankToLow ? 1 : 0;

    public class HalloweenDisabled
    {
        public int dayStart;
        public int monthStart;
        public int dayFinish;
        public int monhtFinish;

        /// <summary>Whether the game's clock (the machine's, unless a run sets another) stands in the window today.</summary>
        public bool IsHalloween => IsHalloweenAt(Quillo.Engine.Engine.CurrentOrNull?.Clock.Now ?? DateTime.Now);

        /// <summary>Whether <paramref name="now"/> lies from the start day (inclusive) to the finish day (exclusive), this year.</summary>
        public bool IsHalloweenAt(DateTime now)
        {
            var start = new DateTime(now.Year, monthStart, dayStart);
            var finish = new DateTime(now.Year, monhtFinish, dayFinish);
            return now >= start && now < finish;
        }
    }
}
