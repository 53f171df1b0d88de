namespace Quillo.Features.BattlePass;

/// <summary>What came of a purchase paid in crystals.</summary>
public enum BattlePassPurchase
{
    Bought = 0,
    NotEnoughCurrency = 1,
    AlreadyOwned = 2,
}
