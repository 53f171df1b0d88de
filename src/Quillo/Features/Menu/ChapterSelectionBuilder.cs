using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Shared.Ui.Motion;
using Quillo.Features.Career;
using static Quillo.Features.Menu.MenuWidgets;

namespace Quillo.Features.Menu;

/// <summary>
/// The chapter selection, opened from the career's "All chapters": the title and the career's progress, one sideways
/// strip of cards (the training races, each career chapter, each career event), each chapter followed by its folder
/// of missions that slides open when the card is chosen, and the play button in the corner.
/// </summary>
public static class ChapterSelectionBuilder
{
    public const float CardWidth = 360f;
    public const float CardHeight = 460f;

    private static readonly Color CardColor = Hex(0x232838);
    private static readonly Color Cover = new(0.04f, 0.05f, 0.07f, 0.92f);

    public static GUIChapterController Build(MenuBuild menu)
    {
        var root = HubScreens.ScreenPanel(menu.Screens, "All chapters");
        var window = root.gameObject.AddComponent<GUIChapterController>();
        // The cards and their missions lie in a row: each arrow goes the way it points.
        root.gameObject.AddComponent<DirectionalNavigation>();
        Label(root, "Title", T("All chapters"), 64f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(48f, -32f), new Vector2(900f, 80f));
        Label(root, "Hint", T("Choose a chapter"), 30f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(48f, -112f), new Vector2(900f, 44f));
        var chapterProgress = Progress(root);

        var strip = UiFactory.Create("Strip", root);
        strip.anchorMin = Vector2.Zero;
        strip.anchorMax = Vector2.One;
        strip.offsetMin = new Vector2(24f, 168f);
        strip.offsetMax = new Vector2(-24f, -184f);
        var (scroll, row) = UiFactory.ScrollRow(strip, "Chapters", 40f, 24);
        var observer = strip.gameObject.AddComponent<GUIChaptersObserver>();
        var delta = CardWidth * 1.5f;
        observer.Setup(scroll, scroll.viewport, delta);

        (window._tutorialItem.item, window._tutorialItem.folder) = TutorialCard(row, observer);

        var how = Label(root, "How", T("chapters_how"), 26f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(48f, 48f), new Vector2(1100f, 96f));
        how.horizontalOverflow = HorizontalWrapMode.Wrap;
        var btnPlay = Button(root, "Play", T("Open chapter"), true, new Vector2(1f, 0f), new Vector2(1f, 0f),
            new Vector2(-48f, 48f), new Vector2(400f, 96f));
        window.Setup(chapterProgress, scroll, observer, () => ChapterCard(row, observer), () => EventCard(row, observer),
            btnPlay, btnPlay.GetComponentInChildren<Text>(true));
        btnPlay.gameObject.SetActive(false);
        return window;
    }

    // The career's missions won, in words and as a bar, at the top right.
    private static GUIChaptersMissionProgress Progress(RectTransform root)
    {
        var box = UiFactory.Create("Progress", root);
        box.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-48f, -40f), new Vector2(420f, 120f));
        var progress = box.gameObject.AddComponent<GUIChaptersMissionProgress>();
        Label(box, "Caption", T("Career missions won"), 26f, TextAnchor.MiddleRight, UiFactory.TextSecondary,
            new Vector2(1f, 1f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(420f, 40f));
        var progressTxt = Label(box, "Value", "0/0", 40f, TextAnchor.MiddleRight, UiFactory.TextPrimary,
            new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(0f, -40f), new Vector2(420f, 52f));
        var track = UiFactory.Panel(box, "Bar", UiFactory.Line, 6f);
        track.raycastTarget = false;
        track.rectTransform.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), Vector2.Zero, new Vector2(420f, 16f));
        var fill = UiFactory.Panel(track, "Fill", UiFactory.Positive, 6f);
        fill.rectTransform.Stretch();
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        progress.Setup(progressTxt, fill);
        return progress;
    }

    /// <summary>
    /// A chapter's place on the strip: a slot the card's size, holding the card, then the folder's row of missions.
    /// The slot keeps the card's room while the observer stops drawing a card far out of view.
    /// </summary>
    private static (RectTransform Group, Image Card, Button Button, RectTransform Missions, GUIMissionSlideToFolder Slider) Place(
        RectTransform row, string name, GUIChaptersObserver observer)
    {
        var group = UiFactory.Create(name, row);
        var layout = group.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 24f;
        layout.childAlignment = TextAnchor.MiddleLeft;
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        var slot = UiFactory.Create("Card slot", group);
        Size(slot, CardWidth, CardHeight);
        var card = UiFactory.Panel(slot, "Card", CardColor);
        card.rectTransform.Stretch();
        var button = card.gameObject.AddComponent<Button>();
        button.targetGraphic = card;
        observer._chaptersRectTransforms.Add(new GUIChaptersObserver.ObserverItem { zone = slot, objects = { card.gameObject } });

        var missions = UiFactory.Create("Missions", group);
        var folder = missions.gameObject.AddComponent<HorizontalLayoutGroup>();
        folder.spacing = 24f;
        folder.childAlignment = TextAnchor.MiddleLeft;
        folder.childControlWidth = true;
        folder.childControlHeight = true;
        var slider = missions.gameObject.AddComponent<GUIMissionSlideToFolder>();
        slider.Setup(folder, 0.35f);
        return (group, card, button, missions, slider);
    }

    // The folder's points; the first one made gives the slide its width (shut, the points lie on one another).
    private static Func<GUIMapPointBase> Points(RectTransform missions, GUIMissionSlideToFolder slider) => () =>
    {
        var point = CrossmenuScene.MissionPoint<GUIMapMainMissionPoint>(missions);
        slider._prototypeRect ??= RectTransform.Of(point.gameObject);
        return point;
    };

    private static (GUIChapterTutorialItem, GUITutorialFolder) TutorialCard(RectTransform row, GUIChaptersObserver observer)
    {
        var (group, card, button, missions, slider) = Place(row, "Training", observer);
        var item = card.gameObject.AddComponent<GUIChapterTutorialItem>();
        var folder = group.gameObject.AddComponent<GUITutorialFolder>();
        var pointFactory = Points(missions, slider);
        Func<GUIMapRewardItem>? rewardFactory = () => MapRewardBuilder.Place(missions);
        Label(card, "Caption", T("Training"), 24f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(CardWidth - 40f, 36f));
        Label(card, "Name", T("Tutorial"), 56f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -96f), new Vector2(CardWidth - 40f, 96f));
        Label(card, "Won caption", T("Lessons won"), 24f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -24f), new Vector2(CardWidth - 40f, 36f));
        var completeLevelValue = Label(card, "Won", "0/0", 40f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -72f), new Vector2(CardWidth - 40f, 56f));
        var openedObj = Badge(card, "Open", T("OPEN"), UiFactory.Accent, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), 200f);
        var completeObj = Badge(card, "Complete", T("DONE"), UiFactory.Positive, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), 200f);
        folder.Setup(pointFactory, slider, rewardFactory, openedObj, completeObj, completeLevelValue);
        var selectedObject = ChosenFrame(card, "Selected");
        item.Setup(button, selectedObject);
        selectedObject.SetActive(false);
        return (item, folder);
    }

    private static (GUIChapterItem, GUIMainMissionFolder) ChapterCard(RectTransform row, GUIChaptersObserver observer)
    {
        var (group, card, button, missions, slider) = Place(row, "Chapter", observer);
        var item = card.gameObject.AddComponent<GUIChapterItem>();
        var folder = group.gameObject.AddComponent<GUIMainMissionFolder>();
        var folderPointFactory = Points(missions, slider);
        Func<GUIMapRewardItem>? folderRewardFactory = () => MapRewardBuilder.Place(missions);
        folder.Setup(folderPointFactory, slider, folderRewardFactory);
        Label(card, "Caption", T("Chapter"), 24f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(CardWidth - 40f, 36f));
        var chapterIdTxt = Label(card, "Number", "1", 96f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -84f), new Vector2(CardWidth - 40f, 120f));
        Label(card, "Won caption", T("Missions won"), 24f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -24f), new Vector2(CardWidth - 40f, 36f));
        var completedTxt = Label(card, "Won", "0/0", 40f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -72f), new Vector2(CardWidth - 40f, 56f));
        var openObj = Badge(card, "Open", T("OPEN"), UiFactory.Accent, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), 200f);
        // A done chapter: DONE, and a green light round the card that breathes while the card shows.
        var done = Layer(card, "Complete");
        var doneLight = Light(done, UiFactory.Positive);
        var doneBadge = Badge(done, "Badge", T("DONE"), UiFactory.Positive, new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), 200f);
        var completeAnimation = ChapterCardMotion.Complete(done, doneLight, RectTransform.Of(doneBadge));

        // A shut chapter: a cover that says which level it needs; pressing it says so again in the help message.
        var cover = UiFactory.Panel(card, "Locked", Cover);
        cover.rectTransform.Stretch();
        var lockButton = cover.gameObject.AddComponent<Button>();
        lockButton.targetGraphic = cover;
        Label(cover, "Label", T("LOCKED"), 36f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 24f), new Vector2(CardWidth - 40f, 56f));
        var needLevelTxt = Label(cover, "Detail", string.Empty, 30f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -32f), new Vector2(CardWidth - 40f, 44f));
        cover.gameObject.SetActive(false);
        var closeObject = Badge(card, "Closed", T("LOCKED"), UiFactory.TextDisabled, new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), 200f);
        // A chapter just reached: its LOCKED bursts away, a light runs round the card and NEW pops up, once.
        var unlocking = Layer(card, "Unlocking");
        var wash = Wash(unlocking, Coins);
        var unlockLight = Light(unlocking, Coins);
        var fresh = Badge(unlocking, "New", T("NEW"), Coins, new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), 200f);
        var unlockAnimation = ChapterCardMotion.Unlock(unlocking, RectTransform.Of(closeObject), wash, unlockLight, RectTransform.Of(fresh));
        var selectedObj = ChosenFrame(card, "Selected");
        item.Setup(chapterIdTxt, completedTxt, button, lockButton, selectedObj, openObj, done.gameObject, closeObject,
            unlocking.gameObject, completeAnimation, unlockAnimation, needLevelTxt);
        selectedObj.SetActive(false);
        return (item, folder);
    }

    // A layer over the whole card that takes no presses, hidden until the card shows it.
    internal static RectTransform Layer(Component card, string name)
    {
        var layer = UiFactory.Create(name, card);
        layer.Stretch();
        layer.gameObject.SetActive(false);
        return layer;
    }

    // A light round the card: a bright edge just outside it (the strip leaves the cards little room above and below)
    // and a fainter glow inside its border; unlit until an animation lights it.
    internal static RectTransform Light(RectTransform layer, Color color)
    {
        var light = UiFactory.Create("Light", layer);
        light.Stretch();
        void Ring(string name, float outside, float width, float alpha)
        {
            var ring = UiFactory.Panel(light, name, color.WithAlpha(alpha), UiFactory.PanelRadius + outside);
            ring.outlineWidth = width;
            ring.raycastTarget = false;
            ring.rectTransform.Stretch(-outside, -outside, -outside, -outside);
        }
        // Inside, bands of light laid on one another: brightest at the border, fading towards the middle.
        Ring("Glow", 0f, 22f, 0.06f);
        Ring("Glow near", 0f, 12f, 0.1f);
        Ring("Glow at the border", 0f, 5f, 0.18f);
        Ring("Edge", 8f, 5f, 1f);
        return light;
    }

    // A wash of light over the whole card, unlit until an animation lights it.
    internal static RectTransform Wash(RectTransform layer, Color color)
    {
        var wash = UiFactory.Panel(layer, "Wash", color, UiFactory.PanelRadius);
        wash.raycastTarget = false;
        wash.rectTransform.Stretch();
        return wash.rectTransform;
    }

    private static GUIChapterEventItem EventCard(RectTransform row, GUIChaptersObserver observer)
    {
        var slot = UiFactory.Create("Event slot", row);
        Size(slot, CareerEventsBuilder.CellWidth, CardHeight);
        var item = CareerEventsBuilder.Cell(slot);
        RectTransform.Of(item.gameObject).Stretch();
        observer._chaptersRectTransforms.Add(new GUIChaptersObserver.ObserverItem { zone = slot, objects = { item.gameObject } });
        return item;
    }
}
