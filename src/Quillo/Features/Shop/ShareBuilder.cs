using System.Numerics;
using Quillo.Features.Garage;
using Quillo.Engine;
using Quillo.Engine.UI;
using static Quillo.Features.Shop.ShopUi;

namespace Quillo.Features.Shop;

/// <summary>The share button of a window and the logo layer its pictures carry.</summary>
public static class ShareBuilder
{
    public const int LogoSortingOrder = 90;

    /// <summary>A share button on <paramref name="buttons"/>, its result line on <paramref name="card"/>; shares from <paramref name="from"/>.</summary>
    public static GUIGarageShareOpenCar Button(RectTransform card, RectTransform buttons, string from)
    {
        var button = GarageWidgets.Button(buttons, "Share", Word("share_button"), false, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(170f, 40f), new Vector2(300f, 96f));
        var result = UiFactory.Label(card, "Share result", "", 24f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        result.horizontalOverflow = HorizontalWrapMode.Wrap;
        result.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 148f), new Vector2(680f, 60f));
        var share = buttons.gameObject.AddComponent<GUIGarageShareOpenCar>();

        // The logo, on a layer of its own that stays on while the others are off for the picture.
        var layer = UiFactory.CreateCanvas("Share logo", LogoSortingOrder);
        Quillo.Shared.Ui.Widgets.UIScreenMatchController.FitNarrowWindows(layer);
        var logo = UiFactory.Label(layer, "Logo", Word("share_subject"), 96f, TextAnchor.LowerRight, UiFactory.Accent);
        logo.rectTransform.Stretch(48f, 32f, 48f, 32f);
        logo.gameObject.SetActive(false);
        share.Setup(from, button, layer, logo.gameObject, result);
        return share;
    }
}
