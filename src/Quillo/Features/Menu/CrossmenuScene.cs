/*
 * Builds the main menu's object tree in code and hands back its hub. Build lays down the canvas,
 * the hub object and the upper bar, then runs the rows of CrossmenuWindows, whose windows it files
 * into the hub's lists, and finally gives the hub its collaborators and fixes the drawing order.
 * The private builders each make one piece, create the labels and buttons first and pass them to
 * that piece's component through Setup, so a Setup call comes after everything it names.
 * ChapterMap, GarageStart and MissionPoint are internal so that builders elsewhere in the menu can
 * use them. No state is kept here beyond constants and colours; what lasts lives in the
 * components.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.Scenes;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Features.Search;
using static Quillo.Features.Menu.MenuWidgets;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Features.Menu;

/// <summary>
/// The main-menu scene: the hub with its screens (the main panel, the career's chapters, a chapter's map with
/// the briefing, the garage's start) under the upper bar, on one canvas over a calm backdrop.
/// </summary>
public static class CrossmenuScene
{
    public const string Name = Quillo.Game.Scenes.GameScenes.Crossmenu;
    public const string CanvasName = "Crossmenu canvas";

    // Nearly opaque, so the bright backdrop does not show through text.
    private static readonly Color ScreenInk = Hex(0x141821, 0.96f);
    /// <summary>
    /// Shared by the mission cards and the briefing's bottom panel, so a change here recolours
    /// both.
    /// </summary>
    private static readonly Color CardColor = Hex(0x232838);


    public const string GalleryPage = "Mission points";

    /// <summary>Adds the mission point in its looks (new, won, hard, locked, selected) to the UI gallery.</summary>
    public static void AddGalleryPage() => UiGallery.AddPage(GalleryPage, static root =>
    {
        var row = UiFactory.Create("Points", root);
        row.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1700f, 400f));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 24f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        // The missions come from the configuration of the game that owns this root. With no
        // configuration, no chapters or an empty first chapter the page keeps its empty row and
        // nothing else.
        var chapter = Quillo.Shared.Config.SCRMainMissionConfig.Of(Quillo.Game.QuilloGame.Of(root))?.GetAllMainChapterConfigs;
        if (chapter == null || chapter.Count == 0 || chapter[0].missions.Count == 0)
            return;
        var missions = chapter[0].missions;
        // The index chooses the look: 0 new, 1 won, 2 hard, 3 locked, 4 selected. A chapter with
        // fewer than five missions repeats its last one: with three missions the picks are 0, 1,
        // 2, 2, 2.
        for (var i = 0; i < 5; i++)
        {
            var mission = missions[Math.Min(i, missions.Count - 1)];
            // A mission without a level configuration drops its look from the page; the later
            // looks keep their own index.
            if (mission.levelConfig == null)
                continue;
            // A progress record made up for the sample, so the page does not depend on what the
            // player has won. It is open in all five looks, even the locked one, whose lock comes
            // from LockMission below.
            var save = new ProgressCokies.Level { isOpen = true, newLevel = i == 0, won = i == 1 };
            var point = MissionPoint(row);
            // The point takes its mission and record first, and the flags of the look are set on
            // top of that.
            point.Initialization(mission.levelConfig, save, i);
            point.ActiveWindow = true;
            point.NewMission = save.newLevel;
            point.ActiveParentHard = i == 2;
            point.LockMission = i == 3;
            point.Selection = i == 4;
        }
    });

    /// <summary>
    /// Creates the whole menu and returns the hub, which is the handle for the rest. The order
    /// matters: the bar exists before the windows that receive it, the windows are registered
    /// before the main panel is looked up and the hub is set up, and the drawing order is settled
    /// last, when the pieces it moves exist.
    /// </summary>
    public static CrossmenuController Build()
    {
        var canvas = UiFactory.CreateCanvas(CanvasName);
        Quillo.Shared.Ui.Widgets.UIScreenMatchController.FitNarrowWindows(canvas);
        Backdrop(canvas);
        var screens = UiFactory.Create("Screens", canvas);
        screens.Stretch(0f, 0f, 0f, 0f);
        // The screens and the upper bar keep to the part of the window the interface may use.
        var safeArea = canvas.gameObject.AddComponent<Quillo.Shared.Ui.Widgets.SetCanvasBoundsList>();
        safeArea._panels.Add(screens);
        // The bar has a full-size area of its own beside the screens, so it obeys the same bounds
        // yet can be raised above them as a whole at the end.
        var barArea = UiFactory.Create("Upper bar area", canvas);
        barArea.Stretch(0f, 0f, 0f, 0f);
        safeArea._panels.Add(barArea);

        // The hub's object is made apart from the canvas and carries the menu's controllers; it
        // learns of the canvas through Setup further down.
        var hubObject = new SceneObject("Crossmenu");
        hubObject.AddComponent<MenuNavigation>();
        hubObject.AddComponent<CrossmenuMenuCheckerController>();
        hubObject.AddComponent<CrossmenuObjectsManager>();
        var hub = hubObject.AddComponent<CrossmenuController>();
        var adsController = hubObject.AddComponent<CrossmenuAdsController>();

        var bar = UpperBar(barArea);
        // The lookup below finds the player's container by the object names "Inner" and "Left"
        // given in UpperBar. Renaming either there raises no error: the pattern simply fails to
        // match and the minimum width is not set.
        var player = PlayerNameBuilder.Build(canvas, bar);
        // In a narrow window the player's button gives way to the reward marks before they reach the chips.
        if (bar.transform.Find("Inner/Left/Player container")?.GetComponent<LayoutElement>() is { } playerRoom)
            playerRoom.minWidth = 200f;
        var exit = ExitWindow(canvas);
        // Bundles what a row needs to build its window, so the bar, the exit window and the hub
        // have to exist before the loop.
        var menu = new MenuBuild(canvas, screens, bar, exit, hub);
        foreach (var row in CrossmenuWindows.Rows)
        {
            var window = row.Build(menu);
            // A row may yield no window; its state then gets no entry in either list.
            if (window == null)
                continue;
            // The state decides the list: modal states go to _modalWindow, the others to _windows.
            // Code that searches for a window has to look in the matching list.
            var list = Quillo.Shared.Core.Helpers.Helper.CheckCrossmenuModalState(row.State) ? hub._modalWindow : hub._windows;
            list.Add(new CrossmenuModalItems(row.State, window));
        }
        var rotationCrossmenu = ShowcaseBuilder.Build(canvas, screens, hub);
        // Searches the ordinary windows, not the modal ones, and so relies on the main panel's
        // state not counting as modal. If no entry is found the panel is null, and the tutorial
        // overlay is built with that null.
        var panel = hub._windows.Find(item => item.type == ETypeCrossmenu.Crossmenu)?.window;
        TutorialOverlayBuilder.Build(canvas, panel);
        var lobby = PlayerSearchBuilder.Build(canvas);
        lobby.Init();
        // The lobby is hidden at the start; the canvas, which is not, takes its requests for it.
        canvas.gameObject.AddComponent<WindowListenerInitializer>()._playerSearchWindow = lobby;
        var youTubeOffer = Quillo.Features.Offers.VideoOfferBuilder.Build(canvas);
        var news = NewsBuilder.Build(canvas);
        // Comes after the loop, so the hub already holds its registered windows when it receives
        // its collaborators.
        hub.Setup(canvas.transform, rotationCrossmenu, true, youTubeOffer, adsController, news);
        // The fly layer takes its targets from the bar's counters, which UpperBar has already
        // handed to the bar.
        var fly = FlyLayer(canvas, bar);
        // The upper bar draws above the screens, the reward flies above it, the exit question above everything.
        barArea.transform.SetAsLastSibling();
        fly.transform.SetAsLastSibling();
        // The level-up pop-up comes over whatever is shown, the upper bar too.
        hub._levelUp?.transform.SetAsLastSibling();
        // Each SetAsLastSibling puts its object after its siblings, and later siblings draw on
        // top, so the sequence of calls is the drawing order from back to front: bar, flies,
        // level-up, the player's name piece, exit. Swapping two calls swaps which one covers the
        // other.
        player.transform.SetAsLastSibling();
        exit.transform.SetAsLastSibling();
        return hub;
    }

    // The desert road of the career, seen from the side as the menu's camera travels along it, behind every screen.
    private static void Backdrop(Canvas canvas) => MenuBackdrop.Build(canvas);

    // Reward pieces fly in canvas units over the whole screen to the counters of the upper bar.
    private static GUIFlyXpMoneyPremController FlyLayer(Canvas canvas, GUIUpperBar bar)
    {
        var layer = UiFactory.Create("Reward flies", canvas);
        layer.Stretch();
        var controller = layer.gameObject.AddComponent<GUIFlyXpMoneyPremController>();
        // A target is the chip around a counter, reached as the parent of the counter's text.
        var coinsParent = ParentRect(bar._coinsTxt);
        var premParent = ParentRect(bar._premTxt);
        // XP has no counter of its own among these, so its pieces get the coins chip as their
        // target; battle pass XP gets the tokens chip.
        var xpParent = ParentRect(bar._coinsTxt);
        var battlePassXpParent = ParentRect(bar._tokenTxt);
        // Makes the holder for one kind of reward when the controller asks for it. Each call
        // creates a new stretched holder under the layer, named after the type, for example "Fly
        // money".
        Func<GUIFlyXpMoneyPremController.ETypeAnimation, GUIFlyAnimationItem?>? prototype = type =>
        {
            var holder = UiFactory.Create("Fly " + type, layer);
            holder.Stretch();
            var item = holder.gameObject.AddComponent<GUIFlyAnimationItem>();
            // Chosen once per holder and captured by the piece factory below, so the pieces of one
            // holder share it. A type not listed falls to the tokens' colour.
            var color = type switch
            {
                GUIFlyXpMoneyPremController.ETypeAnimation.money => Coins,
                GUIFlyXpMoneyPremController.ETypeAnimation.prem => Crystals,
                GUIFlyXpMoneyPremController.ETypeAnimation.xp => UiFactory.Accent,
                _ => Tokens,
            };
            Func<Transform, RectTransform>? goPrototype = parent =>
            {
                var piece = UiFactory.Panel(parent, "Piece", color, 18f);
                piece.raycastTarget = false;
                // Anchored to the lower left corner of its parent with the pivot in its own
                // middle, so an anchored position is the distance of the piece's centre from that
                // corner. Another anchor would shift the whole flight.
                piece.rectTransform.Place(Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(36f, 36f));
                piece.gameObject.AddComponent<CanvasGroup>();
                // A piece is handed over hidden, so it does not flash in the corner before it is
                // placed and shown.
                piece.gameObject.SetActive(false);
                return piece.rectTransform;
            };
            item.Setup(goPrototype);
            return item;
        };
        controller.Setup(prototype, coinsParent, premParent, xpParent, battlePassXpParent);
        return controller;
    }

    /// <summary>
    /// Gives null when the counter is missing or has no parent, so a bar without some counter still
    /// gets a fly layer.
    /// </summary>
    private static RectTransform? ParentRect(Text? text) =>
        text?.transform.parent is { } parent ? RectTransform.Of(parent.gameObject) : null;

    // ----- upper bar

    private static GUIUpperBar UpperBar(RectTransform area)
    {
        var back = UiFactory.Panel(area, "Upper bar", UiFactory.Ink);
        var root = back.rectTransform;
        root.anchorMin = new Vector2(0f, 1f);
        root.anchorMax = Vector2.One;
        // Both offsets are measured from the top edge: the bar begins Margin below it and ends
        // BarHeight further down. ScreenPanel leaves Margin + BarHeight + 24 free at the top,
        // which puts a screen 24 units under the bar, so the two belong together.
        root.offsetMin = new Vector2(Margin, -Margin - BarHeight);
        root.offsetMax = new Vector2(-Margin, -Margin);
        var bar = root.gameObject.AddComponent<GUIUpperBar>();
        // A row over the screen below: Left and Right walk it, Down goes back to what lies under the button.
        root.gameObject.AddComponent<DirectionalNavigation>();
        var inner = UiFactory.Create("Inner", root);
        inner.Stretch(16f, 16f, 16f, 16f);

        var left = UiFactory.Create("Left", inner);
        left.anchorMin = Vector2.Zero;
        left.anchorMax = new Vector2(0.5f, 1f);
        left.offsetMin = Vector2.Zero;
        left.offsetMax = Vector2.Zero;
        var row = left.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 16f;
        row.childAlignment = TextAnchor.MiddleLeft;
        row.childControlWidth = true;
        row.childControlHeight = true;

        // The button fills a container that the row sizes. The container is what the bar receives
        // next to the button, and what MinWidth later allows to shrink.
        var backContainer = UiFactory.Create("Back container", left);
        Size(backContainer, 200f, 80f);
        var backButton = UiFactory.Button(backContainer, "Back", T("Back"), false, 200f, 80f);
        RectTransform.Of(backButton.gameObject).Stretch();
        var homeContainer = UiFactory.Create("Home container", left);
        Size(homeContainer, 200f, 80f);
        var home = UiFactory.Button(homeContainer, "Home", T("Home"), false, 200f, 80f);
        RectTransform.Of(home.gameObject).Stretch();
        home.gameObject.AddComponent<GUIButtonHome>()._btn = home;

        // The chips start past Back and Home at the latest, so in a narrow window they squeeze rather than run under
        // the Home button.
        var right = UiFactory.Create("Right", inner);
        right.anchorMin = Vector2.Zero;
        right.anchorMax = Vector2.One;
        // Adds up to 432: Back and Home at 200 each, with a gap of 16 after each. The figures
        // repeat the container widths and the left row's spacing, so change them together.
        right.offsetMin = new Vector2(200f + 16f + 200f + 16f, 0f);
        right.offsetMax = Vector2.Zero;
        var chips = right.gameObject.AddComponent<HorizontalLayoutGroup>();
        chips.spacing = 16f;
        chips.childAlignment = TextAnchor.MiddleRight;
        chips.childControlWidth = true;
        chips.childControlHeight = true;
        // The layout group sets its children side by side in the order they are created, so the
        // calls from here on fix the sequence: coins, crystals, tokens, season tickets, shop,
        // options.
        var coinsTxt = Chip(right, "Coins", Coins);
        var premTxt = Chip(right, "Crystals", Crystals, 180f);
        ShopShortcut(coinsTxt, Quillo.Features.Shop.GUIShopSlideScroll.ETypeSlidePattern.Coins);
        ShopShortcut(premTxt, Quillo.Features.Shop.GUIShopSlideScroll.ETypeSlidePattern.Subscription);
        var tokens = Chip(right, "Tokens", Tokens, 180f);
        // The tokens chip starts hidden and is passed to the bar as its event money object. It
        // keeps its place in the row, so showing it later pushes in between the crystals and what
        // follows.
        var eventMoney = tokens.transform.parent?.gameObject;
        eventMoney?.SetActive(false);
        SeasonObjects(root, right);
        var shop = UiFactory.FitLabel(UiFactory.Button(right, "Shop", T("Shop"), false, 180f, 80f));
        Size(shop, 180f, 80f);
        var settings = UiFactory.FitLabel(UiFactory.Button(right, "Settings", T("Options"), false, 200f, 80f));
        Size(settings, 200f, 80f);
        // Short of room, a counter gives way only down to its number drawn a little smaller, a button down to its word.
        FitCounter(coinsTxt);
        FitCounter(premTxt);
        FitCounter(tokens);
        // Size has given the button its ordinary width; this sets the least it may shrink to, here
        // from 180 down to 120.
        MinWidth(shop, 120f);
        MinWidth(settings, 140f);
        KeyCap(shop, "OpenShop");
        KeyCap(settings, "OpenSettings");

        // Has to run before the loop over the marks below, which reads them back from the bar. A
        // mark still null there would be skipped without notice and keep its full width.
        RewardMarks(bar, left);
        AchievementPopup(bar, root);
        // The left row stops before the chips; Back and Home squeeze first, then the marks.
        MinWidth(backContainer, 120f);
        MinWidth(homeContainer, 120f);
        foreach (var mark in new[] { bar._rankRewardNotification, bar._battlePassRewardNotification, bar._vipRewardNotification })
            if (mark != null)
                MinWidth(RectTransform.Of(mark), 56f);
        var fit = root.gameObject.AddComponent<UpperBarLeftRowFit>();
        fit.Setup(left, inner, right);
        // Should the chips ever need more room than the bar gives them, they widen rather than run into each other.
        var widen = root.gameObject.AddComponent<Quillo.Shared.Ui.Widgets.SafeAreaUpperBar>();
        // The argument true includes inactive objects. The tokens and season chips are hidden at
        // this point and would otherwise be left out of the widths, as would a chip added to the
        // row after this call.
        widen.Setup(inner, right, right.GetComponentsInChildren<LayoutElement>(true));

        bar.Setup(coinsTxt, tokens, premTxt, backButton, backContainer.gameObject, shop, home, settings, eventMoney);
        // The settings remember the screen they were opened from: leaving them goes back there.
        settings.onClick.AddListener(() =>
            Quillo.Shared.Core.Helpers.Helper.ChangeCrossmenuState(Quillo.Game.QuilloGame.Of(settings).Contexts.ui, ETypeCrossmenu.Setting, true));
        return bar;
    }

    // A counter widens for a large number and keeps it on one line.
    private static void FitCounter(Text count, Text? caption = null)
    {
        // Expects the text to sit directly in a chip that already has a LayoutElement, as Chip
        // makes it; the null-forgiving marks only silence the compiler. The caption is passed for
        // the season tickets alone.
        var chip = count.transform.parent!.gameObject;
        chip.AddComponent<UpperBarCounterFit>().Setup(count, chip.GetComponent<LayoutElement>()!, caption);
    }

    // On the button's top edge, the key or pad button that presses it from any screen.
    private static void KeyCap(Button button, string action)
    {
        var plate = UiFactory.Panel(button, "Key", UiFactory.TextSecondary, 6f);
        // Centred on the top edge, so of its 30 units of height 15 stand above the button and 15
        // cover it. Neither plate nor text takes the pointer, so a press there still reaches the
        // button.
        plate.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(KeyHint.MinWidth, 30f));
        plate.raycastTarget = false;
        var text = UiFactory.Label(plate, "Text", "", 22f, TextAnchor.MiddleCenter, UiFactory.Ink);
        text.rectTransform.Stretch();
        text.raycastTarget = false;
        var hint = button.gameObject.AddComponent<KeyHint>();
        hint.Setup(action, text, plate.gameObject);
    }

    /// <summary>
    /// Reuses the LayoutElement left by Size, if there is one, and changes the minimum alone, so
    /// the preferred width stays. A second element on the same object would compete with the first.
    /// </summary>
    private static void MinWidth(Component item, float width)
    {
        var element = item.gameObject.GetComponent<LayoutElement>() ?? item.gameObject.AddComponent<LayoutElement>();
        element.minWidth = width;
    }

    // After the player's button (or the back buttons), a mark for each kind of reward waiting to be taken; shown only
    // while one waits, and pressed it opens where the reward is taken.
    private static void RewardMarks(GUIUpperBar bar, RectTransform left)
    {
        var rankRewardNotification = RewardMark(left, "Rank reward", IconGlyph.Star, ETypeCrossmenu.RankReward);
        var battlePassRewardNotification = RewardMark(left, "Battle pass reward", IconGlyph.Token, ETypeCrossmenu.BattlePass);
        var vipRewardNotification = RewardMark(left, "VIP reward", IconGlyph.Crystal, ETypeCrossmenu.Vip);
        // The bar's other Setup, which takes the three marks; their order tells them apart, as
        // they share one type.
        bar.Setup(rankRewardNotification, battlePassRewardNotification, vipRewardNotification);
    }

    /// <summary>
    /// Builds one round mark that is a button as a whole: icon and dot ignore the pointer, so a
    /// press on them counts for the mark. It is returned hidden, since nothing is known to be
    /// waiting yet.
    /// </summary>
    private static SceneObject RewardMark(RectTransform left, string name, IconGlyph glyph, ETypeCrossmenu state)
    {
        var mark = UiFactory.Panel(left, name, UiFactory.Raised, 40f);
        Size(mark, 80f, 80f);
        var button = mark.gameObject.AddComponent<Button>();
        button.targetGraphic = mark;
        var icon = UiFactory.Create("Icon", mark).gameObject.AddComponent<RawImage>();
        icon.texture = Quillo.Features.Shop.ShopArt.Glyph(glyph);
        icon.raycastTarget = false;
        icon.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(52f, 52f));
        var dot = UiFactory.Panel(mark, "Marker", UiFactory.Negative, 12f);
        dot.raycastTarget = false;
        // The centre lies 10 units in from the top right corner. On the 80-unit mark the 24-unit
        // dot spans 58 to 82 each way, so it sticks out by 2.
        dot.rectTransform.Place(Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-10f, -10f), new Vector2(24f, 24f));
        // The game is looked up from the button at the moment of the press. The last argument is
        // the same as for the settings, so leaving the opened screen leads back to where the
        // player was.
        button.onClick.AddListener(() =>
            Quillo.Shared.Core.Helpers.Helper.ChangeCrossmenuState(Quillo.Game.QuilloGame.Of(button).Contexts.ui, state, true));
        mark.gameObject.SetActive(false);
        return mark.gameObject;
    }

    // Under the bar's middle: an achievement's step reached, told once, for a few seconds.
    private static void AchievementPopup(GUIUpperBar bar, RectTransform root)
    {
        // The component sits on the bar and not on the note, because the note itself starts hidden
        // and is what the component shows.
        var popup = bar.gameObject.AddComponent<GUIUpperBarAchievementPopup>();
        var note = UiFactory.Panel(root, "Achievement reached", UiFactory.Raised, 24f);
        note.raycastTarget = false;
        note.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(520f, 120f));
        // Under the middle of the bar the note stands over the car between the menu's column and its cards; a
        // narrower window has no room there, and the note stands over the top of the offer card instead.
        var spot = note.gameObject.AddComponent<Quillo.Shared.Ui.Widgets.NarrowWindowSpot>();
        // Turns the offer card's position, a negative distance from the top, into one below the
        // bar's lower edge, where the note is anchored, then goes 16 lower. If the card stood at
        // -300 and Margin plus BarHeight made 140, the card would begin 160 under the bar and the
        // note would go to -176.
        var narrowPosition = new Vector2(-16f, -(-MainPanelBuilder.CarouselPosition.Y - Margin - BarHeight) - 16f);
        spot.Setup(narrowPosition);
        var icon = UiFactory.Create("Icon", note).gameObject.AddComponent<RawImage>();
        icon.texture = Quillo.Features.Shop.ShopArt.Glyph(IconGlyph.Trophy);
        icon.raycastTarget = false;
        icon.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(72f, 72f));
        Label(note, "Caption", T("Achievement reached!"), 30f, TextAnchor.MiddleLeft, UiFactory.Accent,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(120f, -14f), new Vector2(380f, 44f)).raycastTarget = false;
        var nameText = Label(note, "Name", "", 30f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(120f, 14f), new Vector2(380f, 44f));
        nameText.raycastTarget = false;
        // Several achievements reached in one race are named together: a long list gets smaller to stay on the note.
        nameText.resizeTextForBestFit = true;
        nameText.resizeTextMinSize = 16f;
        nameText.resizeTextMaxSize = 30f;
        popup.Setup(note.gameObject, nameText);
        note.gameObject.SetActive(false);
    }

    /// <summary>The season's chips of the bar: the tickets held, shown on the season screens.</summary>
    private static void SeasonObjects(RectTransform bar, RectTransform chips)
    {
        // Created as a normal counter chip and then given a caption. The caption starts at 64,
        // past the icon, and is 110 wide, so it ends at 174 of the chip's 240 and leaves the rest
        // to the number.
        var count = Chip(chips, "Season tickets", UiFactory.Accent, 240f);
        var chip = count.transform.parent!.gameObject;
        var caption = Label(chip.transform, "Caption", T("Tickets"), 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(64f, 0f), new Vector2(110f, 40f));
        // In a narrow window the bar's chips squeeze: the caption gives way before it runs into the count.
        var givesWay = chip.AddComponent<Quillo.Shared.Ui.Widgets.CaptionGivesWay>();
        givesWay.Setup(caption, count);
        FitCounter(count, caption);
        chip.AddComponent<Quillo.Features.Seasons.Screens.GUISeasonTicketsChip>()._count = count;
        chip.SetActive(false);
        // The controller goes on the bar, because the chip starts inactive; the chip is entered in
        // the controller's list of season objects, through which it is switched.
        bar.gameObject.AddComponent<Quillo.Features.Seasons.Screens.GUISeasonUpperBarController>()._enableSeasonObject.Add(chip);
    }

    // A currency counter is also the way to the shop's packs of that currency: a "+" over the whole counter.
    private static void ShopShortcut(Text count, Quillo.Features.Shop.GUIShopSlideScroll.ETypeSlidePattern panel)
    {
        var chip = RectTransform.Of(count.transform.parent!.gameObject);
        // Fully transparent, but still a pointer target: it makes the whole chip pressable without
        // changing its look. Being created after the count, it lies over it.
        var cover = UiFactory.Panel(chip, "To the shop", new Color(1f, 1f, 1f, 0f), 36f);
        cover.rectTransform.Stretch();
        var button = cover.gameObject.AddComponent<Button>();
        button.targetGraphic = cover;
        var plus = UiFactory.Label(cover, "More", "+", 34f, TextAnchor.MiddleCenter, UiFactory.Accent);
        plus.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(32f, 56f));
        plus.raycastTarget = false;
        // Leaves 64 units on the left for the icon and 44 on the right for the plus, which is 32
        // wide and 8 from the edge. That keeps 4 units between a long number and the plus.
        count.rectTransform.Stretch(64f, 0f, 44f);
        var shortcut = cover.gameObject.AddComponent<Quillo.Features.Shop.GUIButtonSelectShop>();
        shortcut.Setup(button, panel);
    }

    // ----- the exit question

    private static GUIExitGameWindow ExitWindow(Canvas canvas)
    {
        // The dimming covers the whole canvas and, unlike the decorations elsewhere, keeps its
        // pointer target, so presses beside the question land on it and not on the screens below.
        var root = UiFactory.Panel(canvas, "Exit game", Dim, 0f);
        root.rectTransform.Stretch();
        root.gameObject.SetActive(false);
        var window = root.gameObject.AddComponent<GUIExitGameWindow>();
        var panel = UiFactory.Panel(root, "Panel", UiFactory.Raised);
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800f, 360f));
        panel.outlineWidth = 0f;
        Label(panel, "Question", T("Leave the game?"), 40f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -56f), new Vector2(720f, 64f));
        Label(panel, "Detail", T("Your progress is saved."), 30f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -128f), new Vector2(720f, 48f));
        // The two buttons meet around the panel's middle: Stay has its right edge 12 left of it,
        // Leave its left edge 12 right of it, which leaves a gap of 24.
        var btnNo = Button(panel, "Stay", T("Stay"), true, new Vector2(0.5f, 0f), new Vector2(1f, 0f), new Vector2(-12f, 48f), new Vector2(300f, 88f));
        var btnYes = Button(panel, "Leave", T("Leave"), false, new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(12f, 48f), new Vector2(300f, 88f));
        // Takes the leaving button first and the staying one second, the reverse of the order
        // above. Both are plain buttons, so the compiler would not notice a swap.
        window.Setup(btnYes, btnNo);
        return window;
    }

    // ----- a chapter's map

    internal static GUIChapterMissionMapController ChapterMap(RectTransform screens, Canvas canvas)
    {
        var root = ScreenPanel(screens, "Chapter map");
        var map = root.gameObject.AddComponent<GUIChapterMissionMapController>();
        // A row of missions over the briefing, under the upper bar: the arrows go the way they point.
        root.gameObject.AddComponent<DirectionalNavigation>();
        var chapterName = Label(root, "Title", T("Chapter"), 64f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(48f, -32f), new Vector2(900f, 80f));
        Label(root, "Hint", T("Choose a mission"), 30f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(48f, -112f), new Vector2(900f, 44f));

        // Holds the strip and the briefing and is handed to the map as one object; the title and
        // the hint stay outside it.
        var content = UiFactory.Create("Map content", root);
        content.Stretch();

        var strip = UiFactory.Create("Strip", content);
        strip.anchorMin = new Vector2(0f, 0f);
        strip.anchorMax = new Vector2(1f, 1f);
        // The lower inset of 316 ends 16 above the briefing panel, whose top edge is at 300. The
        // upper inset of 172 begins 16 below the hint, which ends at 112 + 44 = 156. Moving either
        // neighbour means changing the inset too.
        strip.offsetMin = new Vector2(24f, 316f);
        strip.offsetMax = new Vector2(-24f, -172f);
        var (scroll, points) = UiFactory.ScrollRow(strip, "Points", 24f, 24);
        var centre = points.gameObject.AddComponent<MissionsCentralizer>();
        var centreLayout = points.GetComponent<HorizontalLayoutGroup>();
        // The 24 repeats the figure given to ScrollRow just above, so that the centring reckons
        // with the same measure as the row; keep them equal.
        centre.Setup(scroll.viewport, points, centreLayout, 24);
        var mover = strip.gameObject.AddComponent<GUIChangePositionScroll>();
        mover.Setup(scroll);
        var follow = strip.gameObject.AddComponent<Quillo.Shared.Ui.Focus.UiSelectorScrollExtension>();
        follow.Setup(scroll);
        // Points and rewards are not created here: the map gets factories and calls them when it
        // needs an item. Each call adds a new object to the end of the row, so the order of the
        // calls is the order along the strip.
        Func<GUIMapPointBase>? pointFactory = () => MissionPoint(points);
        Func<GUIMapRewardItem>? rewardFactory = () => MapRewardBuilder.Place(points);
        // Placed on the canvas and not inside the map, so it is not confined to the map's panel.
        var rewardWindowItem = DailyRewardsBuilder.PopUp(canvas);
        MapClouds.Build(root, points);

        // A career event shows its name as the title, a header before each day's missions and its own rewards.
        Func<GUIMapPointBase>? eventPointFactory = () => MissionPoint<GUIMapEventMissionPoint>(points);
        Func<GUIEventMissionStage>? eventStageFactory = () => EventDayHeader(points);
        Func<GUIMapRewardItem>? eventRewardFactory = () => MapRewardBuilder.Place(points);
        var band = UiFactory.Panel(strip, "Event band", UiFactory.Line);
        band.raycastTarget = false;
        band.rectTransform.anchorMin = new Vector2(0f, 1f);
        band.rectTransform.anchorMax = new Vector2(1f, 1f);
        band.rectTransform.pivot = new Vector2(0.5f, 0f);
        // The band spans 4 to 12 above the strip's top edge, an 8-unit line inside the 16-unit gap
        // under the hint.
        band.rectTransform.offsetMin = new Vector2(0f, 4f);
        band.rectTransform.offsetMax = new Vector2(0f, 12f);
        band.transform.SetAsFirstSibling();
        // Entered in the map's list of graphics to recolour, so the line's colour here is just its
        // starting one.
        map._changeColor.Add(band);
        band.gameObject.SetActive(false);

        var briefingInfo = Briefing(content);
        // The title and the scroll mover are each passed twice, once for the ordinary chapter and
        // once for the event, so both kinds of map share them. Many neighbouring arguments have
        // the same type; keep to the order of the parameters.
        map.Setup(content.gameObject, mover, follow, briefingInfo, band.gameObject, pointFactory, chapterName,
            rewardFactory, rewardWindowItem, chapterName, mover, eventPointFactory, eventStageFactory,
            eventRewardFactory);
        return map;
    }

    // The header of one day of an event: its number and, while the day has not come, the time until it opens.
    private static GUIEventMissionStage EventDayHeader(RectTransform parent)
    {
        var card = UiFactory.Panel(parent, "Event day", Dim);
        // As tall as a mission card, 340, so that headers and missions line up in the row, but 200
        // wide instead of 300.
        Size(card, 200f, 340f);
        card.raycastTarget = false;
        card.gameObject.SetActive(false);
        var stage = card.gameObject.AddComponent<GUIEventMissionStage>();
        var numberStage = Label(card, "Day", T("Day *"), 40f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(190f, 56f));
        // Caption and time share one parent, which goes to the stage, so the countdown can be
        // hidden as a whole while the day's number stays.
        var timer = UiFactory.Create("Timer", card);
        timer.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(190f, 140f));
        Label(timer, "Caption", T("Stage opens in:"), 24f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(190f, 40f));
        var timerToOpen = Label(timer, "Time", "", 28f, TextAnchor.MiddleCenter, UiFactory.Accent,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(190f, 64f));
        stage.Setup(numberStage, timerToOpen, timer.gameObject);
        return stage;
    }

    /// <summary>
    /// The card of an ordinary mission; the event's strip calls the generic form with its own point
    /// type.
    /// </summary>
    private static GUIMapPointBase MissionPoint(RectTransform parent) => MissionPoint<GUIMapMainMissionPoint>(parent);

    /// <summary>
    /// Builds one mission card with the given point component, so that event and ordinary missions
    /// look the same. The card comes back hidden, and whoever asked for it has to show it, as the
    /// gallery does through ActiveWindow.
    /// </summary>
    internal static GUIMapPointBase MissionPoint<TPoint>(RectTransform parent) where TPoint : GUIMapMainMissionPoint, new()
    {
        var card = UiFactory.Panel(parent, "Mission", CardColor);
        Size(card, 300f, 340f);
        card.gameObject.SetActive(false);
        var button = card.gameObject.AddComponent<Button>();
        button.targetGraphic = card;
        var point = card.gameObject.AddComponent<TPoint>();
        var look = card.gameObject.AddComponent<GUIMissionPoint>();
        // The point gets the look before the look has its own parts, which are made below and
        // handed over at the end. Until then the look is incomplete, so nothing here should ask it
        // to draw a state.
        point.Setup(button, look);

        var body = UiFactory.Create("Body", card);
        body.Stretch();
        Quillo.Features.Menu.MissionPointLook.Build(body, look);

        // Lies over the body and has a button of its own, so while it is shown a press goes to the
        // lock's button and not to the card's. Created before the selection frame, it leaves the
        // frame visible on a locked card.
        var locked = UiFactory.Panel(card, "Lock", Dim);
        locked.rectTransform.Stretch();
        var lockButton = locked.gameObject.AddComponent<Button>();
        lockButton.targetGraphic = locked;
        Label(locked, "Label", T("LOCKED"), 30f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(276f, 48f));
        locked.gameObject.SetActive(false);

        var selectedPoint = ChosenFrame(card, "Selected");
        look.Setup(button, lockButton, selectedPoint, locked.gameObject, body.gameObject);
        selectedPoint.SetActive(false);
        return point;
    }

    private static GUIBriefingInfo Briefing(RectTransform content)
    {
        // The component sits on a holder that stays on within the content, while the panel below
        // it starts hidden; showing a briefing means switching the panel and not the holder.
        var holder = UiFactory.Create("Briefing", content);
        holder.Stretch();
        var briefing = holder.gameObject.AddComponent<GUIBriefingInfo>();
        var panel = UiFactory.Panel(holder, "Bottom panel", CardColor);
        panel.rectTransform.anchorMin = new Vector2(0f, 0f);
        panel.rectTransform.anchorMax = new Vector2(1f, 0f);
        panel.rectTransform.pivot = new Vector2(0.5f, 0f);
        panel.rectTransform.offsetMin = new Vector2(24f, 24f);
        panel.rectTransform.offsetMax = new Vector2(-24f, 300f);
        panel.gameObject.SetActive(false);

        // Starts with the word "Briefing" but is passed to Setup as the track's name, so the text
        // here is what stands until a name replaces it.
        var trackName = Label(panel, "Caption", T("Briefing"), 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -28f), new Vector2(900f, 36f));
        var missionName = Label(panel, "Mission", "", 40f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -68f), new Vector2(1000f, 56f));
        var taskAndValues = Quillo.Features.Hud.TaskValuesBuilder.Build(Label(panel, "Goal", "", 30f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -136f), new Vector2(1000f, 44f)));
        // The reward's caption, number and unit share a parent so they can be hidden together. The
        // number is right-aligned and ends at 112 + 96 = 208, and the unit begins at 216, so "XP"
        // stays 8 units off however many digits there are.
        var xp = UiFactory.Create("Xp", panel);
        xp.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(40f, 32f), new Vector2(400f, 48f));
        Label(xp, "Caption", T("Reward"), 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(120f, 48f));
        var xpReward = Label(xp, "Value", "0", 30f, TextAnchor.MiddleRight, UiFactory.Accent,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(112f, 0f), new Vector2(96f, 48f));
        Label(xp, "Unit", "XP", 30f, TextAnchor.MiddleLeft, UiFactory.Accent,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(216f, 0f), new Vector2(80f, 48f));
        var completeObject = Badge(panel, "Won", T("WON"), UiFactory.Positive, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-40f, -28f), 140f);
        // Occupies the very place of the mission's name, so the two are meant to take turns; this
        // one starts hidden.
        var rewardTxt = Label(panel, "Reward", T("A reward waits for you"), 40f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -68f), new Vector2(1000f, 56f));
        rewardTxt.gameObject.SetActive(false);
        // Start, Restart and Take share one corner and one size. Just Start is left on here, and
        // showing another without hiding it would stack them.
        var startMission = Button(panel, "Start", T("Start"), true, new Vector2(1f, 0f), new Vector2(1f, 0f),
            new Vector2(-40f, 40f), new Vector2(360f, 104f));
        var btnRestartMission = Button(panel, "Restart", T("Race again"), false, new Vector2(1f, 0f), new Vector2(1f, 0f),
            new Vector2(-40f, 40f), new Vector2(360f, 104f));
        btnRestartMission.gameObject.SetActive(false);
        var takeReward = Button(panel, "Take", T("Take reward"), true, new Vector2(1f, 0f), new Vector2(1f, 0f),
            new Vector2(-40f, 40f), new Vector2(360f, 104f));
        takeReward.gameObject.SetActive(false);
        // Several parts go in twice, as an object to switch and as a text to fill, for example the
        // reward line and the task. The order of the arguments is what tells the three buttons
        // apart.
        briefing.Setup(taskAndValues.gameObject, panel.gameObject, completeObject, rewardTxt.gameObject, startMission,
            btnRestartMission, takeReward, taskAndValues, rewardTxt, missionName, trackName, xpReward, xp.gameObject);
        return briefing;
    }

    // ----- the garage's start

    internal static GUIRaceStartWindow GarageStart(RectTransform screens)
    {
        // A full-size root with a centred panel instead of ScreenPanel, so the backdrop stays
        // visible around it. The root is what gets shown and hidden.
        var root = UiFactory.Create("Garage", screens);
        root.Stretch();
        root.gameObject.SetActive(false);
        var window = root.gameObject.AddComponent<GUIRaceStartWindow>();
        var panel = UiFactory.Panel(root, "Panel", ScreenInk);
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(1040f, 560f));
        Label(panel, "Title", T("Garage"), 64f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(56f, -40f), new Vector2(900f, 80f));
        Label(panel, "Caption", T("Next race"), 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(56f, -148f), new Vector2(900f, 36f));
        var windowMissionName = Label(panel, "Mission", "", 40f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(56f, -188f), new Vector2(920f, 56f));
        var taskText = Label(panel, "Goal", "", 30f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(56f, -256f), new Vector2(920f, 44f));
        // Stands in the same spot as the mission's name, for the case that no mission has been
        // chosen; the window receives both and must not show them together.
        var windowHint = Label(panel, "Hint", T("Choose a mission in the career first."), 30f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(56f, -188f), new Vector2(920f, 56f));
        var btnStart = Button(panel, "Race", T("Race"), true, new Vector2(1f, 0f), new Vector2(1f, 0f),
            new Vector2(-56f, 56f), new Vector2(400f, 112f));
        window.Setup(btnStart, windowMissionName, taskText, windowHint);
        return window;
    }

    // A screen below the upper bar, on a dark panel so that its text reads over the bright backdrop.
    private static RectTransform ScreenPanel(RectTransform screens, string name)
    {
        // Hidden from the start, like the other screens made here. The callers put their own
        // component on the returned rectangle, so that component and the dark panel are switched
        // as one.
        var panel = UiFactory.Panel(screens, name, ScreenInk);
        panel.rectTransform.Stretch(Margin, Margin, Margin, Margin + BarHeight + 24f);
        panel.gameObject.SetActive(false);
        return panel.rectTransform;
    }
}
