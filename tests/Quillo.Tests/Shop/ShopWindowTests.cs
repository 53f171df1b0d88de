/*
 * Runs the shop's windows against the real purchase flow: a tapped item opens a confirm window,
 * the not-enough window or the chest window, and buying there changes the player's balance. Tap
 * stands for the player's choice by creating a ShopSelectItem entity and running a frame; clicks
 * are made by invoking the buttons' events, and later frames let the purchase go through. The
 * windows share one canvas, and the balances live in the static progress data, so each test sets
 * the ones its outcome depends on.
 */
using Quillo.Content.Shop;
using Quillo.Engine.UI;
using Quillo.Tests.Config;
using Quillo.Ui.Shop;

namespace Quillo.Tests.Shop;

/// <summary>The confirm windows and the chest screen over the purchase systems, built as the game builds them.</summary>
[Collection(ConfigCollection.Name)]
public sealed class ShopWindowTests : IDisposable
{
    private readonly ShopWorld _world = new();
    private readonly GUIPurchaseWindow _purchase;
    private readonly GUIShopNoMoneyWindow _noMoney;
    private readonly GUIShopConfirmBoxWindow _chestWindow;

    public ShopWindowTests()
    {
        var canvas = UiFactory.CreateCanvas("Shop test");
        var description = ShopWindowBuilder.Description(canvas);
        // Made before the chest window, which takes it as an argument and opens it when the player
        // cannot pay.
        _noMoney = ShopWindowBuilder.NoMoney(canvas);
        _purchase = ShopWindowBuilder.Purchase(canvas);
        _chestWindow = ShopWindowBuilder.ChestPurchase(canvas, description, _noMoney);
        var confirm = canvas.gameObject.AddComponent<GUIShopComfirmWindow>();
        confirm.confirmWindow = _purchase;
        confirm.noMoney = _noMoney;
        confirm._boxWindow = _chestWindow;
        // Called last, once the three windows it works with are assigned.
        confirm.Setup();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The entity only asks for the selection; the frame is what lets the systems answer it, so a
    /// window can be checked right after this returns.
    /// </summary>
    private void Tap(int id)
    {
        _world.Contexts.global.CreateEntity().AddShopSelectItem(ShopWorld.Item(id));
        _world.Frame();
    }

    [Fact]
    public void A_double_click_on_buy_takes_the_price_once_and_the_window_closes_after_the_purchase()
    {
        ProgressCokies.ShopData.Money = 1000;
        var blueprints = ProgressCokies.CarsData.GetCar(0).carBlueprint;
        Tap(100);
        Assert.True(_purchase.ActiveWindow);
        Assert.Equal("800", _purchase._price!.text);

        // Both clicks land before a frame runs, so the second meets a purchase still under way.
        // 1000 - 800 must leave 200, with the item counted once and no not-enough window for the
        // second click.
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
    /// Item 100 costs 800, so 500 coins fall 300 short; item 0 costs crystals, and with none held
    /// the whole price of 10 is lacking.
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
        Assert.Equal(missing, ShopPrices.Shortfall(ShopWorld.Item(id)));
        Assert.Equal(Quillo.Core.Helpers.Convertors.Localize("shop_no_money_missing").Replace("*", missing.ToString()), _noMoney._missing!.text);
        Assert.False(_purchase.ActiveWindow);
        Assert.Equal(500, ProgressCokies.ShopData.Money);
    }

    [Fact]
    public void A_chest_opens_its_window_even_unpaid_and_buy_there_shows_the_not_enough_window()
    {
        ProgressCokies.ShopData.PremMoney = 5;
        Tap(31);
        Assert.True(_chestWindow.ActiveWindow);
        Assert.False(_purchase.ActiveWindow);
        _chestWindow._btnBuy!.onClick.Invoke();
        Assert.True(_noMoney.ActiveWindow);
        Assert.True(_chestWindow.ActiveWindow);
        // A frame runs before the balance is checked, so that a purchase wrongly started by the
        // click would have had time to take crystals.
        _world.Frame();
        Assert.Equal(5, ProgressCokies.ShopData.PremMoney);
    }

    [Fact]
    public void A_bought_chest_is_shown_granted_and_taken_card_by_card()
    {
        // The chest screen is built before the purchase so that it is there to open when the
        // rewards arrive.
        var stage = ChestScreenBuilder.Build();
        ProgressCokies.ShopData.PremMoney = 20;
        var coins = ProgressCokies.ShopData.Money;
        Tap(31);
        _chestWindow._btnBuy!.onClick.Invoke();
        _chestWindow._btnBuy.onClick.Invoke();
        _world.Frame();
        _world.Frame();

        // The 20 crystals pay for the chest exactly, but the chest may itself hold crystals.
        // Taking those off the balance must leave 0, which also shows that the double click paid
        // once.
        Assert.Equal(0, ProgressCokies.ShopData.PremMoney - CrystalsIn(_world.Contexts.global.spawnRewardBox.winItems!));
        Assert.True(stage.ShowBox);
        Assert.True(stage.ActiveWindow);
        var items = _world.Contexts.global.spawnRewardBox.winItems!;
        Assert.True(_world.Contexts.global.spawnRewardBox.useComponent);
        // The prizes are in the balance before a single card is taken, so taking cards below only
        // drives the display.
        Assert.Equal(coins + CoinsIn(items), ProgressCokies.ShopData.Money);

        // The back key does nothing while the chest is on screen.
        ShopModalWindow.BackOnTop();
        Assert.True(stage.ActiveWindow);

        var window = stage._guiBoxReward!;
        // The rewards are shown first, then taken one by one; after TakeAllReward the screen must
        // be closed.
        window.ShowReward();
        for (var i = 0; i < window.CountRewardItems; i++)
            window.TakeReward(i);
        window.TakeAllReward();
        Assert.False(stage.ShowBox);
        Assert.False(stage.ActiveWindow);
        Assert.Equal(1, ProgressCokies.RefreshData.GetShopObject(31).countBought);
    }

    private static int CoinsIn(BoxRewardItems items) => Sum(items, Quillo.Progress.ETypeRewards.money);

    private static int CrystalsIn(BoxRewardItems items) => Sum(items, Quillo.Progress.ETypeRewards.prem);

    /// <summary>
    /// Adds up all entries of the type, since a chest can hold several, and gives 0 when it holds
    /// none.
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
