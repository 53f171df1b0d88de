namespace Quillo.Shared.Rules.Revival;

/// <summary>A revive earned by watching an advert.</summary>
public sealed record AdsRevive : Revive;
