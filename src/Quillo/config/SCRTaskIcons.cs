namespace Quillo.Config;

/// <summary>The picture of each level task type, by asset key.</summary>
public class SCRTaskIcons : ConfigAsset
{
    public const string ResourcePath = "Config/CNFIconsMission";

    private static readonly HeldConfig<SCRTaskIcons> _instance = new(ResourcePath);

    public List<IconsItem> ListIcons = new();

    public static SCRTaskIcons? Instance => _instance.Get();

    /// <summary>The picture key of the task; none without an item, so the caller shows no picture.</summary>
    public string? GetIconsAsync(ETypeTask task)
    {
        foreach (var item in ListIcons)
        {
            if (item.task == task)
            {
                return item.resourceName;
            }
        }
        return null;
    }

    public class IconsItem
    {
        public string resourceName = string.Empty;
        public ETypeTask task;
    }
}
