using System.Text.Json;

namespace Quillo.Engine.Mathematics;

/// <summary>
/// An array of key objects, as curves and gradients store them. Member names match in any case, unknown members are
/// skipped and missing ones keep the fresh key's value.
/// </summary>
internal static class JsonKeyArray
{
    public static TKey[] Read<TKey, TMembers>(ref Utf8JsonReader reader, TKey fresh, string notArray, string notObject)
        where TKey : struct
        where TMembers : IJsonKeyMembers<TKey>
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException(notArray);
        }
        var keys = new List<TKey>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                throw new JsonException(notObject);
            }
            var key = fresh;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                var name = reader.GetString();
                reader.Read();
                if (!TMembers.Read(name?.ToLowerInvariant(), ref reader, ref key))
                {
                    reader.Skip();
                }
            }
            keys.Add(key);
        }
        return keys.ToArray();
    }
}
