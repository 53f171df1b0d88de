using Quillo.Engine;
using Quillo.Features.Menu;

namespace Quillo.Features.Seasons.Screens.Events;

/// <summary>The season-event windows by kind: the events list and the event window. It only holds them.</summary>
public sealed class GUISeasonEventController : Behaviour
{
    public List<EventSeasonWindowItem> windows = new();

    /// <summary>Takes the windows its builder made.</summary>
    public void Setup(GUIModalWindow events, GUIModalWindow insideEvent)
    {
        windows.Clear();
        windows.Add(new EventSeasonWindowItem { window = events, type = ETypeEventSeasonWindow.Events });
        windows.Add(new EventSeasonWindowItem { window = insideEvent, type = ETypeEventSeasonWindow.InsideEvent });
    }
}

/// <summary>One season-event window and its kind.</summary>
public sealed class EventSeasonWindowItem
{
    public GUIModalWindow? window;
    public ETypeEventSeasonWindow type;
}

public enum ETypeEventSeasonWindow
{
    Events = 0,
    InsideEvent = 1,
}
