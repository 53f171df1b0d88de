using Quillo.Shared.Config;

namespace Quillo.Shared.Rules.Revival;

/// <summary>A revive bought with coins or premium currency.</summary>
public sealed record PaidRevive(ETypeCurrency Currency) : Revive;
