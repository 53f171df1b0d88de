using Quillo.Config;

namespace Quillo.Gameplay.Rules.Revival;

/// <summary>A revive bought with coins or premium currency.</summary>
public sealed record PaidRevive(ETypeCurrency Currency) : Revive;
