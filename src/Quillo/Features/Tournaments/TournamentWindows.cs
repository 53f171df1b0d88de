/*
 * Builds the list and map windows of the arena, daily, endless and car tournaments as UI trees
 * made wholly in code. Each public builder makes a hidden screen, puts the mode's controller on
 * it, fills it with pieces from TournamentScreens and hands the references over through Setup or
 * the controller's _items list. Lists make their cards at once, with the number of cards read from
 * the game found through the attached controller, so the controller has to be added first. Maps
 * make no points here: they pass factories that the controller can call. The class keeps no state
 * of its own; callers hold the returned controllers, and the reward pop-up is found again by
 * searching the canvas.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Features.Tournaments;
using Quillo.Features.Arena;
using static Quillo.Features.Menu.MenuWidgets;
using static Quillo.Features.Tournaments.TournamentScreens;
using Quillo.Game;

namespace Quillo.Features.Tournaments;

/// <summary>
/// The menu windows of the arena, daily and endless modes: each tournament list with its cards, and each mode's
/// map, built under the menu's screens; claims show what they granted in the shared reward pop-up.
/// </summary>
public static class TournamentWindows
{
    /// <summary>
    /// Width of the standing board on the daily map. DailyMap adds a 24 margin and passes 460 + 24
    /// = 484 to the map's body, so a change here moves the board and the strip beside it together.
    /// </summary>
    public const float BoardWidth = 460f;

    /// <summary>The menu's one reward pop-up, made over the canvas the first time a window asks for it.</summary>
    public static GUITournamentRewardWindow Reward(Canvas canvas) =>
        canvas.GetComponentInChildren<GUITournamentRewardWindow>(true) ?? RewardWindow(canvas);

    // ----- arena

    public static GUIArenaTournamentController ArenaList(RectTransform screens, ITournamentRewardWindow reward)
    {
        // The screen comes back inactive, so everything below is put together out of sight, and
        // showing it is left to the menu.
        var root = Screen(screens, "Arena tournaments");
        var window = root.gameObject.AddComponent<GUIArenaTournamentController>();
        Title(root, "Arena", "Beat every wave of the day's fights");
        ControlType(root);
        WalkedByDirection(root);
        var row = CardRow(root);
        var tutorial = ArenaCard<GUIArenaTutorialTournamentItem>(row, T("Training arena"));
        // With no arena config the count is 0, and the window still opens with the training card
        // alone.
        var count = SCRArenaMissionsConfig.Of(QuilloGame.Of(window))?.tournamentItems.Count ?? 0;
        var cards = new List<GUIArenaTournamentItem>(count);
        // The letter goes in after translation, so each language can place it where it likes but
        // has to keep the asterisk. Index 0 gives "Class A" and index 3 gives "Class D".
        for (var i = 0; i < count; i++)
            cards.Add(ArenaCard<GUIArenaTournamentItem>(row, T("Class *").Replace("*", ((char)('A' + i)).ToString())));
        // The training card goes in apart from the class cards, so index 0 of the list is class A
        // although the training card stands first in the row.
        window.Setup(reward, tutorial, cards);
        return window;
    }

    /// <summary>
    /// Builds one arena card for both kinds: TCard only decides which item component drives the
    /// same layout. Pieces made later lie over earlier ones, which is why the lock comes last.
    /// </summary>
    private static TCard ArenaCard<TCard>(RectTransform row, string caption) where TCard : GUIArenaTournamentItem, new()
    {
        var (card, button, title) = Card(row, "Arena card");
        var item = card.gameObject.AddComponent<TCard>();
        title.text = caption;

        // The picture and the "?" sit under one holder, so the reward component can swap one for
        // the other or hide both through the holder.
        var reward = card.gameObject.AddComponent<GUIArenaItemReward>();
        var all = UiFactory.Create("Reward", card);
        all.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -88f), new Vector2(200f, 160f));
        var shown = UiFactory.Create("Shown", all);
        shown.Stretch();
        var picture = Picture(shown, "Picture", new Vector2(0.5f, 0.5f), Vector2.Zero, 140f);
        var secret = Label(all, "Secret", "?", 96f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160f, 140f)).gameObject;
        reward.Setup(all.gameObject, shown.gameObject, picture, secret);

        // An empty parent stretched over the card: the line's offsets still count from the card's
        // edges, while its caption and value can be hidden with one switch.
        var counted = UiFactory.Create("Won", card);
        counted.Stretch();
        var won = Line(counted, "Fights won", "Fights won", -264f, UiFactory.TextPrimary);
        // The time to the end and the time to the start use the same height under separate
        // parents, so either can stand in the other's place. The caption starts 316 below the
        // card's top and its time runs from 352 to 392, clear of the buttons, whose top is at 520
        // - 32 - 80 = 408.
        var toEnd = UiFactory.Create("Ends", card);
        toEnd.Stretch();
        var endsIn = TimeLine(toEnd, "Ends in", "Ends in", -316f, UiFactory.Accent);
        var toStart = UiFactory.Create("Starts", card);
        toStart.Stretch();
        var opensIn = TimeLine(toStart, "Opens in", "Opens in", -316f, UiFactory.Accent);
        var done = Badge(card, "Done", T("DONE"), UiFactory.Positive, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 48f), 200f);

        // Both buttons take the same spot at the card's foot, where the Done badge also lies, so
        // the item has to show one of the three at a time.
        var fight = CardButton(card, "Fight", "Fight", true, 32f);
        var take = CardButton(card, "Take reward", "Take reward", true, 32f);
        var (locked, lockButton) = Lock(card, "Needs a car of this class", namesCarClass: true);
        // Many of these parameters are plain scene objects, so two swapped by mistake would still
        // compile; the argument names are what keep them apart.
        item.Setup(parentItem: card.gameObject, globalBtn: button, title: title, arenaReward: reward,
            completedCountedParent: counted.gameObject, completeText: won,
            parentTimerToEnd: toEnd.gameObject, timerToEnd: endsIn, parentTimerToStart: toStart.gameObject, timerToStart: opensIn,
            tournamentCompleted: done, nextBtn: fight, btnReward: take, tournamentNotClassCar: locked.gameObject, lockBtn: lockButton);
        // The lock has to stay over the card's other children, so that it dims them and takes the
        // press before the buttons under it.
        lockButton.gameObject.transform.SetAsLastSibling();
        return item;
    }

    /// <summary>
    /// Builds the arena map without any points. The controller gets a factory and decides when a
    /// point is made.
    /// </summary>
    public static GUIMapArenaMissionController ArenaMap(RectTransform screens)
    {
        var root = Screen(screens, "Arena map");
        var map = root.gameObject.AddComponent<GUIMapArenaMissionController>();
        var mapTitle = Title(root, "Arena", "Choose a fight");
        // The 0 keeps no room at the side, since this map has no board; DailyMap passes the
        // board's width here.
        var points = TournamentMaps.Body(map, root, 0f);
        // The factory holds on to the strip, so every point it makes goes under the same parent.
        Func<GUIMapPointBase>? pointFactory = () => TournamentMaps.Point<GUIMapArenaMissionPoint>(points);
        map.Setup(pointFactory, mapTitle);
        return map;
    }

    // ----- daily tournaments

    public static GUIDailyTournamentController DailyList(RectTransform screens, ITournamentRewardWindow? reward = null)
    {
        var root = Screen(screens, "Daily tournaments");
        var window = root.gameObject.AddComponent<GUIDailyTournamentController>();
        // Setup runs before the cards exist, unlike in ArenaList: here they are added to _items
        // afterwards. The pop-up may be null, as the parameter is optional.
        window.Setup(reward);
        Title(root, "Daily tournament", "New races every day, one tournament per car class");
        ControlType(root);
        WalkedByDirection(root);
        var row = CardRow(root);
        // Without a daily config the count is 0 and the row stays empty.
        var count = SCRDailyTournaments.Of(QuilloGame.Of(window))?.NumberOfTournaments ?? 0;
        // The position in _items doubles as the tournament's id: the card at LimitedId is the
        // limited one, so cards must be added in id order. If the count does not reach that id, no
        // limited card is made.
        for (var i = 0; i < count; i++)
            window._items.Add(i == GUIDailyLimitedTournamentItem.LimitedId ? LimitedCard(row) : DailyCard<GUIDailyTournamentItem>(row));
        return window;
    }

    // The limited tournament's card: the daily card with the time to its start (while locked) or to its end.
    private static GUIDailyLimitedTournamentItem LimitedCard(RectTransform row)
    {
        // The lock is told not to name a car class, because its words are replaced below with
        // "Opens in".
        var item = DailyCard<GUIDailyLimitedTournamentItem>(row, namesCarClass: false, out var timeParent, out var locked, out var lockButton);
        var card = RectTransform.Of(item.gameObject);
        // A tag on the card's top edge.
        Badge(card, "Limited", T("LIMITED"), UiFactory.Accent, new Vector2(1f, 1f), new Vector2(1f, 0.5f), new Vector2(-16f, 0f), 150f);
        // Open: the time to its end, above the title.
        var ends = UiFactory.Create("Ends", RectTransform.Of(timeParent));
        // As a child of the timer group this time is hidden along with it, and stretching keeps
        // its offsets counted from the card's edges.
        ends.Stretch();
        var timeLeft = Label(ends, "Ends in", "", 20f, TextAnchor.MiddleCenter, UiFactory.Accent,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -2f), new Vector2(CardWidth - 180f, 24f));
        var endsCaption = Label(ends, "Ends in caption", T("Ends in"), 20f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(16f, -2f), new Vector2(120f, 24f));
        // Lets a press on the words through to the card's button under them.
        endsCaption.raycastTarget = false;
        // Locked until its start: the lock says when it opens.
        if (locked._text != null)
            locked._text.text = T("Opens in");
        // Hung on the lock itself, so the opening time can only be seen while the lock is shown.
        // With the lock's drop of -46 its plate ends 32 below the card's middle, and this line
        // starts at 52, leaving 20 between them.
        var opens = UiFactory.Create("Opens", RectTransform.Of(locked.gameObject));
        opens.Stretch();
        var opensIn = Label(opens, "Opens in", "", 28f, TextAnchor.MiddleCenter, UiFactory.Accent,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -72f), new Vector2(CardWidth - 40f, 40f));
        // Adds only what the limited card has beyond the rest; the common parts were already set
        // up inside DailyCard.
        item.SetupLimited(timeLeft, opens.gameObject, opensIn);
        // Lifts the lock over the Limited tag and the claim flash, which were both added to the
        // card after it.
        lockButton.gameObject.transform.SetAsLastSibling();
        return item;
    }

    /// <summary>
    /// The ordinary daily card: the same build, dropping the three parts that only LimitedCard goes
    /// on to change.
    /// </summary>
    private static T DailyCard<T>(RectTransform row) where T : GUIDailyTournamentItem, new() =>
        DailyCard<T>(row, namesCarClass: true, out _, out _, out _);

    /// <summary>
    /// Builds a daily card with T as its item component, and hands back the timer group and the
    /// lock so that LimitedCard can add to them.
    /// </summary>
    private static T DailyCard<T>(RectTransform row, bool namesCarClass, out SceneObject timeParent,
        out GUITournamentLocked locked, out Button lockButton) where T : GUIDailyTournamentItem, new()
    {
        var (card, button, title) = Card(row, "Daily card");
        var item = card.gameObject.AddComponent<T>();
        var box = Picture(card, "Box", new Vector2(0.5f, 1f), new Vector2(0f, -160f), 128f);
        // Progress, XP, standing and level marks share this parent, so one switch clears them all
        // while the title, box and buttons stay on the card.
        var content = UiFactory.Create("Content", card);
        content.Stretch();
        var (progress, progressText) = TournamentScreens.Progress(content, -262f);
        var xp = Line(content, "Xp", "XP", -310f, UiFactory.Accent);
        var place = Line(content, "Place", "Standing", -358f, UiFactory.TextPrimary);
        var timer = UiFactory.Create("Timer", card);
        timer.Stretch();
        var newIn = Line(timer, "New in", "New races in", -406f, UiFactory.TextSecondary);
        // The finished-for-today line lies where the buttons are, so it starts hidden and has a
        // parent of its own to be switched by.
        var reset = UiFactory.Create("Reset", card);
        reset.Stretch();
        var resetIn = Label(reset, "Done", "", 28f, TextAnchor.MiddleCenter, UiFactory.Positive,
            new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 56f), new Vector2(CardWidth - 56f, 48f));
        reset.gameObject.SetActive(false);
        var boxCanvas = box.gameObject.AddComponent<CanvasGroup>();
        var play = CardButton(card, "Play", "Play", true, 32f);
        var take = CardButton(card, "Take box", "Take the box", true, 32f);
        // The lock sits over the box, its words on the progress row, which a locked card does not show.
        (locked, lockButton) = Lock(card, "Needs a car of this class", -46f, namesCarClass);
        var marks = LevelMarks(content);
        RewardGlow(take);
        // Made after the lock, so the flash covers the whole card with the lock included.
        var flash = ClaimFlash(card.rectTransform);
        // The set of parts that daily and endless cards have in common; EndlessCard fills the same
        // type.
        var parts = new TournamentCardParts(button, title, box, boxCanvas, progress, progressText, xp, play, take, locked, lockButton);
        item.Setup(parts, disableObject: content.gameObject, place: place, timeParent: timer.gameObject, timer: newIn,
            parentTimer: reset.gameObject, globalCompleteTimer: resetIn, levelMarks: marks, claimFlash: flash);
        timeParent = timer.gameObject;
        return item;
    }

    /// <summary>The most levels a day's mission has: one mark each under the box.</summary>
    public const int MaxLevelMarks = 6;

    // A row of marks under the box, one per level of the day: a won level's mark lights, one a frame as the card shows.
    private static List<Image> LevelMarks(RectTransform content)
    {
        // All six marks are made whatever the day's number of levels, in level order, so index 0
        // is level 1. Hiding those not needed is left to the card's item.
        var marks = new List<Image>(MaxLevelMarks);
        var row = UiFactory.Create("Levels won", content);
        // Six marks of 16 with five gaps of 10 take 146 of the 156 width. The row fills 232 to 248
        // below the card's top, between the box, which ends at 224, and the progress bar, which
        // starts at 252.
        row.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -232f), new Vector2(MaxLevelMarks * 26f, 16f));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 10f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        // The layout only places the marks; if it also controlled their size, the 16 by 16 set on
        // each below would not hold.
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        var enabler = row.gameObject.AddComponent<Quillo.Shared.Ui.Widgets.ImageFrameEnabler>();
        for (var i = 0; i < MaxLevelMarks; i++)
        {
            var slot = UiFactory.Panel(row, "Level " + (i + 1), UiFactory.Line, 8f);
            slot.raycastTarget = false;
            slot.rectTransform.sizeDelta = new Vector2(16f, 16f);
            var lit = UiFactory.Panel(slot.rectTransform, "Won", UiFactory.Positive, 8f);
            lit.raycastTarget = false;
            lit.rectTransform.Stretch();
            // The lit mark is switched by its image's enabled flag and not by its object, so the
            // darker slot behind it stays in view.
            lit.enabled = false;
            // The enabler and the returned list hold the same images in the same order, so a
            // change made through one shows in the other.
            enabler._imagesEnable.Add(lit);
            marks.Add(lit);
        }
        return marks;
    }

    // A ring round the box's button while it can be pressed.
    private static void RewardGlow(Button? button)
    {
        if (button == null)
            return;
        var rect = RectTransform.Of(button.gameObject);
        var ring = UiFactory.Panel(rect, "Ready", UiFactory.Positive, 14f);
        ring.outlineWidth = 4f;
        ring.raycastTarget = false;
        // Negative insets push the ring 6 beyond each edge: round a 344 by 80 button it measures
        // 356 by 92.
        ring.rectTransform.Stretch(-6f, -6f, -6f, -6f);
        ring.gameObject.SetActive(false);
        var effect = button.gameObject.AddComponent<Quillo.Shared.Ui.Widgets.UiButtonActionEffect>();
        // Setup comes before the listeners, which are added to both events without a null check.
        effect.Setup(button);
        // The ring follows the effect's two events, so it needs no call from the card and stays
        // hidden until the first of them fires.
        effect._actionActive!.AddListener(() => ring.gameObject.SetActive(true));
        effect._actionDeactive!.AddListener(() => ring.gameObject.SetActive(false));
    }

    /// <summary>Seconds the flash over a card lasts as its box is taken.</summary>
    public const float ClaimFlashTime = 0.5f;

    /// <summary>
    /// Builds a white flash that works by being activated: the player is set to start on its own,
    /// and the deactivator is given that player to switch the object off again.
    /// </summary>
    private static SceneObject ClaimFlash(RectTransform card)
    {
        var flash = UiFactory.Panel(card, "Taken", Color.white, UiFactory.PanelRadius);
        flash.raycastTarget = false;
        flash.rectTransform.Stretch();
        flash.gameObject.SetActive(false);
        var player = flash.gameObject.AddComponent<Quillo.Engine.Animation.ClipPlayer>();
        player.playAutomatically = true;
        // Fades only the alpha, from 0.7 to 0, and leaves the colour white. Clip and tween use the
        // same constant, so the fade fills the whole clip.
        player.AddClip(new Quillo.Engine.Animation.AnimationClip("Taken", ClaimFlashTime)
            .AddTween(0f, ClaimFlashTime, a => flash.color = flash.color with { a = a }, 0.7f, 0f));
        var off = flash.gameObject.AddComponent<Quillo.Shared.Ui.Widgets.AnimationNotAnimatorAutoDeactivator>();
        off.Setup(player);
        return flash.gameObject;
    }

    public static GUIDailyMissionController DailyMap(RectTransform screens)
    {
        var root = Screen(screens, "Daily map");
        var map = root.gameObject.AddComponent<GUIDailyMissionController>();
        var title = Title(root, "Daily tournament", "Win today's races one after another");
        var points = TournamentMaps.Body(map, root, BoardWidth + 24f);
        Func<GUIMapPointBase>? mapPointFactory = () => TournamentMaps.Point<GUIMapMissionTournamentPoint>(points);
        // The column runs from 484 to 24 left of the screen's right edge, which is the room the
        // map's body was told to leave, and starts under the title band.
        var side = Area(root, "Standing", new Vector2(1f, 0f), Vector2.One, new Vector2(-24f - BoardWidth, 24f), new Vector2(-24f, -TitleBand));
        var board = Board(side, "Today's standing");
        map.Setup(mapPointFactory, title, board);
        return map;
    }

    // ----- endless and car tournaments

    public static GUIEndlessTournamentController EndlessList(RectTransform screens) =>
        EndlessList<GUIEndlessTournamentController>(screens, "Endless tournaments", "Endless").window;

    public static GUICarTournamentController CarList(RectTransform screens)
    {
        var (window, row) = EndlessList<GUICarTournamentController>(screens, "Car tournaments", "Car tournaments");
        // Besides the cards already in the row, the car window gets a way to make more of them,
        // which is why the row is returned with the window.
        window.Setup(() => EndlessCard(row));
        return window;
    }

    /// <summary>
    /// The common build of the endless and car lists, which differ in controller type, name and
    /// title. CarList needs the row again; EndlessList drops it.
    /// </summary>
    private static (TWindow window, RectTransform row) EndlessList<TWindow>(RectTransform screens, string name, string title)
        where TWindow : GUIEndlessTournamentController, new()
    {
        var root = Screen(screens, name);
        var window = root.gameObject.AddComponent<TWindow>();
        Title(root, title, "One car, one road of races; wrecks open the later ones");
        ControlType(root);
        WalkedByDirection(root);
        var row = CardRow(root);
        // The count is asked for again on each pass, and a count of 0 leaves the row empty.
        for (var i = 0; i < EndlessTournaments.Count(QuilloGame.Of(window)); i++)
            window._items.Add(EndlessCard(row));
        return (window, row);
    }

    private static GUIEndlessItems EndlessCard(RectTransform row)
    {
        var (card, button, title) = Card(row, "Endless card");
        var item = card.gameObject.AddComponent<GUIEndlessItems>();
        // The car ends 206 below the card's top and its name at 256. The lock's icon, dropped by
        // 90, starts at 262, so both can be read above it.
        var car = Picture(card, "Car", new Vector2(0.5f, 1f), new Vector2(0f, -150f), 112f);
        var carName = Label(card, "Car name", "", 28f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -216f), new Vector2(CardWidth - 40f, 40f));
        var main = UiFactory.Create("Main", card);
        main.Stretch();
        var (progress, progressText) = TournamentScreens.Progress(main, -276f);
        var kills = Line(main, "Kills", "Wrecks with this car", -320f, UiFactory.TextPrimary);
        // Groups the XP line and the box so that the reward can be hidden as one. The box spans 24
        // to 96 from the left edge, clear of the car's picture, which starts at 144.
        var reward = UiFactory.Create("Reward", card);
        reward.Stretch();
        // The lines stand clear above the Play button (its top is 104 over the card's foot).
        var xp = Line(reward, "Xp", "XP", -364f, UiFactory.Accent);
        var box = Picture(reward, "Box", new Vector2(0f, 1f), new Vector2(60f, -150f), 72f);
        var done = Badge(card, "Done", T("DONE"), UiFactory.Positive, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 140f), 200f);
        var chest = UiFactory.Create("Chest", card);
        chest.Stretch();
        // The chest has a component of its own, which the item receives as one part and which
        // starts hidden over the card's middle.
        var panel = chest.gameObject.AddComponent<GUIEndlessRewardTournament>();
        var chestIcon = Picture(chest, "Chest", new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), 120f);
        var chestXp = Label(chest, "Xp", "", 30f, TextAnchor.MiddleCenter, UiFactory.Accent,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -120f), new Vector2(CardWidth - 40f, 40f));
        panel.Setup(chestIcon, chestXp);
        chest.gameObject.SetActive(false);
        var marker = Badge(card, "New", T("NEW"), UiFactory.Accent, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-16f, -80f));
        var boxCanvas = box.gameObject.AddComponent<CanvasGroup>();
        // Play and Take chest share one spot, so one has to be hidden while the other shows. Their
        // top is 416 below the card's top, 12 under the end of the XP line.
        var play = CardButton(card, "Play", "Play", true, 24f);
        var take = CardButton(card, "Take chest", "Take the chest", true, 24f);
        // The car to get stays readable above the lock.
        var (locked, lockButton) = Lock(card, "Get this car to enter", 90f);
        var parts = new TournamentCardParts(button, title, box, boxCanvas, progress, progressText, xp, play, take, locked, lockButton);
        item.Setup(parts, img: car, carName: carName, mainPanel: main.gameObject, countKill: kills,
            rewardParent: reward.gameObject, completeObj: done, endlessTakeReward: panel, markerActive: marker);
        return item;
    }

    public static GUIMapEndlessController EndlessMap(RectTransform screens, ITournamentRewardWindow reward)
    {
        var root = Screen(screens, "Endless map");
        var map = root.gameObject.AddComponent<GUIMapEndlessController>();
        var title = Title(root, "Endless", "Win the levels in turn; take the rewards between them");
        var carKills = Label(root, "Kills", "", 30f, TextAnchor.MiddleRight, UiFactory.Accent,
            new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-48f, -112f), new Vector2(700f, 44f));
        var points = TournamentMaps.Body(map, root, 0f);
        // Each call makes a level point and finishes it before handing it over, so the controller
        // never gets one without its best-time text.
        Func<GUIMapPointBase>? mapPointFactory2 = () =>
        {
            var point = TournamentMaps.Point<GUIMapMissionEndlessPoint>(points);
            var bestTime = Label(point, "Best", "--", 24f, TextAnchor.MiddleCenter, UiFactory.Accent,
                new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(260f, 36f));
            point.Setup(bestTime);
            // The best time sits under the goal: the goal keeps to one line, shrinking as a longer translation
            // ("Termina entre los 3 primeros") needs, so its second line never lands on the time.
            if (point._missionPoint?._taskText is { } goal)
            {
                goal.horizontalOverflow = HorizontalWrapMode.Overflow;
                goal.resizeTextMaxSize = goal.fontSize;
                // The goal may shrink to 60% of its own size, rounded down: a size of 26 gives 15,
                // from 15.6.
                goal.resizeTextMinSize = MathF.Floor(goal.fontSize * 0.6f);
                goal.resizeTextForBestFit = true;
            }
            return point;
        };
        // Reward points go under the same strip as the level points, so the two kinds can stand
        // between one another.
        Func<GUIEndlessRewardPoint>? rewardFactory = () => RewardPoint(points);
        map.Setup(mapPointFactory2, title, carKills, rewardFactory, reward);
        return map;
    }

    private static GUIEndlessRewardPoint RewardPoint(RectTransform points)
    {
        var card = UiFactory.Panel(points, "Reward", Hex(0x2E2A1C));
        // As tall as a level point, so the two line up in the strip, with a width of its own.
        Size(card, 220f, TournamentMaps.PointHeight);
        var widget = card.gameObject.AddComponent<GUIEndlessRewardPoint>();
        var icon = Picture(card, "Icon", new Vector2(0.5f, 1f), new Vector2(0f, -90f), 110f);
        var caption = Label(card, "Caption", "", 26f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(200f, 44f));
        var take = Button(card, "Take", T("Take"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(180f, 72f));
        // The badge takes the button's place at the foot once the reward is taken, so it starts
        // hidden.
        var taken = Badge(card, "Taken", T("TAKEN"), UiFactory.Positive, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), 160f);
        taken.SetActive(false);
        widget.Setup(icon, caption, take, taken);
        // The point is returned hidden, like a board's row; whoever asks for one has to show it
        // after filling it in.
        card.gameObject.SetActive(false);
        return widget;
    }
}
