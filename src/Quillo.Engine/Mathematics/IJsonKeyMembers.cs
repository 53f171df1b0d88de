using System.Text.Json;

namespace Quillo.Engine.Mathematics;

/// <summary>The members of one kind of key, for <see cref="JsonKeyArray"/>.</summary>
internal interface IJsonKeyMembers<TKey>
    where TKey : struct
{
    /// <summary>Reads the member <paramref name="name"/> (lower case) names; false for an unknown one.</summary>
    static abstract bool Read(string? name, ref Utf8JsonReader reader, ref TKey key);
}
