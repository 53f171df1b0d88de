/*
 * Catalogues top-level game configurations as one fixed list, so that code can walk them without
 * naming each class. Each row of All goes through one of three private helpers, which put the
 * class, its resource path, a ConfigAccessKind and an accessor delegate into a
 * ConfigRegistryEntry. The helpers build the same record and differ just in the kind they stamp on
 * it. Building the list runs none of the accessors; a configuration is reached when a caller
 * invokes an entry's Access. The list is filled once, by the static initializer, and the class
 * keeps no loaded configuration itself.
 */
using Quillo.Features.Tournaments;
using Quillo.Features.Arena;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Effects;

namespace Quillo.Shared.Config;

/// <summary>Every top-level configuration the game reads, with the accessor that reaches it.</summary>
public static class ConfigRegistry
{
    /// <summary>
    /// The path arguments are evaluated while the list is built, but the lambda bodies wait.
    /// Passing Instance itself would load at start-up and pin that one object, whereas the lambda
    /// reads the property again at each Access and so follows a reload. ConfigClass is not a unique
    /// key: SCRTypes has two rows, one with CarTypesPath and one with TournamentTypesPath, so a
    /// dictionary keyed by class alone would throw on the second; use the path as well.
    /// SCRAllCarConfig is reached through LoadCars() instead of a property. Access is typed to
    /// return object?, so a caller must be ready for null.
    /// </summary>
    public static readonly IReadOnlyList<ConfigRegistryEntry> All = new[]
    {
        Held<SCR_KeyIconsPresets>(SCR_KeyIconsPresets.ResourcePath, () => SCR_KeyIconsPresets.Instance),
        Held<SCRAchievementConfig>(SCRAchievementConfig.ResourcePath, () => SCRAchievementConfig.Instance),
        Held<SCRAISettingsConfig>(SCRAISettingsConfig.ResourcePath, () => SCRAISettingsConfig.Instance),
        PerAccess<SCRAllSKAdNetworkItems>(SCRAllSKAdNetworkItems.ResourcePath, () => SCRAllSKAdNetworkItems.Instance),
        Held<SCRAllTutorialConfig>(SCRAllTutorialConfig.ResourcePath, () => SCRAllTutorialConfig.Instance),
        Held<SCRArenaMissionsConfig>(SCRArenaMissionsConfig.ResourcePath, () => SCRArenaMissionsConfig.Instance),
        Held<SCREventImageConfig>(SCREventImageConfig.ResourcePath, () => SCREventImageConfig.Instance),
        Held<SCREventsConfig>(SCREventsConfig.ResourcePath, () => SCREventsConfig.Instance),
        Held<SCRIconRewardConfig>(SCRIconRewardConfig.ResourcePath, () => SCRIconRewardConfig.Instance),
        Json<SCRLevelRewardConfig>(SCRLevelRewardConfig.ResourcePath, () => SCRLevelRewardConfig.Instance),
        Held<SCRNews>(SCRNews.ResourcePath, () => SCRNews.Instance),
        Held<SCRRewardIconConfig>(SCRRewardIconConfig.ResourcePath, () => SCRRewardIconConfig.Instance),
        Held<SCRTaskIcons>(SCRTaskIcons.ResourcePath, () => SCRTaskIcons.Instance),
        Held<SCRUltimateVideoImageConfig>(SCRUltimateVideoImageConfig.ResourcePath, () => SCRUltimateVideoImageConfig.Instance),
        Held<SCRVideoUltimateConfig>(SCRVideoUltimateConfig.ResourcePath, () => SCRVideoUltimateConfig.Instance),
        Held<SCRVip>(SCRVip.ResourcePath, () => SCRVip.Instance),
        PerAccess<SCRWeekChestConfig>(SCRWeekChestConfig.ResourcePath, () => SCRWeekChestConfig.Instance),
        Held<SCRWeekRewardConfig>(SCRWeekRewardConfig.ResourcePath, () => SCRWeekRewardConfig.Instance),
        Held<SCRGlobalTextConfig>(SCRGlobalTextConfig.ResourcePath, () => SCRGlobalTextConfig.Instance),
        Held<SCRHintConfig>(SCRHintConfig.ResourcePath, () => SCRHintConfig.Instance),
        PerAccess<SCRPlayerSpecialOfferConfig>(SCRPlayerSpecialOfferConfig.ResourcePath, () => SCRPlayerSpecialOfferConfig.Instance),
        Held<SCRSpecialOffers>(SCRSpecialOffers.ResourcePath, () => SCRSpecialOffers.Instance),
        Held<SCRPlayerIconsConfig>(SCRPlayerIconsConfig.ResourcePath, () => SCRPlayerIconsConfig.Instance),
        Held<SCRPlayerLevel>(SCRPlayerLevel.ResourcePath, () => SCRPlayerLevel.Instance),
        PerAccess<SCRPlayerPosition>(SCRPlayerPosition.ResourcePath, () => SCRPlayerPosition.Instance),
        PerAccess<SCRPlayerUseBoosterConfig>(SCRPlayerUseBoosterConfig.ResourcePath, () => SCRPlayerUseBoosterConfig.Instance),
        PerAccess<SCRPositionText>(SCRPositionText.ResourcePath, () => SCRPositionText.Instance),
        PerAccess<SCRRaceHelpConfig>(SCRRaceHelpConfig.ResourcePath, () => SCRRaceHelpConfig.Instance),
        PerAccess<SCRAnimationSettings>(SCRAnimationSettings.ResourcePath, () => SCRAnimationSettings.Instance),
        Held<SCRBoxTypesConfig>(SCRBoxTypesConfig.ResourcePath, () => SCRBoxTypesConfig.Instance),
        Held<SCRButtonMoneyTypeConfig>(SCRButtonMoneyTypeConfig.ResourcePath, () => SCRButtonMoneyTypeConfig.Instance),
        Json<SCRDailyFreeShopItems>(SCRDailyFreeShopItems.ResourcePath, () => SCRDailyFreeShopItems.Instance),
        Held<SCRPurchaseCoinsConfig>(SCRPurchaseCoinsConfig.ResourcePath, () => SCRPurchaseCoinsConfig.Instance),
        Json<SCRShopConfig>(SCRShopConfig.ResourcePath, () => SCRShopConfig.Instance),
        Held<SCRShopDefaulPriceConfig>(SCRShopDefaulPriceConfig.ResourcePath, () => SCRShopDefaulPriceConfig.Instance),
        PerAccess<SCRShopGroupType>(SCRShopGroupType.ResourcePath, () => SCRShopGroupType.Instance),
        PerAccess<SCRShopIAPConfig>(SCRShopIAPConfig.ResourcePath, () => SCRShopIAPConfig.Instance),
        Held<SCRShopPopularProductConfig>(SCRShopPopularProductConfig.ResourcePath, () => SCRShopPopularProductConfig.Instance),
        PerAccess<SCRAllCarConfig>(SCRAllCarConfig.ResourcePath, () => SCRAllCarConfig.LoadCars()),
        PerAccess<SCRCarBodykitIcon>(SCRCarBodykitIcon.ResourcePath, () => SCRCarBodykitIcon.Instance),
        PerAccess<SCRCarBodyKitIconConfig>(SCRCarBodyKitIconConfig.ResourcePath, () => SCRCarBodyKitIconConfig.Instance),
        Held<SCRCarControllsConfig>(SCRCarControllsConfig.ResourcePath, () => SCRCarControllsConfig.Instance),
        Held<SCRCarIconConfig>(SCRCarIconConfig.ResourcePath, () => SCRCarIconConfig.Instance),
        Held<SCRCarsBadges>(SCRCarsBadges.ResourcePath, () => SCRCarsBadges.Instance),
        PerAccess<SCRCubClassCarConfig>(SCRCubClassCarConfig.ResourcePath, () => SCRCubClassCarConfig.Instance),
        PerAccess<SCRDragCars>(SCRDragCars.ResourcePath, () => SCRDragCars.Instance),
        Held<SCRNerfCarConfig>(SCRNerfCarConfig.ResourcePath, () => SCRNerfCarConfig.Instance),
        Held<SCRPatternIconsConfig>(SCRPatternIconsConfig.ResourcePath, () => SCRPatternIconsConfig.Instance),
        Held<SCRWheelsNitroConfig>(SCRWheelsNitroConfig.ResourcePath, () => SCRWheelsNitroConfig.Instance),
        Held<SCRCarSpecialOfferConfig>(SCRCarSpecialOfferConfig.ResourcePath, () => SCRCarSpecialOfferConfig.Instance),
        Held<SCRChestSpecialVideoReward>(SCRChestSpecialVideoReward.ResourcePath, () => SCRChestSpecialVideoReward.Instance),
        Held<SCRCustomizationConfig>(SCRCustomizationConfig.ResourcePath, () => SCRCustomizationConfig.Instance),
        Held<SCRTextureNameConfig>(SCRTextureNameConfig.ResourcePath, () => SCRTextureNameConfig.Instance),
        Held<SCRDailyTaskConfig>(SCRDailyTaskConfig.ResourcePath, () => SCRDailyTaskConfig.Instance),
        Held<SCRDidovaGenerationInfoConfig>(SCRDidovaGenerationInfoConfig.ResourcePath, () => SCRDidovaGenerationInfoConfig.Instance),
        Held<SCRDidovaConfig>(SCRDidovaConfig.ResourcePath, () => SCRDidovaConfig.Instance),
        Held<SCRDailyTournaments>(SCRDailyTournaments.ResourcePath, () => SCRDailyTournaments.Instance),
        Held<SCRNeedKillsToCarTournamentConfig>(SCRNeedKillsToCarTournamentConfig.ResourcePath, () => SCRNeedKillsToCarTournamentConfig.Instance),
        Held<SCRSeasonXpSources>(SCRSeasonXpSources.ResourcePath, () => SCRSeasonXpSources.Instance),
        Json<SCRDidovaPatternTimeConfig>(SCRDidovaPatternTimeConfig.ResourcePath, () => SCRDidovaPatternTimeConfig.Instance),
        Held<SCRDamageColor>(SCRDamageColor.ResourcePath, () => SCRDamageColor.Instance),
        Held<SCREffects>(SCREffects.ResourcePath, () => SCREffects.Instance),
        Held<SCRLightingBackConfig>(SCRLightingBackConfig.ResourcePath, () => SCRLightingBackConfig.Instance),
        Held<SCRObjectsPresetsGroups>(SCRObjectsPresetsGroups.ResourcePath, () => SCRObjectsPresetsGroups.Instance),
        PerAccess<SCRRageImageUltimateConfig>(SCRRageImageUltimateConfig.ResourcePath, () => SCRRageImageUltimateConfig.Instance),
        PerAccess<SCRTypes>(SCRTypes.CarTypesPath, () => SCRTypes.CarTypes),
        PerAccess<SCRTypes>(SCRTypes.TournamentTypesPath, () => SCRTypes.TournamentTypes),
        Held<SCRStartBoostersConfig>(SCRStartBoostersConfig.ResourcePath, () => SCRStartBoostersConfig.Instance),
        Held<SCRSubstitudeConfig>(SCRSubstitudeConfig.ResourcePath, () => SCRSubstitudeConfig.Instance),
        Held<SCRTextUpgradeConfig>(SCRTextUpgradeConfig.ResourcePath, () => SCRTextUpgradeConfig.Instance),
        PerAccess<SCRTutorialText>(SCRTutorialText.ResourcePath, () => SCRTutorialText.Instance),
        Held<SCRMainMissionConfig>(SCRMainMissionConfig.ResourcePath, () => SCRMainMissionConfig.Instance),
        Held<SCRAllLocationConfig>(SCRAllLocationConfig.ResourcePath, () => SCRAllLocationConfig.Instance),
        PerAccess<SCRAllLevelConfig>(SCRAllLevelConfig.ResourcePath, () => SCRAllLevelConfig.Instance),
        Held<SCRCars>(SCRCars.ResourcePath, () => SCRCars.Instance),
        Held<SCRCrossmenuCarBoundsConfig>(SCRCrossmenuCarBoundsConfig.ResourcePath, () => SCRCrossmenuCarBoundsConfig.Instance),
        Held<SCRFinishWindowCarBoundsConfig>(SCRFinishWindowCarBoundsConfig.ResourcePath, () => SCRFinishWindowCarBoundsConfig.Instance),
        Held<SCRGameConfig>(SCRGameConfig.ResourcePath, () => SCRGameConfig.Instance),
        PerAccess<SCRPlayerCameraPositionConfig>(SCRPlayerCameraPositionConfig.ResourcePath, () => SCRPlayerCameraPositionConfig.Instance),
        Json<SCRPoolDataBaseConfig>(SCRPoolDataBaseConfig.ResourcePath, () => SCRPoolDataBaseConfig.Instance),
        Held<SCRQualitySettings>(SCRQualitySettings.ResourcePath, () => SCRQualitySettings.Instance),
        Held<SCRRamSettings>(SCRRamSettings.ResourcePath, () => SCRRamSettings.Instance),
        Held<SCRRatingValues>(SCRRatingValues.ResourcePath, () => SCRRatingValues.Instance),
        Held<SCRRocketFindTargetSystemConfig>(SCRRocketFindTargetSystemConfig.ResourcePath, () => SCRRocketFindTargetSystemConfig.Instance),
        Held<SCRRocketsConfig>(SCRRocketsConfig.ResourcePath, () => SCRRocketsConfig.Instance),
        Json<SCRUpgradeDataBaseConfig>(SCRUpgradeDataBaseConfig.ResourcePath, () => SCRUpgradeDataBaseConfig.Instance),
        Held<SCRUpgradePriceConfig>(SCRUpgradePriceConfig.ResourcePath, () => SCRUpgradePriceConfig.Instance),
        Held<SeasonEvents.Skills.Configs.SCRSkillsCatalog>(SeasonEvents.Skills.Configs.SCRSkillsCatalog.ResourcePath, () => SeasonEvents.Skills.Configs.SCRSkillsCatalog.Instance),
        Held<SeasonEvents.Skills.Configs.SCRSkillsArtPresetFromType>(SeasonEvents.Skills.Configs.SCRSkillsArtPresetFromType.ResourcePath, () => SeasonEvents.Skills.Configs.SCRSkillsArtPresetFromType.Instance),
    };

    /// <summary>
    /// T is used just in typeof(T), so it cannot be inferred and has to be written out in the row.
    /// The compiler does not check that the class, the path and the lambda belong together, because
    /// the lambda returns a plain object; when copying a row, change all three. For example, the
    /// SCRVip row gives ConfigClass = SCRVip, Path = SCRVip.ResourcePath and Kind = Held, and its
    /// Access() returns SCRVip.Instance. HeldConfig&lt;T&gt; shows what holding means: the same
    /// object comes back while it is alive and the store generation is unchanged, and a failed load
    /// gives null.
    /// </summary>
    private static ConfigRegistryEntry Held<T>(string path, Func<object?> access) =>
        new(typeof(T), path, ConfigAccessKind.Held, access);

    /// <summary>
    /// The kind is recorded, not enforced: this helper neither loads nor caches, so moving a row
    /// between Held and PerAccess changes what the entry reports and leaves the accessor's
    /// behaviour as it was. When a configuration class changes how its accessor loads, its row has
    /// to be moved to the matching helper by hand. Code that reads this kind should not count on
    /// two Access calls giving the same object, so a caller that needs one consistent view should
    /// call once and keep the result. Both SCRTypes rows come through here and differ in path and
    /// accessor, not in class or kind.
    /// </summary>
    private static ConfigRegistryEntry PerAccess<T>(string path, Func<object?> access) =>
        new(typeof(T), path, ConfigAccessKind.PerAccess, access);

    /// <summary>
    /// JsonConfig&lt;T&gt; shows how this kind differs from Held. Its Get puts the new instance in
    /// the slot before the fill step runs, so a reader that asks for the same configuration while
    /// filling gets the object in progress instead of starting a second build. It accepts any
    /// class, not just a ConfigAsset, so there is no alive check: the instance is rebuilt after
    /// Reset or when the store generation changes. For example, a value built at generation 3 is
    /// returned while the generation stays 3 and is built anew once it reads 4.
    /// </summary>
    private static ConfigRegistryEntry Json<T>(string path, Func<object?> access) =>
        new(typeof(T), path, ConfigAccessKind.Json, access);
}
