using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Features.Career;
using static Quillo.Features.Menu.MenuWidgets;

namespace Quillo.Features.Career;

/// <summary>
/// The career events window: a row of event cells under the title, scrolled sideways when there are many, the go
/// button in the corner, and a line that says no event is on when none is configured.
/// </summary>
public static class CareerEventsBuilder
{
    public const float CellWidth = 400f;
    public const float CellHeight = 440f;

    /// <summary>The marks of an event's progress along the foot of its cell.</summary>
    public const int ProgressMarks = 5;

    public static GUICrossmenuEventController Build(MenuBuild menu)
    {
        var root = HubScreens.ScreenPanel(menu.Screens, "Career events");
        var window = root.gameObject.AddComponent<GUICrossmenuEventController>();
        EventPopupBuilder.Build(menu.Canvas);
        Label(root, "Title", T("Career events"), 64f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(48f, -32f), new Vector2(900f, 80f));
        Label(root, "Hint", T("Choose an event"), 30f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(48f, -112f), new Vector2(900f, 44f));

        var strip = UiFactory.Create("Events", root);
        strip.anchorMin = new Vector2(0f, 0f);
        strip.anchorMax = new Vector2(1f, 1f);
        strip.offsetMin = new Vector2(24f, 168f);
        strip.offsetMax = new Vector2(-24f, -184f);
        var (scroll, row) = UiFactory.ScrollRow(strip, "Cells", 32f, 24);
        Func<GUIChapterEventItem>? itemFactory = () => Cell(row);

        var empty = Label(root, "No events", T("hub_career_events_none"), 36f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200f, 160f));
        empty.horizontalOverflow = HorizontalWrapMode.Wrap;

        var btnNext = Button(root, "Open event", T("Open event"), true, new Vector2(1f, 0f), new Vector2(1f, 0f),
            new Vector2(-48f, 48f), new Vector2(400f, 96f));
        window.Setup(btnNext, scroll, empty.gameObject, itemFactory);
        btnNext.gameObject.SetActive(false);
        return window;
    }

    /// <summary>One event's cell in <paramref name="row"/>: its number, its name, a done badge and the selection frame.</summary>
    public static GUIChapterEventItem Cell(RectTransform row)
    {
        // The event's picture behind its words, dimmed so they read over it.
        var (card, select, picture) = CareerBuilder.PictureCard(row, "Event cell", Hex(0x232838), new Vector2(CellWidth, CellHeight), 0.35f,
            T("Event"), -40f);
        var item = card.gameObject.AddComponent<GUIChapterEventItem>();
        var chapterIdTxt = Label(card, "Number", "", 96f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -84f), new Vector2(CellWidth - 40f, 120f));
        var eventName = Label(card, "Name", "", 32f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -48f), new Vector2(CellWidth - 40f, 96f));
        eventName.horizontalOverflow = HorizontalWrapMode.Wrap;
        // A finished event: DONE stamped on once, then a green light breathing round the card.
        var done = ChapterSelectionBuilder.Layer(card, "Complete");
        var doneLight = ChapterSelectionBuilder.Light(done, UiFactory.Positive);
        var doneBadge = Badge(done, "Badge", T("DONE"), UiFactory.Positive, new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), 200f);
        var completeAnimation = ChapterCardMotion.Complete(done, doneLight, RectTransform.Of(doneBadge));
        // A mark per share of the event's missions won.
        var marks = UiFactory.Create("Progress", card);
        marks.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(ProgressMarks * 48f - 16f, 32f));
        for (var i = 0; i < ProgressMarks; i++)
        {
            var box = UiFactory.Panel(marks, "Mark " + (i + 1), UiFactory.Line, 8f);
            box.raycastTarget = false;
            box.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(i * 48f, 0f), new Vector2(32f, 32f));
            var fill = UiFactory.Panel(box, "Won", UiFactory.Positive, 6f);
            fill.raycastTarget = false;
            fill.rectTransform.Stretch(4f, 4f, 4f, 4f);
            var mark = box.gameObject.AddComponent<Toggle>();
            mark.graphic = fill;
            mark.interactable = false;
            mark.SetIsOnWithoutNotify(false);
            item._toggleProgress.Add(mark);
        }
        // The cover of a locked event, lifted once the player has seen it open.
        var cover = UiFactory.Panel(card, "Locked", new Color(0.04f, 0.05f, 0.07f, 0.78f));
        cover.raycastTarget = false;
        cover.rectTransform.Stretch();
        // The word stands under the event's number, clear of it.
        var lockText = UiFactory.Label(cover, "Label", T("LOCKED"), 36f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        lockText.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -212f), new Vector2(CellWidth - 40f, 44f));
        // The first time the player sees the event open, its cover lifts in a flash of light.
        var unlocking = UiFactory.Create("Unlocking", card);
        unlocking.Stretch();
        var wash = ChapterSelectionBuilder.Wash(unlocking, Coins);
        var light = ChapterSelectionBuilder.Light(unlocking, Coins);
        var unlockAnimation = ChapterCardMotion.UnlockCover(unlocking, cover.rectTransform, wash, light);
        // Over a locked or finished event a tap says why it cannot be entered.
        var why = UiFactory.Panel(card, "Why locked", Color.clear);
        why.rectTransform.Stretch();
        var lockButton = why.gameObject.AddComponent<Button>();
        lockButton.targetGraphic = why;
        why.gameObject.SetActive(false);
        var selectedObj = Frame(card, "Selected");
        item.Setup(chapterIdTxt, eventName, select, lockButton, selectedObj, done.gameObject, cover.gameObject,
            completeAnimation, unlockAnimation, picture);
        selectedObj.SetActive(false);
        return item;
    }
}
