using Quillo.Engine;

namespace Quillo.Features.Shop;

/// <summary>Marks a store card as one of the menu carousel's pages.</summary>
public sealed class GUIShopCrossmenuItem : Behaviour
{
}
