using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Shop;
using Quillo.Shared.Ui.Widgets;
using static Quillo.Features.Shop.ShopUi;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>
/// Builds the chest stage on a canvas of its own above everything: a chest per chest kind (a body and a lid in the
/// kind's colour) over a platform lit in that colour, the prize cards, the secret prize and the buttons.
/// </summary>
public static class ChestScreenBuilder
{
    /// <summary>The chest kinds drawn; a kind past the last uses the last.</summary>
    public const int ChestKinds = 4;

    // Where the prize cards stand, from the screen's bottom, and how tall they are.
    private const float CardsBottom = 165f;
    private const float CardHeight = 340f;

    public static BoxRewardController Build(int sortingOrder = 100)
    {
        var canvas = UiFactory.CreateCanvas("ChestScreen", sortingOrder);
        Quillo.Shared.Ui.Widgets.UIScreenMatchController.FitNarrowWindows(canvas);
        var root = UiFactory.Create("Chest stage", canvas);
        root.Stretch();
        root.gameObject.SetActive(false);
        var backdrop = root.gameObject.AddComponent<Image>();
        backdrop.color = Backdrop;
        var stage = root.gameObject.AddComponent<BoxRewardController>();
        var group = root.gameObject.AddComponent<CanvasGroup>();

        var chestParent = UiFactory.Create("Chests", root);
        chestParent.Stretch();
        var platform = UiFactory.Panel(chestParent, "Platform", UiFactory.Line, 60f);
        platform.raycastTarget = false;
        platform.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 70f), new Vector2(600f, 110f));
        var colours = chestParent.gameObject.AddComponent<ChestPlatformColor>();
        colours.Setup(platform);
        var boxes = SCRBoxTypesConfig.Of(QuilloGame.Of(root))?.typeBox;
        for (var kind = 0; kind < ChestKinds; kind++)
        {
            var colour = ColourOf(boxes, kind);
            colours._colors.Add(new Color(colour.r * 0.55f, colour.g * 0.55f, colour.b * 0.55f));
            var shape = ChestShape(chestParent, "Chest " + kind, 1f + kind * 0.08f);
            shape.Root.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0f), new Vector2(0f, 94f), new Vector2(300f, 240f));
            shape.Body.color = colour;
            shape.Lid.color = new Color(colour.r * 0.8f, colour.g * 0.8f, colour.b * 0.8f);
            shape.Root.gameObject.SetActive(false);
            var chest = shape.Root.gameObject.AddComponent<ChestController>();
            chest.Setup(shape.Root.gameObject, shape.Body.rectTransform, shape.Lid.rectTransform,
                shape.Inside.rectTransform, shape.Glow.gameObject);
            stage._chestController.Add(chest);
        }
        colours.NoChestColor();

        var chestTitle = UiFactory.Label(root, "Chest name", "", 64f, TextAnchor.MiddleCenter);
        chestTitle.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -48f), new Vector2(1200f, 88f));
        var guiBoxReward = BuildRewardWindow(root);
        stage.Setup(group, guiBoxReward, chestParent.gameObject, colours, chestTitle);
        stage.Init();
        return stage;
    }

    private static Color ColourOf(List<SCRBoxTypesConfig.ChestTypeItem>? boxes, int kind)
    {
        if (boxes is not null)
        {
            foreach (var box in boxes)
            {
                if (box.boxType == kind)
                    return box.color;
            }
        }
        return kind switch { 0 => new Color(0.85f, 0.7f, 0.49f), 1 => new Color(0.66f, 0.69f, 0.76f), 2 => new Color(1f, 0.82f, 0.25f), _ => Palette.Token };
    }

    /// <summary>
    /// A chest drawn from two rounded panels and a lock plate on the lid. The lid is hinged at its lower edge, where it
    /// meets the body; the inside of the lid, standing up behind the hinge once it has opened, and the glow of what
    /// lies in the chest wait under the body for the opening.
    /// </summary>
    public static (RectTransform Root, Image Body, Image Lid, Image Inside, Image Glow) ChestShape(Component parent, string name, float scale)
    {
        var root = UiFactory.Create(name, parent);
        root.sizeDelta = new Vector2(300f, 240f);
        var body = UiFactory.Panel(root, "Body", UiFactory.Accent, 16f);
        body.raycastTarget = false;
        body.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(240f * scale, 130f * scale));
        var band = UiFactory.Panel(body.rectTransform, "Band", new Color(0f, 0f, 0f, 0.25f), 0f);
        band.raycastTarget = false;
        band.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(240f * scale, 16f));
        var lid = UiFactory.Panel(root, "Lid", UiFactory.Accent, 24f);
        lid.raycastTarget = false;
        lid.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 126f * scale), new Vector2(256f * scale, 72f * scale));
        // The lock goes with the lid, over the seam.
        var plate = UiFactory.Panel(lid.rectTransform, "Lock", UiFactory.TextPrimary, 8f);
        plate.raycastTarget = false;
        plate.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44f, 52f));
        var inside = UiFactory.Panel(body.rectTransform, "Lid inside", new Color(0.12f, 0.1f, 0.08f), 24f);
        inside.raycastTarget = false;
        inside.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), new Vector2(0f, -4f * scale), new Vector2(256f * scale, 64f * scale));
        inside.gameObject.SetActive(false);
        var glow = UiFactory.Panel(body.rectTransform, "Glow", new Color(1f, 0.86f, 0.45f), 10f);
        glow.raycastTarget = false;
        glow.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -8f * scale), new Vector2(200f * scale, 20f * scale));
        glow.gameObject.SetActive(false);
        return (root, body, lid, inside, glow);
    }

    private static GUIBoxRewardController BuildRewardWindow(RectTransform root)
    {
        var window = root.gameObject.AddComponent<GUIBoxRewardController>();
        var show = UiFactory.Create("Prizes", root);
        show.Stretch();
        show.gameObject.SetActive(false);
        var keys = show.gameObject.AddComponent<ChestPrizeKeys>();
        keys.Setup(window);
        // First, so under everything else of the stage: a click off the cards and buttons goes on as a tap would.
        var backdrop = UiFactory.Create("Tap anywhere", show);
        backdrop.Stretch();
        backdrop.gameObject.AddComponent<Image>().color = Color.clear;
        backdrop.gameObject.AddComponent<ChestTapCatcher>().Setup(window);

        var row = UiFactory.Create("Cards", show);
        // The cards stand between the buttons (up to 152) and the chest's platform (from 555), the secret prize's
        // caption between the cards and the platform: none of them covers another.
        row.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, CardsBottom), new Vector2(1600f, CardHeight));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 24f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        var newPrototype = Card(row, "Prize");
        newPrototype.gameObject.SetActive(false);

        var secret = window._adsSecretReward;
        // The secret prize stands in the row of cards: alone (and so centred) while it is offered, and beside the
        // chest's other prizes once taken, when every card is shown at once.
        secret.adsReward = Card(row, "Secret prize");
        secret.adsReward.gameObject.SetActive(false);
        var hint = UiFactory.Label(show, "Secret", Word("chest_secret"), 36f, TextAnchor.MiddleCenter, UiFactory.Accent);
        hint.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, CardsBottom + CardHeight + 2f),
            new Vector2(800f, 46f));
        secret.adsHint = hint.gameObject;
        secret.btnFree = Button(show, "Free", "chest_free_prize", true, -220f);
        secret.btnVip = Button(show, "Vip", "chest_vip_prize", true, -220f);
        secret.skipBtn = Button(show, "Skip", "chest_skip", false, 220f);
        secret.inStockFree = UiFactory.Label(secret.btnFree, "Stock", "", 24f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        secret.inStockFree.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(320f, 32f));
        foreach (var button in new[] { secret.btnFree, secret.btnVip, secret.skipBtn })
            button.gameObject.SetActive(false);

        var btnTake = Button(show, "Take", "chest_take", true, 0f);
        var skipTakeAll = Button(show, "Take all", "chest_take_all", true, 0f);
        var tap = UiFactory.Label(show, "Tap", Word("chest_tap"), 24f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        tap.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(600f, 36f));
        tap.gameObject.SetActive(false);
        window.Setup(newPrototype, show.gameObject, tap.gameObject, btnTake, skipTakeAll, keys);
        Quillo.Shared.Ui.Widgets.CanvasGroupAlphaFader.Pulse(tap.gameObject);
        return window;
    }

    private static Button Button(RectTransform parent, string name, string key, bool primary, float x)
    {
        var button = UiFactory.Button(parent, name, Word(key), primary, 320f, 80f);
        RectTransform.Of(button.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(x, 72f), new Vector2(320f, 80f));
        return button;
    }

    // The bar of cards towards the next upgrade: it fills from before the prize to after it, a bright point running
    // along its end that fades in and out.
    private static GUIBlueprintSliderController BlueprintBar(RectTransform progress, Text counter)
    {
        var rect = UiFactory.Create("Bar", progress);
        At(rect, 0f, -36f, 200f, 14f);
        return BlueprintSlider(rect, progress, counter);
    }

    /// <summary>
    /// The blueprint bar drawn in <paramref name="rect"/>: a track, its fill and the bright point at the fill's end;
    /// its controller goes on <paramref name="owner"/>, with <paramref name="counter"/> for the count.
    /// </summary>
    internal static GUIBlueprintSliderController BlueprintSlider(RectTransform rect, RectTransform owner, Text counter)
    {
        var track = UiFactory.Panel(rect, "Track", UiFactory.Line, 7f);
        track.raycastTarget = false;
        track.rectTransform.Stretch();
        var fill = UiFactory.Panel(rect, "Fill", UiFactory.Accent, 7f);
        fill.raycastTarget = false;
        fill.rectTransform.Stretch();
        var point = UiFactory.Panel(rect, "Point", Color.white, 11f);
        point.raycastTarget = false;
        point.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(22f, 22f));
        var alpha = point.gameObject.AddComponent<CanvasGroup>();
        alpha.alpha = 0f;
        var slider = rect.gameObject.AddComponent<Slider>();
        slider.fillRect = fill.rectTransform;
        slider.handleRect = point.rectTransform;
        slider.interactable = false;
        slider.navigation = NavigationMode.None;
        var bar = owner.gameObject.AddComponent<GUIBlueprintSliderController>();
        bar.Setup(slider, point, alpha, counter);
        return bar;
    }

    private static ShopRewardCard Card(RectTransform parent, string name)
    {
        var rect = UiFactory.Create(name, parent);
        rect.sizeDelta = new Vector2(240f, 340f);
        rect.gameObject.SetActive(false);
        var face = rect.gameObject.AddComponent<Image>();
        face.color = UiFactory.Raised;
        face.cornerRadius = UiFactory.PanelRadius;
        face.raycastTarget = false;
        var card = rect.gameObject.AddComponent<ShopRewardCard>();
        var rewardImg = Picture(rect, "Picture", IconGlyph.Star, 128f);
        At(rewardImg.rectTransform, 0f, -24f, 128f, 128f);
        var nameCard = UiFactory.Label(rect, "Title", "", 26f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        At(nameCard.rectTransform, 0f, -160f, 220f, 40f);
        // One line, shrunk to fit a longer name ("Carta definitiva de Swift") rather than cut after its first words.
        nameCard.horizontalOverflow = HorizontalWrapMode.Overflow;
        nameCard.resizeTextForBestFit = true;
        nameCard.resizeTextMinSize = 14f;
        nameCard.resizeTextMaxSize = 26f;
        var valueTxt = UiFactory.Label(rect, "Count", "", 40f, TextAnchor.MiddleCenter);
        At(valueTxt.rectTransform, 0f, -204f, 220f, 56f);
        // Cards towards the next upgrade, for blueprints and body-kit cards.
        var progress = UiFactory.Create("Progress", rect);
        At(progress, 0f, -266f, 200f, 60f);
        var cardCounter = UiFactory.Label(progress, "Counter", "", 22f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        At(cardCounter.rectTransform, 0f, 0f, 200f, 28f);
        var blueprintSlider = BlueprintBar(progress, cardCounter);
        progress.gameObject.SetActive(false);
        var take = UiFactory.Create("Open", rect);
        take.Stretch();
        var hit = take.gameObject.AddComponent<Image>();
        hit.color = Color.clear;
        var btn = take.gameObject.AddComponent<Quillo.Engine.UI.Button>();
        card.Setup(rewardImg, valueTxt, nameCard, btn, cardCounter, progress.gameObject, blueprintSlider);
        btn.targetGraphic = hit;
        return card;
    }
}
