using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Input;
using Quillo.Engine.Raylib.Rendering;
using Quillo.Engine.Raylib.UI;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using GameEngine = Quillo.Engine.Engine;
using Rl = Raylib_cs;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Shop;

/// <summary>
/// The shop's screens drawn in a real window, one picture each: its tabs, a chest opening, the offers and the VIP
/// windows. With QUILLO_SHOP_SHOTS set to a folder the pictures are kept there for a person to look at.
/// </summary>
public sealed class ShopScreenshots : WindowJourneyTest
{
    private const int Width = 1920;
    private const int Height = 1080;

    private void Shoot(string name) => Shoot(name, "shop", "QUILLO_SHOP_SHOTS", 200);

    // A press on the shop's tab that reads <paramref name="label"/>.
    private void PressTab(string label)
    {
        var tab = EngineObject.FindObjectsOfType<Quillo.Features.Shop.GUITabShopItem>()
            .FirstOrDefault(t => t._btn is { } b && b.gameObject.activeInHierarchy && b.GetComponentsInChildren<Text>().Any(x => x.text.Trim() == label));
        Assert.True(tab != null, "no shop tab " + label);
        var hit = PressAt(tab!._btn!.gameObject);
        Assert.True(hit != null && (hit == tab._btn.gameObject || hit.transform.IsChildOf(tab._btn.transform)), "the tab " + label + " is covered by " + hit?.name);
        Frames(2);
    }

    // The lit tab's section starts at the view's left edge, or (at the end of the scroll) lies wholly in view.
    private static void LitSectionIsOnShow()
    {
        var scroll = EngineObject.FindObjectOfType<Quillo.Features.Shop.GUIShopSlideScroll>()!;
        var lit = scroll.SelectedSection();
        Assert.NotNull(lit);
        var view = scroll._shopScroll!.viewport!.worldRect;
        var section = lit!.Rect!.worldRect;
        Assert.True(Math.Abs(section.xMin - view.xMin) < 2f || (section.xMin >= view.xMin && section.xMax <= view.xMax + 1f),
            $"the lit tab's section ({lit.type}) stands at {section}, the view is {view}");
    }

    [WindowFact]
    public void Each_shop_screen_draws()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo shop");
        try
        {
            StartGame();
            // A player who has played the tutorial already, far enough for VIP.
            Progress.useTutorial = true;
            Progress.raceTutorial.showCrossmenuCarrer = true;
            Progress.AddXp(100000);
            WaitForScene(GameScenes.Crossmenu, 2400);
            Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active, 600));
            // The levels announced, and the lessons of the modes they opened (which end on a mode's screen): Home.
            AnswerTheMenu(home: true);
            ProgressCokies.ShopData.Money = 20000;
            ProgressCokies.ShopData.PremMoney = 2000;
            Click("Shop");
            Frames(40);
            Shoot("offers");
            // Tab keys pressed in quick succession: the lit tab is the section the slide brings to the left edge.
            for (var i = 0; i < 3; i++)
            {
                Tap(Key.RightBracket);
                Frames(10);
            }
            Frames(40);
            Shoot("tabs-by-keys");
            LitSectionIsOnShow();
            Click("Chests");
            Frames(40);
            Shoot("chests");
            Click("Body kits");
            Frames(40);
            Shoot("bodykits");
            Click("Tickets");
            Frames(40);
            Shoot("tickets");
            // The tab, not a store card's "Store" badge (a press there would buy the card).
            PressTab("Store");
            Frames(40);
            Shoot("store");
            Click("Chests");
            Frames(40);
            Click("Iron chest");
            Shoot("chest-confirm");
            Click("Buy");
            Frames(30);
            Shoot("chest-open");
            // The secret prize taken too: every card of the chest, the secret one with them, stands on the screen.
            Assert.True(RunUntil(() =>
            {
                if (FindButton("Take all") is not null)
                    return true;
                if (FindButton("Take") is not null)
                    Click("Take");
                else if (FindButton("Take it free") is not null)
                    Click("Take it free");
                else if (FindButton("Take it (VIP)") is not null)
                    Click("Take it (VIP)");
                else if (FindButton("Skip") is not null)
                    Click("Skip");
                else
                    Tap(Key.Enter);
                return false;
            }, 40));
            Frames(20);
            var screen = RectTransform.Of(EngineObject.FindObjectOfType<Quillo.Features.Shop.GUIBoxRewardController>()!.gameObject).rootCanvas!;
            var edges = RectTransform.Of(screen.gameObject).worldRect;
            var cards = EngineObject.FindObjectsOfType<Quillo.Features.Shop.ShopRewardCard>().Where(c => c.gameObject.activeInHierarchy).ToList();
            // Every prize the chest rolled (how many varies with the day's roll), the secret one among them.
            var rolled = EngineObject.FindObjectOfType<Quillo.Features.Shop.GUIBoxRewardController>()!.CountRewardItems;
            Assert.True(cards.Count >= rolled && cards.Count >= 5, "the summary shows " + cards.Count + " cards of " + rolled);
            foreach (var card in cards)
            {
                var box = RectTransform.Of(card.gameObject).worldRect;
                Assert.True(box.xMin >= edges.xMin && box.xMax <= edges.xMax, $"a prize card stands at {box}, past the screen's edges {edges}");
            }
            Shoot("chest-prizes");
            Click("Take all");
            Frames(40);
            // Back from the chest the shop stands where the player left it, the focus on one card only.
            Shoot("after-chest");
            Assert.Equal(Quillo.Features.Shop.GUIShopSlideScroll.ETypeSlidePattern.Chest,
                EngineObject.FindObjectOfType<Quillo.Features.Shop.GUIShopSlideScroll>()!.SelectedSection()?.type);
            Tap(Key.Escape);
            Frames(20);
            // The shop goes back to the screen before it; the mode lessons left the arena list there. Home, the next
            // mode's lesson (one a visit) is read as the others were.
            AnswerTheMenu(home: true);

            Click("VIP");
            Shoot("vip-purchase");
            Click("100");
            Frames(5);
            Shoot("vip-unlocked");
            Assert.True(RunUntil(() => !Shows("VIP is on!"), 600));
            Click("VIP");
            Shoot("vip");
            Click("Close");
            Frames(10);
            AnswerTheMenu(home: true);

            Click("Options");
            Click("ACCOUNT");
            Click("RESTORE");
            Shoot("restore");
            AnswerTheMenu(home: true);

            // The menu's offer window with today's offer, and its advert notice.
            ProgressCokies.RefreshData.iapItems.idIap = 1;
            ProgressCokies.RefreshData.iapItems.showWindow = false;
            Assert.True(EngineObject.FindObjectOfType<Quillo.Features.Offers.GUIShopSpecialOfferWindow>(true)!.ShowDailyOffer());
            Frames(20);
            Shoot("offer-of-the-day");
            Click("Close");
            Frames(10);
            Quillo.Shared.Core.Helpers.Helper.ChangeCrossmenuState(global::Contexts.sharedInstance.ui,
                Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.AdsWindow, true, null);
            Frames(20);
            Shoot("ads-notice");
            Click("Close");
            Frames(10);

            // The garage's upgrade pack as the not-enough window sells it.
            Assert.True(Quillo.Features.Menu.CommonWindows.SpecialUpgradeOffer("com.vantrel.quillo.offer.upgrade.a1", null));
            Frames(20);
            Shoot("upgrade-offer");
            Click("Close");
        }
        finally
        {
            Quit();
            Rl.Raylib.CloseWindow();
        }
    }

    [WindowFact]
    public void The_shop_draws_in_a_small_window()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(800, 600, "Quillo shop");
        try
        {
            StartGame();
            Progress.useTutorial = true;
            Progress.raceTutorial.showCrossmenuCarrer = true;
            WaitForScene(GameScenes.Crossmenu, 2400);
            Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active, 600));
            Click("Shop");
            Frames(40);
            Shoot("800x600");
        }
        finally
        {
            Quit();
            Rl.Raylib.CloseWindow();
        }
    }
}
