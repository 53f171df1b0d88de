namespace Quillo.Shared.Config;

/// <summary>A price record of a shop item; stored with a type tag.</summary>
public interface IShopPriceItem
{
}
