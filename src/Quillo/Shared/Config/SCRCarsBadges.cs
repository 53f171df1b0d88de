/*
 * Maps car ids to badge pictures by scanning a list of id and texture key pairs. The stored data
 * holds just the key; the picture is requested through ConfigKeyedAssets when Badge is read.
 */
using System.Text.Json.Serialization;
using Quillo.Engine.Rendering;

namespace Quillo.Shared.Config;

/// <summary>The badge picture of each car, stored by texture key.</summary>
public class SCRCarsBadges : ConfigAsset
{
    public const string ResourcePath = "Config/CNFCarsBadges";

    private static readonly HeldConfig<SCRCarsBadges> Held = new(ResourcePath);

    public List<CarBadge> _carsBadges = new();

    public static SCRCarsBadges? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRCarsBadges? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>
    /// The first entry for the car decides. Null means either that no entry matches or that the
    /// matching entry's load gave null.
    /// </summary>
    public Texture2D? GetCarBadge(int carId)
    {
        foreach (var item in _carsBadges)
        {
            if (item._carId == carId)
            {
                return item.Badge;
            }
        }
        return null;
    }

    public class CarBadge
    {
        public int _carId;
        public string _badge = string.Empty;

        [JsonIgnore] public int CarId => _carId;
        [JsonIgnore] public Texture2D? Badge => ConfigKeyedAssets.LoadTexture(_badge);
    }
}
