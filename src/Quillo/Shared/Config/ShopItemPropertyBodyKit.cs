/*
 * Points to a body-kit item of a car, with a count; belongs to BodyKit.
 */
namespace Quillo.Shared.Config;

public class ShopItemPropertyBodyKit : IShopPropertyValue
{
    public int idCar;
    public int idBodyKit;
    public int idItem;
    public int countItem;
}
