using System.Numerics;
using Quillo.Features.Seasons;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Screens;
using Quillo.Features.Tournaments;
using static Quillo.Features.Seasons.SeasonUi;

namespace Quillo.Features.Tournaments;

/// <summary>
/// The season screen's leaderboards: today's board, the screen's Leaderboard tab, and yesterday's final board, shown
/// once after a change of day, with the pop-up that pays its place reward. A board is as wide as the screen allows
/// up to its own width; its name column gives way on a narrow screen.
/// </summary>
public static class SeasonLeaderboardBuilder
{
    public const float RowHeight = 60f;

    /// <summary>The rows' visible height: yesterday's board, and today's, which stands under the screen's tabs.</summary>
    public const float BoardHeight = 540f;
    public const float TodayBoardHeight = BoardHeight - (SeasonHubBuilder.ContentTop - SeasonHubBuilder.Top);
    public const float BoardWidth = 1500f;

    /// <summary>The narrowest a board gets (a 5:4 screen is wider).</summary>
    public const float MinBoardWidth = 1100f;

    /// <summary>Adds both boards to the season screen; today's is the window of the screen's Leaderboard tab.</summary>
    public static void Add(GUISeasonController hub, RectTransform root, GUISeasonGlobalTask missionsWindow)
    {
        var today = Board<GUISeasonLeaderboardController>(root, "Today's leaderboard", T("Today's leaderboard"), SeasonHubBuilder.ContentTop, TodayBoardHeight);
        // The way back to the missions: a changer of the season screen's windows.
        var missions = Button(today, "Missions", T("Missions"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, Margin), new Vector2(360f, 88f));
        var changer = missions.gameObject.AddComponent<GUISeasonWindowChanger>();
        changer.Setup(missions, GUISeasonController.ETypeSeasonWindow.Mission);
        hub._windows.Add(new GUISeasonController.SeasonWindowItem { window = today, type = GUISeasonController.ETypeSeasonWindow.Leaderboard });

        var yesterday = Board<GUISeasonLeaderboardYesterdayController>(root, "Yesterday's leaderboard", T("Yesterday's leaderboard"), SeasonHubBuilder.Top, BoardHeight);
        var close = Button(yesterday, "Close", T("Close"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, Margin), new Vector2(360f, 88f));
        yesterday.SetupYesterday(close, PlaceReward(root));
        hub._windows.Add(new GUISeasonController.SeasonWindowItem { window = yesterday, type = GUISeasonController.ETypeSeasonWindow.PrevDayResult });
    }

    private static TBoard Board<TBoard>(RectTransform hub, string name, string title, float top, float height) where TBoard : GUISeasonLeaderboardController, new()
    {
        var root = UiFactory.Create(name, hub);
        root.Stretch();
        root.gameObject.SetActive(false);
        var board = root.gameObject.AddComponent<TBoard>();

        // The board's own width when the screen has it, down to the narrowest, centred.
        var lane = UiFactory.Create("Lane", root);
        SeasonHubBuilder.Band(lane, Margin, Margin, top, 124f + height + 64f);
        var centred = lane.gameObject.AddComponent<HorizontalLayoutGroup>();
        centred.childAlignment = TextAnchor.UpperCenter;
        centred.childControlWidth = true;
        centred.childControlHeight = true;
        var area = UiFactory.Create("Board area", lane);
        var size = area.gameObject.AddComponent<LayoutElement>();
        size.minWidth = MinBoardWidth;
        size.preferredWidth = BoardWidth;
        size.flexibleHeight = 1f;

        var header = Box(area, "Header", ScreenInk, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        SeasonHubBuilder.Band(header.rectTransform, 0f, 0f, 0f, 110f);
        TopLeft(header, "Title", title, 44f, UiFactory.Accent, new Vector2(40f, -14f), new Vector2(640f, 80f));
        var day = Label(header, "Day", T("DAY") + " 1", 34f, TextAnchor.MiddleRight, UiFactory.TextPrimary,
            new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-40f, -10f), new Vector2(400f, 48f));
        Text? ends = null;
        if (board is not GUISeasonLeaderboardYesterdayController)
        {
            Label(header, "Ends caption", T("Day ends in"), 24f, TextAnchor.MiddleRight, UiFactory.TextSecondary,
                new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-360f, 10f), new Vector2(260f, 40f));
            ends = Label(header, "Ends", "", 28f, TextAnchor.MiddleRight, UiFactory.TextPrimary,
                new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-40f, 10f), new Vector2(320f, 40f));
        }

        var frame = Box(area, "Board", ScreenInk, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        SeasonHubBuilder.Band(frame.rectTransform, 0f, 0f, 124f, height + 64f);
        var columns = UiFactory.Create("Columns", frame);
        SeasonHubBuilder.Band(columns, 0f, 0f, 8f, 48f);
        Column(columns, "#", Place);
        Column(columns, T("Player"), Name);
        Column(columns, T("Races"), Races);
        var total = Column(columns, "TOTAL", Points);
        Column(columns, T("Reputation"), Xp);
        Column(columns, T("Place reward"), Reward);

        var list = UiFactory.ScrollList(frame, "Rows", 6f);
        SeasonHubBuilder.Band(RectTransform.Of(list.gameObject), 12f, 12f, 60f, height);
        var scroll = frame.gameObject.AddComponent<GUILeaderboardScroll>();
        // The list's frame keeps 8 units of margin round its viewport.
        scroll.Setup(list, list.viewport!, height - 16f);
        var content = list.content!;
        board.Setup(day, ends, total, scroll, () => Row(content));
        return board;
    }

    /// <summary>
    /// A column of the board. Held at the left edge: <c>Left</c> in from it and <c>Right</c> wide; held at the right
    /// edge: its right side <c>Left</c> in from that edge and <c>Right</c> wide; held at both: <c>Left</c> and
    /// <c>Right</c> in from each.
    /// </summary>
    private readonly record struct Lane(float Left, float Right, bool FromLeft, bool FromRight);

    // The place and the name from the left, the figures from the right (as they stand on the full-width board); the
    // name takes what is between.
    private static readonly Lane Place = Left(16f, 80f);
    private static readonly Lane Name = new(176f, BoardWidth - 696f, true, true);
    // The points column is the widest figure: a beat-the-clock day writes its times in words ("36 minutes 22 seconds").
    private static readonly Lane Races = Right(700f, 110f);
    private static readonly Lane Points = Right(820f, 300f);
    private static readonly Lane Xp = Right(1130f, 140f);
    private static readonly Lane Reward = Right(1280f, 200f);

    private static Lane Left(float x, float width) => new(x, width, true, false);

    private static Lane Right(float x, float width) => new(BoardWidth - x - width, width, false, true);

    private static Text Put(Text label, Lane lane, float height)
    {
        var rect = label.rectTransform;
        rect.anchorMin = new Vector2(lane.FromLeft ? 0f : 1f, 0.5f);
        rect.anchorMax = new Vector2(lane.FromRight ? 1f : 0f, 0.5f);
        rect.pivot = new Vector2(0f, 0.5f);
        rect.anchoredPosition = Vector2.Zero;
        if (lane is { FromLeft: true, FromRight: true })
        {
            rect.offsetMin = new Vector2(lane.Left, -height / 2f);
            rect.offsetMax = new Vector2(-lane.Right, height / 2f);
        }
        else if (lane.FromLeft)
        {
            rect.offsetMin = new Vector2(lane.Left, -height / 2f);
            rect.offsetMax = new Vector2(lane.Left + lane.Right, height / 2f);
        }
        else
        {
            rect.offsetMin = new Vector2(-lane.Left - lane.Right, -height / 2f);
            rect.offsetMax = new Vector2(-lane.Left, height / 2f);
        }
        return label;
    }

    // A heading keeps to one line of its column, drawn smaller where a language's word is long.
    private static Text Column(Component parent, string text, Lane lane)
    {
        var heading = Put(UiFactory.Label(parent, text, text, 24f, TextAnchor.MiddleCenter, UiFactory.TextSecondary), lane, 44f);
        heading.horizontalOverflow = HorizontalWrapMode.Overflow;
        heading.resizeTextForBestFit = true;
        heading.resizeTextMinSize = 16f;
        heading.resizeTextMaxSize = 24f;
        return heading;
    }

    private static Text Cell(Component parent, string name, Lane lane, float size, Color color, TextAnchor anchor = TextAnchor.MiddleCenter) =>
        Put(UiFactory.Label(parent, name, "", size, anchor, color), lane, RowHeight - 8f);

    private static GUISeasonLeaderboardItem Row(RectTransform content)
    {
        var row = UiFactory.Panel(content, "Row", Card, 8f);
        row.raycastTarget = false;
        // The list places its rows at their own height: a panel is made 100 high.
        row.rectTransform.sizeDelta = new Vector2(row.rectTransform.sizeDelta.X, RowHeight);
        row.gameObject.AddComponent<LayoutElement>().preferredHeight = RowHeight;
        var item = row.gameObject.AddComponent<GUISeasonLeaderboardItem>();
        var marker = UiFactory.Panel(row, "You", UiFactory.Accent.WithAlpha(0.25f), 8f);
        marker.raycastTarget = false;
        marker.rectTransform.Stretch();
        var place = Cell(row, "Place", Place, 30f, UiFactory.TextPrimary);
        var icon = UiFactory.Create("Icon", row);
        icon.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(108f, 0f), new Vector2(48f, 48f));
        var picture = icon.gameObject.AddComponent<RawImage>();
        var name = Cell(row, "Name", Name, 28f, UiFactory.TextPrimary, TextAnchor.MiddleLeft);
        var races = Cell(row, "Races", Races, 26f, UiFactory.TextSecondary);
        var points = Cell(row, "Points", Points, 28f, UiFactory.Accent);
        // On one line at any length: a longer time or language is drawn a little smaller rather than cut.
        points.horizontalOverflow = HorizontalWrapMode.Overflow;
        points.resizeTextForBestFit = true;
        points.resizeTextMinSize = 18f;
        points.resizeTextMaxSize = 28f;
        var reputation = Cell(row, "Reputation", Xp, 26f, Tokens);
        var placeReward = Cell(row, "Place reward", Reward, 26f, UiFactory.Positive);
        item.Setup(marker.gameObject, place, UiFactory.TextPrimary, UiFactory.Accent, picture, name, races, points, reputation, placeReward);
        row.gameObject.SetActive(false);
        return item;
    }

    /// <summary>The pop-up that pays yesterday's place reward as season XP.</summary>
    private static GUISeasonXpClaim PlaceReward(RectTransform root)
    {
        var (layer, panel) = Overlay(root, "Place reward", new Vector2(820f, 460f));
        var claim = layer.gameObject.AddComponent<GUISeasonXpClaim>();
        Label(panel, "Title", T("Place reward"), 44f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(740f, 64f));
        Label(panel, "Hint", T("Yesterday's place pays season XP"), 28f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -112f), new Vector2(740f, 44f));
        var claimValue = Label(panel, "Value", "+0", 88f, TextAnchor.MiddleCenter, Coins,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(600f, 110f));
        var btnClaim = Button(panel, "Claim", T("Take"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(360f, 96f));
        claim.Setup(claimValue, btnClaim);
        return claim;
    }
}
