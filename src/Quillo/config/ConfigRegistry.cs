namespace Quillo.Config;

/// <summary>Every top-level configuration the game reads, with the accessor that reaches it.</summary>
public static class ConfigRegistry
{
    public static readonly IReadOnlyList<ConfigRegistryEntry> All = new[]
    {
        Held<SCRGameConfig>(SCRGameConfig.ResourcePath, () => SCRGameConfig.Instance),
    };

    private static ConfigRegistryEntry Held<T>(string path, Func<object?> access) =>
        new(typeof(T), path, ConfigAccessKind.Held, access);

    private static ConfigRegistryEntry PerAccess<T>(string path, Func<object?> access) =>
        new(typeof(T), path, ConfigAccessKind.PerAccess, access);

    private static ConfigRegistryEntry Json<T>(string path, Func<object?> access) =>
        new(typeof(T), path, ConfigAccessKind.Json, access);
}
