using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Quillo.Shared.Config;

namespace Quillo.Shared.Core.Json;

/// <summary>
/// The closed list of record types a type tag may name. A tag is the short class name; a field or list declared
/// with one of the polymorphic bases reads the tag and picks the class from this list only, so data can never
/// make the game build a type it did not list here.
/// </summary>
public static class GameJsonTypes
{
    private static readonly Dictionary<string, Type> ByTag = BuildTags();

    /// <summary>The tagged classes, by tag.</summary>
    public static IReadOnlyDictionary<string, Type> Tags => ByTag;

    public static string TagOf(Type type) => type.Name;

    internal static void ApplyTags(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || !IsPolymorphicBase(info.Type))
        {
            return;
        }
        var polymorphism = new JsonPolymorphismOptions
        {
            TypeDiscriminatorPropertyName = GameJson.TypeTag,
            UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization,
            IgnoreUnrecognizedTypeDiscriminators = false,
        };
        foreach (var (tag, type) in ByTag)
        {
            if (!type.IsAbstract && !type.IsInterface && info.Type.IsAssignableFrom(type))
            {
                polymorphism.DerivedTypes.Add(new JsonDerivedType(type, tag));
            }
        }
        info.PolymorphismOptions = polymorphism;
    }

    private static bool IsPolymorphicBase(Type type)
    {
        foreach (var known in ConfigTypes.PolymorphicBases)
        {
            if (known == type)
            {
                return true;
            }
        }
        return false;
    }

    private static Dictionary<string, Type> BuildTags()
    {
        var tags = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var type in ConfigTypes.Tagged)
        {
            tags.Add(TagOf(type), type);
        }
        return tags;
    }
}
