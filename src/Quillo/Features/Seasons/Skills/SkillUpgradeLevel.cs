using System.Globalization;
using System.Text.Json.Serialization;
using Quillo.Shared.Core.Helpers;

namespace SeasonEvents.Skills;

/// <summary>
/// One level of a skill's upgrade table: the price of reaching it, the price of taking the skill into a run at this
/// level, its weight in the random offer of skills, and (in the derived entries) the skill's values.
/// </summary>
public abstract class SkillUpgradeLevel
{
    public SkillUpgradePrice? _upgradePrice;
    public int _usagePrice;
    public int _dropChance;

    [JsonIgnore] public virtual SkillUpgradePrice? UpgradePrice => _upgradePrice;
    [JsonIgnore] public virtual int UsagePrice => _usagePrice;
    [JsonIgnore] public virtual int DropChance => _dropChance;

    /// <summary>The level's stat lines in display order.</summary>
    public abstract SkillStatLine[] Values { get; }

    /// <summary>The current language's word for seconds, placed straight after a number.</summary>
    protected static string SecondsWord => Convertors.Localize("* Seconds").Replace("*", string.Empty, StringComparison.Ordinal);

    protected static string Number(float value) => value.ToString(CultureInfo.CurrentCulture);

    protected static string Number(int value) => value.ToString(CultureInfo.CurrentCulture);
}
