namespace Quillo.Progress;

/// <summary>A shop item as the daily selection sees it: group 1 sells car blueprints, group 2 body kits.</summary>
public sealed record ShopOffer(int Id, int TypeGroup, int CarId);
