using Quillo.Engine;
using Quillo.Engine.Scenes;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Progress;
using Quillo.Features.Shop;
using Vantrel.Purchasing;

namespace Quillo.Features.Shop;

/// <summary>
/// Development scenes: "ShopPreview" opens the shop over an empty menu, with the chest screen ready behind it;
/// "ShopPreviewChest" opens a golden chest at once; "ShopPreviewBuy" taps the blueprint offer, as a player would. The shop key (backquote, or the pad's north button) opens the
/// shop again after it was closed.
/// </summary>
public static class ShopPreviewScene
{
    public const string Name = "ShopPreview";
    public const string ChestName = "ShopPreviewChest";
    public const string BuyName = "ShopPreviewBuy";

    /// <summary>The chest the chest preview opens.</summary>
    public const int PreviewChest = 2;


    public static void Build(Scene scene, bool openChest, bool tap = false)
    {
        AttachShopServices();
        Controls.SetLayout(InputLayout.Ui);
        InAppWrapper.Instance.Init();
        ShopModalWindow.ResetStack();

        var canvas = UiFactory.CreateCanvas("Shop", 10);
        var shop = ShopScreenBuilder.Build(canvas);
        ChestScreenBuilder.Build();
        shop.Init();
        shop.ActiveWindow = true;
        var opener = canvas.gameObject.AddComponent<ShopPreviewOpener>();
        opener.Setup(shop, openChest, tap);
    }

    /// <summary>
    /// Chests the stored progress grants are rolled and shown by the chest screen only when its services are the
    /// shop's; the preview puts them in place when the game has not, keeping everything saved so far.
    /// </summary>
    private static void AttachShopServices()
    {
        if (!ProgressCokies.IsOpen || ProgressCokies.Environment.Services is ShopProgressServices)
            return;
        ProgressCokies.Save();
        var env = ProgressCokies.Environment;
        ProgressCokies.Open(new ProgressEnvironment(env.Preferences, env.Log, env.Defaults, env.Clock, env.Random,
            new ShopProgressServices(Quillo.Game.QuilloGame.Of(Quillo.Engine.Engine.Current), env.Services)));
    }
}
