namespace Quillo.Features.Seasons.Screens;

/// <summary>The event-ticket twin of the season ticket window: the same pack and price, credited as event tickets, with no analytics.</summary>
public sealed class GUIBuyTicketsWindowEventController : GUIBuyTicketsWindowController
{
    protected override void Credit(int tickets) => ProgressCokies.SeasonEvents.eventTicket += tickets;

    protected override int Held() => ProgressCokies.SeasonEvents.eventTicket;

    protected override void Bought(int purchases)
    {
    }
}
