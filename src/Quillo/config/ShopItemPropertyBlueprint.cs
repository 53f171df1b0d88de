/*
 * Pairs a car id with a blueprint count as a shop value.
 */
namespace Quillo.Config;

public class ShopItemPropertyBlueprint : IShopPropertyValue
{
    public int idCar;
    public int countBlueprint;
}
