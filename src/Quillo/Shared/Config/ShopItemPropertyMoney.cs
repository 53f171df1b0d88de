/*
 * Amount for the Money kind; its field is Value, capitalised unlike its siblings'.
 */
namespace Quillo.Shared.Config;

public class ShopItemPropertyMoney : IShopPropertyValue
{
    public int Value;
}
