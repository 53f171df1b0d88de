namespace Quillo.Config;

public class SCRSpecialOffers
{
    /// <summary>One special offer, with its store product id; the offer kinds derive from it.</summary>
    public class Offer
    {
    }
}
