using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Shared.Ui.Rewards;
using Quillo.Features.Shop;
using static Quillo.Features.Menu.MenuWidgets;

namespace Quillo.Features.Menu;

/// <summary>
/// The menu's login rewards: the week's screen under the upper bar, the list of the running cycle's days (a card
/// per day, scrolled when the cycle is long) and the pop-up that presents a day's reward before it is taken.
/// </summary>
public static class DailyRewardsBuilder
{
    public const float CardWidth = 200f;
    public const float CardHeight = 300f;

    public const float WeekTileWidth = 190f;
    public const float WeekTileHeight = 320f;
    public const float LastDayWidth = 300f;

    /// <summary>
    /// The login week under the upper bar: the days before the last in a sideways row (scrolled when the window is
    /// narrow), the last day on a larger tile at the right, and one Claim with the line that says when to come back.
    /// </summary>
    public static RewardWeekController Build(MenuBuild menu)
    {
        var panel = HubScreens.ScreenPanel(menu.Screens, "Daily rewards");
        var window = panel.gameObject.AddComponent<RewardWeekController>();
        Label(panel, "Title", T("Daily rewards"), 64f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(48f, -32f), new Vector2(960f, 80f));
        var text = Label(panel, "Text", T("hub_week_reward"), 30f, TextAnchor.UpperLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(48f, -120f), new Vector2(1200f, 48f));
        text.horizontalOverflow = HorizontalWrapMode.Wrap;

        var strip = UiFactory.Create("Days", panel);
        strip.anchorMin = Vector2.Zero;
        strip.anchorMax = Vector2.One;
        strip.offsetMin = new Vector2(24f, 168f);
        strip.offsetMax = new Vector2(-(LastDayWidth + 72f), -184f);
        var (scroll, row) = UiFactory.ScrollRow(strip, "Week", 16f, 24);
        var prototype = WeekTile(row, WeekTileWidth, WeekTileHeight);

        var last = UiFactory.Create("Last day", panel);
        last.anchorMin = new Vector2(1f, 0f);
        last.anchorMax = new Vector2(1f, 1f);
        last.pivot = new Vector2(1f, 0.5f);
        last.offsetMin = new Vector2(-(LastDayWidth + 48f), 168f);
        last.offsetMax = new Vector2(-48f, -184f);
        var itemSevenDay = WeekTile(last, LastDayWidth, WeekTileHeight + 60f);

        var btnClaim = Button(panel, "Claim", T("Claim"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, 56f), new Vector2(360f, 96f));
        var wait = Label(panel, "Come back", string.Empty, 28f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(200f, 56f), new Vector2(700f, 96f));
        wait.horizontalOverflow = HorizontalWrapMode.Wrap;

        // The week's many labels come on one a frame as the screen shows (the tiles made later join in).
        var enabler = panel.gameObject.AddComponent<GUITextFrameEnabler>();
        foreach (var label in GUITextFrameEnabler.LabelsOf(panel.gameObject))
            if (!label.transform.IsChildOf(prototype.transform))
                enabler._textEnable.Add(label);
        window.Setup(prototype, itemSevenDay, btnClaim, scroll, wait, enabler);
        return window;
    }

    // A day of the week: "Day" and its number at the top (or the claim mark on the day to claim), its reward below.
    private static RewardWeekItem WeekTile(RectTransform parent, float width, float height)
    {
        var card = UiFactory.Panel(parent, "Day", Hex(0x232838));
        if (parent.GetComponent<HorizontalLayoutGroup>() != null)
            Size(card, width, height);
        else
            card.rectTransform.Stretch();
        var tile = card.gameObject.AddComponent<RewardWeekItem>();
        var alphaGroup = card.gameObject.AddComponent<CanvasGroup>();
        var day = UiFactory.Create("Day number", card);
        day.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(width - 16f, 56f));
        Label(day, "Caption", T("Day"), 26f, TextAnchor.MiddleRight, UiFactory.TextSecondary,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2((width - 16f) / 2f + 8f, 56f));
        var dayTxt = Label(day, "Number", string.Empty, 36f, TextAnchor.MiddleLeft, UiFactory.Accent,
            new Vector2(0.5f, 0.5f), new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2((width - 16f) / 2f, 56f));
        var claim = Label(card, "Today", T("Today's reward"), 26f, TextAnchor.MiddleCenter, UiFactory.Positive,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(width - 16f, 56f));
        claim.horizontalOverflow = HorizontalWrapMode.Wrap;
        claim.gameObject.SetActive(false);
        var item = RewardTile(card, new Vector2(0f, -72f), new Vector2(width - 24f, height - 96f), Math.Min(width - 48f, 128f), false);
        tile.Setup(item, claim.gameObject, day.gameObject, dayTxt, alphaGroup);
        return tile;
    }

    /// <summary>
    /// The cards of the running cycle's days filling <paramref name="frame"/>, as many to a row as fit, with the controller that claims them
    /// through the reward pop-up (one pop-up on the canvas, shared by every list).
    /// </summary>
    public static DayliRewardController List(RectTransform frame, Canvas canvas)
    {
        var list = frame.gameObject.AddComponent<DayliRewardController>();
        var (scroll, content, grid) = UiFactory.ScrollGrid(frame, "Content", new Vector2(CardWidth, CardHeight), new Vector2(16f, 16f));
        // As many days to a row as the window has room for (up to a whole week on a wide screen).
        grid.constraint = GridConstraint.Flexible;

        var listPrototype = DayCard(content);
        var rewawrdBasic = PopUp(canvas);
        list.Setup(listPrototype, rewawrdBasic, scroll);
        return list;
    }

    private static GUIDayliRewardItem DayCard(RectTransform content)
    {
        var card = UiFactory.Panel(content, "Day", Hex(0x232838));
        var row = card.gameObject.AddComponent<GUIDayliRewardItem>();
        var rowAlphaGroup = card.gameObject.AddComponent<CanvasGroup>();
        var rowDayTxt = Label(card, "Day", string.Empty, 30f, TextAnchor.MiddleCenter, UiFactory.Accent,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(CardWidth - 16f, 40f));
        var rowReward = RewardTile(card, new Vector2(0f, -56f), new Vector2(CardWidth - 24f, 150f), 64f, false);
        var rowBtnClaim = Button(card, "Claim", T("Claim"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, 14f), new Vector2(CardWidth - 32f, 64f));
        var claimed = Label(card, "Claimed", T("Claimed"), 28f, TextAnchor.MiddleCenter, UiFactory.Positive,
            new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(CardWidth - 32f, 64f));
        claimed.gameObject.SetActive(false);
        row.Setup(rowReward, rowDayTxt, rowBtnClaim, claimed.gameObject, rowAlphaGroup);
        return row;
    }

    // A reward's picture, its name and how many, stacked from the top of the given box.
    internal static ShopRewardCard RewardCard(Component parent, Vector2 position, Vector2 size, float icon)
    {
        var box = UiFactory.Create("Reward", parent);
        box.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), position, size);
        var card = box.gameObject.AddComponent<ShopRewardCard>();
        var picture = UiFactory.Create("Icon", box).gameObject.AddComponent<RawImage>();
        picture.raycastTarget = false;
        picture.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(icon, icon));
        var valueTxt = Label(box, "Count", string.Empty, 30f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -icon - 4f), new Vector2(size.X, 40f));
        var nameCard = Label(box, "Name", string.Empty, 24f, TextAnchor.UpperCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -icon - 44f), new Vector2(size.X, 60f));
        card.Setup(picture, valueTxt, nameCard);
        nameCard.horizontalOverflow = HorizontalWrapMode.Wrap;
        return card;
    }

    // The reward tile of the login and reward screens: the kind's picture (the car and the card for a body-kit card),
    // how many and its name, stacked from the top of the given box; with room, the bar of cards towards the next step
    // under them.
    internal static RewardBasicItem RewardTile(Component parent, Vector2 position, Vector2 size, float icon, bool withBar)
    {
        var box = UiFactory.Create("Reward", parent);
        box.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), position, size);
        var tile = box.gameObject.AddComponent<RewardBasicItem>();
        var single = UiFactory.Create("Icon", box);
        single.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(icon, icon));
        var picture = single.gameObject.AddComponent<RawImage>();
        picture.raycastTarget = false;
        var singleIcon = single.gameObject.AddComponent<RewardIconSingle>();
        singleIcon.Setup(picture);
        var multi = UiFactory.Create("Card and car", box);
        multi.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(icon, icon));
        var multiIcon = multi.gameObject.AddComponent<RewardIconMulti>();
        var imageTwo = UiFactory.Create("Card", multi).gameObject.AddComponent<RawImage>();
        imageTwo.raycastTarget = false;
        imageTwo.rectTransform.Stretch();
        var imageOne = UiFactory.Create("Car", multi).gameObject.AddComponent<RawImage>();
        multiIcon.Setup(imageOne, imageTwo);
        imageOne.raycastTarget = false;
        imageOne.rectTransform.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), Vector2.Zero, new Vector2(icon * 0.45f, icon * 0.45f));
        multi.gameObject.SetActive(false);
        var tileValue = Label(box, "Count", string.Empty, 30f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -icon - 4f), new Vector2(size.X, 40f));
        var tileName = Label(box, "Name", string.Empty, 24f, TextAnchor.UpperCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -icon - 44f), new Vector2(size.X, withBar ? 32f : 60f));
        tile.Setup(singleIcon, multiIcon, tileValue, tileName);
        tileName.horizontalOverflow = HorizontalWrapMode.Wrap;
        if (withBar)
            tile.SetupBlueprintSlider(CardsBar(box, new Vector2(0f, -icon - 80f), Math.Min(size.X - 40f, 320f)));
        return tile;
    }

    // The cards held towards the next step: a bar that fills to the cards held with the reward, and the count.
    private static Quillo.Shared.Ui.Widgets.GUIBlueprintSliderController CardsBar(RectTransform box, Vector2 position, float width)
    {
        var holder = UiFactory.Create("Cards", box);
        holder.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), position, new Vector2(width, 44f));
        var counter = Label(holder, "Counter", string.Empty, 22f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(width, 24f));
        var rect = UiFactory.Create("Bar", holder);
        rect.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(width, 14f));
        var bar = Quillo.Features.Shop.ChestScreenBuilder.BlueprintSlider(rect, holder, counter);
        holder.gameObject.SetActive(false);
        return bar;
    }

    /// <summary>The canvas's one reward pop-up, made the first time a screen asks for it.</summary>
    public static RewardBasicPrototype PopUp(Canvas canvas) =>
        canvas.GetComponentInChildren<RewardBasicPrototype>(true) ?? RewardPopUp(canvas);

    private static RewardBasicPrototype RewardPopUp(Canvas canvas)
    {
        var root = UiFactory.Create("Reward pop-up", canvas);
        root.Stretch();
        var layer = root.gameObject.AddComponent<Canvas>();
        layer.overrideSorting = true;
        layer.sortingOrder = HubScreens.HostedSortingOrder + 2;
        var dim = UiFactory.Panel(root, "Dim", Dim, 0f);
        dim.rectTransform.Stretch();
        var box = UiFactory.Panel(root, "Panel", Hex(0x1C1F29));
        box.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640f, 560f));
        Label(box, "Title", T("Your reward"), 48f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(600f, 64f));
        var window = root.gameObject.AddComponent<RewardBasicPrototype>();
        var windowItem = RewardTile(box, new Vector2(0f, -104f), new Vector2(560f, 240f), 128f, true);
        // The line under the card stands two grid steps clear of Claim's top (72 + 88), below the card's foot.
        var also = Label(box, "Also", string.Empty, 26f, TextAnchor.MiddleCenter, UiFactory.Accent,
            new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 176f), new Vector2(600f, 34f));
        also.gameObject.SetActive(false);
        var windowClaim = Button(box, "Claim", T("Claim"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, 72f), new Vector2(320f, 88f));
        var hint = Label(box, "Tap", T("Tap to continue"), 24f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(600f, 40f));
        hint.gameObject.SetActive(false);
        window.Setup(windowItem, also, windowClaim, hint.gameObject);
        Quillo.Shared.Ui.Widgets.CanvasGroupAlphaFader.Pulse(hint.gameObject);
        root.gameObject.SetActive(false);
        return window;
    }
}
