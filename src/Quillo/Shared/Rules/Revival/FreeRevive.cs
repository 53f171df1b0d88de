namespace Quillo.Shared.Rules.Revival;

/// <summary>A revive that costs nothing.</summary>
public sealed record FreeRevive : Revive;
