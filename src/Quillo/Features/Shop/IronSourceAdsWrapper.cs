/*
 * Declares an empty public class that has no members or state.
 */
namespace Quillo.Features.Shop;

public class IronSourceAdsWrapper
{
}
