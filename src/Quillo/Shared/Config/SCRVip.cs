/*
 * Holds the SKUs of the weekly and monthly VIP products, each with a discount variant, and the
 * numbers of the daily grant. The data sits in the public underscore fields, and the properties
 * only pass them on under clearer names. Instance goes through s_instance, while Release unloads
 * the asset by the same path; a reference taken before Release keeps pointing at the object it
 * had.
 */
using System.Text.Json.Serialization;

namespace Quillo.Shared.Config;

/// <summary>The VIP subscription products and what a VIP player receives each day.</summary>
public class SCRVip : ConfigAsset
{
    public const string ResourcePath = "Config/CNFVip";

    private static readonly HeldConfig<SCRVip> s_instance = new(ResourcePath);

    [Quillo.Shared.Core.Inspector.SkuProperty]
    public string _weeklyVipSku = string.Empty;
    [Quillo.Shared.Core.Inspector.SkuProperty]
    public string _weeklyVipDiscountSku = string.Empty;
    [Quillo.Shared.Core.Inspector.SkuProperty]
    public string _monthlyVipSku = string.Empty;
    [Quillo.Shared.Core.Inspector.SkuProperty]
    public string _monthlyVipDiscountSku = string.Empty;
    public int _xp;
    public int _money;
    public int _crystals;
    public int _chest;
    public int _numberOfFinishRewards;

    public static SCRVip? Instance => s_instance.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRVip? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>
    /// JsonIgnore keeps these read-only views out of the JSON, so each value is stored once, under
    /// its field. Renaming a field therefore affects the stored data, while renaming a property
    /// affects only the code that reads it.
    /// </summary>
    [JsonIgnore] public string WeeklyVipSku => _weeklyVipSku;
    [JsonIgnore] public string WeeklyVipDiscountSku => _weeklyVipDiscountSku;
    [JsonIgnore] public string MonthlyVipSku => _monthlyVipSku;
    [JsonIgnore] public string MonthlyVipDiscountSku => _monthlyVipDiscountSku;
    [JsonIgnore] public int DailyAmountOfXp => _xp;
    [JsonIgnore] public int DailyAmountOfMoney => _money;
    [JsonIgnore] public int DailyAmountOfCrystals => _crystals;
    [JsonIgnore] public int DailyChestId => _chest;
    [JsonIgnore] public int NumberOfFinishRewards => _numberOfFinishRewards;

    /// <summary>Unloads the asset; the next access loads it again.</summary>
    public static void Release() => ConfigAssets.Unload(ResourcePath);
}
