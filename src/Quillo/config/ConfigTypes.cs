/*
 * Holds the two allow-lists for polymorphic configuration data. PolymorphicBases answers where a
 * tag is read, by the declared type of a field or list element; Tagged answers which class the tag
 * may then name. A value needs both: its declared type in the first list and its own class in the
 * second.
 */
namespace Quillo.Config;

/// <summary>
/// The configuration classes a "$type" tag may name, and the declared types whose fields and lists read a tag.
/// Adding a configuration class means adding it here; nothing else is ever built from a tag.
/// </summary>
public static class ConfigTypes
{
    /// <summary>
    /// These are the declared types, mostly bases and interfaces. A field declared as
    /// IOpenEventBase, for example, can be filled by a tag naming AlwaysOpen, which implements it.
    /// A new interface or base used for such fields has to be added here as well as its classes
    /// below.
    /// </summary>
    public static readonly Type[] PolymorphicBases =
    {
        typeof(ConfigAsset),
        typeof(SCRBaseLevelConfig),
        typeof(ITaskAdditionalValue),
        typeof(IPriceOfferCar),
        typeof(SCRChapterItemConfig),
        typeof(ITypePlayCar),
        typeof(IOpenEventBase),
        typeof(LevelRewardBase),
    };

    /// <summary>
    /// A nested class needs its own row, as the price classes inside SCRUpgradePriceConfig show.
    /// SCRChapterItemConfig stands in both lists, being a declared type and also a class that a tag
    /// may name itself.
    /// </summary>
    public static readonly Type[] Tagged =
    {
        typeof(SCRGameConfig),
        typeof(SCRLevelConfig),
        typeof(SCRArenaConfig),
        typeof(SCRTutorialConfig),
        typeof(SCREnemyConfigCar),
        typeof(SCRAllLevelConfig),
        typeof(CheckPointTaskAdditionalInformation),
        typeof(SCRAISettingsConfig),
        typeof(SCRRocketsConfig),
        typeof(SCRRocketInfo),
        typeof(SCRRocketFindTargetSystemConfig),
        typeof(SCRRamSettings),
        typeof(SCRCars),
        typeof(SCRPlayerCarConfig),
        typeof(SCRColorCarConfig),
        typeof(SCRBodyKitConfig),
        typeof(SCRSet),
        typeof(SCRUpgradePriceConfig),
        typeof(SCRUpgradePriceConfig.StandartCarPrice),
        typeof(SCRUpgradePriceConfig.OpenBattlePassPrice),
        typeof(SCRUpgradePriceConfig.BuyCarPrice),
        typeof(SCRPlayerCameraPositionConfig),
        typeof(SCRCrossmenuCarBoundsConfig),
        typeof(SCRFinishWindowCarBoundsConfig),
        typeof(SCRQualitySettings),
        typeof(SCRRatingValues),
        typeof(SCRAllTutorialConfig),
        typeof(SCRArenaMissionsConfig),
        typeof(SCRSuperLevel),
        typeof(SCRMainMissionConfig),
        typeof(SCRChapterItemConfig),
        typeof(SCRBossChapterItemConfig),
        typeof(SCRCarChapterItemConfig),
        typeof(SCREventChapterItemConfig),
        typeof(SCREventsConfig),
        typeof(SCREventImageConfig),
        typeof(PlayerAllCar),
        typeof(PlayerCurrectCar),
        typeof(PlayerClassCar),
        typeof(OpenAfterPlayerLevel),
        typeof(OpenAfterChapter),
        typeof(OpenAfterOpenCar),
        typeof(AlwaysOpen),
        typeof(LevelBoxReward),
        typeof(LevelBasicReward),
        typeof(LevelCosmeticReward),
        typeof(LevelCarReward),
        typeof(LevelRewardPlayerIcon),
        typeof(SCRGlobalTextConfig),
        typeof(SCRTutorialText),
        typeof(SCRHintConfig),
        typeof(SCRRaceHelpConfig),
        typeof(SCRPositionText),
        typeof(SCRPlayerUseBoosterConfig),
        typeof(SCRPlayerPosition),
        typeof(SCRTextUpgradeConfig),
    };
}
