using Quillo.Engine.Rendering;

namespace Quillo.Shared.Config;

/// <summary>An icon per car short name ("A1"), by resource path of a packed picture.</summary>
public class SCRCarBodyKitIconConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFCarIconConfig";

    public List<IconItem> items = new();

    /// <summary>Read afresh at every access.</summary>
    public static SCRCarBodyKitIconConfig? Instance => ConfigAssets.Load<SCRCarBodyKitIconConfig>(ResourcePath);

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRCarBodyKitIconConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>The packed picture of the car's icon; none when the name is not listed or no picture is there.</summary>
    public Texture2D? GetTexture(string str)
    {
        foreach (var item in items)
        {
            if (string.Equals(item.nameCar, str, StringComparison.Ordinal))
            {
                var path = item.resourcesIconName ?? string.Empty;
                return path.Length > 0 ? ConfigAssets.Store.Load<Texture2D>(path) : null;
            }
        }
        return null;
    }

    public class IconItem
    {
        public string nameCar = string.Empty;
        public string? resourcesIconName;
    }
}
