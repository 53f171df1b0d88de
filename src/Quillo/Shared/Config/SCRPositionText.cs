namespace Quillo.Shared.Config;

/// <summary>The localisation key of each finishing place.</summary>
public class SCRPositionText : ConfigAsset
{
    public const string ResourcePath = "Config/CNFPositionText";

    public List<PositionItem> items = new();

    /// <summary>Read afresh at every access.</summary>
    public static SCRPositionText? Instance => ConfigAssets.Load<SCRPositionText>(ResourcePath);

    /// <summary>The place's key; the empty string without one.</summary>
    public string GetPosition(int position)
    {
        foreach (var item in items)
        {
            if (item.position == position)
            {
                return item.textKey ?? string.Empty;
            }
        }
        return string.Empty;
    }

    public class PositionItem
    {
        public int position;
        public string? textKey;
    }
}
