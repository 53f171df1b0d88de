using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>The event-ticket twin of the season ticket window: the same pack and price, credited as event tickets, with no analytics.</summary>
public sealed class GUIBuyTicketsWindowEventController : GUIBuyTicketsWindowController
{
    private QuilloGame Game => QuilloGame.Of(this);

    protected override void Credit(int tickets) => Game.Progress.SeasonEvents.eventTicket += tickets;

    protected override int Held() => Game.Progress.SeasonEvents.eventTicket;

    protected override void Bought(int purchases)
    {
    }
}
