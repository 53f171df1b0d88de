/*
 * Builds the rank rewards window in code and wires its controllers together, keeping no state of
 * its own. Each builder creates the objects, attaches the controller and then hands it the widgets
 * through Setup. Build assembles the labels, the card strip, the opening flash and the premium
 * pop-up, and passes them to GUIRankController. Cards are not made during Build: the controller
 * gets a factory that adds one to the row per call. The cards' texts, bars and locks are filled in
 * later by their own controllers.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.BattlePass;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Menu;
using Quillo.Features.Rank;
using Quillo.Features.Tournaments;
using Quillo.Shared.Ui.Widgets;
using static Quillo.Features.Menu.MenuWidgets;
using static Quillo.Features.Tournaments.TournamentScreens;

namespace Quillo.Features.Rank;

/// <summary>
/// The rank rewards window: a strip of rank cards, each with its free reward above and its premium reward below,
/// the premium track's header with its offer, and the offer's pop-up.
/// </summary>
public static class RankRewardScreen
{
    /// <summary>
    /// The widths inside a card derive from this: 236 for the texts, 212 for the bar and 228 for a
    /// reward cell.
    /// </summary>
    public const float RankCardWidth = 260f;
    /// <summary>
    /// Width of the column left of the strip. The labels start at 16 and are 164 wide, so they end
    /// at 180, exactly where the strip begins.
    /// </summary>
    private const float TrackLabelWidth = 180f;
    /// <summary>
    /// Serves as the clip's length and as the end of both tweens, so the fade and the growth finish
    /// together with the clip.
    /// </summary>
    private const float OpenPremiumSeconds = 1f;

    public static GUIRankController Build(RectTransform screens, Component canvas, ITournamentRewardWindow reward, INotEnoughCrystalsWindow notEnough)
    {
        var root = Screen(screens, "Rank rewards");
        // Opened over another screen (the chapter map, the main panel), it hides that screen wholly.
        root.gameObject.GetComponent<Image>()!.color = ScreenInk.WithAlpha(1f);
        var window = root.gameObject.AddComponent<GUIRankController>();
        // The cards lie in a row, each with its free reward over its premium one: the arrows go the way they point.
        root.gameObject.AddComponent<DirectionalNavigation>();
        Title(root, "Rank rewards", "A reward for every rank you reach");

        var body = Area(root, "Body", Vector2.Zero, Vector2.One, new Vector2(24f, 24f), new Vector2(-24f, -TitleBand));
        Label(body, "Free", T("FREE"), 30f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(16f, 90f), new Vector2(TrackLabelWidth - 16f, 48f));
        // This label and the accent-coloured one below share the same place and text, so just one
        // of them should be active at a time. The locked one shows first.
        var locked = Label(body, "Premium locked", T("PREMIUM"), 30f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(16f, -150f), new Vector2(TrackLabelWidth - 16f, 48f));
        var unlocked = Label(body, "Premium unlocked", T("PREMIUM"), 30f, TextAnchor.MiddleLeft, UiFactory.Accent,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(16f, -150f), new Vector2(TrackLabelWidth - 16f, 48f));
        unlocked.gameObject.SetActive(false);
        var purchase = Button(root, "Get premium", T("Get premium rewards"), true, new Vector2(1f, 1f), new Vector2(1f, 1f),
            new Vector2(-48f, -48f), new Vector2(420f, 88f));

        var strip = Area(body, "Strip", Vector2.Zero, Vector2.One, new Vector2(TrackLabelWidth, 0f), Vector2.Zero);
        var (scroll, row) = UiFactory.ScrollRow(strip, "Cards", 16f, 8);
        var mover = strip.gameObject.AddComponent<GUIChangePositionScroll>();
        mover.Setup(scroll);
        var follow = strip.gameObject.AddComponent<UiSelectorScrollExtension>();
        follow.Setup(scroll);
        var effect = OpenPremiumEffect(body);
        // The pop-up hangs on the canvas, not on this window's root, so its dimming stretches over
        // the whole canvas and its visibility does not follow the root's.
        var premium = PremiumWindow(canvas, notEnough);
        // The lambda captures the row, so each call appends a new card to the same strip. A new
        // card has its widgets but no rank until its Initialization runs.
        window.Setup(reward, locked.gameObject, unlocked.gameObject, purchase, mover, follow, () => RankCard(row), effect, premium);
        return window;
    }

    /// <summary>A golden flash over the cards when the premium track opens; it hides itself when it has played.</summary>
    private static AnimationAutoDeactivator OpenPremiumEffect(RectTransform body)
    {
        var flash = UiFactory.Panel(body, "Premium opening", UiFactory.Accent.WithAlpha(0.45f), 24f);
        flash.rectTransform.Stretch();
        // Together with blocksRaycasts below, this lets presses reach the cards while the flash is
        // playing.
        flash.raycastTarget = false;
        var group = flash.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        var controller = new AnimatorController("Premium opening");
        // The group's alpha multiplies the panel's own 0.45, so the flash starts at 0.45 opacity
        // and ends at 0 while growing from 96% to 104%.
        var open = controller.AddState("Open", new AnimationClip("Open", OpenPremiumSeconds)
            .AddTween(0f, OpenPremiumSeconds, a => group.alpha = a, 1f, 0f)
            .AddTween(0f, OpenPremiumSeconds, v => flash.transform.localScale = v, new Vector3(0.96f), new Vector3(1.04f)));
        // Must be set before effect.Setup, which is given this tag to recognise the state; reading
        // it from the state keeps the two equal.
        open.tag = "Open";
        var animator = flash.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        var effect = flash.gameObject.AddComponent<AnimationAutoDeactivator>();
        effect.Setup(animator, open.tag);
        flash.gameObject.SetActive(false);
        return effect;
    }

    private static GUIRankRewardPrototype RankCard(RectTransform row)
    {
        var card = UiFactory.Panel(row, "Rank", CardColor);
        Size(card, RankCardWidth, 560f);
        var item = card.gameObject.AddComponent<GUIRankRewardPrototype>();
        Label(card, "Caption", T("Rank"), 22f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(RankCardWidth - 24f, 32f));
        // The "2" and the "0" below are placeholders that the card's Initialization overwrites; 2
        // is the rank of the first card.
        var rank = Label(card, "Number", "2", 48f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(RankCardWidth - 24f, 60f));
        var stars = Label(card, "Stars", "0", 24f, TextAnchor.MiddleCenter, UiFactory.Accent,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(RankCardWidth - 24f, 32f));
        var bar = UiFactory.Bar(card, "Progress", UiFactory.Accent, 0f, RankCardWidth - 48f, 14f);
        // Bar returns the fill image, whose parent is the track, so the parent is what gets
        // placed. The fill itself goes to Setup, where its fillAmount is driven.
        bar.transform.parent!.GetComponent<Image>()!.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f),
            new Vector2(0f, -146f), new Vector2(RankCardWidth - 48f, 14f));
        // Cells are 180 high: the free one spans 170 to 350 below the card's top and the premium
        // one 370 to 550, leaving 20 between them and 10 above the card's 560 bottom edge.
        // Changing one height means moving the others.
        var free = Cell(card, "Free reward", -170f);
        var vip = Cell(card, "Premium reward", -370f);
        item.Setup(rank, stars, bar, free, vip);
        return item;
    }

    /// <summary>
    /// The y is the cell's top edge measured from the card's top, hence negative.
    /// </summary>
    private static GUIRankRewarditemController Cell(Component card, string name, float y)
    {
        // This outer rectangle is what the pulse scales, so the panel, glow, icon and badges
        // inside it grow as one.
        var scale = UiFactory.Create(name, card);
        scale.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(RankCardWidth - 32f, 180f));
        var panel = UiFactory.Panel(scale, "Panel", UiFactory.Raised);
        panel.rectTransform.Stretch();
        var button = panel.gameObject.AddComponent<Button>();
        button.targetGraphic = panel;
        var cell = scale.gameObject.AddComponent<GUIRankRewarditemController>();
        // Clear until SetScaleAndHighlight tints it, and deaf to raycasts so that it does not take
        // presses meant for the button's panel.
        var glow = UiFactory.Panel(panel, "Highlight", Color.clear);
        glow.rectTransform.Stretch();
        glow.raycastTarget = false;
        var icon = Picture(panel, "Icon", new Vector2(0.5f, 1f), new Vector2(0f, -60f), 88f);
        var caption = Label(panel, "Caption", "", 26f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(RankCardWidth - 48f, 40f));
        var lockIcon = Picture(panel, "Lock", new Vector2(1f, 1f), new Vector2(-28f, -28f), 40f);
        lockIcon.texture = TournamentArt.Locked();
        var taken = Badge(panel, "Taken", T("TAKEN"), UiFactory.Positive, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), 150f);
        // The badge starts hidden, while the lock stays visible until UpdateInfo decides on it.
        taken.SetActive(false);
        cell.Setup(button, scale, glow, icon, caption, lockIcon.gameObject, taken);
        return cell;
    }

    private static GUIRankRewardPremiumWindowController PremiumWindow(Component canvas, INotEnoughCrystalsWindow notEnough)
    {
        var dim = UiFactory.Panel(canvas, "Rank premium offer", Dim, 0f);
        dim.rectTransform.Stretch();
        // The controller sits on the dimming panel, so switching its Active shows or hides the
        // dimming and the offer together.
        var window = dim.gameObject.AddComponent<GUIRankRewardPremiumWindowController>();
        var panel = UiFactory.Panel(dim, "Panel", UiFactory.Raised);
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760f, 480f));
        Label(panel, "Title", T("Premium rank rewards"), 44f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -32f), new Vector2(700f, 60f));
        Label(panel, "Text", T("Take the premium reward of every rank you reach."), 28f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -112f), new Vector2(700f, 80f));
        // The caption is left empty because the controller writes the price into this button's
        // Text the first time Active is set.
        var buy = Button(panel, "Buy", "", true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(420f, 96f));
        // The price is in crystals: the crystal stands before the number, as on every crystal price.
        var crystal = Picture(buy, "Crystal", new Vector2(0.5f, 0.5f), new Vector2(-64f, 0f), 48f);
        crystal.texture = Quillo.Features.Shop.ShopArt.Glyph(Quillo.Engine.Rendering.ArtKit.IconGlyph.Crystal);
        var close = Button(panel, "Close", T("Close"), false, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(420f, 88f));
        window.Setup(notEnough, buy, buy.GetComponentInChildren<Text>(true)!, close);
        // Hidden after Setup and before the sound component is added, so building the pop-up does
        // not count as opening it. It must start inactive: the Active setter returns early when
        // nothing changes, and would then skip registering the back action and selecting Buy.
        dim.gameObject.SetActive(false);
        // Heard each time it comes up.
        dim.gameObject.AddComponent<Quillo.Shared.Platform.Sounds.SoundOpenWindow>();
        return window;
    }
}
