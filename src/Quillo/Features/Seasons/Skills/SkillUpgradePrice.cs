using System.Text.Json.Serialization;
using Quillo.Shared.Config;

namespace SeasonEvents.Skills;

/// <summary>What reaching a skill level costs; every skill price is paid in event tokens, whatever the currency says.</summary>
public sealed class SkillUpgradePrice
{
    public ETypeCurrency _currency = ETypeCurrency.Token;
    public int _amount;

    [JsonIgnore] public ETypeCurrency Currency => _currency;
    [JsonIgnore] public int Amount => _amount;
}
