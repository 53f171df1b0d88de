/*
 * Names a car and a blueprint count; IsConsistent pairs it with BluePrint.
 */
namespace Quillo.Shared.Config;

public class ShopItemPropertyBlueprint : IShopPropertyValue
{
    public int idCar;
    public int countBlueprint;
}
