using Quillo.Engine.Rendering;

namespace Quillo.Shared.Config;

/// <summary>The garage's body-kit pictures per car and set: one of the whole set and one per part, stored by texture key.</summary>
public class SCRCarBodykitIcon : ConfigAsset
{
    public const string ResourcePath = "Config/CNFGarageBodykit";

    public List<CarBodyKitsIcon> items = new();

    /// <summary>Read afresh at every access.</summary>
    public static SCRCarBodykitIcon? Instance => ConfigAssets.Load<SCRCarBodykitIcon>(ResourcePath);

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRCarBodykitIcon? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>One picture per part of the set, in order; a part whose picture is not there is none.</summary>
    public List<Texture2D?> GetTextures(int idCar, int idBodyKit)
    {
        var keys = Find(idCar, idBodyKit).textures;
        var textures = new List<Texture2D?>(keys.Count);
        foreach (var key in keys)
        {
            textures.Add(ConfigKeyedAssets.LoadTexture(key));
        }
        return textures;
    }

    public Texture2D? GetPresentationTexture(int idCar, int idBodyKit) =>
        ConfigKeyedAssets.LoadTexture(Find(idCar, idBodyKit).presentationSet);

    private CarBodyKitItem Find(int idCar, int idBodyKit)
    {
        foreach (var item in items)
        {
            if (item.idCar != idCar)
            {
                continue;
            }
            ArgumentOutOfRangeException.ThrowIfNegative(idBodyKit);
            if (idBodyKit < item.bodykit.Count)
            {
                return item.bodykit[idBodyKit];
            }
            throw new KeyNotFoundException("Car " + idCar + " has no body-kit pictures for set " + idBodyKit + " in CNFGarageBodykit.");
        }
        throw new KeyNotFoundException("Car " + idCar + " has no body-kit pictures in CNFGarageBodykit.");
    }

    public class CarBodyKitsIcon
    {
        public int idCar;
        public List<CarBodyKitItem> bodykit = new();
    }

    public class CarBodyKitItem
    {
        public string presentationSet = string.Empty;
        public List<string> textures = new();
    }
}
