/*
 * Defines the special offers sold for real money, grouped by kind in typed containers, and answers
 * queries by product id or by local name. A query on the catalogue walks the containers through a
 * private non-generic interface and stops at the first match, while a query on one container
 * returns that kind's own offer type. An offer's kind comes from its class, not from stored data.
 * Sorting uses the same containers, ranking offers by the number of their kind and then by their
 * place in that kind's list. Nothing is indexed or cached, so edits to the lists show in the next
 * lookup.
 */
using System.Text.Json.Serialization;

namespace Quillo.Shared.Config;

/// <summary>
/// The catalogue of paid special offers, one container per kind. Lookups search the containers in a fixed order
/// (car, half car, rank, premium reward, battle pass, no-ads, VIP, skills upgrade), first match in list order.
/// </summary>
public class SCRSpecialOffers : ConfigAsset
{
    public const string ResourcePath = "Config/SpecialOffers/CFGSpecialOffers";

    private static readonly HeldConfig<SCRSpecialOffers> s_instance = new(ResourcePath);

    public CarOffersContainer _carOffersContainer = new();
    public HalfCarOffersContainer _halfCarOffersContainer = new();
    public RankOffersContainer _rankOffersContainer = new();
    public PremiumRewardOffersContainer _premiumRewardOffersContainer = new();
    public BattlePassOffersContainer _battlePassOffersContainer = new();
    public NoAdsOffersContainer _noAdsOffersContainer = new();
    public VipOffersContainer _vipOffersContainer = new();
    public SkillsUpgradeOffersContainer _skillsUpgradeOffersContainer = new();

    public static SCRSpecialOffers? Instance => s_instance.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRSpecialOffers? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    [JsonIgnore] public CarOffersContainer CarOffers => _carOffersContainer;
    [JsonIgnore] public HalfCarOffersContainer HalfCarOffers => _halfCarOffersContainer;
    [JsonIgnore] public RankOffersContainer RankOffers => _rankOffersContainer;
    [JsonIgnore] public PremiumRewardOffersContainer PremiumRewardOffers => _premiumRewardOffersContainer;
    [JsonIgnore] public BattlePassOffersContainer BattlePassOffers => _battlePassOffersContainer;
    [JsonIgnore] public NoAdsOffersContainer NoAdsOffers => _noAdsOffersContainer;
    [JsonIgnore] public VipOffersContainer VipOffers => _vipOffersContainer;
    [JsonIgnore] public SkillsUpgradeOffersContainer SkillsUpgradeOffers => _skillsUpgradeOffersContainer;

    /// <summary>
    /// Ids are compared ordinally, so case matters. If two kinds share an id, the container earlier
    /// in Containers() hides the later one: a car offer wins over a VIP offer with the same id.
    /// Null means that no container holds the id.
    /// </summary>
    public Offer? GetOffer(string sku)
    {
        foreach (var container in Containers())
        {
            if (container.Find(sku) is { } offer)
            {
                return offer;
            }
        }
        return null;
    }

    /// <summary>
    /// Offers whose _localName was left at its default count as Unnamed, so asking for Unnamed
    /// returns the first of those rather than nothing.
    /// </summary>
    public Offer? GetOffer(SkuLocalName localName)
    {
        foreach (var container in Containers())
        {
            if (container.Find(localName) is { } offer)
            {
                return offer;
            }
        }
        return null;
    }

    public bool TryGetOffer(string sku, out Offer? offer)
    {
        offer = GetOffer(sku);
        return offer is not null;
    }

    /// <summary>
    /// Unknown is returned only for an id that is not in the catalogue, since each concrete offer
    /// class reports a kind of its own.
    /// </summary>
    public OfferType GetOfferType(string sku) => GetOffer(sku)?.Type ?? OfferType.Unknown;

    /// <summary>
    /// Unnamed has two meanings here: the id was not found, or the offer was found but carries no
    /// local name. Use TryGetOffer to tell them apart.
    /// </summary>
    public SkuLocalName GetOfferLocalName(string sku) => GetOffer(sku)?.LocalName ?? SkuLocalName.Unnamed;

    /// <summary>Sorts by offer type, then by position in the container of the kind (an offer not found there first).</summary>
    public void SortOffersList(List<Offer> offers) => offers.Sort(Compare);

    /// <summary>
    /// Ranks by the enum's numbers, which differ from the search order: VIP (6) sorts before no-ads
    /// (7), though the no-ads container is searched first. Within a kind, list positions 0 and 2
    /// give a negative result, so position 0 comes first. Offers that tie on both may end in either
    /// order, because List.Sort is not stable.
    /// </summary>
    private int Compare(Offer a, Offer b)
    {
        var byType = ((int)a.Type).CompareTo((int)b.Type);
        return byType != 0 ? byType : Position(a).CompareTo(Position(b));
    }

    /// <summary>
    /// Finds the place by product id, not by object, so a copy of an offer ranks like the listed
    /// one, and two offers of a kind with the same id both get the index of the first. The -1 for a
    /// missing offer is below any real index, which puts it at the front of its kind.
    /// </summary>
    private int Position(Offer offer)
    {
        foreach (var container in Containers())
        {
            if (container.Kind == offer.Type)
            {
                return container.IndexOf(offer.Sku);
            }
        }
        return -1;
    }

    /// <summary>
    /// The order of this array decides which offer wins when an id or local name occurs in several
    /// kinds. It is built anew on each call, so a container assigned to a field later is still
    /// seen. A new kind must be added here, or the lookups and the sort will miss it.
    /// </summary>
    private IOffersContainer[] Containers() => new IOffersContainer[]
    {
        _carOffersContainer, _halfCarOffersContainer, _rankOffersContainer, _premiumRewardOffersContainer,
        _battlePassOffersContainer, _noAdsOffersContainer, _vipOffersContainer, _skillsUpgradeOffersContainer,
    };

    /// <summary>
    /// The numbers are the primary sort key in Compare, so renumbering a kind changes the order of
    /// sorted offers.
    /// </summary>
    public enum OfferType
    {
        Unknown = 0,
        Car = 1,
        HalfCar = 2,
        Rank = 3,
        Premium = 4,
        BattlePass = 5,
        Vip = 6,
        NoAds = 7,
        SkillsUpgrade = 8,
    }

    /// <summary>
    /// The values are explicit, so adding a name inside a group does not shift the numbers of the
    /// others. Unnamed is 0 and therefore what an unset field holds.
    /// </summary>
    public enum SkuLocalName
    {
        Unnamed = 0,
        CarA1 = 100, CarA2 = 101, CarA3 = 102, CarA4 = 103, CarA5 = 104, CarA6 = 105,
        CarB1 = 200, CarB2 = 201, CarB3 = 202, CarB4 = 203, CarB5 = 204, CarB6 = 205,
        CarC1 = 300, CarC2 = 301, CarC3 = 302, CarC4 = 303, CarC5 = 304, CarC6 = 305,
        HalfCarA1 = 1100, HalfCarA2 = 1101, HalfCarA3 = 1102, HalfCarA4 = 1103, HalfCarA5 = 1104, HalfCarA6 = 1105,
        HalfCarB1 = 1200, HalfCarB2 = 1201, HalfCarB3 = 1202, HalfCarB4 = 1203, HalfCarB5 = 1204, HalfCarB6 = 1205,
        HalfCarC1 = 1300, HalfCarC2 = 1301, HalfCarC3 = 1302, HalfCarC4 = 1303, HalfCarC5 = 1304, HalfCarC6 = 1305,
        Rank1 = 2000, Rank2 = 2001, Rank3 = 2002, Rank4 = 2003, Rank5 = 2004,
        PremiumPass = 2100,
        BattlePass = 2200,
        NoAds = 2300,
        NoAdsExtra = 2301,
        Vip = 2400,
        SkillsUpgrade1 = 2500,
    }

    /// <summary>One special offer, with its store product id; the offer kinds derive from it.</summary>
    public abstract class Offer
    {
        public SkuLocalName _localName;
        [Quillo.Shared.Core.Inspector.SkuProperty]
        public string _sku = string.Empty;
        public SCRSpecialOfferRepresentation? _representation;

        [JsonIgnore] public SkuLocalName LocalName => _localName;
        [JsonIgnore] public string Sku => _sku;
        [JsonIgnore] public SCRSpecialOfferRepresentation? Representation => _representation;

        /// <summary>
        /// Fixed by each subclass and kept out of the JSON, so the kind cannot disagree with the
        /// class of the offer.
        /// </summary>
        [JsonIgnore]
        public abstract OfferType Type { get; }

        public override string ToString() => "Sku: " + _sku + "   Type: " + Type;
    }

    public class CarOffer : Offer
    {
        public int _carId;

        [JsonIgnore] public int CarId => _carId;
        [JsonIgnore] public override OfferType Type => OfferType.Car;
    }

    public class HalfCarOffer : Offer
    {
        public int _carId;

        [JsonIgnore] public int CarId => _carId;
        [JsonIgnore] public override OfferType Type => OfferType.HalfCar;
    }

    public class RankOffer : Offer
    {
        public int _requiredRank;

        [JsonIgnore] public int RequiredRank => _requiredRank;
        [JsonIgnore] public override OfferType Type => OfferType.Rank;
    }

    public class PremiumRewardOffer : Offer
    {
        [JsonIgnore] public override OfferType Type => OfferType.Premium;
    }

    public class BattlePassOffer : Offer
    {
        public int _battlePassId;

        [JsonIgnore] public int BattlePassId => _battlePassId;
        [JsonIgnore] public override OfferType Type => OfferType.BattlePass;
    }

    public class NoAdsOffer : Offer
    {
        [JsonIgnore] public override OfferType Type => OfferType.NoAds;
    }

    public class VipOffer : Offer
    {
        [JsonIgnore] public override OfferType Type => OfferType.Vip;
    }

    public class SkillsUpgradeOffer : Offer
    {
        public int _numberOfImpressions;

        [JsonIgnore] public int NumberOfImpressions => _numberOfImpressions;
        [JsonIgnore] public override OfferType Type => OfferType.SkillsUpgrade;
    }

    /// <summary>
    /// Lets containers of different offer types sit in one array and be searched alike, which the
    /// generic class alone would not allow.
    /// </summary>
    private interface IOffersContainer
    {
        OfferType Kind { get; }

        Offer? Find(string sku);

        Offer? Find(SkuLocalName localName);

        int IndexOf(string sku);
    }

    /// <summary>
    /// The new() constraint is needed by Kind, which creates an offer to read its type.
    /// </summary>
    public class OffersContainer<TOffer> : IOffersContainer where TOffer : Offer, new()
    {
        public List<TOffer> _offers = new();

        [JsonIgnore]
        public List<TOffer> Offers => _offers;

        /// <summary>
        /// Asks a throwaway offer for its type, so the answer is right even when the list is empty
        /// and needs no separate setting per container.
        /// </summary>
        OfferType IOffersContainer.Kind => new TOffer().Type;

        /// <summary>
        /// Enables foreach directly on the container; the class does not implement IEnumerable.
        /// Adding or removing offers during such a loop makes the enumerator throw.
        /// </summary>
        public List<TOffer>.Enumerator GetEnumerator() => _offers.GetEnumerator();

        /// <summary>
        /// Find is implemented explicitly, hence the cast to the interface. The cast back to TOffer
        /// cannot fail, because Find returns only elements of _offers or null.
        /// </summary>
        public bool TryGetOffer(string sku, out TOffer? offer)
        {
            offer = (TOffer?)((IOffersContainer)this).Find(sku);
            return offer is not null;
        }

        public bool TryGetOffer(SkuLocalName localName, out TOffer? offer)
        {
            offer = (TOffer?)((IOffersContainer)this).Find(localName);
            return offer is not null;
        }

        Offer? IOffersContainer.Find(string sku)
        {
            foreach (var offer in _offers)
            {
                if (string.Equals(offer.Sku, sku, StringComparison.Ordinal))
                {
                    return offer;
                }
            }
            return null;
        }

        Offer? IOffersContainer.Find(SkuLocalName localName)
        {
            foreach (var offer in _offers)
            {
                if (offer.LocalName == localName)
                {
                    return offer;
                }
            }
            return null;
        }

        /// <summary>
        /// Gives the first index with this id, or -1, which Position passes on to the sort.
        /// </summary>
        int IOffersContainer.IndexOf(string sku)
        {
            for (var i = 0; i < _offers.Count; i++)
            {
                if (string.Equals(_offers[i].Sku, sku, StringComparison.Ordinal))
                {
                    return i;
                }
            }
            return -1;
        }
    }

    /// <summary>
    /// Adds settings that apply to the car offers as a group rather than to a single offer.
    /// </summary>
    public class CarOffersContainer : OffersContainer<CarOffer>
    {
        public int _requiredMission;
        public int _resetHours;

        [JsonIgnore] public int RequiredMission => _requiredMission;
        [JsonIgnore] public int ResetHours => _resetHours;
    }

    public class HalfCarOffersContainer : OffersContainer<HalfCarOffer>
    {
        public int _durationInHours;

        [JsonIgnore] public int DurationInHours => _durationInHours;
    }

    public class RankOffersContainer : OffersContainer<RankOffer>
    {
        public int _durationInHours;

        [JsonIgnore] public int DurationInHours => _durationInHours;
    }

    /// <summary>
    /// Adds nothing to the base; it only gives this kind a named, non-generic type, as do the other
    /// empty containers below.
    /// </summary>
    public class PremiumRewardOffersContainer : OffersContainer<PremiumRewardOffer>
    {
    }

    public class BattlePassOffersContainer : OffersContainer<BattlePassOffer>
    {
    }

    public class NoAdsOffersContainer : OffersContainer<NoAdsOffer>
    {
    }

    public class VipOffersContainer : OffersContainer<VipOffer>
    {
    }

    public class SkillsUpgradeOffersContainer : OffersContainer<SkillsUpgradeOffer>
    {
    }
}
