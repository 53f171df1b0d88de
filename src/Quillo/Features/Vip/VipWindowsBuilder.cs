/*
 * Builds the VIP interface in code rather than from stored layouts. Register puts PurchaseWindow
 * and UnlockEffect into TemplateRegistry under their keys, and each then dresses the root object
 * it is handed; BuildWindow is called with the menu and returns the window to its caller. The two
 * windows follow one path: lay out the objects, add the component that runs them, and pass it the
 * parts through Setup. Plan and Reward make the repeated cards, while OwnCanvas gives a template
 * root the canvas that the code after it reads back.
 */
using System.Numerics;
using Quillo.Features.Menu;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Vip;
using Quillo.Features.Shop;
using static Quillo.Features.Shop.ShopUi;

namespace Quillo.Features.Vip;

/// <summary>
/// The VIP screens: the menu's VIP window (the hub's Vip row), and the templates made on demand: the purchase window
/// and the unlock effect, each on a canvas of its own above the menu.
/// </summary>
public static class VipWindowsBuilder
{
    /// <summary>
    /// The effect's order is higher than this one, so the celebration draws over a purchase window
    /// that is still open.
    /// </summary>
    public const int PurchaseSortingOrder = 85;
    public const int EffectSortingOrder = 95;

    public static void Register()
    {
        // Checking first makes a repeated call harmless, and a template already registered under
        // the key is kept rather than replaced.
        if (!TemplateRegistry.Contains(GUIVipPurchaseWindow.WindowKey))
            TemplateRegistry.Register(GUIVipPurchaseWindow.WindowKey, PurchaseWindow);
        if (!TemplateRegistry.Contains(VipUnlockEffect.EffectKey))
            TemplateRegistry.Register(VipUnlockEffect.EffectKey, UnlockEffect);
    }

    /// <summary>The purchase window on <paramref name="root"/>: a week and a month of VIP for crystals.</summary>
    public static void PurchaseWindow(SceneObject root)
    {
        // This has to come first: Window below takes the root's Canvas as present, and a bare root
        // may not have one yet.
        OwnCanvas(root, PurchaseSortingOrder);
        var window = root.AddComponent<GUIVipPurchaseWindow>();
        var (layer, panel, _) = Window(root.GetComponent<Canvas>()!, "VIP purchase", new Vector2(900f, 620f));
        // A made template is meant to be seen at once, so the layer is switched on here; the hub
        // window in BuildWindow starts switched off instead.
        layer.gameObject.SetActive(true);
        Title(panel, Word("vip_title"));
        var about = UiFactory.Label(panel, "About", Word("vip_about"), 28f, TextAnchor.UpperCenter, UiFactory.TextSecondary);
        At(about.rectTransform, 0f, -104f, 820f, 120f);
        // The card centres are 420 apart and each card is 380 wide, which leaves a gap of 40
        // between week and month.
        var (weekly, weeklyPrice, weeklyOld) = Plan(panel, "Week", "vip_week", -210f);
        var (monthly, monthlyPrice, monthlyOld) = Plan(panel, "Month", "vip_month", 210f);
        var close = BottomButton(panel, "Close", "shop_close", false, 0f);
        window.Setup(weekly, weeklyPrice, weeklyOld, monthly, monthlyPrice, monthlyOld, close);
    }

    /// <summary>
    /// Makes one plan card and returns only the parts that change later. The price starts as a dash
    /// and the old price as empty text, so nothing misleading shows before real values are set;
    /// PurchaseWindow passes all three on to the window's Setup.
    /// </summary>
    private static (Button Buy, Text Price, Text Old) Plan(RectTransform panel, string name, string key, float x)
    {
        var card = UiFactory.Panel(panel, name, UiFactory.Line, 16f);
        At(card.rectTransform, x, -236f, 380f, 220f);
        var title = UiFactory.Label(card.rectTransform, "Days", Word(key), 34f, TextAnchor.MiddleCenter);
        At(title.rectTransform, 0f, -24f, 340f, 56f);
        var buy = UiFactory.Button(card.rectTransform, "Buy " + name, "", true, 260f, 80f);
        RectTransform.Of(buy.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(260f, 80f));
        var price = UiFactory.Label(buy, "Price", "-", 32f, TextAnchor.MiddleCenter, InkText);
        // The insets are uneven, 56 against 16, to make room for the crystal, which starts 20 from
        // the button's left edge and is 40 wide.
        price.rectTransform.Stretch(56f, 0f, 16f, 0f);
        var crystal = Picture(RectTransform.Of(buy.gameObject), "Crystal", IconGlyph.Crystal, 40f);
        crystal.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(40f, 40f));
        var old = UiFactory.Label(card.rectTransform, "Old price", "", 24f, TextAnchor.MiddleCenter, UiFactory.TextDisabled);
        At(old.rectTransform, 0f, -84f, 340f, 36f);
        return (buy, price, old);
    }

    /// <summary>A short burst over everything: the VIP is on.</summary>
    public static void UnlockEffect(SceneObject root)
    {
        OwnCanvas(root, EffectSortingOrder);
        // Counts unscaled time and releases the whole object after its duration, so nothing here
        // has to close the banner.
        root.AddComponent<VipUnlockEffect>();
        var banner = UiFactory.Panel(root.GetComponent<Canvas>()!, "Banner", UiFactory.Accent, 24f);
        // The banner's panel lets taps through, so it does not block the screen under it while it
        // shows.
        banner.raycastTarget = false;
        banner.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760f, 200f));
        var text = UiFactory.Label(banner.rectTransform, "Text", Word("vip_unlocked"), 56f, TextAnchor.MiddleCenter, InkText);
        text.rectTransform.Stretch();
    }

    /// <summary>
    /// Reuses a canvas the root already has, so the root never gets a second one from here.
    /// Matching fully on height keeps the layout's vertical size steady while its width varies with
    /// the screen; FitNarrowWindows then gets the finished canvas.
    /// </summary>
    private static void OwnCanvas(SceneObject root, int sortingOrder)
    {
        RectTransform.Of(root);
        var canvas = root.GetComponent<Canvas>() ?? root.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        canvas.matchWidthOrHeight = 1f;
        Quillo.Shared.Ui.Widgets.UIScreenMatchController.FitNarrowWindows(canvas);
    }

    /// <summary>The hub's VIP window: the time left and the day's four rewards.</summary>
    public static GUIModalWindow BuildWindow(MenuBuild menu)
    {
        var root = UiFactory.Create("VIP", menu.Screens);
        root.Stretch();
        // The window stays hidden after building, so whoever receives it decides when to show it.
        root.gameObject.SetActive(false);
        var dim = root.gameObject.AddComponent<Image>();
        dim.color = Dim;
        var window = root.gameObject.AddComponent<GUIVipWindow>();
        var panel = UiFactory.Panel(root, "Panel", UiFactory.Raised);
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(1280f, 700f));
        Title(panel.rectTransform, Word("vip_title"));
        var timer = UiFactory.Label(panel.rectTransform, "Time left", "", 30f, TextAnchor.MiddleCenter, UiFactory.Accent);
        At(timer.rectTransform, 0f, -100f, 1200f, 48f);
        var hint = UiFactory.Label(panel.rectTransform, "Hint", Word("vip_rewards"), 26f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        At(hint.rectTransform, 0f, -148f, 1200f, 40f);
        var xp = Reward(panel.rectTransform, "Experience", -450f);
        var coins = Reward(panel.rectTransform, "Coins", -150f);
        var crystals = Reward(panel.rectTransform, "Crystals", 150f);
        var chest = Reward(panel.rectTransform, "Chest", 450f);
        // The rewards go in the order experience, coins, crystals, chest, the same as their places
        // from left to right; a changed order here would put a reward on the wrong card.
        window.Setup(timer, xp, coins, crystals, chest);
        var back = BottomButton(panel.rectTransform, "Close", "shop_close", false, 0f);
        back.onClick.AddListener(window.OnBackClick);
        return window;
    }

    /// <summary>
    /// Makes one reward card as a single button. Title and value start empty, and the GUIVipReward
    /// on the card receives them through Setup. Card centres in BuildWindow are 300 apart and a
    /// card is 260 wide, so 40 is left between neighbours.
    /// </summary>
    private static GUIVipReward Reward(RectTransform panel, string name, float x)
    {
        var rect = UiFactory.Create(name, panel);
        At(rect, x, -200f, 260f, 300f);
        var face = rect.gameObject.AddComponent<Image>();
        face.color = UiFactory.Line;
        face.cornerRadius = UiFactory.PanelRadius;
        var reward = rect.gameObject.AddComponent<GUIVipReward>();
        var button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        // Taking a reward plays the claim sound, not the click.
        rect.gameObject.AddComponent<Quillo.Shared.Platform.Sounds.SoundButtonClaim>();
        // The fill has zero alpha, so the card stays visible through the highlight. Negative
        // insets push it 6 past each edge, making it 272 by 312 around a card of 260 by 300.
        var glow = UiFactory.Panel(rect, "Highlight", new Color(1f, 0.69f, 0.13f, 0f), UiFactory.PanelRadius);
        glow.raycastTarget = false;
        glow.outlineWidth = 4f;
        glow.rectTransform.Stretch(-6f, -6f, -6f, -6f);
        var icon = Picture(rect, "Picture", IconGlyph.Star, 120f);
        At(icon.rectTransform, 0f, -24f, 120f, 120f);
        var title = UiFactory.Label(rect, "Title", "", 26f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        At(title.rectTransform, 0f, -156f, 240f, 40f);
        var value = UiFactory.Label(rect, "Value", "", 36f, TextAnchor.MiddleCenter);
        At(value.rectTransform, 0f, -200f, 240f, 48f);
        // The card is what takes it: it says so while there is something to take.
        var take = UiFactory.Label(rect, "Take", Word("vip_take"), 28f, TextAnchor.MiddleCenter, UiFactory.Accent);
        At(take.rectTransform, 0f, -250f, 240f, 40f);
        // Created last so that it draws over the picture and texts and dims them. It ignores
        // raycasts, which leaves the button under it as the target, and its mark is a child, so
        // both switch together.
        var taken = UiFactory.Panel(rect, "Taken", new Color(0.05f, 0.06f, 0.08f, 0.8f), UiFactory.PanelRadius);
        taken.raycastTarget = false;
        taken.rectTransform.Stretch();
        var mark = UiFactory.Label(taken.rectTransform, "Mark", Word("vip_taken"), 32f, TextAnchor.MiddleCenter, UiFactory.Positive);
        mark.rectTransform.Stretch();
        // A new card starts in the state of a reward not yet taken: the veil is off and the take
        // label is on.
        taken.gameObject.SetActive(false);
        reward.Setup(button, glow, icon, title, value, take.gameObject, taken.gameObject);
        return reward;
    }
}
