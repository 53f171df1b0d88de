/*
 * Lists the top-level configurations as entries made of a type, a resource path, an access kind
 * and a delegate that reads the class's Instance. The helpers Held, PerAccess and Json build these
 * entries and differ only in the kind they record. Building the list loads no configuration
 * through the delegates: an Instance is read when an entry's delegate is called. The delegates
 * return object?, so a caller has to allow for null.
 */
namespace Quillo.Config;

/// <summary>Every top-level configuration the game reads, with the accessor that reaches it.</summary>
public static class ConfigRegistry
{
    /// <summary>
    /// Each row names its class three times: as type argument, for the path and in the delegate.
    /// The compiler does not check that the three agree, so a copied row must be changed in all of
    /// them. The SCRCars row, for example, yields typeof(SCRCars), SCRCars.ResourcePath, the kind
    /// Held and a delegate reading SCRCars.Instance.
    /// </summary>
    public static readonly IReadOnlyList<ConfigRegistryEntry> All = new[]
    {
        Held<SCRAISettingsConfig>(SCRAISettingsConfig.ResourcePath, () => SCRAISettingsConfig.Instance),
        Held<SCRAllTutorialConfig>(SCRAllTutorialConfig.ResourcePath, () => SCRAllTutorialConfig.Instance),
        Held<SCRArenaMissionsConfig>(SCRArenaMissionsConfig.ResourcePath, () => SCRArenaMissionsConfig.Instance),
        Held<SCREventImageConfig>(SCREventImageConfig.ResourcePath, () => SCREventImageConfig.Instance),
        Held<SCREventsConfig>(SCREventsConfig.ResourcePath, () => SCREventsConfig.Instance),
        Held<SCRGlobalTextConfig>(SCRGlobalTextConfig.ResourcePath, () => SCRGlobalTextConfig.Instance),
        Held<SCRHintConfig>(SCRHintConfig.ResourcePath, () => SCRHintConfig.Instance),
        PerAccess<SCRPlayerPosition>(SCRPlayerPosition.ResourcePath, () => SCRPlayerPosition.Instance),
        PerAccess<SCRPlayerUseBoosterConfig>(SCRPlayerUseBoosterConfig.ResourcePath, () => SCRPlayerUseBoosterConfig.Instance),
        PerAccess<SCRPositionText>(SCRPositionText.ResourcePath, () => SCRPositionText.Instance),
        PerAccess<SCRRaceHelpConfig>(SCRRaceHelpConfig.ResourcePath, () => SCRRaceHelpConfig.Instance),
        Held<SCRTextUpgradeConfig>(SCRTextUpgradeConfig.ResourcePath, () => SCRTextUpgradeConfig.Instance),
        PerAccess<SCRTutorialText>(SCRTutorialText.ResourcePath, () => SCRTutorialText.Instance),
        Held<SCRMainMissionConfig>(SCRMainMissionConfig.ResourcePath, () => SCRMainMissionConfig.Instance),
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
    };

    /// <summary>
    /// T appears in neither parameter, so it cannot be inferred and every row has to spell it out.
    /// </summary>
    private static ConfigRegistryEntry Held<T>(string path, Func<object?> access) =>
        new(typeof(T), path, ConfigAccessKind.Held, access);

    /// <summary>
    /// The kind is a record beside the delegate; choosing this helper does not alter what Instance
    /// does, so the row has to match the class.
    /// </summary>
    private static ConfigRegistryEntry PerAccess<T>(string path, Func<object?> access) =>
        new(typeof(T), path, ConfigAccessKind.PerAccess, access);

    /// <summary>
    /// The classes registered this way are absent from ConfigTypes.Tagged, while those of the Held
    /// and PerAccess rows are all in it.
    /// </summary>
    private static ConfigRegistryEntry Json<T>(string path, Func<object?> access) =>
        new(typeof(T), path, ConfigAccessKind.Json, access);
}
