using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Seasons.Components;
using Quillo.Seasons.Screens;
using static Quillo.Content.Seasons.SeasonUi;

namespace Quillo.Content.Seasons;

/// <summary>
/// The season's entry on the main panel, at its lower right: the season button with its title, the tickets left
/// while a season runs, the time to the next season between seasons, a mark while today's reputation is still to be
/// earned, and a lock below the player level seasons need.
/// </summary>
public static class SeasonEntryBuilder
{
    public static readonly Vector2 Size = new(640f, 232f);

    public static CrossmenuSelectedAndBlockSeason Build(RectTransform mainPanel)
    {
        var card = Box(mainPanel, "Season entry", ScreenInk, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-Margin, Margin), Size);
        var button = Button(card, "Season", T("SEASON"), true, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -24f),
            new Vector2(Size.X - 64f, 112f));
        var name = button.GetComponentInChildren<Text>(true)!;
        name.fontSize = 40f;
        card.gameObject.AddComponent<SeasonButtonName>()._name = name;
        var entry = card.gameObject.AddComponent<CrossmenuSelectedAndBlockSeason>();
        entry._btn = button;

        var mark = UiFactory.Panel(button, "Today", UiFactory.Negative, 14f);
        mark.raycastTarget = false;
        mark.rectTransform.Place(Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-8f, -8f), new Vector2(28f, 28f));
        mark.gameObject.SetActive(false);
        entry._todayOpen = mark.gameObject;

        var tickets = UiFactory.Create("Tickets", card);
        tickets.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(32f, 28f), new Vector2(Size.X - 64f, 56f));
        TopLeft(tickets, "Caption", T("Tickets"), 28f, UiFactory.TextSecondary, Vector2.Zero, new Vector2(300f, 56f));
        entry._numberOfTickets = Label(tickets, "Count", "0", 36f, TextAnchor.MiddleRight, UiFactory.TextPrimary,
            new Vector2(1f, 1f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(200f, 56f));
        tickets.gameObject.SetActive(false);
        entry._ticketsParents = tickets.gameObject;

        var next = UiFactory.Create("Next season", card);
        next.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(32f, 28f), new Vector2(Size.X - 64f, 56f));
        TopLeft(next, "Caption", T("Next season in"), 28f, UiFactory.TextSecondary, Vector2.Zero, new Vector2(300f, 56f));
        entry._timer = Label(next, "Timer", "", 32f, TextAnchor.MiddleRight, UiFactory.TextPrimary,
            new Vector2(1f, 1f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(260f, 56f));
        next.gameObject.SetActive(false);
        entry._parentTimer = next.gameObject;

        // Over the button while the player's level is below the season's: a tap says what unlocks it.
        var locked = Button(card, "Locked", T("Locked"), false, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -24f),
            new Vector2(Size.X - 64f, 112f));
        locked.GetComponent<Image>()!.color = UiFactory.Raised;
        locked.gameObject.SetActive(false);
        entry._btnCloseItem = locked;
        return entry;
    }
}
