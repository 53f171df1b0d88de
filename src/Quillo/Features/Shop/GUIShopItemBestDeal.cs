using Quillo.Shared.Config;

namespace Quillo.Features.Shop;

/// <summary>A best-deal card: the base card, with the entry's name under its picture (tickets, tokens).</summary>
public class GUIShopItemBestDeal : GUIShopItemBase
{
    public override void Initialization(int idItem)
    {
        base.Initialization(idItem);
        ShowName();
    }

    public override void Initialization(ShopItemBase item)
    {
        base.Initialization(item);
        ShowName();
    }

    private void ShowName()
    {
        if (_names is not null)
            _names.text = EntryName();
    }
}
