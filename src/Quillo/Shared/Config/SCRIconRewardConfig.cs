using Quillo.Engine.Rendering;

namespace Quillo.Shared.Config;

/// <summary>A small icon per reward kind word ("money", "blueprint"), stored by texture key.</summary>
public class SCRIconRewardConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFIconReward";

    private static readonly HeldConfig<SCRIconRewardConfig> _instance = new(ResourcePath);

    public List<IconRewardItem> items = new();

    public static SCRIconRewardConfig? Instance => _instance.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRIconRewardConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>The icon of the kind word, compared exactly; none without one.</summary>
    public Texture2D? GetTexture(string type)
    {
        foreach (var item in items)
        {
            if (string.Equals(item.type, type, StringComparison.Ordinal))
            {
                return ConfigKeyedAssets.LoadTexture(item.texture);
            }
        }
        return null;
    }

    public class IconRewardItem
    {
        public string type = string.Empty;
        public string texture = string.Empty;
    }
}
