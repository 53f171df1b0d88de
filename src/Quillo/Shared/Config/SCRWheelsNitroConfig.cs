using System.Text.Json.Serialization;
using Quillo.Engine;

namespace Quillo.Shared.Config;

/// <summary>The particle effect placed on a car's wheels while nitro burns, stored by object template key.</summary>
public class SCRWheelsNitroConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFNitroWheels";

    private static readonly HeldConfig<SCRWheelsNitroConfig> Held = new(ResourcePath);

    public List<WheelNitroItem> nitroWheel = new();

    public static SCRWheelsNitroConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRWheelsNitroConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public WheelNitroItem? GetObject(int idCar)
    {
        foreach (var item in nitroWheel)
        {
            if (item.idCar == idCar)
            {
                return item;
            }
        }
        return null;
    }

    public class WheelNitroItem
    {
        public int idCar;
        public string go = string.Empty;

        /// <summary>The effect's object template, loaded by its key; none when it is not there.</summary>
        [JsonIgnore] public SceneObject? Template => ConfigKeyedAssets.LoadTemplate(go);
    }
}
