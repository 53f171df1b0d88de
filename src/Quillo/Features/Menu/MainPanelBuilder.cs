using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Features.Shop;
using Quillo.Features.Effects;
using static Quillo.Features.Menu.MenuWidgets;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using ETypeItem = Quillo.Features.Menu.CrossmenuBlockLevel.ETypeItemCrossmenu;
using ETypeMarker = Quillo.Features.Menu.GUICrossmenuMarkerController.ETypeMarker;
using ETypeMode = Quillo.Shared.Records.Ui.CrossmenuGameModeHelpersComponent.ETypeMode;

namespace Quillo.Features.Menu;

/// <summary>
/// The main menu's own screen: the column of game modes on the left (each mode locked to its player level), the
/// player's level card at the top right, and a row of tiles along the bottom for achievements, daily tasks and
/// rewards, the battle pass, VIP, career events and the free gift.
/// </summary>
public static class MainPanelBuilder
{
    public const float ColumnWidth = 600f;
    public const float TileWidth = 160f;
    public const float TileHeight = 120f;
    public const float MinTileWidth = 136f;

    private static readonly Color ScreenInk = Hex(0x141821, 0.96f);

    /// <summary>Where the shop's offer carousel goes on this screen: right side, under the player card.</summary>
    public static readonly Vector2 CarouselPosition = new(-Margin, -456f);
    public static readonly Vector2 CarouselSize = new(640f, 320f);

    /// <summary>Names of the panels that stand over the car showcase at the left and the right.</summary>
    public const string ColumnName = "Menu column";
    public const string PlayerCardName = "Player";
    public const string OffersName = "Offers";

    /// <summary>The words on the main panel's way into the whole-screen car showcase.</summary>
    public const string ViewCarKey = "View car";

    private static readonly Vector2 ShowcaseButtonSize = new(224f, 64f);

    public static GUICrossmenuView Build(RectTransform screens, GUIExitGameWindow exit, GUIUpperBar bar)
    {
        var root = UiFactory.Create("Main menu", screens);
        root.Stretch();
        root.gameObject.SetActive(false);
        var view = root.gameObject.AddComponent<GUICrossmenuView>();
        // The column, the card, the offers and the tiles stand side by side: the arrows go the way they point.
        root.gameObject.AddComponent<DirectionalNavigation>();
        var markers = root.gameObject.AddComponent<GUICrossmenuMarkerController>();

        var list = Column(root);
        var career = ModeButton(list, bar, "Career", ETypeCrossmenu.MainMission, null, true);
        view.Setup(exit, career);
        Marker(markers, career, ETypeMarker.MainMission);
        Marker(markers, ModeButton(list, bar, "Garage", ETypeCrossmenu.Garage, null), ETypeMarker.Garage);
        Marker(markers, ModeButton(list, bar, "Arena", ETypeCrossmenu.ArenaController, ETypeItem.Arena), ETypeMarker.Arena);
        Marker(markers, ModeButton(list, bar, "Daily tournament", ETypeCrossmenu.DailyTournament, ETypeItem.DailyTask), ETypeMarker.DailyTournament);
        Marker(markers, ModeButton(list, bar, "Endless", ETypeCrossmenu.EndlessTournament, ETypeItem.Endless), ETypeMarker.EndlessBattle);
        var events = ModeButton(list, bar, "Season events", ETypeCrossmenu.Events, ETypeItem.Events);
        EventTimer(events);
        Marker(markers, events, ETypeMarker.Events);
        Quillo.Features.Seasons.SeasonEntryBuilder.Decorate(ModeButton(list, bar, "Season", ETypeCrossmenu.SeasonWindow, ETypeItem.Season));
        // The quick settings and the way out share the column's last row.
        var last = UiFactory.Create("Last row", list);
        Size(last, 504f, 64f);
        var row = last.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 12f;
        row.childControlWidth = true;
        row.childControlHeight = true;
        row.childForceExpandWidth = true;
        var quick = UiFactory.FitLabel(UiFactory.Button(last, Quillo.Features.Settings.SettingsPagesBuilder.OpenKey,
            T(Quillo.Features.Settings.SettingsPagesBuilder.OpenKey), false, 246f, 64f));
        Size(quick, 246f, 64f);
        StateButton<GUIButtonSelectedItem>(quick, ETypeCrossmenu.SettingPages);
        var quit = UiFactory.Button(last, "Exit", T("Exit"), false, 246f, 64f);
        Size(quit, 246f, 64f);
        quit.onClick.AddListener(() => view.OnBackClick());

        var card = PlayerCard(root);
        Marker(markers, card, ETypeMarker.RankReward);
        // How experience is earned: a button of its own on the card's corner, not inside the card's button.
        var help = Button(root, "Xp help", "?", false, new Vector2(1f, 1f), new Vector2(1f, 1f),
            new Vector2(-Margin - 24f, -Margin - BarHeight - 48f), new Vector2(64f, 64f));
        help.gameObject.AddComponent<Quillo.Features.Menu.GUIXpHelp>()._btn = help;

        var tiles = Tiles(root);
        Marker(markers, Tile(tiles, bar, "Achievements", IconGlyph.Trophy, ETypeCrossmenu.Achievement, null), ETypeMarker.Achievement);
        // The daily tasks open the achievements screen on their own tab; the tile counts the day's tasks done.
        var tasks = Tile(tiles, bar, "Daily tasks", IconGlyph.Star, ETypeCrossmenu.Achievement, null);
        tasks.GetComponent<GUICrossmenuSelected>()!._parameters = new object[] { Quillo.Features.Achievements.GUIAchievementLoader.ETypeAchievementWindow.DailyTask };
        DailyTasksMarker(tasks);
        Tile(tiles, bar, "Daily rewards", IconGlyph.Coin, ETypeCrossmenu.WeekReward, null);
        // The battle pass belongs to the season: its tile shows from the season's level on, while a season runs
        // (the level's gate hides it first, so the season's gate decides only once the level is reached).
        var pass = Tile(tiles, bar, "Battle pass", IconGlyph.Token, ETypeCrossmenu.BattlePass, null);
        pass.gameObject.AddComponent<Quillo.Features.Seasons.Screens.GUISeasonDisableLevelObject>();
        pass.gameObject.AddComponent<Quillo.Features.Seasons.Screens.GUISeasonCheckDisableItem>();
        Tile(tiles, bar, "VIP", IconGlyph.Crystal, ETypeCrossmenu.Vip, ETypeItem.Vip);
        Tile(tiles, bar, "Career events", IconGlyph.Nitro, ETypeCrossmenu.CareerEventWindow, ETypeItem.CareerEvents);
        Marker(markers, GiftTile(tiles), ETypeMarker.Shop);
        ShowcaseOpeners(root, tiles, bar);

        // Under the mode hints, which open over the whole panel.
        var offers = UiFactory.Create(OffersName, root);
        offers.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), CarouselPosition, CarouselSize);
        Quillo.Features.Shop.ShopCarouselBuilder.Build(offers);
        ModeHints(root);
        return view;
    }

    // ----- the column of modes

    private static RectTransform Column(RectTransform root)
    {
        var column = UiFactory.Panel(root, ColumnName, ScreenInk);
        column.rectTransform.anchorMin = new Vector2(0f, 0f);
        column.rectTransform.anchorMax = new Vector2(0f, 1f);
        column.rectTransform.pivot = new Vector2(0f, 0.5f);
        column.rectTransform.offsetMin = new Vector2(Margin, Margin);
        column.rectTransform.offsetMax = new Vector2(Margin + ColumnWidth, -Margin - BarHeight - 24f);
        Label(column, "Title", "QUILLO", 64f, TextAnchor.MiddleLeft, UiFactory.Accent,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(48f, -32f), new Vector2(504f, 80f));
        AchievementBadges(column);

        var list = UiFactory.Create("Buttons", column);
        list.anchorMin = new Vector2(0f, 0f);
        list.anchorMax = new Vector2(1f, 1f);
        list.offsetMin = new Vector2(48f, 40f);
        list.offsetMax = new Vector2(-48f, -136f);
        var layout = list.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 12f;
        layout.childAlignment = TextAnchor.UpperCenter;
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        layout.childForceExpandWidth = true;
        return list;
    }

    public const float BadgeWidth = 84f;
    public const float BadgeHeight = 88f;

    // Beside the title, a badge for each of a few achievements: its name and the count towards its next step, lit
    // green once the step is reached (with a red mark while its reward waits) or all steps are done.
    private static void AchievementBadges(Image column)
    {
        var widget = column.gameObject.AddComponent<GUICrossmenuMarkerAchievement>();
        var names = SCRAchievementNames(Quillo.Game.QuilloGame.Of(column), widget._ids);
        var row = UiFactory.Create("Achievements", column);
        var width = 3f * BadgeWidth + 2f * 8f;
        row.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-48f, -28f), new Vector2(width, BadgeHeight));
        for (var i = 0; i < widget._ids.Count; i++)
        {
            var badge = UiFactory.Panel(row, "Badge " + widget._ids[i], Hex(0x232838), 12f);
            badge.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(i * (BadgeWidth + 8f), 0f),
                new Vector2(BadgeWidth, BadgeHeight));
            var button = badge.gameObject.AddComponent<Button>();
            button.targetGraphic = badge;
            var active = UiFactory.Panel(badge, "Under way", UiFactory.Line, 12f);
            active.outlineWidth = 2f;
            active.raycastTarget = false;
            active.rectTransform.Stretch();
            var complete = UiFactory.Panel(badge, "Done", Hex(0x3DDC84, 0.22f), 12f);
            complete.raycastTarget = false;
            complete.rectTransform.Stretch();
            complete.gameObject.SetActive(false);
            Label(badge, "Name", names[i], 17f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
                new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(BadgeWidth - 4f, 30f));
            var count = Label(badge, "Count", "0/0", 24f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
                new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(BadgeWidth - 4f, 40f));
            var take = UiFactory.Panel(badge, "Reward", UiFactory.Negative, 10f);
            take.raycastTarget = false;
            take.rectTransform.Place(Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-6f, -6f), new Vector2(20f, 20f));
            take.gameObject.SetActive(false);
            widget._items.Add(new CrossmenuAchiementItem
            {
                activeObj = active.gameObject, completeObj = complete.gameObject, takeObject = take.gameObject, count = count, btn = button,
            });
        }
    }

    private static List<string> SCRAchievementNames(Quillo.Game.QuilloGame game, List<int> ids)
    {
        var config = Quillo.Shared.Config.SCRAchievementConfig.Of(game);
        return ids.ConvertAll(id => config?.GetItem(id) is { } item ? T(item.name) : string.Empty);
    }

    private static Button ModeButton(RectTransform list, GUIUpperBar bar, string key, ETypeCrossmenu state, ETypeItem? lockedBy,
        bool primary = false)
    {
        var height = primary ? 88f : 64f;
        var button = UiFactory.Button(list, key, T(key), primary, 504f, height);
        Size(button, 504f, height);
        // The garage's button clears what a season event left behind as it switches, the season's entry decides
        // where its press leads, and the season events' press goes uncounted; the other modes are counted clicks.
        if (state is ETypeCrossmenu.Garage or ETypeCrossmenu.SeasonWindow)
            Selected(button, bar, state);
        else if (state == ETypeCrossmenu.Events)
            StateButton<CrossmenuSelectAndBlockEvents>(button, state);
        else
            StateButton<GUIButtonSelectedItem>(button, state);
        // The way on is the one that shines.
        if (primary)
            Quillo.Features.Effects.GlintSprites.Add(button);
        if (lockedBy is { } item)
            Lock(button, item, 30f, key, false);
        return button;
    }

    // The season events' tickets held and, while every event shown is still to come, the time until the next one
    // starts, on the right of the button; the name keeps to the left.
    private static void EventTimer(Button button)
    {
        var timer = button.gameObject.AddComponent<CrossmenuTimerButtonEvent>();
        if (button.GetComponentInChildren<Text>(true) is { } name)
        {
            name.alignment = TextAnchor.MiddleLeft;
            name.rectTransform.Stretch(24f, 0f, 196f, 0f);
            // A longer name ("Eventos de temporada") shrinks rather than run under the tickets.
            name.resizeTextMaxSize = name.fontSize;
            name.resizeTextMinSize = 20f;
            name.horizontalOverflow = HorizontalWrapMode.Overflow;
            name.resizeTextForBestFit = true;
        }
        var side = UiFactory.Create("Next event", button);
        side.Stretch(312f, 0f, 20f, 0f);
        var tickets = UiFactory.Create("Tickets", side);
        tickets.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(0f, -4f), new Vector2(172f, 28f));
        var txtCountTiket = Label(tickets, "Count", "0", 22f, TextAnchor.MiddleRight, UiFactory.TextPrimary,
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(44f, 28f));
        Label(tickets, "Caption", T("Tickets"), 20f, TextAnchor.MiddleRight, UiFactory.TextSecondary,
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-48f, 0f), new Vector2(124f, 28f));
        var tmpTimer = Label(side, "Timer", "", 20f, TextAnchor.MiddleRight, UiFactory.Accent,
            new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(0f, 4f), new Vector2(172f, 28f));
        timer.Setup(tmpTimer.gameObject, tmpTimer, txtCountTiket, tickets.gameObject);
        foreach (var text in side.GetComponentsInChildren<Text>(true))
            text.raycastTarget = false;
        // While the events are locked their cover, with its level, lies over all of it.
        if (button.transform.Find("Locked") is { } cover)
            side.transform.SetSiblingIndex(cover.GetSiblingIndex());
    }

    private static void StateButton<T>(Button button, ETypeCrossmenu state) where T : GUIButtonSelectedItemWithoutEvent, new()
    {
        var item = button.gameObject.AddComponent<T>();
        item.Setup(state, button);
    }

    private static void Selected(Button button, GUIUpperBar bar, ETypeCrossmenu state)
    {
        var selected = button.gameObject.AddComponent<GUICrossmenuSelected>();
        selected.Setup(state, button, false);
        bar._selectedButton.Add(selected);
    }

    // A cover over a mode's button while the player's level is below the mode's: a lock, the level, and a press
    // that tells what opens the mode.
    private static void Lock(Button button, ETypeItem item, float textSize, string nameKey, bool tile)
    {
        var cover = UiFactory.Panel(button, "Locked", Hex(0x1C1F29));
        cover.rectTransform.Stretch();
        var press = cover.gameObject.AddComponent<Button>();
        press.targetGraphic = cover;
        var icon = UiFactory.Create("Lock", cover).gameObject.AddComponent<RawImage>();
        icon.texture = ShopArt.Glyph(IconGlyph.Lock);
        icon.raycastTarget = false;
        var name = UiFactory.Label(cover, "Name", T(nameKey), textSize, tile ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft, UiFactory.TextDisabled);
        var level = UiFactory.Label(cover, "Level", "", textSize, tile ? TextAnchor.MiddleCenter : TextAnchor.MiddleRight, UiFactory.Accent);
        if (tile)
        {
            // The name may take two lines (long words in some languages), the lock and the level make room above it.
            icon.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(32f, 32f));
            level.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 54f), new Vector2(TileWidth - 8f, 28f));
            name.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(TileWidth - 8f, 48f));
            FitWhole(name, textSize);
        }
        else
        {
            icon.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(40f, 40f));
            name.rectTransform.Stretch(72f, 0f, 200f, 0f);
            level.rectTransform.Stretch(300f, 0f, 20f, 0f);
        }
        var block = button.gameObject.AddComponent<CrossmenuBlockLevel>();
        block.Setup(button, press, item, level);
        cover.gameObject.SetActive(false);
    }

    // A tile's words shrink as far as they must to stand whole: a longer translation ("Eventos de carrera") keeps
    // its last word.
    private static void FitWhole(Text label, float size)
    {
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 14f;
        label.resizeTextMaxSize = size;
    }

    // A red dot on the corner, shown while the menu has something new behind that button.
    private static void Marker(GUICrossmenuMarkerController markers, Component target, ETypeMarker type)
    {
        var dot = UiFactory.Panel(target, "Marker", UiFactory.Negative, 14f);
        dot.raycastTarget = false;
        dot.rectTransform.Place(Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-8f, -8f), new Vector2(28f, 28f));
        dot.gameObject.SetActive(false);
        markers._items.Add(new GUICrossmenuMarkerController.MarkerItem { marker = type, go = dot.gameObject });
    }

    // ----- the player's card

    private static Button PlayerCard(RectTransform root)
    {
        var card = UiFactory.Panel(root, PlayerCardName, ScreenInk);
        card.rectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-Margin, -Margin - BarHeight - 24f), new Vector2(640f, 248f));
        var widget = card.gameObject.AddComponent<GUIMenuPlayerCard>();
        var level = card.gameObject.AddComponent<Quillo.Features.Menu.GUIPlayerLevel>();
        // The badge's two looks: plain, and gold once the premium rank rewards are bought.
        var levelDefault = Badge(card, "Badge", UiFactory.Accent).gameObject;
        var levelVip = Badge(card, "Badge VIP", Coins).gameObject;
        levelVip.SetActive(false);
        var playerLevel = Label(card, "Level number", "1", 56f, TextAnchor.MiddleCenter, DarkText,
            new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), new Vector2(88f, -84f), new Vector2(96f, 96f));
        Label(card, "Level caption", T("Level"), 40f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(160f, -32f), new Vector2(240f, 56f));
        var star = UiFactory.Create("Star", card).gameObject.AddComponent<RawImage>();
        star.texture = ShopArt.Glyph(IconGlyph.Star);
        star.raycastTarget = false;
        star.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(400f, -36f), new Vector2(48f, 48f));
        var playerStars = Label(card, "Stars", "0", 36f, TextAnchor.MiddleLeft, Coins,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(456f, -32f), new Vector2(120f, 56f));
        var bar = UiFactory.Bar(card, "Progress", UiFactory.Accent, 0f, 420f, 24f);
        bar.transform.parent!.GetComponent<Image>()!.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(160f, -112f), new Vector2(420f, 24f));
        level.Setup(playerLevel, playerStars, bar, levelDefault, levelVip);
        var careerTxt = Label(card, "Career", "", 30f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -184f), new Vector2(560f, 48f));
        widget.Setup(careerTxt);
        // The card opens the rewards of the levels reached.
        var button = card.gameObject.AddComponent<Button>();
        button.targetGraphic = card;
        var selected = card.gameObject.AddComponent<GUICrossmenuSelected>();
        selected.Setup(ETypeCrossmenu.RankReward, button, false);
        return button;
    }

    private static Image Badge(Component card, string name, Color color)
    {
        var badge = UiFactory.Panel(card, name, color, 48f);
        badge.raycastTarget = false;
        badge.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), new Vector2(88f, -84f), new Vector2(96f, 96f));
        return badge;
    }

    // ----- the tiles

    private static RectTransform Tiles(RectTransform root)
    {
        // Along the foot of the screen right of the mode column, on the right; where the window is too narrow for
        // one row (4:3, say) the tiles wrap onto a second row above rather than run under the column.
        var row = UiFactory.Create("Tiles", root);
        row.anchorMin = new Vector2(0f, 0f);
        row.anchorMax = new Vector2(1f, 0f);
        row.pivot = new Vector2(1f, 0f);
        row.offsetMin = new Vector2(Margin + ColumnWidth + 24f, Margin);
        row.offsetMax = new Vector2(-Margin, Margin + TileHeight);
        var layout = row.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(TileWidth, TileHeight);
        layout.spacing = new Vector2(12f, 12f);
        layout.startAxis = GridAxis.Horizontal;
        layout.constraint = GridConstraint.Flexible;
        layout.childAlignment = TextAnchor.LowerRight;
        row.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        // Two rows at most: a narrower window (5:4) narrows the tiles rather than wrap a third row under the offers.
        var keep = row.gameObject.AddComponent<Quillo.Shared.Ui.Widgets.GridKeepsRows>();
        keep.Setup(layout, TileWidth, MinTileWidth);
        // Each time the panel shows, the tiles slide up from below the screen's edge.
        var slide = row.gameObject.AddComponent<Quillo.Features.Menu.GUIBottomBarUpTween>();
        var endYPosition = row.anchoredPosition.Y;
        var startYPosition = endYPosition - 2f * TileHeight - 12f - Margin;
        slide.Setup(row, startYPosition, endYPosition);
        return row;
    }

    private static Button Tile(RectTransform row, GUIUpperBar bar, string key, IconGlyph glyph, ETypeCrossmenu state, ETypeItem? lockedBy)
    {
        var button = TileButton(row, key, glyph);
        if (state == ETypeCrossmenu.CareerEventWindow)
            StateButton<GUIButtonSelectedItem>(button, state);
        else
            Selected(button, bar, state);
        if (lockedBy is { } item)
            Lock(button, item, 22f, key, true);
        return button;
    }

    // The day's tasks done, in the tile's corner, and a thin bar along its foot.
    private static void DailyTasksMarker(Button tile)
    {
        var marker = tile.gameObject.AddComponent<Quillo.Features.Achievements.GUIDailyTasksMarker>();
        var valueTxt = Label(tile, "Tasks done", "0/3", 20f, TextAnchor.MiddleRight, Coins,
            new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-8f, -4f), new Vector2(80f, 28f));
        var bar = UiFactory.Bar(tile, "Tasks bar", UiFactory.Accent, 0f, TileWidth - 24f, 6f);
        bar.transform.parent!.GetComponent<Image>()!.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(TileWidth - 24f, 6f));
        marker.Setup(valueTxt, bar);
    }

    // The way into the whole-screen car showcase: a button under the car where the panels leave it room, else a
    // tile at the end of the row, which wraps there.
    private static void ShowcaseOpeners(RectTransform root, RectTransform tiles, GUIUpperBar bar)
    {
        var openers = root.gameObject.AddComponent<ShowcaseOpeners>();
        var bottom = Margin + TileHeight + 24f;
        var gap = Area(root, "Showcase gap", Vector2.Zero, new Vector2(1f, 0f),
            new Vector2(Margin + ColumnWidth, bottom), new Vector2(-Margin - CarouselSize.X, bottom + ShowcaseButtonSize.Y));
        var button = Button(gap, ViewCarKey, T(ViewCarKey), false, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            Vector2.Zero, ShowcaseButtonSize);
        Selected(button, bar, ETypeCrossmenu.CrossmenuRotation);
        button.gameObject.SetActive(false);

        var tile = TileButton(tiles, ViewCarKey, null);
        Label(tile, "Turn", "360\u00B0", 44f, TextAnchor.MiddleCenter, UiFactory.Accent,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(TileWidth - 16f, 56f));
        Selected(tile, bar, ETypeCrossmenu.CrossmenuRotation);
        tile.gameObject.SetActive(false);
        openers.Setup(button.gameObject, tile.gameObject, gap, tiles, Margin);
    }

    private static Button TileButton(RectTransform row, string key, IconGlyph? glyph)
    {
        var tile = UiFactory.Panel(row, key, ScreenInk);
        Size(tile, TileWidth, TileHeight);
        var outline = UiFactory.Panel(tile, "Line", UiFactory.Line);
        outline.outlineWidth = 2f;
        outline.raycastTarget = false;
        outline.rectTransform.Stretch();
        var button = tile.gameObject.AddComponent<Button>();
        button.targetGraphic = tile;
        if (glyph is { } drawn)
        {
            var icon = UiFactory.Create("Icon", tile).gameObject.AddComponent<RawImage>();
            icon.texture = ShopArt.Glyph(drawn);
            icon.raycastTarget = false;
            icon.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(48f, 48f));
        }
        // Room for two lines of caption under the icon.
        var caption = UiFactory.Label(tile, "Label", T(key), 22f, TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        caption.rectTransform.anchorMin = Vector2.Zero;
        caption.rectTransform.anchorMax = new Vector2(1f, 0f);
        caption.rectTransform.pivot = new Vector2(0.5f, 0f);
        caption.rectTransform.offsetMin = new Vector2(4f, 6f);
        caption.rectTransform.offsetMax = new Vector2(-4f, 54f);
        FitWhole(caption, 22f);
        return button;
    }

    // The free chest of the day: lit while it can be taken, else the time left until it can; both lead to the
    // shop's free chest.
    private static Button GiftTile(RectTransform row)
    {
        var button = TileButton(row, "Free gift", IconGlyph.Trophy);
        var gift = button.gameObject.AddComponent<GUICrossmenuGiftButton>();
        var glow = UiFactory.Panel(button, "Ready", UiFactory.Accent.WithAlpha(0.25f));
        glow.raycastTarget = false;
        glow.rectTransform.Stretch();
        glow.transform.SetAsFirstSibling();
        // The chest drifts to and fro while it waits to be taken.
        // (The panel is built before it is shown: its parts are looked for inactive too.)
        var chest = button.GetComponentInChildren<RawImage>(true);
        if (chest is { } icon)
        {
            var sway = glow.gameObject.AddComponent<Quillo.Shared.Ui.Motion.GUIHorizontalTransformTween>();
            sway.Setup(icon.rectTransform);
        }
        // While the gift waits, the time left stands inside the tile in the chest's place, over the tile's name, so it
        // reads as the gift's and never as the next tile's.
        var readyIcon = chest?.gameObject;
        var giftTimer = UiFactory.Label(button, "Timer", "", 26f, TextAnchor.MiddleCenter, UiFactory.Accent);
        gift.Setup(glow.gameObject, giftTimer, readyIcon, button);
        giftTimer.raycastTarget = false;
        giftTimer.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(MinTileWidth - 16f, 48f));
        return button;
    }

    // ----- the hints of locked modes

    private static void ModeHints(RectTransform root)
    {
        var window = UiFactory.Create("Mode hint", root);
        window.Stretch();
        window.gameObject.SetActive(false);
        var hints = window.gameObject.AddComponent<ModelWindow>();
        var dim = UiFactory.Panel(window, "Dim", Dim, 0f);
        dim.rectTransform.Stretch();
        var tint = dim.gameObject.AddComponent<Button>();
        tint.targetGraphic = dim;
        tint.colorTint = false;
        tint.navigation = NavigationMode.None;
        var panel = UiFactory.Panel(window, "Panel", Hex(0x1C1F29));
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(880f, 360f));
        var icon = UiFactory.Create("Lock", panel).gameObject.AddComponent<RawImage>();
        icon.texture = ShopArt.Glyph(IconGlyph.Lock);
        icon.raycastTarget = false;
        icon.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -32f), new Vector2(64f, 64f));
        var close = Button(panel, "Close", T("OK"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(320f, 88f));
        hints.Setup(tint, close);

        var controller = root.gameObject.AddComponent<GameModeHelpersController>();
        controller.Setup(hints);
        Hint(controller, panel, ETypeMode.arena, "hint_arena_locked");
        Hint(controller, panel, ETypeMode.battle, "hint_daily_locked");
        Hint(controller, panel, ETypeMode.tournament, "hint_endless_locked");
        Hint(controller, panel, ETypeMode.seasonEvent, "hint_events_locked");
        Hint(controller, panel, ETypeMode.season, "hint_season_locked");
        Hint(controller, panel, ETypeMode.vip, "hint_vip_locked");
        Hint(controller, panel, ETypeMode.careerEvents, "hint_career_events_locked");
    }

    private static void Hint(GameModeHelpersController controller, Image panel, ETypeMode mode, string key)
    {
        var parent = UiFactory.Create(mode.ToString(), panel);
        parent.Stretch(48f, 136f, 48f, 112f);
        var text = UiFactory.Label(parent, "Text", "", 30f, TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        text.rectTransform.Stretch();
        parent.gameObject.SetActive(false);
        controller.items.Add(new CrossmenuHelpersItems { type = mode, parent = parent.gameObject, localizedKey = key, text = text });
    }
}
