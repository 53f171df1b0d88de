using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Features.Shop;
using OfferType = Quillo.Shared.Config.SCRSpecialOffers.OfferType;

namespace Quillo.Features.Offers;

/// <summary>The picture an offer shows when its place has no art of its own: a glyph by the kind of offer.</summary>
public static class OfferArt
{
    public static Texture2D For(Quillo.Shared.Config.SCRSpecialOffers.Offer offer) => ShopArt.Glyph(offer.Type switch
    {
        OfferType.Car => IconGlyph.Rocket,
        OfferType.HalfCar => IconGlyph.Gear,
        OfferType.Rank => IconGlyph.Star,
        OfferType.Premium => IconGlyph.Trophy,
        OfferType.BattlePass => IconGlyph.Shield,
        OfferType.Vip => IconGlyph.Crystal,
        OfferType.NoAds => IconGlyph.Lock,
        OfferType.SkillsUpgrade => IconGlyph.Nitro,
        _ => IconGlyph.Star,
    });
}
