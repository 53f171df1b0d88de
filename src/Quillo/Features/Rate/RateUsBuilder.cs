/*
 * Builds the rate-us window as an inactive, full-screen dimmed root that holds the controller,
 * with a centred panel inside it that holds the question, the stars and the two buttons. Build
 * hands the toggles and buttons to the window, then the window to the controller, whose Init wires
 * nothing while it has no window. It also puts a RateUsOffer on the menu canvas, which later
 * requests the RateUs state when the question is due.
 */
using System.Numerics;
using Quillo.Features.Menu;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Rate;
using Quillo.Features.Shop;
using static Quillo.Features.Shop.ShopUi;

namespace Quillo.Features.Rate;

/// <summary>The hub's RateUs window: five stars, rate and not now; and the watcher that asks when the question is due.</summary>
public static class RateUsBuilder
{
    public const int Stars = 5;

    public static GUIModalWindow Build(MenuBuild menu)
    {
        var root = UiFactory.Create("Rate us", menu.Screens);
        root.Stretch();
        root.gameObject.SetActive(false);
        var dim = root.gameObject.AddComponent<Image>();
        dim.color = Dim;
        var controller = root.gameObject.AddComponent<RateUsController>();
        var panel = UiFactory.Panel(root, "Panel", UiFactory.Raised);
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 520f));
        var window = panel.gameObject.AddComponent<RateUsWindow>();
        Title(panel.rectTransform, Word("rate_title"));
        var question = UiFactory.Label(panel.rectTransform, "Question", Word("rate_question"), 30f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        At(question.rectTransform, 0f, -100f, 820f, 56f);
        var row = UiFactory.Create("Stars", panel.rectTransform);
        At(row, 0f, -176f, 620f, 112f);
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 16f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        // With size control off, the stars keep the 104 set in Star: five of them and four gaps of
        // 16 take 584 of the row's 620.
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        var toggles = new Toggle[Stars];
        // Array order is the score: a tap on index 2 lights stars 0 to 2 and stores 3, the lowest
        // score that takes the store branch.
        for (var i = 0; i < Stars; i++)
            toggles[i] = Star(row, i);
        var notNow = BottomButton(panel.rectTransform, "Not now", "rate_not_now", false, -160f);
        var rate = BottomButton(panel.rectTransform, "Rate", "rate_rate", true, 160f);
        window.Setup(toggles, notNow, rate);
        controller.Setup(window);
        // The controller switches the panel on through Active, which also resets the stars and
        // restarts the cancel delay.
        window.gameObject.SetActive(false);
        // The question comes by itself when due, wherever it is built from.
        menu.Canvas.gameObject.AddComponent<RateUsOffer>();
        return controller;
    }

    private static Toggle Star(RectTransform row, int index)
    {
        var rect = UiFactory.Create("Star " + (index + 1), row);
        rect.sizeDelta = new Vector2(104f, 104f);
        var off = rect.gameObject.AddComponent<RawImage>();
        off.texture = ShopArt.Glyph(IconGlyph.Star);
        off.color = new Color(0.35f, 0.38f, 0.45f, 1f);
        var on = Picture(rect, "On", IconGlyph.Star, 104f);
        on.rectTransform.Stretch();
        var toggle = rect.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = off;
        toggle.graphic = on;
        toggle.SetIsOnWithoutNotify(false);
        UiModule.Decorate(toggle);
        return toggle;
    }
}
