using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Seasons.Screens;

/// <summary>The "+" beside the season's ticket count: it opens the season's ticket purchase.</summary>
public sealed class GUIAddTicketsButton : Behaviour
{
    public Button? _bAddTickets;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? bAddTickets)
    {
        _bAddTickets = bAddTickets;
    }

    public GUIBuyTicketsWindowController? _ticketWindowController;

    protected override void Awake() => _bAddTickets?.onClick.AddListener(ClickToTickets);

    public void ClickToTickets() => _ticketWindowController?.Show();
}
