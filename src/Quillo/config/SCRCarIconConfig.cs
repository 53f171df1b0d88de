/*
 * Maps a car id to its pair of picture keys. Callers take the shared Instance, which can be null,
 * and ask GetCarImages for the car's entry.
 */
using System.Text.Json.Serialization;

namespace Quillo.Config;

/// <summary>Each car's preview in the car choice screen and its blueprint picture, by asset key.</summary>
public class SCRCarIconConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFCarIcon";

    private static readonly HeldConfig<SCRCarIconConfig> Held = new(ResourcePath);

    public List<CarImageConfig> carImages = new();

    public static SCRCarIconConfig? Instance => Held.Get();

    /// <summary>
    /// Linear search in list order: the first entry with the id wins, and null means the car has no
    /// entry.
    /// </summary>
    public CarImageConfig? GetCarImages(int idCar)
    {
        foreach (var item in carImages)
        {
            if (item.id == idCar)
            {
                return item;
            }
        }
        return null;
    }

    public class CarImageConfig
    {
        public int id;
        public string resourceGarageTexture = string.Empty;
        public string resourceBlueorintTexture = string.Empty;

        /// <summary>
        /// A read-only view of the field, left out of JSON so that the same key is not written
        /// twice.
        /// </summary>
        [JsonIgnore] public string CarPreview => resourceGarageTexture;
        [JsonIgnore] public string BlueprintTextureAsync => resourceBlueorintTexture;
    }
}
