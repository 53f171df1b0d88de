/*
 * Declares a class with no members, holding no state or behaviour.
 */
namespace Quillo.Ui.Shop;

public class BoxRewardItems
{
}
