using Quillo.Progress;

namespace Quillo.Config;

/// <summary>The picture of each reward type on buttons, by asset key.</summary>
public class SCRButtonMoneyTypeConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFButtonTypeConfig";

    private static readonly HeldConfig<SCRButtonMoneyTypeConfig> _instance = new(ResourcePath);

    public List<ButtonItem> items = new();

    public static SCRButtonMoneyTypeConfig? Instance => _instance.Get();

    /// <summary>The picture key of the reward type; none when the type has no picture.</summary>
    public string? GetTexture(ETypeRewards type)
    {
        foreach (var item in items)
        {
            if (item.type == type)
            {
                return item.resourceName;
            }
        }
        return null;
    }

    public class ButtonItem
    {
        public ETypeRewards type;
        public string resourceName = string.Empty;
    }
}
