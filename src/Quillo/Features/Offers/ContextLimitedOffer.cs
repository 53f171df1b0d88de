namespace Quillo.Features.Offers;

/// <summary>A context offer with a countdown of its window.</summary>
public class ContextLimitedOffer : ContextOffer
{
    public override bool Limited => true;
}
