using System.Text.Json.Serialization;

namespace Quillo.Shared.Config;

/// <summary>An integer range, both ends included.</summary>
public struct Pair
{
    public int start;
    public int finish;

    public Pair(int start, int finish)
    {
        this.start = start;
        this.finish = finish;
    }

    /// <summary>A uniform draw from <see cref="start"/> to <see cref="finish"/>, both included.</summary>
    [JsonIgnore]
    public readonly int Random => SCRDidovaConfig.Random.Next(start, finish + 1);
}
