namespace Quillo.Features.Offers;

/// <summary>A shop offer with a countdown of its window.</summary>
public class ShopLimitedOffer : ShopOffer
{
    public override bool Limited => true;
}
