/*
 * Creates the object tree of the achievements screen in code and hands the finished widgets to the
 * components that run it; the texts and counts set here are only starting values. Build makes the
 * frame, then calls one method per tab, and each of these adds its body and caption through
 * Content to one shared list, so the order of the calls is the order of the tabs. The row and
 * prize methods place widgets at fixed offsets and end by passing them to their component's Setup.
 * TabRedirect stands apart: it makes a hidden window that leads to this screen.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Achievements;
using Quillo.Features.Menu;
using Quillo.Features.Shop;
using static Quillo.Features.Menu.MenuWidgets;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Features.Achievements;

/// <summary>
/// The hub's achievements screen over the menu: tabs for achievements, daily tasks and daily rewards, each with its
/// marker, and the redirects of the daily-task and daily-reward states to their tabs.
/// </summary>
public static class AchievementsBuilder
{
    public const float PanelWidth = 1400f;
    /// <summary>
    /// What is left of a 1080-unit height below the upper bar: the panel starts at Margin +
    /// BarHeight + 24 from the top, and the last Margin stays free beneath it. Build uses the same
    /// sum for the panel's position, so change both together.
    /// </summary>
    public const float PanelHeight = 1080f - Margin - BarHeight - 24f - Margin;
    /// <summary>
    /// Height of the rows in both the achievements list and the daily tasks; the widgets inside are
    /// placed from the row's middle, so they stay centred if it changes.
    /// </summary>
    public const float RowHeight = 112f;
    public const float TabWidth = 300f;

    /// <summary>
    /// Background shared by the rows and the prize card, a little lighter than the panel behind
    /// them.
    /// </summary>
    private static readonly Color Card = Hex(0x232734);

    /// <summary>
    /// Builds the screen hidden and returns its window. The root is switched off before any
    /// component is added, so nothing shows while the parts are still being put together.
    /// </summary>
    public static GUIModalWindow Build(MenuBuild menu)
    {
        var root = UiFactory.Create("Achievements window", menu.Canvas);
        root.Stretch();
        root.gameObject.SetActive(false);
        var window = root.gameObject.AddComponent<GUIAchievementLoader>();
        // The dim layer takes the pointer, so presses beside the panel do not reach the menu
        // underneath.
        Fill(root, "Dim", Dim).raycastTarget = true;
        var panel = UiFactory.Panel(root, "Panel", Hex(0x1C1F29), 24f);
        // Under the upper bar, which stays above the menu's windows.
        panel.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -(Margin + BarHeight + 24f)),
            new Vector2(PanelWidth, PanelHeight));

        var group = panel.gameObject.AddComponent<ToggleGroup>();
        // The position in this array is the tab's index everywhere: the markers are picked below
        // by the loader's ACHIEVEMENTS, DAILY_TASKS and DAILY_REWARDS constants, so the order here
        // must agree with them.
        var tabs = new[] { "Achievements", "Daily tasks", "Daily rewards" };
        var markers = new SceneObject[tabs.Length];
        var toggles = new List<Toggle>(tabs.Length);
        for (var i = 0; i < tabs.Length; i++)
        {
            // Tabs stand 316 apart (300 wide plus a gap of 16), at x = 40, 356 and 672. The third
            // ends at 972, well short of the Close button, whose left edge is at 1400 - 32 - 200 =
            // 1168.
            var (tab, marker) = Quillo.Features.Garage.GarageWidgets.Tab(panel, tabs[i], T(tabs[i]), group,
                new Vector2(40f + i * (TabWidth + 16f), -32f), new Vector2(TabWidth, 72f));
            toggles.Add(tab);
            markers[i] = marker;
        }
        var close = Button(panel, "Close", T("Close"), false, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-32f, -32f), new Vector2(200f, 72f));
        close.onClick.AddListener(window.OnBackClick);

        // Filled by the three calls below, one entry each through Content. Swapping the calls
        // would put the entries out of step with the toggles.
        var windows = new List<GUIAchievementLoader.WindowContent>(tabs.Length);
        var achievements = AchievementsTab(panel.rectTransform, windows);
        var tasks = DailyTasksTab(panel.rectTransform, windows);
        var rewards = DailyRewardsTab(panel.rectTransform, windows, menu.Canvas);
        window.Setup(toggles, markers[GUIAchievementLoader.ACHIEVEMENTS], markers[GUIAchievementLoader.DAILY_TASKS],
            markers[GUIAchievementLoader.DAILY_REWARDS], windows, achievements, tasks, rewards);
        return window;
    }

    /// <summary>A state that opens the achievements screen on one of its tabs.</summary>
    public static GUIModalWindow TabRedirect(MenuBuild menu, ETypeCrossmenu state, GUIAchievementLoader.ETypeAchievementWindow tab)
    {
        var root = UiFactory.Create(state + " redirect", menu.Screens);
        root.gameObject.SetActive(false);
        var window = root.gameObject.AddComponent<RedirectWindow>();
        // The tab travels as the only element of the parameter array that goes with the
        // Achievement state, so the target screen can tell which tab was asked for.
        var parameters = new object[] { tab };
        window.Setup(ETypeCrossmenu.Achievement, parameters);
        return window;
    }

    /// <summary>
    /// Makes a tab's empty body and its caption, both hidden, and records them as a pair. The
    /// caption is a child of the panel, not of the body, so hiding the body alone would leave it
    /// showing; that is why both go into the entry.
    /// </summary>
    private static RectTransform Content(RectTransform panel, List<GUIAchievementLoader.WindowContent> windows, string name, string title)
    {
        var content = UiFactory.Create(name, panel);
        content.Stretch(40f, 40f, 40f, 128f);
        // The caption's lower edge is 108 + 36 = 144 below the panel's top, while the body starts
        // at 128. Each tab therefore insets its list by another 24, to 152, which clears the
        // caption by 8.
        var caption = Label(panel, name + " title", T(title), 26f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -108f), new Vector2(900f, 36f));
        windows.Add(new GUIAchievementLoader.WindowContent { window = content.gameObject, tabName = caption.gameObject });
        content.gameObject.SetActive(false);
        caption.gameObject.SetActive(false);
        return content;
    }

    // ----- achievements

    private static GUIAchievementController AchievementsTab(RectTransform panel, List<GUIAchievementLoader.WindowContent> windows)
    {
        var content = Content(panel, windows, "Achievements list", "Reach each target for its reward");
        var scroll = UiFactory.ScrollList(content, "List", 8f);
        RectTransform.Of(scroll.gameObject).Stretch(0f, 0f, 0f, 24f);
        var controller = content.gameObject.AddComponent<GUIAchievementController>();
        // The template row has to be a child of the scroll's content, because the controller's
        // Rebuild puts its copies under the template's own parent.
        controller.Setup(scroll, AchievementRow(scroll.content!));
        return controller;
    }

    /// <summary>
    /// Lays out one row from left to right: icon, name above the progress bar and its counter,
    /// reward, and the Claim button held to the right edge. The left-hand widgets end at 952 + 120
    /// = 1072.
    /// </summary>
    private static GUIAchievementItem AchievementRow(RectTransform list)
    {
        var row = Row(list, "Achievement");
        var item = row.gameObject.AddComponent<GUIAchievementItem>();
        var icon = Picture(row, "Icon", IconGlyph.Trophy, new Vector2(16f, 0f), 80f);
        var name = Label(row, "Name", "", 30f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(112f, 18f), new Vector2(700f, 44f));
        var bar = ProgressBar(row, new Vector2(112f, -22f), 560f);
        var counter = Label(row, "Counter", "0/0", 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(688f, -22f), new Vector2(180f, 36f));
        var rewardIcon = Picture(row, "Reward icon", IconGlyph.Coin, new Vector2(900f, 0f), 44f);
        var price = Label(row, "Reward", "0", 30f, TextAnchor.MiddleLeft, Coins,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(952f, 0f), new Vector2(120f, 44f));
        var claim = Button(row, "Claim", T("Claim"), true, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(200f, 72f));
        item.Setup(icon, name, bar, counter, rewardIcon, price, claim);
        // The row is only a template and stays hidden; Rebuild copies it for each enabled
        // achievement and switches the copy on.
        row.gameObject.SetActive(false);
        return item;
    }

    // ----- daily tasks

    private static GUIDailyMissionWindowController DailyTasksTab(RectTransform panel, List<GUIAchievementLoader.WindowContent> windows)
    {
        var content = Content(panel, windows, "Daily tasks list", "Today's tasks; do them all for the day's prize");
        var controller = content.gameObject.AddComponent<GUIDailyMissionWindowController>();
        Label(content, "Reset caption", T("New tasks in"), 26f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(220f, 40f));
        var reset = Label(content, "Reset", "", 26f, TextAnchor.MiddleLeft, UiFactory.Accent,
            new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(224f, 0f), new Vector2(400f, 40f));
        var column = UiFactory.Create("Tasks", content);
        // The 440 kept free on the right holds the prize card, 420 wide, and a gap of 20. Widening
        // the card means raising this number too.
        column.Stretch(0f, 0f, 440f, 24f);
        var layout = column.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 12f;
        // The group sets the width of the task rows, since Row gives them a preferred height but
        // no width.
        layout.childControlWidth = true;
        layout.childForceExpandWidth = true;
        var rows = new List<GUIDailyMissionItem>(4);
        // All four rows are made up front and handed over in order, instead of being copied from a
        // template as in the achievements list.
        for (var i = 0; i < 4; i++)
            rows.Add(TaskRow(column, i));
        controller.Setup(reset, rows, MainReward(content));
        return controller;
    }

    private static GUIDailyMissionItem TaskRow(RectTransform column, int index)
    {
        var row = Row(column, "Task " + (index + 1));
        var item = row.gameObject.AddComponent<GUIDailyMissionItem>();
        var description = Label(row, "Description", "", 28f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(24f, 18f), new Vector2(520f, 44f));
        var bar = ProgressBar(row, new Vector2(24f, -22f), 360f);
        var value = Label(row, "Value", "0/0", 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(400f, -22f), new Vector2(140f, 36f));
        var rewardIcon = Picture(row, "Reward icon", IconGlyph.Coin, new Vector2(552f, 0f), 40f);
        var reward = Label(row, "Reward", "0", 28f, TextAnchor.MiddleLeft, Coins,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(600f, 0f), new Vector2(100f, 44f));
        // Done and Claim take the same place at the right end of the row, so only one of them can
        // be shown at a time.
        var done = Label(row, "Done", T("Done"), 26f, TextAnchor.MiddleRight, UiFactory.Positive,
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(160f, 44f));
        var claim = Button(row, "Claim", T("Claim"), true, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(180f, 72f));
        item.Setup(description, bar, value, rewardIcon, reward, done.gameObject, claim);
        return item;
    }

    /// <summary>
    /// Builds the card with every possible look of the prize at once: the blueprint, the three
    /// chests and the Taken label all lie around the same point, 40 above the centre. Nothing is
    /// hidden here; the component receives each piece separately so that it can choose.
    /// </summary>
    private static GUIDailyMissionGeneralReward MainReward(RectTransform content)
    {
        var card = UiFactory.Panel(content, "Day's prize", Card, 16f);
        card.rectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(0f, -24f), new Vector2(420f, 520f));
        var reward = card.gameObject.AddComponent<GUIDailyMissionGeneralReward>();
        Label(card, "Title", T("Day's prize"), 32f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(380f, 48f));
        // The blueprint and the chests share this parent, so one switch hides them together. Taken
        // is a child of the card instead and can still show when the prize is hidden.
        var prize = UiFactory.Create("Prize", card);
        prize.Stretch();
        var car = UiFactory.Create("Blueprints", prize);
        car.Stretch();
        var carIcon = Picture(car, "Blueprint", IconGlyph.Star, Vector2.Zero, 180f, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f));
        // One chest picture per chest kind, in the kinds' order.
        var chests = new List<SceneObject>(3);
        foreach (var glyph in new[] { IconGlyph.Chest, IconGlyph.Chest, IconGlyph.Chest })
        {
            var chest = Picture(prize, "Chest", glyph, Vector2.Zero, 180f, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f));
            chests.Add(chest.gameObject);
        }
        // All three chests use the same glyph, so the tint alone tells them apart; the first keeps
        // the picture's own colour.
        chests[1].GetComponent<RawImage>()!.color = Hex(0x7FC8FF);
        chests[2].GetComponent<RawImage>()!.color = Coins;
        var taken = Label(card, "Taken", T("Taken"), 32f, TextAnchor.MiddleCenter, UiFactory.Positive,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(380f, 60f));
        var bar = ProgressBar(card.rectTransform, Vector2.Zero, 300f, new Vector2(0.5f, 0f), new Vector2(0f, 160f));
        var value = Label(card, "Value", "0/3", 26f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 112f), new Vector2(300f, 36f));
        var claim = Button(card, "Take the prize", T("Take the prize"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, 24f), new Vector2(320f, 80f));
        reward.Setup(prize.gameObject, car.gameObject, carIcon, chests, taken.gameObject, bar, value, claim);
        return reward;
    }

    // ----- daily rewards

    private static Quillo.Shared.Ui.Rewards.DayliRewardController DailyRewardsTab(RectTransform panel, List<GUIAchievementLoader.WindowContent> windows, Canvas canvas)
    {
        // The list itself comes from DailyRewardsBuilder, which also needs the canvas; this method
        // only supplies the body and a frame below the caption.
        var content = Content(panel, windows, "Daily rewards list", "Come back every day: each day has its reward");
        var frame = UiFactory.Create("Days", content);
        frame.Stretch(0f, 0f, 0f, 24f);
        return DailyRewardsBuilder.List(frame, canvas);
    }

    // ----- pieces

    private static RectTransform Row(RectTransform list, string name)
    {
        var row = UiFactory.Panel(list, name, Card, 12f);
        // The background ignores the pointer; the buttons on the row are separate objects and
        // still take presses.
        row.raycastTarget = false;
        row.gameObject.AddComponent<LayoutElement>().preferredHeight = RowHeight;
        return row.rectTransform;
    }

    /// <summary>
    /// Short form for rows: the picture is held to the middle of the parent's left edge, and its x
    /// is the gap from that edge.
    /// </summary>
    private static RawImage Picture(RectTransform parent, string name, IconGlyph glyph, Vector2 left, float size) =>
        Picture(parent, name, glyph, left, size, new Vector2(0f, 0.5f), left);

    /// <summary>
    /// The anchor serves as the pivot too, so a picture anchored at (0, 0.5) is measured from its
    /// own left edge, and one at (0.5, 0.5) from its centre.
    /// </summary>
    private static RawImage Picture(RectTransform parent, string name, IconGlyph glyph, Vector2 _, float size, Vector2 anchor, Vector2 position)
    {
        var image = UiFactory.Create(name, parent).gameObject.AddComponent<RawImage>();
        image.texture = ShopArt.Glyph(glyph);
        image.raycastTarget = false;
        image.rectTransform.Place(anchor, anchor, position, new Vector2(size, size));
        return image;
    }

    private static Image ProgressBar(RectTransform parent, Vector2 position, float width) =>
        ProgressBar(parent, position, width, new Vector2(0f, 0.5f), position);

    /// <summary>
    /// Returns the fill, which the caller hands on to show progress, but places the fill's parent,
    /// the track. Placing the fill itself would shift it inside the track. The width and the height
    /// of 18 are given to both calls and must match.
    /// </summary>
    private static Image ProgressBar(RectTransform parent, Vector2 _, float width, Vector2 anchor, Vector2 position)
    {
        var fill = UiFactory.Bar(parent, "Progress", UiFactory.Accent, 0f, width, 18f);
        fill.transform.parent!.GetComponent<Image>()!.rectTransform.Place(anchor, anchor, position, new Vector2(width, 18f));
        return fill;
    }
}
