/*
 * Names the box given, by id; IsConsistent pairs it with Box.
 */
namespace Quillo.Shared.Config;

public class ShopItemPropertyBox : IShopPropertyValue
{
    public int idBox;
}
