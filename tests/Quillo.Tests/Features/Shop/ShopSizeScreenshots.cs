using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using L = Quillo.Shared.Core.Helpers.Convertors;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Shop;

/// <summary>
/// The shop between the races at the window sizes a desktop player meets (1280x720, the least 800x600), in English and
/// in Spanish: its tabs and the blueprints' header, a chest and its summary of every prize, the VIP windows and the
/// restore answer. Each picture's words must stand whole in their boxes and inside the window; with QUILLO_SHOP_SHOTS set to a folder the
/// pictures are kept there for a person to look at.
/// </summary>
public sealed class ShopSizeScreenshots : WindowJourneyTest
{
    private string _size = "";

    private void Shoot(string name) => Shoot(_size + "-" + name, "shop", "QUILLO_SHOP_SHOTS", 100);

    [WindowFact]
    public void The_shop_draws_at_1280x720_in_English() => Walk(1280, 720, spanish: false);

    [WindowFact]
    public void The_shop_draws_at_1280x720_in_Spanish() => Walk(1280, 720, spanish: true);

    [WindowFact]
    public void The_shop_draws_at_800x600_in_English() => Walk(800, 600, spanish: false);

    [WindowFact]
    public void The_shop_draws_at_800x600_in_Spanish() => Walk(800, 600, spanish: true);

    // A press on the shop's tab that reads the word of <paramref name="key"/>.
    private void PressTab(string key)
    {
        var label = L.Localize(key);
        var tab = EngineObject.FindObjectsOfType<Quillo.Features.Shop.GUITabShopItem>()
            .FirstOrDefault(t => t._btn is { } b && b.gameObject.activeInHierarchy && b.GetComponentsInChildren<Text>().Any(x => x.text.Trim() == label));
        Assert.True(tab != null, "no shop tab " + label);
        PressAt(tab!._btn!.gameObject);
        Frames(40);
    }

    private void ShootAndMeasure(string name)
    {
        Shoot(name);
        var faults = LabelFit.Faults(Engine, name);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The carousel turned by its > to a page the store sells on the spot (the starter pack is always among them).
    private void OfferStripOnAStorePage()
    {
        var carousel = EngineObject.FindObjectOfType<Quillo.Features.Offers.PageCarousel>()!;
        for (var i = 0; i < 12; i++)
        {
            if (EngineObject.FindObjectsOfType<Quillo.Features.Shop.GUIShopItemIAP>().Any(p => p.gameObject.activeInHierarchy))
                return;
            PressAt(carousel._next!.gameObject);
            Frames(20);
        }
        Assert.Fail("the offer strip never showed a store page");
    }

    private void Walk(int width, int height, bool spanish)
    {
        _size = (spanish ? "es-" : "en-") + width + "x" + height;
        OpenWindow(width, height, "Quillo shop");
        StartGame();
        // A player who has played the tutorial already, far enough for VIP.
        Progress.useTutorial = true;
        Progress.raceTutorial.showCrossmenuCarrer = true;
        Progress.raceTutorial.showArenaTournament = true;
        Progress.AddXp(100000);
        WaitForScene(Quillo.Game.Scenes.GameScenes.Crossmenu, 2400);
        Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active, 600));
        AnswerTheMenu(home: true);
        if (spanish)
        {
            // The language, as a player chooses it: Options, the language row, the next language, RESTART.
            Click("Options");
            Frames(10);
            for (var i = 0; i < 5; i++) Tap(Key.DownArrow);
            Tap(Key.RightArrow);
            Click("RESTART");
            Assert.True(RunUntil(() => FindButton("Opciones") != null, 3000), "the menu is not in Spanish");
            Frames(60);
            AnswerTheMenu(home: true);
        }
        // The menu's offer strip on a store page: its price and the way to the shop on one line, apart.
        OfferStripOnAStorePage();
        ShootAndMeasure("menu-offer");
        var toShop = FindButton(L.Localize("offer_to_shop"))!;
        var page = EngineObject.FindObjectsOfType<Quillo.Features.Shop.GUIShopItemIAP>().First(p => p.gameObject.activeInHierarchy);
        var pill = RectTransform.Of(page.transform.Find("Price")!.gameObject).worldRect;
        var way = RectTransform.Of(toShop.gameObject).worldRect;
        Assert.True(Math.Abs(pill.center.Y - way.center.Y) <= 1.5f && way.xMin - pill.xMax >= pill.height * 0.3f,
            $"the price stands at {pill}, the way to the shop at {way}");
        LabelFit.AssertRoomy(toShop);
        // The arena's choice of on-screen controls: every layout's name well inside its button.
        Click(L.Localize("Arena"));
        Frames(40);
        ShootAndMeasure("arena");
        var layouts = EngineObject.FindObjectsOfType<Quillo.Features.Settings.ToggleButton>()
            .Where(t => t.gameObject.activeInHierarchy && t.transform.parent?.gameObject.name == "Control type").ToList();
        Assert.True(layouts.Count == 4, "the arena shows " + layouts.Count + " layouts");
        foreach (var layout in layouts)
            LabelFit.AssertRoomy(layout.GetComponent<Button>()!);
        Tap(Key.Escape);
        Frames(20);
        AnswerTheMenu(home: true);
        // The login week: its seven days, the last on its larger tile, all inside the window.
        Click(L.Localize("Daily rewards"));
        Frames(40);
        ShootAndMeasure("daily-rewards");
        var week = EngineObject.FindObjectOfType<Quillo.Features.Menu.RewardWeekController>()!;
        var last = RectTransform.Of(week._itemSevenDay!.gameObject).worldRect;
        var window = RectTransform.Of(RectTransform.Of(week.gameObject).rootCanvas!.gameObject).worldRect;
        Assert.True(last.xMin >= window.xMin && last.xMax <= window.xMax, $"the last day stands at {last}, past the window's edges {window}");
        AnswerTheMenu(home: true);
        ProgressCokies.ShopData.Money = 20000;
        ProgressCokies.ShopData.PremMoney = 2000;
        Click(L.Localize("Shop"));
        Frames(40);
        ShootAndMeasure("offers");
        // The tabs are as wide as their words: every name reads at one size, none shrunk below the others.
        var tabSizes = EngineObject.FindObjectsOfType<Quillo.Features.Shop.GUITabShopItem>()
            .Where(t => t.gameObject.activeInHierarchy)
            .Select(t => t.GetComponentsInChildren<Text>().First())
            .Select(t => (t.text, t.usedFontSize)).ToList();
        Assert.True(tabSizes.Count >= 6, "the shop shows " + tabSizes.Count + " tabs");
        var smallest = tabSizes.Min(t => t.usedFontSize);
        Assert.True(smallest >= 16f && tabSizes.Max(t => t.usedFontSize) - smallest <= 3f,
            "the tabs' names read at " + string.Join(", ", tabSizes.Select(t => t.text + " " + t.usedFontSize)));
        PressTab("shop_group_blueprint");
        ShootAndMeasure("blueprints");
        // A car's blueprints: the confirm says how many the price buys.
        var blueprint = EngineObject.FindObjectsOfType<Quillo.Features.Shop.GUIShopItemBlueprint>().First(b => b.gameObject.activeInHierarchy && b._btn != null);
        PressAt(blueprint._btn!.gameObject);
        Frames(20);
        ShootAndMeasure("blueprint-confirm");
        Tap(Key.Escape);
        Frames(20);
        PressTab("shop_group_bodykit");
        ShootAndMeasure("bodykits");
        PressTab("shop_store");
        ShootAndMeasure("store");
        PressTab("shop_group_box");
        // The golden chest's chances, from its card's i.
        var gold = EngineObject.FindObjectsOfType<Quillo.Features.Shop.GUIShopItemBox>()
            .Where(b => b.gameObject.activeInHierarchy && b._btnInfo is { } i && i.gameObject.activeInHierarchy)
            .First(b => b.GetComponentsInChildren<Text>().Any(t => t.text.Trim() == L.Localize("chest_gold")));
        PressAt(gold._btnInfo!.gameObject);
        Frames(20);
        ShootAndMeasure("chest-chances");
        Click(L.Localize("Close"));
        Frames(20);
        PressTab("shop_group_box");
        Click(L.Localize("chest_gold"));
        ShootAndMeasure("chest-confirm");
        Click(L.Localize("Buy"));
        // Through the drop and the opening the lid sits on the box: its hinge edge on the box's top, never a gap
        // between them, and it folds back on that edge.
        var seen = 0;
        for (var frame = 0; frame < 30; frame++)
        {
            Frames(1);
            var chest = EngineObject.FindObjectsOfType<Quillo.Features.Shop.ChestController>().FirstOrDefault(c => c.gameObject.activeInHierarchy);
            if (chest?._lid is not { } lid || chest._body is not { } body || !lid.gameObject.activeInHierarchy)
                continue;
            seen++;
            var l = lid.worldRect;
            var b = body.worldRect;
            var gap = Math.Max(l.yMin - b.yMax, b.yMin - l.yMax);
            var overlap = Math.Min(l.yMax, b.yMax) - Math.Max(l.yMin, b.yMin);
            Assert.True(gap <= 1f && overlap <= b.height * 0.1f, $"frame {frame}: the lid stands at {l}, the box at {b}");
            if (seen == 2)
                Shoot("chest-closed");
        }
        Assert.True(seen > 0, "no chest lid was seen");
        Frames(30);
        Shoot("chest-open");
        // Every prize taken, the secret one too: the summary of them all.
        Assert.True(RunUntil(() =>
        {
            if (FindButton(L.Localize("chest_take_all")) is { } all && Reachable(all))
                return true;
            foreach (var key in new[] { "chest_take", "chest_free_prize", "chest_vip_prize", "chest_skip" })
            {
                if (FindButton(L.Localize(key)) is { } button && Reachable(button))
                {
                    PressAt(button.gameObject);
                    Frames(2);
                    return false;
                }
            }
            Tap(Key.Enter);
            return false;
        }, 40));
        Frames(20);
        var cards = EngineObject.FindObjectsOfType<Quillo.Features.Shop.ShopRewardCard>().Where(c => c.gameObject.activeInHierarchy).ToList();
        // Every prize the chest rolled (how many varies with the day's roll), the secret one among them.
        var rolled = EngineObject.FindObjectOfType<Quillo.Features.Shop.GUIBoxRewardController>()!.CountRewardItems;
        Assert.True(cards.Count >= rolled && cards.Count >= 5, "the summary shows " + cards.Count + " cards of " + rolled);
        var screen = RectTransform.Of(RectTransform.Of(cards[0].gameObject).rootCanvas!.gameObject).worldRect;
        foreach (var card in cards)
        {
            var box = RectTransform.Of(card.gameObject).worldRect;
            Assert.True(box.xMin >= screen.xMin && box.xMax <= screen.xMax, $"a prize card stands at {box}, past the window's edges {screen}");
        }
        ShootAndMeasure("chest-prizes");
        Click(L.Localize("chest_take_all"));
        Frames(40);
        Tap(Key.Escape);
        Frames(20);
        AnswerTheMenu(home: true);

        Click("VIP");
        ShootAndMeasure("vip-purchase");
        Click("100");
        Frames(5);
        Shoot("vip-unlocked");
        Assert.True(RunUntil(() => !Shows(L.Localize("vip_unlocked")), 600));
        Click("VIP");
        ShootAndMeasure("vip");
        Click(L.Localize("Close"));
        Frames(10);
        AnswerTheMenu(home: true);

        Click(L.Localize("Options"));
        Click(L.Localize("Settings_Account"));
        Click(L.Localize("Settings_Restore"));
        ShootAndMeasure("restore");
    }
}
