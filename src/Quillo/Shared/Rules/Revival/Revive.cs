namespace Quillo.Shared.Rules.Revival;

/// <summary>A kind of revive the player can choose; two revives are equal when they are of the same kind.</summary>
public abstract record Revive;
