namespace Quillo.Features.Offers;

/// <summary>A carousel offer with a countdown of its window.</summary>
public class CrossmenuLimitedOffer : CrossmenuOffer
{
    public override bool Limited => true;
}
