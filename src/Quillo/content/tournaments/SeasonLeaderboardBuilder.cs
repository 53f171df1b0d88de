/*
 * Builds two leaderboards into the season screen and registers both with the hub under their
 * window types. Add places the button for today's board in the missions header, then calls Board
 * twice; the generic type decides which controller drives the board and whether it shows the time
 * left in the day. Board lays out the header, column titles and scrolled list, and gives the
 * controller a factory with which rows are made on demand. Column titles and row cells share one
 * set of column boxes, so a column is moved or resized in one place. The place reward pop-up is
 * built apart and handed to yesterday's board.
 */
using System.Numerics;
using Quillo.Content.Seasons;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Seasons.Screens;
using Quillo.Ui.Tournaments;
using static Quillo.Content.Seasons.SeasonUi;

namespace Quillo.Content.Tournaments;

/// <summary>
/// The season screen's leaderboards: today's board, opened by the Leaderboard button in the day's header, and
/// yesterday's final board, shown once after a change of day, with the pop-up that pays its place reward.
/// </summary>
public static class SeasonLeaderboardBuilder
{
    /// <summary>
    /// Height of one row; its cells are 8 units lower, which leaves 4 above and below.
    /// </summary>
    public const float RowHeight = 60f;
    /// <summary>
    /// Height of the scrolled list. The frame around it adds 64 units for the column titles, and
    /// the viewport is 16 units lower than the list.
    /// </summary>
    public const float BoardHeight = 540f;
    public const float BoardWidth = 1500f;

    /// <summary>Adds both boards to the season screen and the button that opens today's on the day's missions.</summary>
    public static void Add(GUISeasonController hub, RectTransform root, GUISeasonGlobalTask missions)
    {
        // In the day's header, after the season's title and clear of the day and its time left.
        var header = missions.transform.Find("Header") is { } found ? (Component)found : missions;
        // Anchored to the left middle of the header, where it spans 320 to 600. If no child named
        // Header is found, the same offsets apply to the missions window itself.
        var button = Button(header, "Leaderboard", T("Leaderboard"), false, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f),
            new Vector2(320f, 0f), new Vector2(280f, 64f));
        // The changer ties the button to a window type, and the entry added to hub._windows below
        // carries the same type. The two must match for the button to lead to this board.
        var changer = button.gameObject.AddComponent<GUISeasonWindowChanger>();
        changer._btn = button;
        changer._type = GUISeasonController.ETypeSeasonWindow.Leaderboard;
        hub._leaderBoardButton = button.gameObject;

        var today = Board<GUISeasonLeaderboardController>(root, "Today's leaderboard", T("Today's leaderboard"));
        // The hub and today's board both hold the same button object, so either can show or hide
        // it.
        today._leaderboardButton = button.gameObject;
        today._btnMissions = Button(today, "Missions", T("Missions"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, Margin), new Vector2(360f, 88f));
        hub._windows.Add(new GUISeasonController.SeasonWindowItem { window = today, type = GUISeasonController.ETypeSeasonWindow.Leaderboard });

        // No button opens this board from here; the hub knows it only by its PrevDayResult entry.
        var yesterday = Board<GUISeasonLeaderboardYesterdayController>(root, "Yesterday's leaderboard", T("Yesterday's leaderboard"));
        yesterday._btnClose = Button(yesterday, "Close", T("Close"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, Margin), new Vector2(360f, 88f));
        // Parented to the screen's root and not to the board, so the pop-up does not vanish just
        // because the board is hidden.
        yesterday._rewardBasicWindow = PlaceReward(root);
        hub._windows.Add(new GUISeasonController.SeasonWindowItem { window = yesterday, type = GUISeasonController.ETypeSeasonWindow.PrevDayResult });
    }

    /// <summary>
    /// Builds everything the two boards have in common and returns the controller with its
    /// references set. The bottom button is left to the caller, since each board has a different
    /// one.
    /// </summary>
    private static TBoard Board<TBoard>(RectTransform hub, string name, string title) where TBoard : GUISeasonLeaderboardController, new()
    {
        var root = UiFactory.Create(name, hub);
        root.Stretch();
        // Hidden before the controller is added, so a board stays out of sight until it is
        // activated.
        root.gameObject.SetActive(false);
        var board = root.gameObject.AddComponent<TBoard>();

        var top = SeasonHubBuilder.Top;
        var header = Box(root, "Header", ScreenInk, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -top), new Vector2(BoardWidth, 110f));
        TopLeft(header, "Title", title, 44f, UiFactory.Accent, new Vector2(40f, -14f), new Vector2(800f, 80f));
        board._currentDay = Label(header, "Day", T("DAY") + " 1", 34f, TextAnchor.MiddleRight, UiFactory.TextPrimary,
            new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-40f, -10f), new Vector2(400f, 48f));
        // Yesterday's day is over, so that board gets no countdown and its _timeToRefresh is left
        // unset; code shared by both controllers must allow for that.
        if (board is not GUISeasonLeaderboardYesterdayController)
        {
            // The caption ends 360 units from the right edge, exactly where the time's box begins
            // (40 + 320).
            Label(header, "Ends caption", T("Day ends in"), 24f, TextAnchor.MiddleRight, UiFactory.TextSecondary,
                new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-360f, 10f), new Vector2(260f, 40f));
            board._timeToRefresh = Label(header, "Ends", "", 28f, TextAnchor.MiddleRight, UiFactory.TextPrimary,
                new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-40f, 10f), new Vector2(320f, 40f));
        }

        // Starts 14 units below the header, which is 110 high. Inside, the column titles end at
        // 56, the list starts at 60 and ends at 600, and the frame is 604 high.
        var frame = Box(root, "Board", ScreenInk, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -top - 124f),
            new Vector2(BoardWidth, BoardHeight + 64f));
        var columns = UiFactory.Create("Columns", frame);
        columns.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, -8f), new Vector2(BoardWidth, 48f));
        Column(columns, "#", Place);
        Column(columns, T("Player"), Name);
        Column(columns, T("Races"), Races);
        // The one column title whose label is kept, so the controller can change its text.
        board._totalHeader = Column(columns, "TOTAL", Points);
        Column(columns, T("Reputation"), Xp);
        Column(columns, T("Place reward"), Reward);

        var list = UiFactory.ScrollList(frame, "Rows", 6f);
        RectTransform.Of(list.gameObject).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -60f),
            new Vector2(BoardWidth - 24f, BoardHeight));
        var scroll = frame.gameObject.AddComponent<GUILeaderboardScroll>();
        scroll._scroll = list;
        // The scroll component receives the viewport here, not the list's content; new rows reach
        // the content through the factory below.
        scroll._content = list.viewport;
        // The list's frame keeps 8 units of margin round its viewport.
        scroll.ViewportHeight = BoardHeight - 16f;
        board._scroll = scroll;
        var content = list.content!;
        // Each call makes one new hidden row under the list's content. No rows are made while the
        // board is built.
        board._rowFactory = () => Row(content);
        return board;
    }

    // Column boxes across the board: x and width.
    private static readonly (float x, float width) Place = (16f, 80f);
    /// <summary>
    /// The icon of each row stands at 108 to 156, between the place, which ends at 96, and this
    /// column.
    /// </summary>
    private static readonly (float x, float width) Name = (176f, 520f);
    private static readonly (float x, float width) Races = (720f, 140f);
    private static readonly (float x, float width) Points = (880f, 220f);
    private static readonly (float x, float width) Xp = (1110f, 170f);
    /// <summary>
    /// Ends at 1460, which is the width left for a row: 1500 less 24 for the list's margins and 16
    /// for its viewport's. A wider or additional column needs a wider board or narrower neighbours.
    /// </summary>
    private static readonly (float x, float width) Reward = (1290f, 170f);

    /// <summary>
    /// The text also becomes the object's name, so a translated title has a translated name and
    /// should not be looked up by it.
    /// </summary>
    private static Text Column(Component parent, string text, (float x, float width) box) =>
        Label(parent, text, text, 24f, TextAnchor.MiddleCenter, UiFactory.TextSecondary, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f),
            new Vector2(box.x, 0f), new Vector2(box.width, 44f));

    /// <summary>
    /// An empty text in a column's box, centred vertically in the row; the row's item writes the
    /// content.
    /// </summary>
    private static Text Cell(Component parent, string name, (float x, float width) box, float size, Color color, TextAnchor anchor = TextAnchor.MiddleCenter) =>
        Label(parent, name, "", size, anchor, color, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(box.x, 0f), new Vector2(box.width, RowHeight - 8f));

    /// <summary>
    /// Builds one row and binds its parts to the item, which fills them in. The row starts hidden,
    /// so an unfilled one never shows.
    /// </summary>
    private static GUISeasonLeaderboardItem Row(RectTransform content)
    {
        var row = UiFactory.Panel(content, "Row", Card, 8f);
        row.raycastTarget = false;
        row.gameObject.AddComponent<LayoutElement>().preferredHeight = RowHeight;
        var item = row.gameObject.AddComponent<GUISeasonLeaderboardItem>();
        // A tint over the whole row that marks the player's own entry; pointer hits are off, as on
        // the row itself.
        var marker = UiFactory.Panel(row, "You", UiFactory.Accent.WithAlpha(0.25f), 8f);
        marker.raycastTarget = false;
        marker.rectTransform.Stretch();
        item._playerMarker = marker.gameObject;
        item._place = Cell(row, "Place", Place, 30f, UiFactory.TextPrimary);
        // Both colours are handed over so the item can choose one for the place number; the first
        // matches the colour the cell starts with.
        item._normalPlaceColor = UiFactory.TextPrimary;
        item._rewardedPlaceColor = UiFactory.Accent;
        var icon = UiFactory.Create("Icon", row);
        icon.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(108f, 0f), new Vector2(48f, 48f));
        item._image = icon.gameObject.AddComponent<RawImage>();
        item._playerName = Cell(row, "Name", Name, 28f, UiFactory.TextPrimary, TextAnchor.MiddleLeft);
        item._numberOfRace = Cell(row, "Races", Races, 26f, UiFactory.TextSecondary);
        item._points = Cell(row, "Points", Points, 28f, UiFactory.Accent);
        item._reward = Cell(row, "Reputation", Xp, 26f, Tokens);
        item._additionalReward = Cell(row, "Place reward", Reward, 26f, UiFactory.Positive);
        row.gameObject.SetActive(false);
        return item;
    }

    /// <summary>The pop-up that pays yesterday's place reward as season XP.</summary>
    private static GUISeasonXpClaim PlaceReward(RectTransform root)
    {
        // The claim component goes on the layer that holds the panel, while texts and button go on
        // the panel, so the component governs the pop-up as a whole.
        var (layer, panel) = Overlay(root, "Place reward", new Vector2(820f, 460f));
        var claim = layer.gameObject.AddComponent<GUISeasonXpClaim>();
        Label(panel, "Title", T("Place reward"), 44f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(740f, 64f));
        Label(panel, "Hint", T("Yesterday's place pays season XP"), 28f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -112f), new Vector2(740f, 44f));
        // Starts at +0; the component keeps this label and has to write the real amount before the
        // pop-up is shown.
        claim._value = Label(panel, "Value", "+0", 88f, TextAnchor.MiddleCenter, Coins,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(600f, 110f));
        claim._btnClaim = Button(panel, "Claim", T("Take"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(360f, 96f));
        return claim;
    }
}
