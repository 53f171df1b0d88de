/*
 * Amount for the Prem kind; any other kind makes IsConsistent false.
 */
namespace Quillo.Shared.Config;

public class ShopItemPropertyPrem : IShopPropertyValue
{
    public int value;
}
