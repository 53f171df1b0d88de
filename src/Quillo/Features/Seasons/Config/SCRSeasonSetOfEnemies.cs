/*
 * Holds the cars a rival is drawn from, together with two integer ranges, and picks one car at
 * random.
 */
using System.Text.Json.Serialization;
using Quillo.Shared.Config;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Seasons.Config;

/// <summary>A fixed set of rival cars with their level ranges.</summary>
public class SCRSeasonSetOfEnemies : ConfigAsset
{
    public List<SCRPlayerCarConfig> cars = new();
    public RangeInt levels = new();
    public RangeInt withoutUltimate = new();

    [JsonIgnore]
    public int NumberOfEnemies => cars.Count;

    public SCRPlayerCarConfig? GetRandomCar() => GetRandomCar(SeededRandom.Shared);

    /// <summary>
    /// An empty list gives null before the generator is used, so no draw is spent.
    /// </summary>
    public SCRPlayerCarConfig? GetRandomCar(SeededRandom random) => cars.Count == 0 ? null : cars[random.Range(0, cars.Count)];
}
