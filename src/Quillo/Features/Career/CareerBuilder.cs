/*
 * Builds the career screen in code and wires it to CareerController, keeping no state of its own.
 * Build lays out the title, button and strip, makes the training card and both pop-ups at once,
 * and hands the controller callbacks that add spacers, stage labels and chapter cards to the row
 * on demand. Each card builder takes its shell from Card, which wraps PictureCard, adds its own
 * texts and badges, and passes the parts to the item's Setup. Creation order matters: later
 * siblings are drawn over earlier ones, so pictures come first and lock covers last.
 */
using System.Numerics;
using Quillo.Features.Tournaments;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Career;
using Quillo.Features.Menu;
using static Quillo.Features.Menu.MenuWidgets;
using ETypeChapter = Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter;
using Quillo.Game;

namespace Quillo.Features.Career;

/// <summary>
/// The career screen: the title, one sideways strip of the training card, then per stage a spacer, the stage's
/// label and a card per chapter (career chapter, boss fight, car to take, event), with the boss window and the
/// not-enough-level pop-up over it.
/// </summary>
public static class CareerBuilder
{
    /// <summary>
    /// The texts on a card take their width from this, 320 for most of them (360 - 40), but their
    /// offsets and heights are fixed numbers, so a new card size means checking those by hand.
    /// </summary>
    public const float CardWidth = 360f;
    public const float CardHeight = 460f;

    private static readonly Color CardColor = Hex(0x232838);
    /// <summary>
    /// Full alpha: a shut card's contents are hidden by the cover alone, not switched off one by
    /// one.
    /// </summary>
    private static readonly Color Cover = new(0.04f, 0.05f, 0.07f, 1f);

    /// <summary>
    /// Returns the controller with its parts set. The pop-ups are made after the strip under the
    /// same root, which puts them over it.
    /// </summary>
    public static CareerController Build(MenuBuild menu)
    {
        var root = HubScreens.ScreenPanel(menu.Screens, "Career");
        var window = root.gameObject.AddComponent<CareerController>();
        Label(root, "Title", T("Career"), 64f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(48f, -32f), new Vector2(900f, 80f));
        Label(root, "Hint", T("Choose a chapter"), 30f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(48f, -112f), new Vector2(900f, 44f));

        // Every chapter on one screen, each with its missions in a folder; before the strip, so that the keys reach
        // it from the strip's first card.
        var all = Button(root, "All chapters", T("All chapters"), false, new Vector2(1f, 1f), new Vector2(1f, 1f),
            new Vector2(-48f, -44f), new Vector2(380f, 88f));
        // Looked up once here and captured, so the press handler reaches the same game's contexts
        // later.
        var game = QuilloGame.Of(root);
        all.onClick.AddListener(() => Quillo.Shared.Core.Helpers.Helper.ChangeCrossmenuState(game.Contexts.ui,
            Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.Map, true));

        var strip = UiFactory.Create("Strip", root);
        strip.anchorMin = Vector2.Zero;
        strip.anchorMax = Vector2.One;
        // The strip fills the screen but for margins: 24 at each side, 48 below and 184 above. The
        // title and hint end 156 below the top edge (112 + 44), which leaves 28 free over the
        // cards.
        strip.offsetMin = new Vector2(24f, 48f);
        strip.offsetMax = new Vector2(-24f, -184f);
        var (scroll, row) = UiFactory.ScrollRow(strip, "Chapters", 32f, 24);
        // Made now rather than through a callback, so it is the row's first card whatever the
        // controller adds later.
        var tutorial = TutorialCard(row);
        var notXp = NotXpWindow(root);
        // The pop-up for a claimed reward is given the menu's canvas, not the boss window's layer:
        // ClickReward closes the boss window before it shows the pop-up, which would be hidden
        // with it if it lay inside.
        var boss = BossWindow(root, TournamentWindows.Reward(menu.Canvas));
        // The three callbacks append to the same row, so the order in which the controller calls
        // them is the order seen on the strip. A chapter type without a case of its own gets the
        // ordinary chapter card, so a new kind of card needs its case here.
        window.Setup(all, scroll, tutorial, () => Spacer(row), () => StageLabel(row), kind => kind switch
        {
            ETypeChapter.bossChapter => BossCard(row),
            ETypeChapter.carChapter => CarCard(row),
            ETypeChapter.eventChapter => EventCard(row),
            _ => ChapterCard(row),
        }, notXp, boss);
        return window;
    }

    // A card of kind T, its press and its picture; the card's own builder hands them over with the rest.
    private static (T Item, Button Button, RawImage Picture) Card<T>(RectTransform row, string name, string caption) where T : CareerItemBase, new()
    {
        var (card, button, picture) = PictureCard(row, name, CardColor, new Vector2(CardWidth, CardHeight), 0.3f, caption, -32f);
        var item = card.gameObject.AddComponent<T>();
        // Shown once the card has a picture to put in it.
        picture.enabled = false;
        // A boss card also reads the disabled picture as "not shown yet": its UpdateInformation
        // tries to show the texture only while the picture is disabled.
        return (item, button, picture);
    }

    /// <summary>
    /// A card of a career strip that is one button: its panel, a picture behind its words dimmed to
    /// <paramref name="pictureAlpha"/> so that they read over it, and its caption at the top.
    /// </summary>
    internal static (Image Card, Button Button, RawImage Picture) PictureCard(RectTransform row, string name, Color colour, Vector2 size,
        float pictureAlpha, string caption, float captionY)
    {
        var card = UiFactory.Panel(row, name, colour);
        Size(card, size.X, size.Y);
        var button = card.gameObject.AddComponent<Button>();
        // The card's own panel is what the button tints and what takes the tap, so whatever is
        // laid over it has to let taps through.
        button.targetGraphic = card;
        // Created before the caption and before anything the caller adds, so the words are drawn
        // over the picture.
        var picture = UiFactory.Create("Picture", card).gameObject.AddComponent<RawImage>();
        picture.raycastTarget = false;
        picture.color = new Color(1f, 1f, 1f, pictureAlpha);
        picture.rectTransform.Stretch(8f, 8f, 8f, 8f);
        Label(card, "Caption", caption, 24f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, captionY), new Vector2(size.X - 40f, 36f));
        return (card, button, picture);
    }

    // A shut card's cover: it takes no touch, so a tap still reaches the card, which says why.
    private static SceneObject LockCover(Component card, out Text detail)
    {
        // Call this after the card's other parts: the cover hides only what was created before it.
        // The caller fills in the detail line under LOCKED, which is empty until then.
        var cover = UiFactory.Panel(card, "Locked", Cover);
        cover.raycastTarget = false;
        cover.rectTransform.Stretch();
        Label(cover, "Label", T("LOCKED"), 36f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 24f), new Vector2(CardWidth - 40f, 56f));
        detail = Label(cover, "Detail", string.Empty, 26f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -32f), new Vector2(CardWidth - 40f, 44f));
        // Starts hidden; the item shows it when its chapter proves shut, as the boss item does in
        // CheckOpenChapter.
        cover.gameObject.SetActive(false);
        return cover.gameObject;
    }

    /// <summary>
    /// Has no lock cover and no badges: its item is given only the press and the picture.
    /// </summary>
    private static CareerTutorialChapter TutorialCard(RectTransform row)
    {
        var (item, button, picture) = Card<CareerTutorialChapter>(row, "Training card", T("Training"));
        item.Setup(button, picture);
        Label(item, "Name", T("Tutorial"), 44f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 24f), new Vector2(CardWidth - 40f, 64f));
        var text = Label(item, "Text", T("career_training_text"), 26f, TextAnchor.UpperCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(CardWidth - 48f, 120f));
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        return item;
    }

    private static SceneObject Spacer(RectTransform row)
    {
        var line = UiFactory.Panel(row, "Stage spacer", UiFactory.Line, 4f);
        line.raycastTarget = false;
        Size(line, 8f, CardHeight - 80f);
        return line.gameObject;
    }

    /// <summary>
    /// Shared by the slot and the label over it, which must match for the label to cover exactly
    /// the place kept for it. The texts inside are 220 wide, leaving 20 at each side.
    /// </summary>
    public const float StageWidth = 260f;

    // The stage's label keeps its place in the row through an empty slot of its size; the label itself is outside the
    // row's layout so that it can stay at the strip's left edge while its stage scrolls past, drawn over the cards and
    // letting taps through to them.
    private static CareerChapterInfoItem StageLabel(RectTransform row)
    {
        var slot = UiFactory.Create("Stage slot", row);
        Size(slot, StageWidth, CardHeight);
        var panel = UiFactory.Panel(row, "Stage", Hex(0x1A1E2A));
        panel.raycastTarget = false;
        // Without this the row would lay the panel out as one more item beside its slot and set
        // its position itself.
        panel.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        // Turning off the panel's raycastTarget covers the panel alone; the group also lets taps
        // through the texts inside it.
        panel.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        panel.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(StageWidth, CardHeight));
        var info = panel.gameObject.AddComponent<CareerChapterInfoItem>();
        Label(panel, "Caption", T("Stage"), 28f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -32f), new Vector2(220f, 40f));
        var number = Label(panel, "Number", "1", 80f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -76f), new Vector2(220f, 100f));
        // The lines start 72 apart and are 64 high, so 8 stays free between them; the last ends at
        // 344 + 64 = 408 of the panel's 460.
        var missions = Line(panel, "Missions", T("Missions"), -200f);
        var chests = Line(panel, "Chests", T("Chests"), -272f);
        var blueprints = Line(panel, "Blueprints", T("Blueprints"), -344f);
        // Chests and blueprints are handed over both as the value text and as the line holding it
        // with its caption. The parent lookup relies on Line returning a direct child of that
        // line.
        info.Setup(slot, number, missions, chests, chests.transform.parent!.gameObject, blueprints, blueprints.transform.parent!.gameObject);
        return info;
    }

    // A caption and its "won/total" value, one line of a stage's label.
    private static Text Line(Component parent, string name, string caption, float y)
    {
        var line = UiFactory.Create(name, parent);
        line.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(220f, 64f));
        Label(line, "Caption", caption, 22f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(220f, 28f));
        // Only the value is returned, since the caption does not change. Caption and value fill
        // the line exactly: 28 + 36 = 64.
        return Label(line, "Value", "0/0", 30f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(220f, 36f));
    }

    /// <summary>
    /// Builds the ordinary chapter's card: the number on top, missions and rewards side by side
    /// below it, badges at the foot and corners, and the cover last.
    /// </summary>
    private static CareerMainMissionItem ChapterCard(RectTransform row)
    {
        var (item, button, picture) = Card<CareerMainMissionItem>(row, "Chapter card", T("Chapter"));
        var number = Label(item, "Number", "1", 96f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -72f), new Vector2(CardWidth - 40f, 120f));
        var stats = UiFactory.Create("Statistic", item);
        stats.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -56f), new Vector2(CardWidth - 40f, 120f));
        var missions = UiFactory.Create("Missions", stats);
        // Each half is (360 - 40) / 2 = 160 wide, one held to the left edge of the block and the
        // other to the right, so they meet in the middle without overlapping.
        missions.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2((CardWidth - 40f) / 2f, 120f));
        var won = Label(missions, "Caption", T("Missions won"), 22f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2((CardWidth - 40f) / 2f, 36f));
        // "Misiones ganadas" is a little wider than half the card: it shrinks onto its line.
        won.horizontalOverflow = HorizontalWrapMode.Overflow;
        // With the upper limit at the caption's own size of 22, best fit can only shrink the text,
        // down to 16; a caption that fits keeps its size.
        won.resizeTextMaxSize = won.fontSize;
        won.resizeTextMinSize = 16f;
        won.resizeTextForBestFit = true;
        var missionsWon = Label(missions, "Value", "0/0", 40f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2((CardWidth - 40f) / 2f, 56f));
        var rewards = UiFactory.Create("Rewards", stats);
        rewards.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2((CardWidth - 40f) / 2f, 120f));
        Label(rewards, "Caption", T("Rewards"), 22f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2((CardWidth - 40f) / 2f, 36f));
        var rewardsWon = Label(rewards, "Value", "0/0", 40f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2((CardWidth - 40f) / 2f, 56f));
        // The open and done badges share one place, so only one of them should be active at a
        // time.
        var open = Badge(item, "Open", T("OPEN"), UiFactory.Accent, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), 200f);
        var done = Badge(item, "Complete", T("DONE"), UiFactory.Positive, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), 200f);
        var fresh = Badge(item, "New", T("NEW"), UiFactory.Accent, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-16f, -16f));
        var unlocking = Badge(item, "Unlocking", T("UNLOCKED"), UiFactory.Positive, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(16f, -16f), 160f);
        var cover = LockCover(item, out var needLevel);
        item.Setup(button, picture, number, stats.gameObject, missionsWon, missions.gameObject, rewardsWon, rewards.gameObject,
            open, done, fresh, unlocking, cover, needLevel);
        // The chapter's state in the pictures the map's settings name: open, done, and closed over the lock.
        if (Quillo.Shared.Config.SCRPatternIconsConfig.Of(QuilloGame.Of(item)) is { } packs)
        {
            // The picture is centred 28 from the badge's left edge and is 40 wide, so it spans 8
            // to 48 of the badge's 200.
            PackPicture(open, packs.packOpenName, new Vector2(0f, 0.5f), new Vector2(28f, 0f), 40f);
            PackPicture(done, packs.packCompleteName, new Vector2(0f, 0.5f), new Vector2(28f, 0f), 40f);
            // A child of the cover, so it shows and hides with it. It spans 72 to 152 above the
            // centre, clear of the LOCKED label, which ends at 52.
            PackPicture(cover, packs.packClosedName, new Vector2(0.5f, 0.5f), new Vector2(0f, 112f), 80f);
        }
        return item;
    }

    /// <summary>A picture the data names by key, loaded by its own object as it starts.</summary>
    private static void PackPicture(SceneObject parent, string key, Vector2 anchor, Vector2 position, float size)
    {
        // An empty key creates nothing, and the badge or cover keeps just its words.
        if (string.IsNullOrEmpty(key))
            return;
        var picture = UiFactory.Create("Pack picture", parent.transform).gameObject.AddComponent<Image>();
        picture.raycastTarget = false;
        picture.preserveAspect = true;
        picture.rectTransform.Place(anchor, new Vector2(0.5f, 0.5f), position, new Vector2(size, size));
        var loader = picture.gameObject.AddComponent<Quillo.Shared.Core.Addressables.AddressablesImageLoader>();
        loader.Setup(picture, key);
    }

    /// <summary>
    /// The band's colour here is only a start: the item's OnInit recolours it with the boss's
    /// colour when the icon settings are present.
    /// </summary>
    private static CareerBossMissionItem BossCard(RectTransform row)
    {
        var (item, button, picture) = Card<CareerBossMissionItem>(row, "Boss card", T("Boss fight"));
        var band = UiFactory.Panel(item, "Boss band", UiFactory.Negative, 12f);
        band.raycastTarget = false;
        band.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(CardWidth - 48f, 120f));
        Label(band, "Name", T("BOSS"), 72f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardWidth - 48f, 110f));
        var text = Label(item, "Text", T("career_boss_text"), 24f, TextAnchor.UpperCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(CardWidth - 48f, 96f));
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        var done = Badge(item, "Complete", T("DONE"), UiFactory.Positive, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), 200f);
        var fresh = Badge(item, "New", T("NEW"), UiFactory.Accent, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-16f, -16f));
        var cover = LockCover(item, out var detail);
        item.Setup(button, picture, new Graphic[] { band }, done, fresh, cover);
        detail.text = T("career_boss_locked");
        return item;
    }

    private static CareerCarRewardMissionItem CarCard(RectTransform row)
    {
        var (item, button, picture) = Card<CareerCarRewardMissionItem>(row, "Car card", T("New car"));
        var carName = Label(item, "Name", string.Empty, 40f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 48f), new Vector2(CardWidth - 40f, 64f));
        var text = Label(item, "Text", T("career_car_text"), 24f, TextAnchor.UpperCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(CardWidth - 48f, 96f));
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        // The item gets no reference to this badge; the cover made next lies over it while the car
        // is shut.
        Badge(item, "Take", T("TAKE"), UiFactory.Positive, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), 200f);
        var cover = LockCover(item, out var detail);
        item.Setup(button, picture, carName, cover);
        detail.text = T("career_car_locked");
        return item;
    }

    private static CareerEventMissionItem EventCard(RectTransform row)
    {
        var (item, button, picture) = Card<CareerEventMissionItem>(row, "Event card", T("Event"));
        var name = Label(item, "Name", string.Empty, 36f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(CardWidth - 40f, 96f));
        name.horizontalOverflow = HorizontalWrapMode.Wrap;
        var progress = new List<Toggle>(5);
        var marks = UiFactory.Create("Progress", item);
        // Five marks of 32 at a step of 48 take 5 * 48 - 16 = 224, the 16 being the gap that the
        // last mark does not need.
        marks.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(5 * 48f - 16f, 32f));
        for (var i = 0; i < 5; i++)
        {
            var box = UiFactory.Panel(marks, "Mark " + (i + 1), UiFactory.Line, 8f);
            box.raycastTarget = false;
            box.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(i * 48f, 0f), new Vector2(32f, 32f));
            var fill = UiFactory.Panel(box, "Won", UiFactory.Positive, 6f);
            fill.raycastTarget = false;
            fill.rectTransform.Stretch(4f, 4f, 4f, 4f);
            // The toggle serves as a display: it cannot be pressed, and its fill shows when the
            // item switches it on. The list keeps the marks in order from left to right.
            var mark = box.gameObject.AddComponent<Toggle>();
            mark.graphic = fill;
            mark.interactable = false;
            mark.SetIsOnWithoutNotify(false);
            progress.Add(mark);
        }
        var fresh = Badge(item, "New", T("NEW"), UiFactory.Accent, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-16f, -16f));
        // The cover is built while the arguments are evaluated, after the badge and before Setup
        // runs, so it is still the card's last part. Its detail line is dropped and stays empty.
        item.Setup(button, picture, name, progress, fresh, LockCover(item, out _));
        return item;
    }

    private static GUIChapterNotXpWindow NotXpWindow(RectTransform root)
    {
        var layer = UiFactory.Panel(root, "Not enough level", Dim, 0f);
        // The dimmed layer covers the whole screen and is left as a raycast target, so taps beside
        // the panel do not reach the strip.
        layer.rectTransform.Stretch();
        var window = layer.gameObject.AddComponent<GUIChapterNotXpWindow>();
        var box = UiFactory.Panel(layer, "Panel", UiFactory.Raised);
        box.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760f, 400f));
        Label(box, "Title", T("career_not_xp_title"), 40f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(700f, 64f));
        var text = Label(box, "Text", T("career_not_xp_text"), 28f, TextAnchor.UpperCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(680f, 120f));
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        // Both buttons hang from the panel's middle, one by its right edge at -12 and one by its
        // left edge at 12, which leaves 24 between them.
        var find = Button(box, "Find", T("Find a race"), true, new Vector2(0.5f, 0f), new Vector2(1f, 0f),
            new Vector2(-12f, 40f), new Vector2(300f, 88f));
        var ok = Button(box, "OK", T("OK"), false, new Vector2(0.5f, 0f), new Vector2(0f, 0f),
            new Vector2(12f, 40f), new Vector2(300f, 88f));
        window.Setup(find, ok);
        layer.gameObject.SetActive(false);
        return window;
    }

    /// <summary>
    /// Only lays the window out; ShowWindow later picks which of the overlapping parts are seen.
    /// </summary>
    private static CareerBossMissionWindow BossWindow(RectTransform root, Quillo.Features.Tournaments.ITournamentRewardWindow reward)
    {
        var layer = UiFactory.Panel(root, "Boss window", Dim, 0f);
        layer.rectTransform.Stretch();
        var window = layer.gameObject.AddComponent<CareerBossMissionWindow>();
        var box = UiFactory.Panel(layer, "Panel", UiFactory.Raised);
        box.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, 620f));
        var band = UiFactory.Panel(box, "Title band", UiFactory.Negative, 12f);
        band.raycastTarget = false;
        band.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(952f, 88f));
        Label(band, "Title", T("Boss fight"), 52f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 80f));
        var picture = UiFactory.Panel(box, "Boss", Hex(0x141821), 12f);
        picture.raycastTarget = false;
        picture.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24f, -136f), new Vector2(440f, 250f));
        var image = UiFactory.Create("Picture", picture).gameObject.AddComponent<RawImage>();
        image.raycastTarget = false;
        image.rectTransform.Stretch(8f, 8f, 8f, 8f);
        // Enabled by the window's WaitPicture once the boss's texture has loaded, so no blank
        // image shows before that.
        image.enabled = false;
        var text = Label(box, "Text", T("career_boss_window_text"), 26f, TextAnchor.UpperLeft, UiFactory.TextSecondary,
            new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(24f, 136f), new Vector2(440f, 80f));
        text.horizontalOverflow = HorizontalWrapMode.Wrap;

        var header = Label(box, "Reward header", T("Reward"), 32f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-24f, -136f), new Vector2(460f, 48f));
        // The reward card and the chest share one area; InitializationReward shows at most one, by
        // the kind of reward, and neither once it is taken.
        var card = DailyRewardsBuilder.RewardCard(box, new Vector2(250f, -196f), new Vector2(400f, 220f), 96f);
        var chest = UiFactory.Create("Chest", box);
        chest.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-24f, -196f), new Vector2(460f, 220f));
        Label(chest, "Name", T("Chest"), 40f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(440f, 64f));
        // Centred under the 460-wide header: 24 + (460 - 200) / 2 = 154 from the right edge.
        var taken = Badge(box, "Taken", T("TAKEN"), UiFactory.Positive, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-154f, -280f), 200f);

        // Fight and Take reward have the same place. The window never shows both: Fight stays
        // hidden while a reward can be claimed.
        var fight = Button(box, "Fight", T("Fight"), true, new Vector2(1f, 0f), new Vector2(1f, 0f),
            new Vector2(-24f, 32f), new Vector2(320f, 88f));
        var take = Button(box, "Take reward", T("Take reward"), true, new Vector2(1f, 0f), new Vector2(1f, 0f),
            new Vector2(-24f, 32f), new Vector2(320f, 88f));
        // Sits to the left of that place with a gap of 24: 24 + 320 + 24 = 368.
        var again = Button(box, "Race again", T("Race again"), false, new Vector2(1f, 0f), new Vector2(1f, 0f),
            new Vector2(-368f, 32f), new Vector2(300f, 88f));
        again.gameObject.SetActive(false);
        var close = Button(box, "Close", T("Close"), false, new Vector2(0f, 0f), new Vector2(0f, 0f),
            new Vector2(24f, 32f), new Vector2(260f, 88f));
        // Setup throws on a null part, but several neighbouring arguments share a type, so
        // swapping two buttons, or the chest and the taken badge, would still compile. Keep the
        // order of its parameters.
        window.Setup(reward, new Graphic[] { band }, image, header.gameObject, card, chest.gameObject, taken, fight, take, again, close);
        layer.gameObject.SetActive(false);
        return window;
    }
}
