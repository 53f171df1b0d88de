using System.Text.Json.Serialization;

namespace Quillo.Shared.Config;

/// <summary>Ranges of the spawn and activation distances of enemies placed after the start; maxima excluded.</summary>
public struct PairEnemiesActivator
{
    public int minDistanceEnemiesSpawn;
    public int maxDistanceEnemiesSpawn;
    public int minDistanceActive;
    public int maxDistanceActive;

    [JsonIgnore]
    public readonly int RandomDistanceSpawn => Draw(minDistanceEnemiesSpawn, maxDistanceEnemiesSpawn);

    [JsonIgnore]
    public readonly int RandomDistanceActivation => Draw(minDistanceActive, maxDistanceActive);

    private static int Draw(int min, int max) => min >= max ? min : SCRDidovaConfig.Random.Next(min, max);
}
