using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Components;
using Quillo.Features.Seasons.Screens;
using Quillo.Features.Menu;
using static Quillo.Features.Seasons.SeasonUi;

namespace Quillo.Features.Seasons;

/// <summary>
/// The season's button of the main menu's mode column, made the season's entry: it names the season, shows the
/// tickets left while a season runs and the time to the next season between seasons, marks a day whose reputation
/// is still to be earned, and opens the season hub only once the season state is known (between seasons a tap says
/// no season runs). The column's level lock stays as the column made it.
/// </summary>
public static class SeasonEntryBuilder
{
    public static CrossmenuSelectedAndBlockSeason Decorate(Button button)
    {
        // The entry decides where a tap leads; the column's plain state change stays out of it.
        if (button.GetComponent<GUICrossmenuSelected>() is { } plain)
            plain.SetupChangeState(false);
        var entry = button.gameObject.AddComponent<CrossmenuSelectedAndBlockSeason>();
        if (button.GetComponentInChildren<Text>(true) is { } name)
        {
            name.alignment = TextAnchor.MiddleLeft;
            name.rectTransform.Stretch(24f, 0f, 200f, 0f);
            button.gameObject.AddComponent<SeasonButtonName>()._name = name;
        }

        var tickets = UiFactory.Create("Tickets", button);
        tickets.Stretch(300f, 0f, 20f, 0f);
        var numberOfTickets = Label(tickets, "Count", "0", 28f, TextAnchor.MiddleRight, UiFactory.TextPrimary,
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(60f, 48f));
        Label(tickets, "Caption", T("Tickets"), 22f, TextAnchor.MiddleRight, UiFactory.TextSecondary,
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-64f, 0f), new Vector2(120f, 48f));
        tickets.gameObject.SetActive(false);

        var next = UiFactory.Create("Next season", button);
        next.Stretch(200f, 0f, 20f, 0f);
        var timer = Label(next, "Timer", "", 24f, TextAnchor.MiddleRight, UiFactory.Accent,
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(170f, 48f));
        Label(next, "Caption", T("Starts in"), 22f, TextAnchor.MiddleRight, UiFactory.TextSecondary,
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-174f, 0f), new Vector2(110f, 48f));
        next.gameObject.SetActive(false);

        var mark = UiFactory.Panel(button, "Today", UiFactory.Negative, 12f);
        mark.raycastTarget = false;
        mark.rectTransform.Place(Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-6f, -6f), new Vector2(24f, 24f));
        mark.gameObject.SetActive(false);
        entry.Setup(button, numberOfTickets, timer, next.gameObject, tickets.gameObject, mark.gameObject);

        // The column's lock cover is drawn over everything of the button.
        if (button.transform.Find("Locked") is { } cover)
            cover.SetAsLastSibling();
        return entry;
    }
}
