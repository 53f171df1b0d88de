/*
 * Builds the season screen as a tree of objects in code, with Build as the way in. Build places
 * the seasons manager, creates the hub root switched off, adds the tabs, windows and pop-ups in
 * drawing order, and puts two more pop-ups on the menu's canvas. The window helpers share a
 * pattern: create the objects, add the controller component, then pass the finished labels and
 * buttons to its Setup, so a control must exist before the Setup that takes it. Vertical positions
 * come from constants derived from one another. The class itself keeps only the placed manager, in
 * a holder owned by the running game.
 */
using System.Numerics;
using Managers;
using Quillo.Features.Menu;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Components;
using Quillo.Features.Seasons.Screens;
using static Quillo.Features.Seasons.SeasonUi;

namespace Quillo.Features.Seasons;

/// <summary>
/// The season hub of the menu: the day's missions with the day's task and its reputation bars, the season's
/// counters, the pop-ups of the missions (the XP claim, the ticket lesson and the ticket purchase), the greeting of a
/// new season and the panel shown when the season ends. It also places the seasons manager the menu reads.
/// </summary>
public static class SeasonHubBuilder
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    /// <summary>
    /// Held asks the current game for this object at each use; caching it in a static field would
    /// let one game see the manager placed by another.
    /// </summary>
    private sealed class Holder
    {
        /// <summary>
        /// Null until PlaceManager first runs. The reference can outlive the object it points to,
        /// which is why PlaceManager tests it with IsAlive.
        /// </summary>
        public SeasonsManager? Placed;
    }

    /// <summary>
    /// Sets both how many bars are built and the share of the width each takes: with 4, a cell
    /// spans a quarter of the bars' width.
    /// </summary>
    public const int ReputationBars = 4;
    /// <summary>
    /// Start of the vertical chain: ContentTop, TaskTop and CellHeight are all reckoned from it, so
    /// raising it moves the header and the task panel down and shortens the mission cells.
    /// </summary>
    public const float Top = MenuWidgets.Margin + MenuWidgets.BarHeight + 24f;

    /// <summary>The tab bar's height, under the upper bar.</summary>
    public const float TabHeight = 48f;

    /// <summary>
    /// With the gap of 16 used in TabBar, the three tabs start at 0, 296 and 592 and the last ends
    /// at 872.
    /// </summary>
    public const float TabWidth = 280f;

    /// <summary>Where the tabs' windows begin, under the tab bar.</summary>
    public const float ContentTop = Top + TabHeight + 16f;

    public const float HeaderHeight = 96f;
    /// <summary>
    /// The header's 96 and a gap of 16 put the task panel 112 below ContentTop.
    /// </summary>
    public const float TaskTop = ContentTop + HeaderHeight + 16f;
    public const float TaskHeight = 304f;
    /// <summary>
    /// Used twice: as the counters' width and, with 24 more, as the room the task panel leaves free
    /// on its right.
    /// </summary>
    public const float StatsWidth = 420f;
    /// <summary>
    /// What is left of a height of 1080 once the bottom margin and everything down to 16 under the
    /// task panel are taken off. It shrinks one for one as Top, the header or the task grows. The
    /// cell's contents sit at fixed offsets, 198 from its top and 112 from its bottom, so it must
    /// stay above 310.
    /// </summary>
    public const float CellHeight = 1080f - Margin - (TaskTop + TaskHeight + 16f);

    /// <summary>
    /// Returns the hub still switched off. The order of the steps also sets the drawing order,
    /// since later siblings are drawn over earlier ones: the ended-season panel, created last under
    /// the root, covers the tabs and the windows.
    /// </summary>
    public static GUISeasonController Build(MenuBuild menu)
    {
        // Called for its effect; when a live manager is already placed it changes nothing.
        PlaceManager();
        // The season notices (no season runs, the game must be updated) open on the common windows' layer, whose
        // listener must be there before the first request.
        CommonWindows.Ensure();
        var root = UiFactory.Create("Season", menu.Screens);
        root.Stretch();
        // Switched off before the controller is added, so the hub and everything made under it
        // stay inactive during the build.
        root.gameObject.SetActive(false);
        var hub = root.gameObject.AddComponent<GUISeasonController>();

        // First among the screen's children, so the windows' pop-ups dim it and keep it from being pressed.
        var tabs = TabBar(root);
        var missions = Missions(root);
        // The type is the key by which a window is looked up in this list, as the leaderboard is
        // below. Find returns the first match, so a second window of the same type would not be
        // reached that way.
        hub._windows.Add(new GUISeasonController.SeasonWindowItem { window = missions, type = GUISeasonController.ETypeSeasonWindow.Mission });
        var greeting = Greeting(root);
        hub._windows.Add(new GUISeasonController.SeasonWindowItem { window = greeting, type = GUISeasonController.ETypeSeasonWindow.SeasonGreeting });
        // The leaderboard window is picked out of hub._windows afterwards, so this call has to
        // come before the search.
        Quillo.Features.Tournaments.SeasonLeaderboardBuilder.Add(hub, root, missions);
        // Null when the list holds no leaderboard entry; the tabs then receive null for that
        // window.
        GUIModalWindow? leaderboardWindow = hub._windows.Find(item => item.type == GUISeasonController.ETypeSeasonWindow.Leaderboard)?.window;
        // Unlike the missions and the greeting, this window is not added to hub._windows here; it
        // goes to the tabs directly.
        var rewardsWindow = Rewards(root);
        tabs.Setup(missions, leaderboardWindow, rewardsWindow);
        var endedSeason = Ended(root);
        hub.Setup(endedSeason, tabs);
        // The argument is evaluated first, so the rewards pop-up is created before the new-season
        // one. The opener needs it, and on the canvas the new-season pop-up is then drawn above
        // it.
        NewSeason(menu.Canvas, EndRewards(menu.Canvas));
        return hub;
    }

    /// <summary>The one seasons manager of the scene: it computes the season state as the scene opens.</summary>
    public static SeasonsManager PlaceManager()
    {
        // While the scene is being built its objects neither wake nor can be found, so the one placed is kept here.
        if (!EngineObject.IsAlive(Held.Placed))
            Held.Placed = new SceneObject("SeasonsManager").AddComponent<SeasonsManager>();
        // The check above leaves a live manager here, so callers need not test for null; repeated
        // calls give the same one until it is destroyed.
        return Held.Placed!;
    }

    /// <summary>
    /// Places <paramref name="rect"/> across its parent, <paramref name="left"/> and <paramref name="right"/> in from
    /// its sides, <paramref name="top"/> down from its top and <paramref name="height"/> tall: it widens with the screen.
    /// </summary>
    public static RectTransform Band(RectTransform rect, float left, float right, float top, float height)
    {
        // Anchors on the two top corners turn the x offsets into insets from the sides and the y
        // offsets into distances from the parent's top, negative going down. With left 40, right
        // 40, top 80 and height 40, offsetMin is (40, -120) and offsetMax is (-40, -80). Nothing
        // is clamped: a parent narrower than left plus right gives a negative width.
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = new Vector2(1f, 1f);
        rect.pivot = new Vector2(0.5f, 1f);
        rect.offsetMin = new Vector2(left, -top - height);
        rect.offsetMax = new Vector2(-right, -top);
        // The same rect comes back, changed in place, with its earlier anchors, pivot and offsets
        // overwritten.
        return rect;
    }

    // ----- the tab bar and the battle pass's tab

    private static GUIMultiplayerTabsController TabBar(RectTransform hub)
    {
        var bar = UiFactory.Create("Tabs", hub);
        Band(bar, Margin, Margin, Top, TabHeight);
        // Switched off before the controller and the toggles are added, and not switched on here:
        // showing the bar is a separate step.
        bar.gameObject.SetActive(false);
        var tabs = bar.gameObject.AddComponent<GUIMultiplayerTabsController>();
        // One group for the three toggles, so that turning one on turns the others off.
        var group = bar.gameObject.AddComponent<ToggleGroup>();
        (Toggle, SceneObject) Tab(int i, string name) =>
            Quillo.Features.Garage.GarageWidgets.Tab(bar, name, T(name), group, new Vector2(i * (TabWidth + 16f), 0f), new Vector2(TabWidth, TabHeight));
        var (missionToggle, missionsMarker) = Tab(0, "Missions");
        var (leaderBoardToggle, leaderboardMarker) = Tab(1, "Leaderboard");
        var (rewardsToggle, rewardsMarker) = Tab(2, "Battle pass");
        // Each toggle is followed by its own marker, in tab order. The toggles share one type and
        // the markers another, so a swapped pair would still compile.
        tabs.Setup(missionToggle, missionsMarker, leaderBoardToggle, leaderboardMarker, rewardsToggle, rewardsMarker);
        return tabs;
    }

    /// <summary>
    /// The battle pass's levels as the screen's third tab; back returns to the day's missions. The pass keeps the
    /// height its two rows of rewards need: it reaches nearer the tabs and the bottom edge than the other tabs do.
    /// </summary>
    private static Quillo.Features.BattlePass.GUIBattlePassLevelsController Rewards(RectTransform hub)
    {
        var holder = UiFactory.Create("Battle pass tab", hub);
        holder.Stretch(Margin, 8f, Margin, Top + TabHeight + 8f);
        var pass = Quillo.Features.BattlePass.BattlePassScreenBuilder.Build(holder, Quillo.Features.BattlePass.BattlePassSeasons.Current);
        // The lambda looks the game up from the pass when back is used, not now, so the request
        // goes to the game the pass belongs to rather than to whichever is current.
        Action? onBack = () => GUISeasonController.Request(Quillo.Game.QuilloGame.Of(pass), GUISeasonController.ETypeSeasonWindow.Mission);
        pass.Setup(Quillo.Features.BattlePass.NotEnoughCrystals.Menu, onBack);
        // Switched off once it is set up, so the pass starts hidden behind the other tabs.
        pass.gameObject.SetActive(false);
        return pass;
    }

    // ----- the day's missions

    private static GUISeasonGlobalTask Missions(RectTransform hub)
    {
        var root = UiFactory.Create("Missions", hub);
        root.Stretch();
        root.gameObject.SetActive(false);
        var window = root.gameObject.AddComponent<GUISeasonGlobalTask>();

        // Across the screen: the season and its time left on the left, the day and its time left on the right.
        var header = UiFactory.Panel(root, "Header", ScreenInk);
        Band(header.rectTransform, Margin, Margin, ContentTop, HeaderHeight);
        var title = TopLeft(header, "Title", T("SEASON"), 44f, UiFactory.Accent, new Vector2(40f, -8f), new Vector2(520f, 52f));
        header.gameObject.AddComponent<SeasonButtonName>()._name = title;
        var timer = header.gameObject.AddComponent<GUISeasonDayTaskTimer>();
        var currentDay = Label(header, "Day", T("DAY") + " 1", 34f, TextAnchor.MiddleRight, UiFactory.TextPrimary,
            new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-40f, -8f), new Vector2(420f, 48f));
        Label(header, "Ends caption", T("Day ends in"), 24f, TextAnchor.MiddleRight, UiFactory.TextSecondary,
            new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-370f, 8f), new Vector2(260f, 36f));
        // Room for the longest hours and minutes on one line ("23 horas 59 minutos").
        var timeToEnd = Label(header, "Ends", "", 26f, TextAnchor.MiddleRight, UiFactory.TextPrimary,
            new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-40f, 8f), new Vector2(320f, 36f));
        timer.Setup(currentDay, timeToEnd);
        FitOnOneLine(timeToEnd);
        // The season's own time left, under its title.
        var seasonEnds = UiFactory.Create("Season ends", header);
        // The caption's 220, a gap of 4 and the time's 336 fill the 560 exactly, so widening one
        // means narrowing another.
        seasonEnds.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(40f, 8f), new Vector2(560f, 36f));
        Label(seasonEnds, "Caption", T("Season ends in"), 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(220f, 36f));
        var status = header.gameObject.AddComponent<GUISeasonStatusController>();
        var timeLeft = Label(seasonEnds, "Time", "", 24f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(224f, 0f), new Vector2(336f, 36f));
        status.Setup(GUISeasonStatusController.ETypeSeasonValue.Season,
            GUISeasonStatusController.ETypeTimeToEnd.ToSeason, timeLeft);

        // The day's task widens with the screen; the counters keep their column on its right.
        var task = UiFactory.Panel(root, "Task", ScreenInk);
        // The right inset is the margin, the counters' width and 24, so the panel ends 24 short of
        // the counters at any screen width.
        Band(task.rectTransform, Margin, Margin + StatsWidth + 24f, TaskTop, TaskHeight);
        // Created with zero anchors, position and size because Band sets the whole placement on
        // the next line; the other labels given zeros here are placed the same way.
        var taskTitle = Label(task, "Title", "", 36f, TextAnchor.MiddleLeft, UiFactory.TextPrimary, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // The right inset adds up to 396. The two help buttons reach 372 in from that side, so the
        // title's box stops 24 short of them.
        Band(taskTitle.rectTransform, 40f, 40f + 64f + 16f + 260f + 16f, 20f, 52f);
        var taskText = Label(task, "Hint", "", 26f, TextAnchor.MiddleLeft, UiFactory.TextSecondary, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        Band(taskText.rectTransform, 40f, 40f, 80f, 40f);
        // The bars start 140 down and are 140 tall, so they end at 280 and leave 24 of the panel's
        // 304.
        var globalTaskProgress = ReputationBarsIn(task.rectTransform, 40f, 40f, 140f);
        var btnHintMission = Button(task, "Task help", "?", false, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-32f, -20f),
            new Vector2(64f, 56f));
        var btnHintProgressBar = Button(task, "Steps help", T("Reputation steps"), false, new Vector2(1f, 1f), new Vector2(1f, 1f),
            new Vector2(-112f, -20f), new Vector2(260f, 56f));

        // The counters are created before the pop-ups, which are therefore drawn over them.
        var (stat, info) = Stats(root);

        // The day's missions side by side along the bottom: as wide as they may be, narrower on a narrow screen.
        var row = UiFactory.Create("Mission cells", root);
        // Anchored to the bottom edge, where Band would anchor to the top: the row keeps its
        // margin from the bottom even if the screen's height differs from 1080.
        row.anchorMin = Vector2.Zero;
        row.anchorMax = new Vector2(1f, 0f);
        row.pivot = new Vector2(0.5f, 0f);
        row.offsetMin = new Vector2(Margin, Margin);
        row.offsetMax = new Vector2(-Margin, Margin + CellHeight);
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 24f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        // Widths come from each cell's LayoutElement, at least 360 and preferably 600, while
        // heights stay as the cells set them. Three cells with two gaps want 1848 and can shrink
        // to 1128.
        layout.childControlWidth = true;
        layout.childControlHeight = false;
        // One cell is built here and handed to Setup as the pattern for the day's missions; it
        // stays a child of the row.
        var missionPrototype = MissionCell(row);

        // The pop-ups are made after the panels they must cover.
        var rewardWindow = XpClaim(root);
        var ticketTutorial = TicketLesson(root);
        var newRewardComplete = NewReward(root);
        var ticketWindowController = TicketWindow<GUIBuyTicketsWindowController>(root, T("Season tickets"));
        // The counters were built before the purchase window existed, so their add button gets its
        // window here. The lookup relies on Stats putting both components on one object; moving
        // either to another object would make it null.
        stat.gameObject.GetComponent<GUIAddTicketsButton>()!._ticketWindowController = ticketWindowController;
        var hintWindowController = Hints(root);
        window.Setup(missionPrototype, stat, globalTaskProgress, ticketWindowController, ticketTutorial, rewardWindow,
            newRewardComplete, taskTitle, taskText, hintWindowController, btnHintMission, btnHintProgressBar);
        info.transform.SetAsLastSibling();
        return window;
    }

    /// <summary>The day's reputation bars at a fixed width: each with the reputation it adds and the figure that fills it, and the day's total.</summary>
    public static GUISeasonGlobalTaskProgress ReputationBarsIn(Component parent, Vector2 position, float width)
    {
        var progress = ReputationBarsOf(parent);
        // The height of 140 is what the total needs, 44 down plus 96 tall, and it also holds the
        // cells, which are 130 high.
        RectTransform.Of(progress.gameObject).Place(new Vector2(0f, 1f), new Vector2(0f, 1f), position, new Vector2(width, 140f));
        return progress;
    }

    /// <summary>The day's reputation bars across their parent, <paramref name="left"/> and <paramref name="right"/> in from its sides.</summary>
    public static GUISeasonGlobalTaskProgress ReputationBarsIn(RectTransform parent, float left, float right, float top)
    {
        var progress = ReputationBarsOf(parent);
        // Same height as the fixed-width form; the two must change together.
        Band(RectTransform.Of(progress.gameObject), left, right, top, 140f);
        return progress;
    }

    // The day's total on the left, then the bars sharing the rest of the width.
    private static GUISeasonGlobalTaskProgress ReputationBarsOf(Component parent)
    {
        // The holder is left unplaced here, so whoever calls this has to place it, as both forms
        // of ReputationBarsIn do.
        var holder = UiFactory.Create("Reputation", parent);
        var progress = holder.gameObject.AddComponent<GUISeasonGlobalTaskProgress>();
        TopLeft(holder, "Total caption", T("Today"), 24f, UiFactory.TextSecondary, Vector2.Zero, new Vector2(160f, 40f));
        // A time reads in words ("21 minutes 16 seconds"): it takes a second line under the first rather than lose it.
        var totalResultal = TopLeft(holder, "Total", "0", 32f, UiFactory.Accent, new Vector2(0f, -44f), new Vector2(160f, 96f));
        totalResultal.alignment = TextAnchor.UpperLeft;
        // Wrapping and the 96-high box let a long time take two lines. FitOnOneLine, despite its
        // name, then only lets the size shrink from 32 towards 14 when two lines are still not
        // enough.
        totalResultal.horizontalOverflow = HorizontalWrapMode.Wrap;
        FitOnOneLine(totalResultal);
        progress.Setup(totalResultal);
        var bars = UiFactory.Create("Bars", holder);
        // The left inset is the total's width of 160 and 20 of space.
        bars.Stretch(180f, 0f, 0f, 0f);
        const float gap = 16f;
        for (var i = 0; i < ReputationBars; i++)
        {
            // Each bar an equal share of the width right of the total, with gaps between them.
            var cell = UiFactory.Create("Step " + (i + 1), bars);
            // For i = 1 the anchors are 0.25 and 0.5. The cast matters: integer division would put
            // every left anchor at 0.
            cell.anchorMin = new Vector2(i / (float)ReputationBars, 1f);
            cell.anchorMax = new Vector2((i + 1) / (float)ReputationBars, 1f);
            cell.pivot = new Vector2(0f, 1f);
            // Inner edges give up 8 each, which makes 16 between neighbours, while the outer edges
            // stay flush. The first and last cells are therefore 8 wider than the two in the
            // middle.
            cell.offsetMin = new Vector2(i == 0 ? 0f : gap / 2f, -130f);
            cell.offsetMax = new Vector2(i == ReputationBars - 1 ? 0f : -gap / 2f, 0f);
            var item = cell.gameObject.AddComponent<GUISeasonGlobalTaskProgress.ReputationItem>();
            var itemReputation = Label(cell, "Reputation", "+0", 30f, TextAnchor.MiddleLeft, Tokens, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            // The parts are stacked down the cell: reputation from 0 to 40, bar from 52 to 74,
            // needed figure from 82 to 118.
            Band(itemReputation.rectTransform, 0f, 0f, 0f, 40f);
            var slider = Bar(cell, "Bar", Tokens, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(0f, 22f));
            Band(RectTransform.Of(slider.gameObject), 0f, 0f, 52f, 22f);
            var spark = UiFactory.Panel(slider, "Spark", UiFactory.TextPrimary.WithAlpha(0.5f), 11f);
            spark.raycastTarget = false;
            spark.rectTransform.Stretch();
            var sparkAlpha = spark.gameObject.AddComponent<CanvasGroup>();
            // Fully transparent at the start; the item receives this group and can show the spark
            // by raising its alpha.
            sparkAlpha.alpha = 0f;
            var startValue = Label(cell, "Needs", "0", 24f, TextAnchor.MiddleRight, UiFactory.TextSecondary, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            item.Setup(cell.gameObject, itemReputation, startValue, slider, sparkAlpha);
            Band(startValue.rectTransform, 0f, 0f, 82f, 36f);
            // Added from left to right, so an item's index in the list is its place in the row.
            progress._reputationItem.Add(item);
        }
        return progress;
    }

    /// <summary>The season's counters in a column, caption on the left and figure on the right, and the tickets' help.</summary>
    private static (GUISeasonStatController, Button) Stats(RectTransform root)
    {
        var panel = Box(root, "Counters", ScreenInk, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-Margin, -TaskTop), new Vector2(StatsWidth, TaskHeight));
        var stat = panel.gameObject.AddComponent<GUISeasonStatController>();
        var countTicket = Counter(panel, 0, "Tickets", T("Tickets"), UiFactory.TextPrimary);
        // More tickets from the count itself: its "+" opens the season's ticket purchase.
        var add = Button(countTicket.transform.parent!, "Add tickets", "+", true, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f),
            new Vector2(-6f, 0f), new Vector2(40f, 38f));
        // The button takes the row's last 46 units, so the count moves left: its right edge goes
        // from 16 to 60 in from the side, 14 clear of the button.
        countTicket.rectTransform.anchoredPosition -= new Vector2(44f, 0f);
        var tickets = panel.gameObject.AddComponent<GUIAddTicketsButton>();
        // Only the button is known at this point; Missions fills in the purchase window once that
        // has been built.
        tickets.Setup(add);
        var ticketTimer = Counter(panel, 1, "Ticket timer", T("New tickets in"), UiFactory.TextPrimary);
        var reputationXp = Counter(panel, 2, "Reputation", T("Reputation today"), Tokens);
        var seasonXp = Counter(panel, 3, "Season XP", T("Season XP"), UiFactory.Accent);
        // The button takes 16 to 80 from the bottom, and the last counter ends at 218 of the
        // panel's 304. That leaves 6 between them, so another row needs a taller panel.
        var info = Button(panel, "Tickets help", T("About tickets"), false, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, 16f), new Vector2(StatsWidth - 32f, 64f));
        // The order differs from the one on screen: the ticket timer is the second row but the
        // fourth argument. All four figures are of one type, so a mix-up would compile.
        stat.Setup(countTicket, reputationXp, seasonXp, ticketTimer, info);
        return (stat, info);
    }

    private static Text Counter(Image panel, int index, string name, string caption, Color color)
    {
        var row = UiFactory.Panel(panel, name, Card);
        row.raycastTarget = false;
        // Rows are 46 tall and start 52 apart, so index 2 begins at 120.
        Band(row.rectTransform, 16f, 16f, 16f + index * 52f, 46f);
        Label(row, "Caption", caption, 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(210f, 40f));
        var value = Label(row, "Value", "0", 30f, TextAnchor.MiddleRight, color,
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(StatsWidth - 32f - 226f, 40f));
        // A clock's hours and minutes shrink to stay on their one line rather than lose the minutes' word.
        FitOnOneLine(value);
        return value;
    }

    private static void FitOnOneLine(Text text)
    {
        // The font size at the time of the call becomes the upper limit, so set it first; from
        // there the text can only shrink, down to 14. Wrapping stays as the caller set it.
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 14f;
        text.resizeTextMaxSize = text.fontSize;
    }

    private static GUISeasonMissionPrototypeItem MissionCell(RectTransform row)
    {
        var cell = UiFactory.Panel(row, "Mission", Card);
        // The width is only a starting value, as the row's layout sets it; the height holds,
        // because the row does not control heights.
        cell.rectTransform.sizeDelta = new Vector2(560f, CellHeight);
        var size = cell.gameObject.AddComponent<LayoutElement>();
        size.minWidth = 360f;
        size.preferredWidth = 600f;
        var item = cell.gameObject.AddComponent<GUISeasonMissionPrototypeItem>();
        var itemTitle = Label(cell, "Title", T("Mission") + " 1", 32f, TextAnchor.MiddleLeft, UiFactory.TextPrimary, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        Band(itemTitle.rectTransform, 24f, 24f, 24f, 48f);
        var best = UiFactory.Create("Best", cell);
        // The badge reaches 192 in from the right side and this band stops at 200, so the two do
        // not overlap.
        Band(best, 24f, 24f + 176f, 88f, 110f);
        TopLeft(best, "Caption", T("Best today"), 24f, UiFactory.TextSecondary, Vector2.Zero, new Vector2(300f, 36f));
        var bestResult = TopLeft(best, "Value", "0", 52f, UiFactory.Accent, new Vector2(0f, -40f), new Vector2(300f, 64f));
        var badge = Button(cell, "New", T("NEW") + "  +" + T("XP"), false, new Vector2(1f, 1f), new Vector2(1f, 1f),
            new Vector2(-24f, -104f), new Vector2(168f, 60f));
        // Created in the corner with no width; the anchors and offsets below stretch it to 24 from
        // each side.
        var btn = Button(cell, "Play", T("PLAY"), true, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(0f, 88f));
        // The badge goes in twice, as a button to press and as an object to show or hide. The best
        // result's holder goes in as an object too, so that its caption and value can be hidden
        // together.
        item.Setup(btn, badge, itemTitle, best.gameObject, badge.gameObject, bestResult);
        var play = RectTransform.Of(btn.gameObject);
        play.anchorMin = Vector2.Zero;
        play.anchorMax = new Vector2(1f, 0f);
        play.pivot = new Vector2(0.5f, 0f);
        play.offsetMin = new Vector2(24f, 24f);
        play.offsetMax = new Vector2(-24f, 24f + 88f);
        return item;
    }

    // ----- pop-ups of the missions

    private static GUISeasonXpClaim XpClaim(RectTransform root)
    {
        // The controller is added to the layer and not to the panel, so that switching the layer
        // shows or hides the whole pop-up.
        var (layer, panel) = Overlay(root, "XP claim", new Vector2(820f, 460f));
        var claim = layer.gameObject.AddComponent<GUISeasonXpClaim>();
        layer.gameObject.AddComponent<OverlayFocus>();
        Label(panel, "Title", T("Reputation earned"), 44f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(740f, 64f));
        Label(panel, "Hint", T("Reputation counts as season XP"), 28f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -112f), new Vector2(740f, 44f));
        var claimValue = Label(panel, "Value", "+0", 88f, TextAnchor.MiddleCenter, Tokens,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(600f, 110f));
        var btnClaim = Button(panel, "Claim", T("Claim"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(360f, 96f));
        claim.Setup(claimValue, btnClaim);
        return claim;
    }

    private static GUISeasonNewRewardWindow NewReward(RectTransform root)
    {
        var (layer, panel) = Overlay(root, "New reward", new Vector2(960f, 480f));
        var notice = layer.gameObject.AddComponent<GUISeasonNewRewardWindow>();
        layer.gameObject.AddComponent<OverlayFocus>();
        Label(panel, "Title", T("A new reward is waiting"), 44f, TextAnchor.MiddleCenter, UiFactory.Accent,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(880f, 64f));
        var body = Label(panel, "Body", T("Your season XP opened a battle pass level. Take its reward in the battle pass."), 32f,
            TextAnchor.MiddleCenter, UiFactory.TextSecondary, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 30f),
            new Vector2(840f, 160f));
        // Without wrapping, the sentence would run past its box, which is 840 wide.
        body.horizontalOverflow = HorizontalWrapMode.Wrap;
        // Both buttons are set from the middle: this one has its left edge at 12 and Close its
        // right edge at -12, so 24 separates them although their widths differ.
        var battlePassBtn = Button(panel, "Battle pass", T("To the battle pass"), true, new Vector2(0.5f, 0f), new Vector2(0f, 0f),
            new Vector2(12f, 40f), new Vector2(400f, 96f));
        var closeBtn = Button(panel, "Close", T("Close"), false, new Vector2(0.5f, 0f), new Vector2(1f, 0f), new Vector2(-12f, 40f),
            new Vector2(360f, 96f));
        notice.Setup(battlePassBtn, closeBtn);
        return notice;
    }

    private static GUISeasonTicketTutorial TicketLesson(RectTransform root)
    {
        var (layer, panel) = Overlay(root, "Ticket lesson", new Vector2(960f, 520f));
        var lesson = layer.gameObject.AddComponent<GUISeasonTicketTutorial>();
        layer.gameObject.AddComponent<OverlayFocus>();
        Label(panel, "Title", T("Season tickets"), 44f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(880f, 64f));
        var body = Label(panel, "Body", T("Every season race costs one ticket. New tickets come every day."), 32f, TextAnchor.MiddleCenter,
            UiFactory.TextSecondary, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(840f, 200f));
        // The text may be longer in another language; wrapping lets it use the height of the box
        // instead of leaving it at the sides.
        body.horizontalOverflow = HorizontalWrapMode.Wrap;
        var btnGo = Button(panel, "Got it", T("Got it"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(360f, 96f));
        lesson.Setup(btnGo);
        return lesson;
    }

    /// <summary>The help panels of the day's task: what it asks, and its steps with the reputation each has brought in all.</summary>
    private static GUISeasonMissionHintController Hints(RectTransform root)
    {
        // One dimmed layer carries two panels. The layer and both panels end up switched off, so
        // showing help takes two steps: the layer and the wanted panel.
        var layer = UiFactory.Panel(root, "Task help", Dim, 0f);
        layer.rectTransform.Stretch();
        var hints = layer.gameObject.AddComponent<GUISeasonMissionHintController>();
        layer.gameObject.AddComponent<OverlayFocus>();

        var about = UiFactory.Panel(layer, "About the task", UiFactory.Raised);
        about.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(960f, 480f));
        var taskName = Label(about, "Task", "", 44f, TextAnchor.MiddleCenter, UiFactory.Accent,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(880f, 64f));
        var taskDescription = Label(about, "Description", "", 30f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(860f, 180f));
        taskDescription.horizontalOverflow = HorizontalWrapMode.Wrap;
        // The closing buttons of both panels are gathered in this list, so a further panel would
        // need its own button added here.
        hints._btnsGotIt.Add(Button(about, "Got it", T("Got it"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f),
            new Vector2(360f, 96f)));
        about.gameObject.SetActive(false);

        var steps = UiFactory.Panel(layer, "Steps", UiFactory.Raised);
        steps.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, 640f));
        Label(steps, "Title", T("Reputation steps"), 44f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(920f, 64f));
        var list = UiFactory.Create("List", steps);
        // Four steps take 4 x 72 + 3 x 12 = 324 of the 360; a fifth would bring that to 408.
        list.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(920f, 360f));
        var column = list.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 12f;
        // With control off in both directions, the rows keep the 920 by 72 of their sizeDelta.
        column.childControlWidth = false;
        column.childControlHeight = false;
        var row = UiFactory.Panel(list, "Step", Card);
        row.rectTransform.sizeDelta = new Vector2(920f, 72f);
        var item = row.gameObject.AddComponent<GUISeasonMissionHintItem>();
        var taskTxt = Label(row, "Task", "", 28f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(420f, 56f));
        // Placed from the row's centre, this column runs from 480 to 680, between the caption's
        // end at 444 and the reputation's start at 696.
        var taskNeedValue = Label(row, "Value", "", 32f, TextAnchor.MiddleRight, UiFactory.TextPrimary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(120f, 0f), new Vector2(200f, 56f));
        var rewardValue = Label(row, "Reputation", "", 32f, TextAnchor.MiddleRight, Tokens,
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(200f, 56f));
        item.Setup(taskTxt, taskNeedValue, rewardValue);
        // The controller receives this single row as its pattern; left on, it would show as an
        // empty step.
        row.gameObject.SetActive(false);
        hints._btnsGotIt.Add(Button(steps, "Close", T("Close"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f),
            new Vector2(360f, 96f)));
        steps.gameObject.SetActive(false);
        hints.Setup(item, steps.gameObject, about.gameObject, taskName, taskDescription);

        layer.gameObject.SetActive(false);
        return hints;
    }

    /// <summary>The ticket purchase: a pack of tickets for tokens, confirmed in a second step.</summary>
    public static TWindow TicketWindow<TWindow>(RectTransform root, string title) where TWindow : GUIBuyTicketsWindowController, new()
    {
        // The type parameter lets a class derived from GUIBuyTicketsWindowController use the same
        // layout under its own title; the window comes back already set up.
        var (layer, panel) = Overlay(root, "Buy tickets", new Vector2(900f, 560f));
        var window = layer.gameObject.AddComponent<TWindow>();
        layer.gameObject.AddComponent<OverlayFocus>();
        Label(panel, "Title", title, 44f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(820f, 64f));
        // Kept as an object and not as a label: its text is fixed, and the window only gets the
        // means to show or hide it.
        var outOfTickets = Label(panel, "Out", T("You have no tickets left"), 30f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -112f), new Vector2(820f, 44f)).gameObject;
        Label(panel, "Pack caption", T("Tickets in the pack"), 28f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(80f, 30f), new Vector2(480f, 48f));
        var countTickets = Label(panel, "Pack", "0", 44f, TextAnchor.MiddleRight, UiFactory.TextPrimary,
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-80f, 30f), new Vector2(240f, 56f));
        var btnBuyPrem = Button(panel, "Buy", T("Buy"), true, new Vector2(0.5f, 0f), new Vector2(1f, 0f), new Vector2(-12f, 40f), new Vector2(360f, 96f));
        // A child of the button, so it moves and hides with it.
        var pricePrem = Label(btnBuyPrem, "Price", "0", 26f, TextAnchor.MiddleRight, UiFactory.Ink,
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(120f, 40f));
        var windowBtnClose = Button(panel, "Close", T("Close"), false, new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(12f, 40f), new Vector2(360f, 96f));

        // The confirm step is a child of the purchase layer: it is drawn over the purchase panel
        // and disappears when that layer is switched off.
        var (confirm, confirmPanel) = Overlay(layer, "Confirm", new Vector2(760f, 420f));
        confirm.gameObject.AddComponent<OverlayFocus>();
        var windowName = Label(confirmPanel, "Name", "", 40f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -48f), new Vector2(680f, 60f));
        Label(confirmPanel, "Price caption", T("Price in tokens"), 28f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(60f, 20f), new Vector2(400f, 48f));
        var price = Label(confirmPanel, "Price", "0", 44f, TextAnchor.MiddleRight, Tokens,
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-60f, 20f), new Vector2(220f, 56f));
        var btnConfirmWindow = Button(confirmPanel, "Confirm", T("Confirm"), true, new Vector2(0.5f, 0f), new Vector2(1f, 0f),
            new Vector2(-12f, 36f), new Vector2(300f, 92f));
        var btnConfirmClose = Button(confirmPanel, "Cancel", T("Cancel"), false, new Vector2(0.5f, 0f), new Vector2(0f, 0f),
            new Vector2(12f, 36f), new Vector2(300f, 92f));
        // Two price labels go in and would compile if swapped: the one on the buy button is third,
        // the one in the confirm step sixth.
        window.Setup(btnBuyPrem, windowBtnClose, pricePrem, countTickets, confirm.gameObject, price, windowName,
            btnConfirmWindow, btnConfirmClose, outOfTickets);
        return window;
    }

    // ----- the greeting and the end of a season

    private static GUISeasonGreetingController Greeting(RectTransform hub)
    {
        var (layer, panel) = Overlay(hub, "Greeting", new Vector2(1000f, 560f));
        var greeting = layer.gameObject.AddComponent<GUISeasonGreetingController>();
        Label(panel, "Title", T("A new season begins"), 48f, TextAnchor.MiddleCenter, UiFactory.Accent,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(920f, 72f));
        Label(panel, "Caption", T("SEASON"), 32f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 90f), new Vector2(400f, 48f));
        var seasonNumber = Label(panel, "Number", "1", 120f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(400f, 150f));
        // Its lower edge is 150 up, 14 above the top of the button at 136.
        var body = Label(panel, "Body", T("Race the day's missions to earn reputation and climb the season."), 28f, TextAnchor.MiddleCenter,
            UiFactory.TextSecondary, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(900f, 80f));
        body.horizontalOverflow = HorizontalWrapMode.Wrap;
        var btnGreet = Button(panel, "Go", T("Let's go"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(360f, 96f));
        greeting.Setup(seasonNumber, btnGreet);
        return greeting;
    }

    /// <summary>The pop-up that hands out a finished season's rewards; it watches the menu from a holder that is always on.</summary>
    private static GUISeasonAutoTakeRewardController EndRewards(Canvas canvas)
    {
        var holder = UiFactory.Create("Season rewards", canvas);
        holder.Stretch();
        // The controller sits on the holder and the pop-up is the layer below it. On the layer it
        // would go inactive with the pop-up and could not watch the menu.
        var popup = holder.gameObject.AddComponent<GUISeasonAutoTakeRewardController>();
        var (layer, panel) = Overlay(holder, "Rewards", new Vector2(1200f, 640f));
        Label(panel, "Title", T("The season is over"), 48f, TextAnchor.MiddleCenter, UiFactory.Accent,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(1120f, 68f));
        Label(panel, "Caption", T("Rewards of season"), 30f, TextAnchor.MiddleRight, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(1f, 1f), new Vector2(40f, -118f), new Vector2(520f, 48f));
        // The caption's right edge is 40 right of the middle and the number's left edge is at 56,
        // so the two read as one phrase with 16 between them.
        var popupSeasonNumber = Label(panel, "Number", "1", 40f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0f, 1f), new Vector2(56f, -114f), new Vector2(200f, 56f));
        Label(panel, "Hint", T("You earned these on the battle pass and never took them"), 26f, TextAnchor.MiddleCenter,
            UiFactory.TextSecondary, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -176f), new Vector2(1120f, 40f));

        var row = UiFactory.Create("Rewards", panel);
        row.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(1120f, 200f));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 16f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        // The cells keep their width of 160, so six of them with their gaps take 1040 of the 1120.
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        var cell = UiFactory.Panel(row, "Reward", Card);
        cell.rectTransform.sizeDelta = new Vector2(160f, 190f);
        var item = cell.gameObject.AddComponent<GUISeasonEndRewardCell>();
        var icon = UiFactory.Create("Icon", cell).gameObject.AddComponent<RawImage>();
        icon.raycastTarget = false;
        icon.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(96f, 96f));
        var itemValue = Label(cell, "Value", "", 28f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(150f, 48f));
        item.Setup(icon, itemValue);
        // Switched off, the pattern cell neither shows nor takes a place in the row, since the
        // layout skips inactive children.
        cell.gameObject.SetActive(false);

        var btnClaimAll = Button(panel, "Claim all", T("Claim all"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, 40f), new Vector2(400f, 96f));
        popup.Setup(layer.gameObject, btnClaimAll, popupSeasonNumber, item);
        return popup;
    }

    /// <summary>The pop-up that announces a season the player has not entered yet; it too watches the menu from a holder.</summary>
    private static GUINewSeasonWindowController NewSeason(Canvas canvas, GUISeasonAutoTakeRewardController endRewards)
    {
        var holder = UiFactory.Create("New season", canvas);
        holder.Stretch();
        // The opener is on the holder and the pop-up's controller on the layer, so the opener can
        // run while the pop-up is off. It also takes the rewards pop-up, which must therefore
        // exist first.
        var opener = holder.gameObject.AddComponent<GUINewSeasonWindowOpener>();
        var (layer, panel) = Overlay(holder, "New season pop-up", new Vector2(1000f, 600f));
        var popup = layer.gameObject.AddComponent<GUINewSeasonWindowController>();
        opener.Setup(popup, endRewards);
        Label(panel, "Title", T("A new season has started"), 48f, TextAnchor.MiddleCenter, UiFactory.Accent,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(920f, 72f));
        Label(panel, "Caption", T("SEASON"), 32f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(400f, 48f));
        var numberSeason = Label(panel, "Number", "1", 120f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(400f, 150f));
        Label(panel, "Ends caption", T("Ends in"), 28f, TextAnchor.MiddleRight, UiFactory.TextSecondary,
            new Vector2(0.5f, 0f), new Vector2(1f, 0f), new Vector2(-12f, 170f), new Vector2(300f, 48f));
        var popupTimeToEnd = Label(panel, "Ends", "", 32f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(12f, 170f), new Vector2(400f, 48f));
        // This button stands right of the middle and Later left of it, with 24 between them,
        // though this one is created first.
        var popupBtnGo = Button(panel, "Go", T("To the season"), true, new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(12f, 40f),
            new Vector2(360f, 96f));
        var btnExit = Button(panel, "Later", T("Later"), false, new Vector2(0.5f, 0f), new Vector2(1f, 0f), new Vector2(-12f, 40f),
            new Vector2(360f, 96f));
        popup.Setup(numberSeason, popupTimeToEnd, popupBtnGo, btnExit);
        // Has to follow Setup, which hands over the two buttons to be bound.
        popup.BindButtons();
        return popup;
    }

    /// <summary>
    /// Build passes the result to hub.Setup instead of listing it in hub._windows as it does the
    /// missions and the greeting.
    /// </summary>
    private static GUISeasonEndedController Ended(RectTransform hub)
    {
        var (layer, panel) = Overlay(hub, "Season ended", new Vector2(1000f, 560f));
        var ended = layer.gameObject.AddComponent<GUISeasonEndedController>();
        layer.gameObject.AddComponent<OverlayFocus>();
        // This label and the two below start empty and are of one type; Setup takes them from top
        // to bottom: ended season, next season, timer.
        var seasonCurrectSeason = Label(panel, "Ended", "", 48f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -48f), new Vector2(920f, 72f));
        var seasonNextSeason = Label(panel, "Next", "", 32f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(920f, 48f));
        var timerToNextSeason = Label(panel, "Timer", "", 64f, TextAnchor.MiddleCenter, UiFactory.Accent,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -30f), new Vector2(920f, 90f));
        var btnClose = Button(panel, "Close", T("Close"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(360f, 96f));
        ended.Setup(btnClose, seasonCurrectSeason, seasonNextSeason, timerToNextSeason);
        return ended;
    }
}
