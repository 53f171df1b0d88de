using Quillo.Engine.Rendering;
using Quillo.Shared.Config;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>The picture of each car's ultimate in the rage window, stored by texture key.</summary>
public class SCRRageImageUltimateConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFUltimateImageConfig";

    public List<RageImage> items = new();

    /// <summary>Read afresh at every access.</summary>
    public static SCRRageImageUltimateConfig? Instance => ConfigAssets.Load<SCRRageImageUltimateConfig>(ResourcePath);

    /// <summary>The table as <paramref name="game"/> reads it.</summary>
    public static SCRRageImageUltimateConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public Texture2D? GetTexture(int idCar)
    {
        foreach (var item in items)
        {
            if (item.idCar == idCar)
            {
                return ConfigKeyedAssets.LoadTexture(item.image);
            }
        }
        return null;
    }

    public class RageImage
    {
        public int idCar;
        public string image = string.Empty;
    }
}
