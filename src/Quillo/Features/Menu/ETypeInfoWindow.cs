namespace Quillo.Features.Menu;

/// <summary>What the player is short of, in the not-enough window. Money is coins, Prem is crystals.</summary>
public enum ETypeInfoWindow
{
    None = 0,
    Money = 1,
    Prem = 2,
    Blueprint = 3,
    Ultimate = 4,
    Box = 5,
    Tickets = 6,
    UltimateForCurrency = 7,
    Token = 8,
    TicketsEvent = 9,
}
