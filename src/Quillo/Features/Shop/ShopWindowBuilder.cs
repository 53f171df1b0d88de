/*
 * Lays out the shop's five dialogs on a given canvas and returns each one's window component.
 * Every builder follows the same path: Window makes the hidden root and panel, the component goes
 * on the root, the children are placed on the panel, and Setup hands them over. Item names,
 * amounts and rewards start as empty text, so they have to be filled in before a dialog is shown.
 * Nothing is kept here, so the caller holds the results; the description and no-money windows must
 * exist before the chest dialog, which takes both.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Shop;
using static Quillo.Features.Shop.ShopUi;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>The shop's modal windows, each a dimmed layer with a centred panel, built hidden over the shop.</summary>
public static class ShopWindowBuilder
{
    public static GUIShopDescriptionWindow Description(Component canvas)
    {
        var (root, panel, group) = Window(canvas, "Description", new Vector2(760f, 520f));
        var window = root.gameObject.AddComponent<GUIShopDescriptionWindow>();
        var title = Title(panel, "");
        var windowDescription = UiFactory.Label(panel, "Text", "", 30f, TextAnchor.UpperCenter, UiFactory.TextSecondary);
        At(windowDescription.rectTransform, 0f, -120f, 680f, 240f);
        var btnClose = BottomButton(panel, "Close", "shop_close", true, 0f);
        // The only button goes in twice: right after the group, where the builders pass the
        // dialog's main button, and again among this window's own parts.
        window.Setup(group, btnClose, title, windowDescription, btnClose);
        return window;
    }

    public static GUIShopNoMoneyWindow NoMoney(Component canvas)
    {
        var (root, panel, group) = Window(canvas, "Not enough", new Vector2(760f, 440f));
        var window = root.gameObject.AddComponent<GUIShopNoMoneyWindow>();
        var txtNoMoneyDesc = Title(panel, "", -48f, UiFactory.Negative);
        var icons = UiFactory.Create("Icons", panel);
        At(icons, -140f, -150f, 64f, 64f);
        // The three icons fill the same 64 by 64 holder and start hidden, so only one should be
        // switched on at a time.
        var moneyIcon = Icon(icons, IconGlyph.Coin);
        var premIcon = Icon(icons, IconGlyph.Crystal);
        var tokenIcon = Icon(icons, IconGlyph.Token);
        var missing = UiFactory.Label(panel, "Missing", "", 30f, TextAnchor.MiddleLeft);
        At(missing.rectTransform, 90f, -150f, 360f, 64f);
        var btnConfirm = BottomButton(panel, "OK", "shop_close", true, 0f);
        window.Setup(group, btnConfirm, txtNoMoneyDesc, missing, moneyIcon, premIcon, tokenIcon, btnConfirm);
        return window;
    }

    private static SceneObject Icon(RectTransform parent, IconGlyph glyph)
    {
        var icon = Picture(parent, glyph.ToString(), glyph, 64f);
        // Stretching makes the icon take its holder's size, so the holder alone decides where it
        // sits and how big it is.
        icon.rectTransform.Stretch();
        icon.gameObject.SetActive(false);
        return icon.gameObject;
    }

    public static GUIPurchaseWindow Purchase(Component canvas)
    {
        var (root, panel, group) = Window(canvas, "Purchase", new Vector2(760f, 600f));
        var window = root.gameObject.AddComponent<GUIPurchaseWindow>();
        // This title is fixed text, so unlike the other windows' titles it is not passed to Setup.
        Title(panel, Word("shop_confirm_title"));
        var img = Picture(panel, "Picture", IconGlyph.Star, 160f);
        At(img.rectTransform, 0f, -104f, 160f, 160f);
        var name = UiFactory.Label(panel, "Name", "", 30f, TextAnchor.MiddleCenter);
        At(name.rectTransform, 0f, -276f, 680f, 56f);
        // The pill comes back with no amount and all three currency icons off; it shows a price
        // only once the window fills these in.
        var (price, amount, coin, crystal, token) = PricePill(panel, 260f, false);
        At(RectTransform.Of(price), 0f, -348f, 260f, 64f);
        var windowBtnClose = BottomButton(panel, "Cancel", "shop_cancel", false, -160f);
        var btnBuy = BottomButton(panel, "Buy", "shop_buy", true, 160f);
        window.Setup(group, btnBuy, img, name, amount, coin, crystal, token, btnBuy, windowBtnClose);
        return window;
    }

    public static GUIShopConfirmBoxWindow ChestPurchase(Component canvas, GUIShopDescriptionWindow description, GUIShopNoMoneyWindow noMoney)
    {
        var (root, panel, group) = Window(canvas, "Chest purchase", new Vector2(820f, 700f));
        var window = root.gameObject.AddComponent<GUIShopConfirmBoxWindow>();
        var chestName = Title(panel, "");
        // One picture and one line of contents per kind of chest, indexed by the kind.
        foreach (var box in ChestKinds(QuilloGame.Of(canvas)))
        {
            var picture = UiFactory.Create("Chest " + box.boxType, panel).gameObject.AddComponent<RawImage>();
            picture.texture = ShopArt.Chest(box.id);
            picture.raycastTarget = false;
            // Every kind's picture and contents line share the same two spots, so just one pair
            // can be readable at a time.
            At(picture.rectTransform, 0f, -100f, 200f, 200f);
            // The contents are worded once, while the window is built; a later change to the
            // chest's config does not reach this label.
            var contents = UiFactory.Label(panel, "Contents " + box.boxType, ShopChestContents.Describe(box.chest), 28f,
                TextAnchor.MiddleCenter, UiFactory.TextSecondary);
            At(contents.rectTransform, 0f, -304f, 740f, 72f);
            // Kinds may come with gaps or out of order, so the list grows until the index exists.
            // From an empty list, kind 2 adds entries 0 to 2; a following kind 0 adds none, and
            // entry 1 stays blank if no chest has that kind.
            while (window._chestInfo.Count <= box.boxType)
                window._chestInfo.Add(new GUIShopConfirmBoxWindow.ChestInfoObject());
            window._chestInfo[box.boxType].chestObject = picture.gameObject;
            window._chestInfo[box.boxType].infoObject = contents.gameObject;
        }
        var (price, amount, coin, crystal, token) = PricePill(panel, 260f, false);
        At(RectTransform.Of(price), 0f, -392f, 260f, 64f);
        var btnInfo = UiFactory.Button(panel, "Info", Word("shop_info"), false, 160f, 64f);
        RectTransform.Of(btnInfo.gameObject).Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(160f, 64f));
        var btnClose = BottomButton(panel, "Cancel", "shop_cancel", false, -160f);
        var windowBtnBuy = BottomButton(panel, "Buy", "shop_buy", true, 160f);
        // The icons go in as crystal, coin, token here but as coin, crystal, token in Purchase.
        // All are SceneObjects, so the compiler will not catch a mix-up.
        window.Setup(group, windowBtnBuy, windowBtnBuy, btnClose, btnInfo, amount, chestName, crystal, coin,
            token, description, noMoney);
        return window;
    }

    /// <summary>The first chest of each kind in the chest catalogue, by kind.</summary>
    private static List<SCRBoxTypesConfig.ChestTypeItem> ChestKinds(QuilloGame game)
    {
        var kinds = new List<SCRBoxTypesConfig.ChestTypeItem>();
        // With no catalogue the list is empty, and the chest window is built without pictures or
        // contents.
        foreach (var box in SCRBoxTypesConfig.Of(game)?.typeBox ?? new List<SCRBoxTypesConfig.ChestTypeItem>())
        {
            // The kind is used as a list index, so negative ones are dropped. Kinds 2, 0, 2, -1
            // give the first 2 and then 0, in catalogue order, not sorted.
            if (box.boxType >= 0 && !kinds.Exists(k => k.boxType == box.boxType))
                kinds.Add(box);
        }
        return kinds;
    }

    public static GUIShopRewardWindow Reward(Component canvas)
    {
        var (root, panel, group) = Window(canvas, "Reward", new Vector2(640f, 480f));
        var window = root.gameObject.AddComponent<GUIShopRewardWindow>();
        var windowImg = Picture(panel, "Picture", IconGlyph.Coin, 160f);
        // The rows are stacked by hand from the panel's top: 48 + 160 ends at 208, the value
        // starts at 210, and 210 + 80 gives the name's 290. Changing one height means moving the
        // rows below it.
        At(windowImg.rectTransform, 0f, -48f, 160f, 160f);
        var windowValue = UiFactory.Label(panel, "Value", "", 64f, TextAnchor.MiddleCenter, UiFactory.Accent);
        At(windowValue.rectTransform, 0f, -210f, 560f, 80f);
        var windowName = UiFactory.Label(panel, "Name", "", 30f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        At(windowName.rectTransform, 0f, -290f, 560f, 44f);
        var btnClaim = BottomButton(panel, "Take", "chest_take", true, 0f);
        window.Setup(group, btnClaim, windowImg, windowValue, windowName, btnClaim);
        return window;
    }
}
