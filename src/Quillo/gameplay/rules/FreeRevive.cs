namespace Quillo.Gameplay.Rules;

/// <summary>A revive that costs nothing.</summary>
public sealed record FreeRevive : Revive;
