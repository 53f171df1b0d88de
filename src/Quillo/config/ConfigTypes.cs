namespace Quillo.Config;

/// <summary>
/// The configuration classes a "$type" tag may name, and the declared types whose fields and lists read a tag.
/// Adding a configuration class means adding it here; nothing else is ever built from a tag.
/// </summary>
public static class ConfigTypes
{
    public static readonly Type[] PolymorphicBases =
    {
        typeof(ConfigAsset),
    };

    public static readonly Type[] Tagged =
    {
        typeof(SCRGameConfig),
    };
}
