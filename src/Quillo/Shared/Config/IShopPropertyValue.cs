namespace Quillo.Shared.Config;

/// <summary>A content record of a shop item; stored with a type tag.</summary>
public interface IShopPropertyValue
{
}
