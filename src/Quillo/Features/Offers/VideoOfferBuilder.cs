/*
 * Builds the video offer window in code, as a tree under the given canvas: a dimming root that
 * carries the window component, and a centred panel holding the title, video picture, reward block
 * and buttons. Build makes the parts first, then hands their references to the reward and window
 * components through Setup. It keeps nothing between calls, so each call makes another window,
 * returned still hidden.
 */
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Offers;
using Quillo.Features.Shop;

namespace Quillo.Features.Offers;

/// <summary>The menu's video offer: the video's picture, its reward, and Watch or Subscribe beside Close.</summary>
public static class VideoOfferBuilder
{
    public static GUIYouTubeVideoOfferWindow Build(Canvas canvas)
    {
        var root = UiFactory.Panel(canvas, "Video offer", new Color(0.04f, 0.05f, 0.07f, 0.72f), 0f);
        root.rectTransform.Stretch();
        // The root is switched off before its content is added and Build does not switch it on
        // again, so whoever presents the offer has to.
        root.gameObject.SetActive(false);
        var window = root.gameObject.AddComponent<GUIYouTubeVideoOfferWindow>();
        var panel = UiFactory.Panel(root, "Panel", UiFactory.Raised);
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, 640f));

        var title = UiFactory.Label(panel, "Title", Convertors.Localize("Watch and win"), 40f, TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        title.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -32f), new Vector2(900f, 56f));
        var preview = UiFactory.Create("Preview", panel).gameObject.AddComponent<RawImage>();
        preview.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(48f, 24f), new Vector2(480f, 270f));
        preview.raycastTarget = false;

        var reward = UiFactory.Create("Reward", panel);
        // On the 1000-wide panel the preview spans 48 to 528 and the reward 572 to 952, leaving a
        // gap of 44; widening either one eats into it.
        reward.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-48f, 24f), new Vector2(380f, 270f));
        var rewardPanel = reward.gameObject.AddComponent<GUIYouTubeReward>();
        var picture = UiFactory.Create("Picture", reward).gameObject.AddComponent<RawImage>();
        picture.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(180f, 180f));
        picture.raycastTarget = false;
        var amount = UiFactory.Create("Amount", reward);
        amount.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(380f, 72f));
        var icon = UiFactory.Create("Icon", amount).gameObject.AddComponent<RawImage>();
        icon.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(56f, 56f));
        icon.raycastTarget = false;
        var rewardPanelValue = UiFactory.Label(amount, "Value", "0", 44f, TextAnchor.MiddleLeft, UiFactory.TextPrimary);
        rewardPanel.Setup(picture, amount.gameObject, icon, rewardPanelValue);
        rewardPanelValue.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(112f, 0f), new Vector2(240f, 64f));
        reward.gameObject.SetActive(false);

        var btnClose = Button(panel, "Close", "Close", false, -216f);
        var btnWatch = Button(panel, "Watch", "Watch", true, 216f);
        // Subscribe takes exactly the place of Watch, so only one of the two should be active at a
        // time; Watch is the one that starts visible.
        var btnSubscribe = Button(panel, "Subscribe", "Subscribe", true, 216f);
        window.Setup(btnClose, btnWatch, btnSubscribe, preview, rewardPanel);
        btnSubscribe.gameObject.SetActive(false);
        return window;
    }

    /// <summary>
    /// The x offset is measured from the middle of the panel's bottom edge: at -216 and 216, a
    /// width of 360 covers -396 to -36 and 36 to 396.
    /// </summary>
    private static Button Button(Component panel, string name, string key, bool primary, float x)
    {
        var button = UiFactory.Button(panel, name, Convertors.Localize(key), primary, 360f, 88f);
        RectTransform.Of(button.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(x, 48f), new Vector2(360f, 88f));
        return button;
    }
}
