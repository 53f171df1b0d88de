/*
 * Has the same fields as ShopItemPropertyBodyKit, but IsConsistent accepts it only for CarSet.
 */
namespace Quillo.Shared.Config;

public class ShopItemPropertyCarSet : IShopPropertyValue
{
    public int idCar;
    public int idBodyKit;
    public int idItem;
    public int countItem;
}
