/*
 * Maps a car id to a badge texture key by scanning the list held by the shared Instance, which can
 * be null.
 */
using System.Text.Json.Serialization;

namespace Quillo.Config;

/// <summary>The badge picture of each car, by texture key.</summary>
public class SCRCarsBadges : ConfigAsset
{
    public const string ResourcePath = "Config/CNFCarsBadges";

    private static readonly HeldConfig<SCRCarsBadges> Held = new(ResourcePath);

    public List<CarBadge> _carsBadges = new();

    public static SCRCarsBadges? Instance => Held.Get();

    /// <summary>
    /// The first entry with the id wins; null means that the car has no badge entry.
    /// </summary>
    public string? GetCarBadge(int carId)
    {
        foreach (var item in _carsBadges)
        {
            if (item._carId == carId)
            {
                return item._badge;
            }
        }
        return null;
    }

    public class CarBadge
    {
        public int _carId;
        public string _badge = string.Empty;

        /// <summary>
        /// Mirrors the field for reading and stays out of JSON, where the field alone carries the
        /// value.
        /// </summary>
        [JsonIgnore] public int CarId => _carId;
        [JsonIgnore] public string Badge => _badge;
    }
}
