using System.Runtime.CompilerServices;
using Quillo.Shared.Config;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>
/// What the purchase systems of one set of contexts have charged and not yet granted, and the purchases that could
/// not be completed. A charge is kept from the frame it is taken until the item is granted or its price is given back,
/// so no price is ever taken for nothing.
/// </summary>
public sealed class ShopLedger
{
    private static readonly ConditionalWeakTable<Contexts, ShopLedger> s_ledgers = new();

    private readonly Dictionary<GlobalEntity, Charge> _charged = new();

    /// <summary>The ledger of <paramref name="contexts"/>, made on first use.</summary>
    public static ShopLedger Of(Contexts contexts) => s_ledgers.GetValue(contexts, static _ => new ShopLedger());

    /// <summary>A purchase was not completed: the item, and whether a price had been taken and was given back.</summary>
    public event Action<ShopRefusal>? Refused;

    /// <summary>Every purchase not completed since the ledger was made, oldest first.</summary>
    public List<ShopRefusal> Refusals { get; } = new();

    public int ChargesOpen => _charged.Count;

    /// <summary>The price of <paramref name="item"/> was taken for the grant that <paramref name="buy"/> asks for.</summary>
    public void Charged(GlobalEntity buy, ShopItemBase item, SCRShopConfig.ETypePurchase kind, int amount) =>
        _charged[buy] = new Charge(item, kind, amount);

    /// <summary>The grant went through: the charge is settled.</summary>
    public void Granted(GlobalEntity buy) => _charged.Remove(buy);

    /// <summary>The grant failed: the price taken for it, if any, goes back to its balance, and the refusal is told.</summary>
    public void Failed(GlobalEntity buy, ShopItemBase item, Contexts contexts, QuilloGame game)
    {
        var refunded = 0;
        var kind = SCRShopConfig.ETypePurchase.Real;
        if (_charged.Remove(buy, out var charge))
        {
            Refund(charge, contexts, game);
            refunded = charge.Amount;
            kind = charge.Kind;
        }
        Refuse(new ShopRefusal(item, kind, refunded));
    }

    /// <summary>A purchase refused before anything was taken.</summary>
    public void Refuse(ShopRefusal refusal)
    {
        Refusals.Add(refusal);
        Refused?.Invoke(refusal);
    }

    /// <summary>Charges no system settled this frame (a grant entity lost on the way) are given back too.</summary>
    public void SettleLeftovers(Contexts contexts, QuilloGame game)
    {
        if (_charged.Count == 0)
            return;
        foreach (var (_, charge) in _charged)
        {
            Refund(charge, contexts, game);
            Refuse(new ShopRefusal(charge.Item, charge.Kind, charge.Amount));
        }
        _charged.Clear();
    }

    private static void Refund(Charge charge, Contexts contexts, QuilloGame game)
    {
        switch (charge.Kind)
        {
            case SCRShopConfig.ETypePurchase.GameMoney:
                game.Progress.ShopData.AddMoney(charge.Amount, "refund");
                break;
            case SCRShopConfig.ETypePurchase.Prem:
                game.Progress.ShopData.AddPrem(charge.Amount, "refund");
                break;
            case SCRShopConfig.ETypePurchase.Token:
                var events = game.Progress.SeasonEvents;
                events.token += charge.Amount;
                contexts.ui.ReplaceChangeUiToken(events.token, charge.Amount);
                break;
        }
    }

    private readonly record struct Charge(ShopItemBase Item, SCRShopConfig.ETypePurchase Kind, int Amount);
}
