/*
 * Builds the season-event screens of a menu in code and keeps them per menu hub. The first
 * accessor called for a hub goes through Of to Build, which creates the windows and pop-ups, hands
 * them to two controllers and settles the drawing order; later calls return the stored windows.
 * The builder methods follow one pattern: create the rectangles, add the component, then give it
 * its parts through Setup. Later siblings are drawn over earlier ones, so the order of creation
 * matters. Event data is not read here, so texts that depend on it start empty or at a neutral
 * value.
 */
using System.Numerics;
using Quillo.Features.Menu;
using Quillo.Features.Tournaments;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Screens;
using Quillo.Features.Seasons.Screens.Events;
using Quillo.Features.Seasons.Ui;
using static Quillo.Features.Seasons.SeasonUi;

namespace Quillo.Features.Seasons;

/// <summary>
/// The season-event screens of the menu: the events list with the chosen event's detail, the day's skill offers
/// and the first-visit lesson; the event window (one for events of several days, one for single-day events); and
/// their hub with the ticket panel, the ticket purchase, the continue offer, the skill inventory and description.
/// The three hub rows share one build per menu.
/// </summary>
public static class EventScreensBuilder
{
    /// <summary>
    /// Taken from the season hub so that both sets of screens start at the same depth. The bodies,
    /// the ticket panel and the inventory button are offset by it, so a change moves them together.
    /// </summary>
    public const float Top = SeasonHubBuilder.Top;

    /// <summary>The width the season events list is laid out for: a 16:9 window.</summary>
    public const float BodyWidth = 1920f;

    // The event's panels stand right of the events' panel and end where the upper bar ends.
    private const float RightX = Margin + 624f;
    /// <summary>
    /// The events' panel is 600 wide and RightX lies 624 past the margin, which leaves a gap of 24.
    /// With a margin on both sides the right-hand panels get 1296 less two margins.
    /// </summary>
    private const float RightWidth = BodyWidth - Margin - RightX;
    /// <summary>
    /// On the right this height is shared by the detail panel (500), a gap of 20 and the skill
    /// offers (the remaining 290), so both columns end on the same line.
    /// </summary>
    private const float PanelsHeight = 810f;

    /// <summary>
    /// The windows that the accessors hand out. It has to be a reference type, because the weak
    /// table below accepts no structs as values.
    /// </summary>
    private sealed record Built(GUIEventsSeasonWindow List, GUISeasonEventInsideWindow Inside, GUISeasonEventInsideWindow OneDay,
        GUIShopSeasonEventController Shop);

    /// <summary>
    /// Keyed by the identity of the hub, which is held weakly: an entry does not keep a discarded
    /// menu alive, and a new hub gets a build of its own.
    /// </summary>
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<CrossmenuController, Built> s_built = new();

    /// <summary>
    /// Asking for one window builds the whole set, so the list, both event windows and the shop
    /// come from the same build and are wired to each other.
    /// </summary>
    public static GUIModalWindow Events(MenuBuild menu) => Of(menu).List;

    public static GUIModalWindow Inside(MenuBuild menu) => Of(menu).Inside;

    public static GUIModalWindow InsideOneDay(MenuBuild menu) => Of(menu).OneDay;

    public static GUIModalWindow Shop(MenuBuild menu) => Of(menu).Shop;

    private static Built Of(MenuBuild menu)
    {
        // Returning here on a hit keeps a second set of windows and controllers from being created
        // for the same hub.
        if (s_built.TryGetValue(menu.Hub, out var built))
            return built;
        // These two calls precede Build so that what they put in place already exists when the
        // event components are set up.
        SeasonHubBuilder.PlaceManager();
        CommonWindows.Ensure();
        built = Build(menu);
        // Stored only after Build has returned, so a build that throws leaves no entry and the
        // next request starts over. Add throws on a key that is already present, so Build must not
        // ask for this hub's windows through the accessors.
        s_built.Add(menu.Hub, built);
        return built;
    }

    /// <summary>
    /// Creates the parts in dependency order: windows first, then the pop-up layer and its
    /// contents, then the controllers that need references to both, and the sibling order last,
    /// once everything exists.
    /// </summary>
    private static Built Build(MenuBuild menu)
    {
        var host = new SceneObject("Season events");
        // The host stays inactive until both controllers have their references, so neither comes
        // alive half wired. Activating it earlier would let them run before Setup.
        host.SetActive(false);
        var hub = host.AddComponent<GUISeasonEventWindowsController>();

        var list = EventsList(menu.Screens);
        var inside = InsideWindow(menu.Screens, "Event", singleDay: false);
        var oneDay = InsideWindow(menu.Screens, "Event of one day", singleDay: true);
        var shop = EventShopBuilder.Build(menu.Screens, menu.Bar);

        // One stretched parent for the pop-ups lets a single sibling change lift them together
        // over the windows and the shop.
        var layer = UiFactory.Create("Season event pop-ups", menu.Screens);
        layer.Stretch();
        var (ticket, buy) = TicketPanel(menu.Screens, layer);
        var continueGameWindow = ContinueWindow(layer);
        var inventorySkill = Inventory(layer);
        var btnInventory = InventoryButton(menu.Screens);
        var descriptionWindow = Description(layer);
        // The reward window is placed on the canvas, not among the screens, so the sibling changes
        // below do not affect its place.
        var rewardWindow = TournamentWindows.Reward(menu.Canvas);
        hub.Setup(list, inside, oneDay, continueGameWindow, ticket, rewardWindow, inventorySkill, btnInventory,
            descriptionWindow);
        // The second controller shares the host and is also set up before the host is activated.
        host.AddComponent<GUISeasonEventController>().Setup(list, inside);
        // The ticket purchase is created before the continue offer, the inventory and the
        // description. Moving it last among its siblings draws it over those pop-ups.
        buy.transform.SetAsLastSibling();
        // The shop covers the events' panels; the pop-ups (a skill's purchase among them) come over the shop.
        shop.transform.SetAsLastSibling();
        // Must follow the shop's move to the end: with the two calls swapped, the shop would cover
        // the pop-ups.
        layer.transform.SetAsLastSibling();
        host.SetActive(true);
        return new Built(list, inside, oneDay, shop);
    }

    // ----- the events list

    private static GUIEventsSeasonWindow EventsList(RectTransform screens)
    {
        // The root fills the screen and starts hidden. The panels go into the body inside it, so
        // that they can be scaled without scaling the root.
        var root = UiFactory.Create("Season events", screens);
        root.Stretch();
        root.gameObject.SetActive(false);
        var window = root.gameObject.AddComponent<GUIEventsSeasonWindow>();
        // The list and the event's panels are laid out across a 16:9 window under the upper bar; a narrower window
        // draws them smaller rather than cut the right-hand panels.
        var body = UiFactory.Create("Body", root);
        // Hung from the top-left corner, so scaling keeps it against the bar and the left edge.
        // The height is what a 1080-high window leaves below Top.
        body.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, -Top), new Vector2(BodyWidth, 1080f - Top));
        body.gameObject.AddComponent<Quillo.Shared.Ui.Widgets.FitToWidth>();

        // The events' panel reaches down to the skills' foot and holds the event shop's button; the event's panels
        // on the right reach the upper bar's right edge.
        var cards = Box(body, "Events", ScreenInk, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(Margin, 0f), new Vector2(600f, PanelsHeight));
        TopLeft(cards, "Title", T("Season events"), 44f, UiFactory.Accent, new Vector2(32f, -24f), new Vector2(536f, 64f));
        var column = UiFactory.Create("Cards", cards);
        // The title ends 24 + 64 = 88 below the panel's top and the cards start at 104. Their 604
        // units end at 708, which leaves 102 of the panel's 810 for the shop button.
        column.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(32f, -104f), new Vector2(536f, 604f));
        var layout = column.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 16f;
        // With child control off, the layout only positions the cards and leaves their sizes as
        // they are.
        layout.childControlWidth = false;
        layout.childControlHeight = false;

        // The arguments are built from left to right. The lesson comes last and hangs on the root,
        // so it covers the body and is not scaled with it.
        window.Setup(column, Detail(body), SkillOffersPanel(body), Hints(root));
        EventShopBuilder.EntryButton(cards.rectTransform, new Vector2(536f, 72f), 16f, 32f);
        return window;
    }

    /// <summary>
    /// Builds the right-hand panel for the chosen event. It holds the parts for several states,
    /// such as open, not started and no event, and those that do not apply at first are created
    /// hidden.
    /// </summary>
    private static GUIEventsSeasonWindowDetail Detail(RectTransform root)
    {
        var panel = Box(root, "Detail", ScreenInk, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(RightX, 0f), new Vector2(RightWidth, 500f));
        var detail = panel.gameObject.AddComponent<GUIEventsSeasonWindowDetail>();
        var tmpEventName = TopLeft(panel, "Name", "", 44f, UiFactory.TextPrimary, new Vector2(32f, -24f), new Vector2(720f, 64f));
        var tmpCompleted = TopLeft(panel, "Completed", "", 28f, UiFactory.TextSecondary, new Vector2(32f, -92f), new Vector2(520f, 44f));
        var preview = UiFactory.Create("Preview", panel);
        preview.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-32f, -24f), new Vector2(320f, 120f));

        var rewardsCaption = TopLeft(panel, "Rewards caption", T("Rewards of the event"), 26f, UiFactory.TextSecondary, new Vector2(32f, -156f), new Vector2(520f, 40f)).gameObject;
        // With no event on, the panel says so and names the next event.
        var noEvent = Label(panel, "No event", "", 36f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, 200f));
        noEvent.horizontalOverflow = HorizontalWrapMode.Wrap;
        noEvent.gameObject.SetActive(false);
        var rewards = UiFactory.Create("Rewards", panel);
        rewards.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(32f, -204f), new Vector2(1088f, 160f));
        // Square cells as large as the number of rewards lets them be in the area, at most a reward card's size.
        var grid = rewards.gameObject.AddComponent<GridLayoutGroup>();
        // A starting size only; the size controller added below fits the cells to the area.
        grid.cellSize = EventWidgets.Reward;
        grid.spacing = new Vector2(16f, 16f);
        var sizer = rewards.gameObject.AddComponent<Quillo.Shared.Ui.Widgets.GridLayoutCellSizeController>();
        sizer.Setup(grid, rewards);
        // The second call gives the upper limit for a cell, after the first has given the grid and
        // the area to measure.
        sizer.Setup(EventWidgets.Reward.X);
        var summary = rewards.gameObject.AddComponent<GUISeasonEventWindowDetailReward>();
        // The cards are created inside the grid but deactivated after Setup, since an active one
        // would take up a cell. BasicReward and ChestReward must put these components on their
        // objects, or the deactivation below throws.
        var defaultReward = EventWidgets.BasicReward(rewards).GetComponent<GUISeasonEventDefaultReward>();
        var boxReward = EventWidgets.ChestReward(rewards).GetComponent<GUISeasonEventBoxReward>();
        summary.Setup(boxReward, defaultReward, sizer);
        defaultReward!.gameObject.SetActive(false);
        boxReward!.gameObject.SetActive(false);

        var btnSelect = Button(panel, "Enter", T("ENTER"), true, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-32f, 28f), new Vector2(360f, 96f));
        // Takes the same bottom-right corner as the Enter button, with the same offset of 32 and
        // 28, so the two would overlap if shown together. It therefore starts hidden.
        var closed = UiFactory.Create("Starts", panel);
        closed.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-32f, 28f), new Vector2(520f, 96f));
        Label(closed, "Caption", T("Starts in"), 28f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(200f, 60f));
        var tmpTimer = Label(closed, "Timer", "", 36f, TextAnchor.MiddleRight, UiFactory.Accent,
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(300f, 60f));
        closed.gameObject.SetActive(false);
        // Created last so that it lies over everything else in the panel. It has the panel's own
        // colour, so raising its alpha fades the contents out.
        var veil = UiFactory.Panel(panel, "Loading", ScreenInk);
        veil.rectTransform.Stretch();
        veil.raycastTarget = false;
        var loader = veil.gameObject.AddComponent<CanvasGroup>();
        detail.Setup(preview, summary, closed.gameObject, tmpTimer, tmpCompleted, tmpEventName, noEvent, rewardsCaption,
            btnSelect, loader);
        // Done after Setup, so the panel starts unveiled whatever Setup leaves behind. Without
        // raycasts the stretched veil lets clicks through to the Enter button.
        loader.alpha = 0f;
        loader.blocksRaycasts = false;
        return detail;
    }

    private static GUISeasonEventSkills SkillOffersPanel(RectTransform root)
    {
        // Starts 520 down, which is the detail panel's 500 plus a gap of 20, and takes the
        // remaining 810 - 520 = 290.
        var panel = Box(root, "Skill offers", ScreenInk, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(RightX, -520f),
            new Vector2(RightWidth, PanelsHeight - 520f));
        var skills = panel.gameObject.AddComponent<GUISeasonEventSkills>();
        TopLeft(panel, "Title", T("Today's skills"), 30f, UiFactory.TextPrimary, new Vector2(32f, -16f), new Vector2(400f, 44f));
        // Room for the longest countdown ("11 hours 59 minutes 59 seconds").
        Label(panel, "Caption", T("New skills in"), 24f, TextAnchor.MiddleRight, UiFactory.TextSecondary,
            new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-480f, -16f), new Vector2(240f, 44f));
        // The timer reaches from 32 to 472 units from the right edge and the caption ends at 480,
        // which leaves 8 between them. Widening the timer means moving the caption too.
        var txtTimer = Label(panel, "Timer", "", 26f, TextAnchor.MiddleRight, UiFactory.Accent,
            new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-32f, -16f), new Vector2(440f, 44f));
        skills.Setup(txtTimer);
        // The slots stand in the middle of the panel.
        var first = (RightWidth - ((GUISeasonEventSkills.Slots - 1) * 368f + EventWidgets.SmallSkill.X)) / 2f;
        // The row is one step of 368 per slot after the first, plus the width of one card, and
        // half of what is left over becomes the left margin. The slots then stand at first, first
        // + 368, first + 736 and so on.
        for (var i = 0; i < GUISeasonEventSkills.Slots; i++)
        {
            var slot = UiFactory.Create("Slot " + (i + 1), panel);
            slot.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(first + i * 368f, 20f), EventWidgets.SmallSkill);
            // Added from left to right, so an index in the list is also the position on screen.
            skills.parantFromSkills.Add(slot);
        }
        return skills;
    }

    /// <summary>
    /// Builds the three-page lesson. Its pages lie on top of each other and all start hidden, so
    /// the component has to show one at a time.
    /// </summary>
    private static GUISeasonEventWindowHints Hints(RectTransform root)
    {
        var (layer, panel) = Overlay(root, "Event lesson", new Vector2(1200f, 720f));
        var hints = layer.gameObject.AddComponent<GUISeasonEventWindowHints>();
        var markers = new List<SceneObject>();
        // One dot per page, in page order. The factor (i - 1) centres them: offsets -40, 0 and 40.
        // A fourth page would need another dot and a new centring.
        for (var i = 0; i < 3; i++)
        {
            var dot = UiFactory.Panel(panel, "Page " + (i + 1), UiFactory.Accent, 10f);
            dot.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2((i - 1) * 40f, -28f), new Vector2(20f, 20f));
            markers.Add(dot.gameObject);
        }
        var objsChecker = markers.ToArray();

        var first = Page(panel, "Events", T("Season events"), T("Each event runs for a few days. Every day has its stages: win them in a row to take the rewards between them."));
        var card = UiFactory.Create("Card", first);
        // The page is 720 - 160 - 60 = 500 high, so a card of 180 centred 60 below the middle
        // covers 220 to 400 from the top. The text above it ends at 184.
        card.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(520f, 180f));

        var second = Page(panel, "Skills", T("Skills"), T("Before every stage, take one skill for free. New skills are offered every day."));
        var slots = new List<RectTransform>();
        for (var i = 0; i < 3; i++)
        {
            var slot = UiFactory.Create("Skill " + (i + 1), second);
            // Centred like the dots, at -372, 0 and 372. The step has to exceed the card's width
            // or neighbouring skills overlap.
            slot.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 372f, -60f), EventWidgets.SmallSkill);
            slots.Add(slot);
        }
        var trParentSpawnSkillsEvent = slots.ToArray();

        var third = Page(panel, "Rewards", T("Rewards"), T("Win stages and days for coins, tokens and chests."));
        var rewards = UiFactory.Create("Rewards", third);
        rewards.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(1000f, 180f));
        var row = rewards.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 24f;
        row.childAlignment = TextAnchor.MiddleCenter;
        row.childControlWidth = false;
        row.childControlHeight = false;
        var basic = EventWidgets.BasicReward(rewards);
        var chest = EventWidgets.ChestReward(rewards);
        // Hidden at first, so neither card takes room in the row until it is activated; the row
        // then centres whatever is active.
        basic.SetActive(false);
        chest.SetActive(false);
        // Looked up by the shared base type, so the lesson can treat the basic card and the chest
        // alike.
        var objStageRewardBasic = basic.GetComponent<GUISeasonEventBaseItemReward>();
        var objStageRewardChest = chest.GetComponent<GUISeasonEventBaseItemReward>();

        var btnNext = Button(panel, "Next", T("NEXT"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(360f, 96f));
        // The argument true includes inactive children in the search, so the label is found even
        // while part of the lesson is hidden.
        var buttonLabel = btnNext.GetComponentInChildren<Text>(true);
        hints.Setup(first.gameObject, second.gameObject, third.gameObject, card, trParentSpawnSkillsEvent,
            objStageRewardBasic, objStageRewardChest, objsChecker, btnNext, buttonLabel);
        return hints;
    }

    private static RectTransform Page(Image panel, string name, string title, string body)
    {
        var page = UiFactory.Create(name, panel);
        // The insets keep the page clear of the shared controls: the Next button reaches 40 + 96 =
        // 136 above the panel's foot, under the 160 left there, and the dots end 28 + 20 = 48
        // below its top, within the 60.
        page.Stretch(0f, 160f, 0f, 60f);
        Label(page, "Title", title, 44f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(1100f, 64f));
        var text = Label(page, "Body", body, 30f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -84f), new Vector2(1080f, 100f));
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        page.gameObject.SetActive(false);
        return page;
    }

    // ----- the event window

    private static GUISeasonEventInsideWindow InsideWindow(RectTransform screens, string name, bool singleDay)
    {
        var root = UiFactory.Create(name, screens);
        root.Stretch();
        root.gameObject.SetActive(false);
        var window = root.gameObject.AddComponent<GUISeasonEventInsideWindow>();
        // The header and the days are laid out across a 16:9 window; a narrower one draws them smaller.
        var body = UiFactory.Create("Body", root);
        // The header's 100 and a gap of 20 make the 120, and the days take the 660 below.
        body.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, -Top), new Vector2(BodyWidth, 120f + 660f));
        body.gameObject.AddComponent<Quillo.Shared.Ui.Widgets.FitToWidth>();
        var header = Box(body, "Header", ScreenInk, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(Margin, 0f), new Vector2(1400f, 100f));
        var eventName = TopLeft(header, "Name", "", 44f, UiFactory.Accent, new Vector2(32f, -18f), new Vector2(640f, 64f));
        // The name ends at 32 + 640 = 672 and the day text covers 700 to 940. The caption of the
        // end timer starts at 1400 - 260 - 160 = 980, so the header has little width to spare.
        var currentDayEvent = TopLeft(header, "Day", "", 36f, UiFactory.TextPrimary, new Vector2(700f, -18f), new Vector2(240f, 64f));
        Label(header, "Ends caption", T("Ends in"), 26f, TextAnchor.MiddleRight, UiFactory.TextSecondary,
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-260f, 0f), new Vector2(160f, 60f));
        var timerEndEvent = Label(header, "Ends", "", 32f, TextAnchor.MiddleRight, UiFactory.TextPrimary,
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-32f, 0f), new Vector2(220f, 60f));

        var days = UiFactory.Create("Days", body);
        // Room for two day blocks: 320 + 20 + 320 = 660.
        days.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(Margin, -120f), new Vector2(1824f, 660f));
        var column = days.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 20f;
        column.childControlWidth = false;
        column.childControlHeight = false;
        var btnSeasonDay = DayBlock(days);
        // Below the days, which may fill the screen down to just above them.
        EventShopBuilder.EntryButton(root, new Vector2(360f, 84f), 24f);
        // Placed on the root, not the body, so the button keeps its size and stays in the window's
        // corner when a narrow window shrinks the days.
        var windowBtnNext = Button(root, "Race", T("RACE THE DAY"), true, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-Margin, 24f),
            new Vector2(420f, 84f));
        window.Setup(btnSeasonDay, windowBtnNext, timerEndEvent, eventName, currentDayEvent);
        return window;
    }

    /// <summary>
    /// Builds one day block, 1824 by 320: header and final rewards at the top, the strip of stages
    /// below them, and the progress bar along the foot. Three components on it or its header each
    /// get their own part, and the day component ties them together.
    /// </summary>
    private static EventSeasonDay DayBlock(RectTransform days)
    {
        var block = UiFactory.Panel(days, "Day", ScreenInk);
        block.rectTransform.sizeDelta = new Vector2(1824f, 320f);
        var day = block.gameObject.AddComponent<EventSeasonDay>();

        var header = new SceneObject("Header");
        // The argument false keeps the local values instead of preserving the world position, so
        // the header lines up with the block and takes its scale.
        header.transform.SetParent(block.transform, false);
        // Has to run before the lookup below, because it supplies the EventSeasonDayHeader that
        // the day is set up with.
        EventDayTemplates.BuildHeader(header);
        RectTransform.Of(header).Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(1100f, 140f));
        var headerDay = header.GetComponent<EventSeasonDayHeader>();

        var finals = UiFactory.Create("Final rewards", block);
        // The header's 1100 and these 660, each with an inset of 20, use 1800 of the block's 1824,
        // which leaves 24 between them.
        finals.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(660f, 140f));
        var finalsRow = finals.gameObject.AddComponent<HorizontalLayoutGroup>();
        finalsRow.spacing = 12f;
        finalsRow.childAlignment = TextAnchor.MiddleRight;
        finalsRow.childControlWidth = false;
        finalsRow.childControlHeight = false;
        var reward = block.gameObject.AddComponent<EventSeasonDayReward>();
        reward.Setup(finals);

        var strip = UiFactory.Create("Stages", block);
        // The strip covers 36 to 156 above the foot, and the progress bar below it covers 14 to
        // 26. Both are 1784 wide, the block less 20 on each side, so the bar runs along the full
        // strip.
        strip.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(20f, 36f), new Vector2(1784f, 120f));
        var stripRow = strip.gameObject.AddComponent<HorizontalLayoutGroup>();
        stripRow.spacing = 12f;
        stripRow.childAlignment = TextAnchor.MiddleLeft;
        stripRow.childControlWidth = false;
        stripRow.childControlHeight = false;
        var stages = block.gameObject.AddComponent<EventSeasonDayStages>();
        var track = UiFactory.Panel(block, "Progress", UiFactory.Line, 6f);
        track.raycastTarget = false;
        track.rectTransform.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(20f, 14f), new Vector2(1784f, 12f));
        var fill = UiFactory.Panel(track, "Fill", UiFactory.Accent, 6f);
        fill.raycastTarget = false;
        fill.rectTransform.Stretch();
        // The fill amount only has an effect on an image of the filled type. At 0 the bar is
        // empty, and at 0.5 it would cover 892 of the 1784 units.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        // The stage tile is given by its template key, whereas the bar and the strip are passed as
        // objects.
        stages.Setup(fill, strip, EventWidgetKeys.StageTile);
        day.Setup(headerDay, stages, reward);
        return day;
    }

    // ----- the hub's pop-ups

    private static (GUISeasonEventWindowTicket, GUIBuyTicketsWindowEventController) TicketPanel(RectTransform screens, RectTransform layer)
    {
        // Beside the event screens' headers, drawn smaller with them in a narrower window.
        var holder = UiFactory.Create("Event tickets place", screens);
        // Has the same width, offset and scaling widget as the event bodies, so the panel shrinks
        // in step with the headers it stands beside.
        holder.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, -Top), new Vector2(BodyWidth, 100f));
        holder.gameObject.AddComponent<Quillo.Shared.Ui.Widgets.FitToWidth>();
        var panel = Box(holder, "Event tickets", ScreenInk, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-Margin, 0f), new Vector2(420f, 100f));
        var ticket = panel.gameObject.AddComponent<GUISeasonEventWindowTicket>();
        TopLeft(panel, "Caption", T("Event tickets"), 24f, UiFactory.TextSecondary, new Vector2(24f, -8f), new Vector2(220f, 40f));
        var txtTicketCount = TopLeft(panel, "Count", "0", 40f, UiFactory.TextPrimary, new Vector2(24f, -44f), new Vector2(120f, 52f));
        // Wraps the countdown in an object of its own, which Setup receives beside the label, so
        // it can be hidden apart from the ticket count.
        var timer = UiFactory.Create("Next ticket", panel);
        timer.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(120f, -44f), new Vector2(180f, 52f));
        var ticketTimer = Label(timer, "Timer", "", 24f, TextAnchor.MiddleLeft, UiFactory.Accent,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(180f, 52f));
        var btnClick = Button(panel, "More tickets", "+", true, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(72f, 72f));
        // Created in the pop-up layer, not in the panel, so it neither shrinks nor disappears with
        // the panel.
        var buy = SeasonHubBuilder.TicketWindow<GUIBuyTicketsWindowEventController>(layer, T("Event tickets"));
        ticket.Setup(txtTicketCount, ticketTimer, btnClick, buy, timer.gameObject);
        panel.gameObject.SetActive(false);
        return (ticket, buy);
    }

    private static Button InventoryButton(RectTransform screens)
    {
        // Stands left of the ticket panel: that panel's 420 plus a gap of 20 give the 440. The
        // further 10 down centres a button of 80 in the row of 100.
        var button = Button(screens, "My skills", T("My skills"), false, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-Margin - 440f, -Top - 10f),
            new Vector2(240f, 80f));
        button.gameObject.SetActive(false);
        return button;
    }

    private static GUISeasonEventContinueGame ContinueWindow(RectTransform layer)
    {
        var (root, panel) = Overlay(layer, "Continue the event", new Vector2(900f, 440f));
        var window = root.gameObject.AddComponent<GUISeasonEventContinueGame>();
        Label(panel, "Title", T("Continue the day?"), 44f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -48f), new Vector2(820f, 64f));
        var body = Label(panel, "Body", T("You left an event day in the middle. Go on from the stage you reached?"), 30f, TextAnchor.MiddleCenter,
            UiFactory.TextSecondary, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(820f, 100f));
        body.horizontalOverflow = HorizontalWrapMode.Wrap;
        // Both buttons are anchored to the middle of the foot. This one has its pivot on the left
        // and the other on the right, so offsets of 12 and -12 leave 24 between them.
        var btnContinue = Button(panel, "Continue", T("Continue"), true, new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(12f, 40f), new Vector2(340f, 96f));
        var btnCancel = Button(panel, "Give up", T("Give up"), false, new Vector2(0.5f, 0f), new Vector2(1f, 0f), new Vector2(-12f, 40f), new Vector2(340f, 96f));
        // Setup takes the cancel button first, the reverse of the order of creation. Both have the
        // same type, so the compiler would not notice a swap.
        window.Setup(btnCancel, btnContinue);
        return window;
    }

    private static GUISeasonEvent_SkillInventory Inventory(RectTransform layer)
    {
        var root = UiFactory.Create("Skill inventory", layer);
        root.Stretch();
        root.gameObject.SetActive(false);
        var inventory = root.gameObject.AddComponent<GUISeasonEvent_SkillInventory>();
        // Created before the panel so that it lies behind it and darkens only the screen beneath.
        var dim = UiFactory.Panel(root, "Dim", Dim, 0f);
        dim.rectTransform.Stretch();
        var panel = UiFactory.Panel(root, "Panel", UiFactory.Raised);
        // Anchoring to both ends of the right edge makes the panel follow the window's height. The
        // size is added to the anchored span, so 820 is the full width and 0 means no extra
        // height.
        panel.rectTransform.anchorMin = new Vector2(1f, 0f);
        panel.rectTransform.anchorMax = new Vector2(1f, 1f);
        panel.rectTransform.pivot = new Vector2(1f, 0.5f);
        panel.rectTransform.sizeDelta = new Vector2(820f, 0f);
        // Starts at the offset the inventory component itself defines as hidden, so the builder
        // and the component agree on the resting place. Setup receives this rectangle so that the
        // component can move it.
        panel.rectTransform.anchoredPosition = new Vector2(GUISeasonEvent_SkillInventory.Hidden, 0f);
        TopLeft(panel, "Title", T("My skills"), 44f, UiFactory.Accent, new Vector2(32f, -24f), new Vector2(600f, 64f));
        var btnInventoryClose = Button(panel, "Close", T("Close"), false, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(180f, 72f));
        var parentActiveSkill = Grid(panel, "Active skills", T("Active"), -110f, 520f);
        var parentPassiveSkill = Grid(panel, "Passive skills", T("Passive"), -660f, 380f);
        inventory.Setup(parentActiveSkill, parentPassiveSkill, btnInventoryClose, panel.rectTransform);
        return inventory;
    }

    private static RectTransform Grid(Image panel, string name, string caption, float y, float height)
    {
        TopLeft(panel, name + " caption", caption, 28f, UiFactory.TextSecondary, new Vector2(32f, y), new Vector2(400f, 40f));
        var grid = UiFactory.Create(name, panel);
        // The grid starts 48 below its caption's top: a caption at -110 puts the grid at -158,
        // which is 8 under the caption's 40. The width is the panel's 820 less 32 on each side.
        grid.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(32f, y - 48f), new Vector2(756f, height));
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = EventWidgets.InventorySkill;
        layout.spacing = new Vector2(12f, 12f);
        return grid;
    }

    private static GUISeasonEventSkillConfirmBuyAndDescription Description(RectTransform layer)
    {
        var root = UiFactory.Create("Skill description", layer);
        root.Stretch();
        root.gameObject.SetActive(false);
        var window = root.gameObject.AddComponent<GUISeasonEventSkillConfirmBuyAndDescription>();
        var dim = UiFactory.Panel(root, "Dim", Dim, 0f);
        dim.rectTransform.Stretch();
        var slot = UiFactory.Create("Card", root);
        // The slot alone fixes the card's size and place; the card inside it is stretched to fill
        // it.
        slot.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, EventWidgets.DescriptionCard);
        var card = new SceneObject("Skill card");
        card.transform.SetParent(slot.transform, false);
        // Must precede the lookup of SeasonEvent_WindowItem, which this call puts on the card.
        EventWidgets.BuildDescriptionCard(card);
        RectTransform.Of(card).Stretch();
        var item = card.GetComponent<SeasonEvent_WindowItem>();
        window.Setup(item);
        return window;
    }
}
