/*
 * Drives the shop's confirm windows and the chest screen through the real purchase systems,
 * without opening a game window. A test sets the player's balance, sends a selection with Tap,
 * invokes button handlers directly, and runs ShopWorld frames so that the systems act on what was
 * queued. Results are read from the windows, from the static ProgressCokies and from the contexts'
 * spawnRewardBox. Chest tests also build a BoxRewardController stage, whose cards are shown first,
 * then taken one by one, then closed with TakeAllReward.
 */
using Quillo.Features.Shop;
using Quillo.Engine.UI;
namespace Quillo.Tests.Features.Shop;

/// <summary>The confirm windows and the chest screen over the purchase systems, built as the game builds them.</summary>
public sealed class ShopWindowTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the stored progress, the contexts
    /// and ShopSignals are already in place when the windows are built.
    /// </summary>
    private readonly ShopWorld _world = new();
    private readonly GUIPurchaseWindow _purchase;
    private readonly GUIShopNoMoneyWindow _noMoney;
    private readonly GUIShopConfirmBoxWindow _chestWindow;

    public ShopWindowTests()
    {
        var canvas = UiFactory.CreateCanvas("Shop test");
        var description = ShopWindowBuilder.Description(canvas);
        _noMoney = ShopWindowBuilder.NoMoney(canvas);
        _purchase = ShopWindowBuilder.Purchase(canvas);
        // The chest window gets the same not-enough window as the confirm component below, so a
        // test can check one _noMoney whichever way the player came to it.
        _chestWindow = ShopWindowBuilder.ChestPurchase(canvas, description, _noMoney);
        var confirm = canvas.gameObject.AddComponent<GUIShopComfirmWindow>();
        confirm.Setup(_purchase, _noMoney, _chestWindow);
        confirm.Setup();
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each test case and disposes it afterwards.
    /// Progress, signals and the chest controller are static, so the world has to close them before
    /// another test opens its own.
    /// </summary>
    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Plays the part of a press on a shop item: the selection is an entity in the global context,
    /// and a single frame both handles it and cleans up, so windows can be checked as soon as this
    /// returns. An id missing from the shop config throws in ShopWorld.Item.
    /// </summary>
    private void Tap(int id)
    {
        _world.Contexts.global.CreateEntity().AddShopSelectItem(ShopWorld.Item(id));
        _world.Frame();
    }

    [Fact]
    public void A_double_click_on_buy_takes_the_price_once_and_the_window_closes_after_the_purchase()
    {
        // 1000 coins pay for the 800 price once only. A second charge could not be met from the
        // 200 left, which is why the not-enough window is also checked at the end.
        ProgressCokies.ShopData.Money = 1000;
        var blueprints = ProgressCokies.CarsData.GetCar(0).carBlueprint;
        Tap(100);
        Assert.True(_purchase.ActiveWindow);
        Assert.Equal("800", _purchase._price!.text);
        // The confirmation says how many blueprints the price brings.
        Assert.EndsWith(" ×10", _purchase._name!.text);

        // Both clicks land before a frame runs, so the purchase systems meet whatever the two of
        // them queued together.
        _purchase._btnBuy!.onClick.Invoke();
        _purchase._btnBuy.onClick.Invoke();
        _world.Frame();
        _world.Frame();

        Assert.Equal(200, ProgressCokies.ShopData.Money);
        Assert.Equal(blueprints + 10, ProgressCokies.CarsData.GetCar(0).carBlueprint);
        Assert.Equal(1, ProgressCokies.RefreshData.GetShopObject(100).countBought);
        Assert.False(_purchase.ActiveWindow);
        Assert.False(_noMoney.ActiveWindow);
    }

    /// <summary>
    /// The missing amount is the price less the balance: item 100 costs 800 coins, and 800 - 500 =
    /// 300. Item 0 is priced in crystals, and with none in hand its whole price of 10 is missing.
    /// </summary>
    [Theory]
    [InlineData(100, "NOT ENOUGH COINS", 300)]
    [InlineData(0, "NOT ENOUGH CRYSTALS", 10)]
    public void An_item_the_player_cannot_pay_opens_only_the_not_enough_window(int id, string message, int missing)
    {
        ProgressCokies.ShopData.Money = 500;
        ProgressCokies.ShopData.PremMoney = 0;
        Tap(id);
        Assert.True(_noMoney.ActiveWindow);
        Assert.Equal(message, _noMoney._txtNoMoneyDesc!.text);
        Assert.Equal(missing, ShopPrices.Shortfall(Quillo.Game.QuilloGame.Current, ShopWorld.Item(id)));
        // The localized sentence carries a * where the number goes, so the expected text is built
        // from the same key and not written out here.
        Assert.Equal(Quillo.Shared.Core.Helpers.Convertors.Localize("shop_no_money_missing").Replace("*", missing.ToString()), _noMoney._missing!.text);
        Assert.False(_purchase.ActiveWindow);
        Assert.Equal(500, ProgressCokies.ShopData.Money);
    }

    [Fact]
    public void A_chest_opens_its_window_even_unpaid_and_buy_there_shows_the_not_enough_window()
    {
        // Five crystals are too few for chest 31, which costs 20. Unlike the items above, a chest
        // is still presented, and the balance only matters once Buy is pressed.
        ProgressCokies.ShopData.PremMoney = 5;
        Tap(31);
        Assert.True(_chestWindow.ActiveWindow);
        Assert.False(_purchase.ActiveWindow);
        _chestWindow._btnBuy!.onClick.Invoke();
        Assert.True(_noMoney.ActiveWindow);
        Assert.True(_chestWindow.ActiveWindow);
        // A frame runs before the balance is read, so that a purchase wrongly queued by the click
        // would have been carried out and would show.
        _world.Frame();
        Assert.Equal(5, ProgressCokies.ShopData.PremMoney);
    }

    [Fact]
    public void A_bought_chest_is_shown_granted_and_taken_card_by_card()
    {
        var stage = ChestScreenBuilder.Build();
        ProgressCokies.ShopData.PremMoney = 20;
        var coins = ProgressCokies.ShopData.Money;
        Tap(31);
        _chestWindow._btnBuy!.onClick.Invoke();
        _chestWindow._btnBuy.onClick.Invoke();
        _world.Frame();
        _world.Frame();

        // The chest's prizes are granted as soon as it is bought and may include crystals, so the
        // balance is 20 - 20 + crystals won. With 3 crystals among the prizes it reads 3, and
        // taking those 3 off leaves 0.
        Assert.Equal(0, ProgressCokies.ShopData.PremMoney - CrystalsIn(_world.Contexts.global.spawnRewardBox.winItems!));
        Assert.True(stage.ShowBox);
        Assert.True(stage.ActiveWindow);
        var items = _world.Contexts.global.spawnRewardBox.winItems!;
        Assert.True(_world.Contexts.global.spawnRewardBox.useComponent);
        // The coins are in the balance before a single card is taken: going through the cards only
        // presents what was already granted.
        Assert.Equal(coins + CoinsIn(items), ProgressCokies.ShopData.Money);

        // The back key does nothing while the chest is on screen.
        ShopModalWindow.BackOnTop();
        Assert.True(stage.ActiveWindow);

        var window = stage._guiBoxReward!;
        window.ShowReward();
        for (var i = 0; i < window.CountRewardItems; i++)
            window.TakeReward(i);
        window.TakeAllReward();
        Assert.False(stage.ShowBox);
        Assert.False(stage.ActiveWindow);
        // Buy was pressed twice before the frame, yet the purchase is counted once.
        Assert.Equal(1, ProgressCokies.RefreshData.GetShopObject(31).countBought);
    }

    [Fact]
    public void Each_prize_card_knows_its_place_shows_its_prize_and_its_own_tap_brings_the_next_card()
    {
        var stage = ChestScreenBuilder.Build();
        ProgressCokies.ShopData.PremMoney = 20;
        Tap(31);
        _chestWindow._btnBuy!.onClick.Invoke();
        _world.Frame();
        _world.Frame();
        var window = stage._guiBoxReward!;
        window.ShowReward();
        var prizes = _world.Contexts.global.spawnRewardBox.winItems!.items;
        // With a single prize the loop would stop before tapping a card, and the step to the next
        // one would go untested.
        Assert.True(prizes.Count > 1, "the chest should hold more than one prize");

        for (var i = 0; i < prizes.Count; i++)
        {
            GUIRewardItemBase card = window._items[i];
            // IdCar holds the card's position in the prize list here.
            Assert.Equal(i, card.IdCar);
            Assert.Equal(ShopRewardCard.Title(prizes[i].type), card._nameCard!.text);
            // Amounts are grouped in thousands with the invariant culture, so 1500 reads x1,500
            // whatever the machine's locale.
            Assert.Equal("x" + prizes[i].values.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), card._valueTxt!.text);
            Assert.Same(ShopArt.For(prizes[i].type), card._rewardImg!.texture);
            // Only the card being taken is on show; a tap on it brings the next.
            for (var j = 0; j < prizes.Count; j++)
                Assert.Equal(j == i, window._items[j].Active);
            if (i == prizes.Count - 1)
                break;
            // The tap's effect is checked by the next pass, which expects card i + 1 to be the
            // only active one. The last card has no successor, so the loop ends before tapping it.
            card._btn!.onClick.Invoke();
        }
        // The secret prize's card is only looked at: its tap takes nothing.
        if (window._adsSecretReward.adsReward is { } secret)
            Assert.Null(secret.OnClickToReward);
    }

    [Fact]
    public void A_chest_won_with_no_chest_screen_up_is_granted_at_once_and_opens_on_the_next_one_even_after_a_restart()
    {
        // Won in a race: no chest screen exists.
        var coins = ProgressCokies.ShopData.Money;
        // The first argument is the chest's id, seen again later as idBox. The call rolls the
        // prizes, adds them to the balance and leaves the chest in toOpen until a screen presents
        // it.
        var won = ChestRewardController.Instance.GenerateReward(2, null)!;
        var second = ChestRewardController.Instance.GenerateReward(0, null)!;
        Assert.Equal(coins + CoinsIn(won) + CoinsIn(second), ProgressCokies.ShopData.Money);
        Assert.Equal(2, ProgressCokies.BoxesData.toOpen.Count);

        // The progress is read back from disk and the entities are destroyed, so the balance and
        // the waiting chests can only come from what was saved.
        _world.Restart();
        Assert.Equal(coins + CoinsIn(won) + CoinsIn(second), ProgressCokies.ShopData.Money);

        // Back in the menu: the chest screen opens the first chest without granting it again.
        var stage = ChestScreenBuilder.Build();
        _world.Frame();
        Assert.True(stage.ShowBox);
        // Chest 2 was won before chest 0, so it opens first, with the prizes rolled when it was
        // won and not a new roll.
        Assert.Equal(2, _world.Contexts.global.spawnRewardBox.idBox);
        Assert.Equal(CoinsIn(won), CoinsIn(_world.Contexts.global.spawnRewardBox.winItems!));
        Assert.Equal(coins + CoinsIn(won) + CoinsIn(second), ProgressCokies.ShopData.Money);

        // Once chest 2 is taken, one frame brings chest 0 onto the same stage. After that one
        // nothing waits, and the stage hides without needing a further frame.
        TakeAll(stage);
        _world.Frame();
        Assert.Equal(0, _world.Contexts.global.spawnRewardBox.idBox);
        Assert.True(stage.ShowBox);
        TakeAll(stage);
        Assert.False(stage.ShowBox);
        Assert.Empty(ProgressCokies.BoxesData.toOpen);

        // Nothing is left to open after another restart, and nothing was granted twice.
        _world.Restart();
        Assert.Empty(ProgressCokies.BoxesData.toOpen);
        Assert.Equal(coins + CoinsIn(won) + CoinsIn(second), ProgressCokies.ShopData.Money);
    }

    [Fact]
    public void Once_the_secret_prize_is_taken_every_card_shows_side_by_side_and_none_covers_another()
    {
        // The null backend draws nothing but gives the canvases a 1920x1080 screen, so the cards
        // get real rectangles to compare.
        var ui = new UiModule(new NullUiBackend(1920, 1080));
        _world.Engine.AddModule(ui);
        var stage = ChestScreenBuilder.Build();
        ProgressCokies.ProgressData.stars = new Quillo.Shared.Config.ConfigProgressDefaults(Quillo.Game.QuilloGame.Current).PlayerLevelStars[1];
        ProgressCokies.ShopData.PremMoney = 20;
        Tap(31);
        _chestWindow._btnBuy!.onClick.Invoke();
        _world.Frame();
        _world.Frame();
        var window = stage._guiBoxReward!;
        window.ShowReward();
        for (var i = 0; i < window.CountRewardItems; i++)
            window.TakeReward(i);
        var secret = window._adsSecretReward;
        Assert.True(secret.btnFree!.gameObject.activeSelf, "the secret prize should be offered");
        var hint = RectTransform.Of(secret.adsHint!);
        // Rectangles are only current after a layout pass, so one is forced here and again after
        // the cards are rearranged below.
        ui.LayoutNow();
        Assert.False(hint.worldRect.Overlaps(RectTransform.Of(secret.adsReward!.gameObject).worldRect),
            "the secret prize's caption lies on its card");

        secret.btnFree.onClick.Invoke();
        window._btnTake!.onClick.Invoke();
        ui.LayoutNow();

        // The secret prize's card is kept apart from _items and is not counted in
        // CountRewardItems, hence the Append and the + 1.
        var shown = window._items.Where(c => c.gameObject.activeInHierarchy).Append(secret.adsReward!).ToList();
        Assert.Equal(window.CountRewardItems + 1, shown.Count);
        Assert.True(secret.adsReward!.gameObject.activeInHierarchy);
        // Starting j at i + 1 compares each pair once and never a card with itself: four cards
        // give six comparisons.
        for (var i = 0; i < shown.Count; i++)
            for (var j = i + 1; j < shown.Count; j++)
                Assert.False(RectTransform.Of(shown[i].gameObject).worldRect.Overlaps(RectTransform.Of(shown[j].gameObject).worldRect),
                    "prize " + i + " covers prize " + j);
    }

    [Fact]
    public void A_chest_taken_is_not_shown_again_by_the_next_screens_chest_stage()
    {
        var stage = ChestScreenBuilder.Build();
        ChestRewardController.Instance.GenerateReward(1, null);
        _world.Frame();
        Assert.True(stage.ShowBox);
        TakeAll(stage);
        _world.Frame();
        // The balance is read after the chest is taken, so a second grant by the next stage would
        // show as a difference.
        var coins = ProgressCokies.ShopData.Money;

        // The next scene (the garage after a test drive, the menu after a race) builds its own chest stage.
        Quillo.Engine.EngineObject.DestroyImmediate(stage.gameObject);
        // The contexts outlive the destroyed stage, so the new one is built over the same
        // spawnRewardBox state the old one left behind.
        var next = ChestScreenBuilder.Build();
        _world.Frame();

        Assert.False(next.ShowBox);
        Assert.False(next.ActiveWindow);
        Assert.Equal(coins, ProgressCokies.ShopData.Money);
    }

    [Fact]
    public void A_chest_screen_closed_before_it_ever_showed_a_chest_leaves_the_next_chest_to_the_live_screen()
    {
        // Each menu visit builds a chest stage that stays hidden unless a chest comes; leaving the menu (a race)
        // destroys it unseen, twice here, and the third visit's rank chest must still open on the live stage.
        for (var visit = 0; visit < 2; visit++)
            Quillo.Engine.EngineObject.DestroyImmediate(ChestScreenBuilder.Build().gameObject);
        var live = ChestScreenBuilder.Build();
        // Errors are counted from this point, so only those logged while the chest opens on the
        // live stage can fail the test.
        var errors = _world.Sink.Count(Quillo.Engine.Logging.LogLevel.Error, "");
        ChestRewardController.Instance.GenerateReward(1, null);
        _world.Frame();

        Assert.True(live.ShowBox);
        Assert.True(live.ActiveWindow);
        Assert.Equal(errors, _world.Sink.Count(Quillo.Engine.Logging.LogLevel.Error, ""));
        TakeAll(live);
        Assert.Empty(ProgressCokies.BoxesData.toOpen);
    }

    [Fact]
    public void A_chest_screen_closed_with_its_chest_still_on_it_leaves_the_chest_for_the_next_screen()
    {
        var first = ChestScreenBuilder.Build();
        ChestRewardController.Instance.GenerateReward(1, null);
        _world.Frame();
        Assert.True(first.ShowBox);

        // The scene closes under the chest.
        Quillo.Engine.EngineObject.DestroyImmediate(first.gameObject);
        var next = ChestScreenBuilder.Build();
        _world.Frame();
        Assert.True(next.ShowBox);
        TakeAll(next);
        Assert.Empty(ProgressCokies.BoxesData.toOpen);
    }

    /// <summary>
    /// Goes through a chest as a player would. The cards have to be shown before they are taken by
    /// index, and the closing TakeAllReward is what releases the stage for the next waiting chest.
    /// </summary>
    private static void TakeAll(BoxRewardController stage)
    {
        var window = stage._guiBoxReward!;
        window.ShowReward();
        for (var i = 0; i < window.CountRewardItems; i++)
            window.TakeReward(i);
        window.TakeAllReward();
    }

    private static int CoinsIn(BoxRewardItems items) => Sum(items, Quillo.Progress.ETypeRewards.money);

    private static int CrystalsIn(BoxRewardItems items) => Sum(items, Quillo.Progress.ETypeRewards.prem);

    /// <summary>
    /// Adds up the prizes of one type, as a chest may hold several: money 100, prem 5 and money 50
    /// give 150 for money. A type that is absent gives 0, so the balance checks hold whatever the
    /// roll.
    /// </summary>
    private static int Sum(BoxRewardItems items, Quillo.Progress.ETypeRewards type)
    {
        var sum = 0;
        foreach (var item in items.items)
        {
            if (item.type == type)
                sum += item.values;
        }
        return sum;
    }
}
