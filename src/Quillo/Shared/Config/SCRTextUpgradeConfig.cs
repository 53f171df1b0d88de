using Quillo.Features.Combat.Ultimates;

namespace Quillo.Shared.Config;

/// <summary>The garage's name and icon for each statistic, and the name of each ultimate parameter.</summary>
public class SCRTextUpgradeConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFTextUpgradeConfig";
    public const string NoText = "Upgrade";

    private static readonly HeldConfig<SCRTextUpgradeConfig> Held = new(ResourcePath);

    public UpgradeText[] texts = Array.Empty<UpgradeText>();
    public List<UpgradeUltimateText> textUltimate = new();

    public static SCRTextUpgradeConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRTextUpgradeConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>The statistic's localisation key; "Upgrade" when it is not listed.</summary>
    public string GetLocalizedTextUpgrade(ETypeAddUpgrade type)
    {
        foreach (var item in texts)
        {
            if (item.upgrade == type)
            {
                return item.text;
            }
        }
        return NoText;
    }

    /// <summary>The statistic's icon key; the empty key (a blank icon) when it is not listed.</summary>
    public string GetIcon(ETypeAddUpgrade type)
    {
        foreach (var item in texts)
        {
            if (item.upgrade == type)
            {
                return item.icon;
            }
        }
        return string.Empty;
    }

    public string GetLocalizedTextUltimate(UltimateData.ETypeData type)
    {
        foreach (var item in textUltimate)
        {
            if (item.type == type)
            {
                return item.text;
            }
        }
        return NoText;
    }

    public struct UpgradeText
    {
        public ETypeAddUpgrade upgrade;
        public string text;
        public string icon;
    }

    public struct UpgradeUltimateText
    {
        public UltimateData.ETypeData type;
        public string text;
    }
}
