using Quillo.Shared.Config;
using Quillo.Features.Shop;
using Quillo.Engine.UI;
using Vantrel.Purchasing;

namespace Quillo.Tests.Features.Shop;

// These run frames on the current engine, whose clock another test's engine beside them would take over.
public sealed class ShopScreenTests : IDisposable
{
    private readonly ShopWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(new[] { 1 }, "* Crystal")]
    [InlineData(new[] { 2, 3, 4, 22, 104 }, "* Crystals_2-4")]
    [InlineData(new[] { 5, 11, 12, 19, 20, 21, 101, 111, 120 }, "* Crystals")]
    public void Crystal_amounts_take_their_word_form(int[] amounts, string key)
    {
        foreach (var n in amounts)
            Assert.Equal(key, GUIShopItemPrem.GetCrystalLocalization(n));
    }

    [Fact]
    public void The_shop_builds_its_cards_once_and_a_card_click_becomes_a_purchase_request()
    {
        InAppWrapper.Instance.Init();
        var shop = ShopScreenBuilder.Build(UiFactory.CreateCanvas("Shop"));
        shop.Init();
        shop.ActiveWindow = true;
        var cards = shop.Items.Count;
        var expected = 0;
        foreach (var entry in SCRShopConfig.Instance!.shopItems)
        {
            if (entry.TypeGroup is not (SCRShopGroupType.BLUEPRINT or SCRShopGroupType.BODYKIT or SCRShopGroupType.CARSET))
                expected++;
        }
        var rotation = ProgressCokies.RefreshData.shopItem;
        Assert.Equal(expected + rotation.showCarBlueprint.Count + rotation.showBodyKit.Count, cards);
        // The store's products and the advert removal, not yet bought.
        Assert.Equal(ShopScreenBuilder.StoreProducts.Length + 1, shop.StoreItems.Count);
        Assert.Contains("Shop: Entry To Shop=01", _world.Events);

        shop.ActiveWindow = false;
        shop.ActiveWindow = true;
        Assert.Equal(cards, shop.Items.Count);

        ProgressCokies.ShopData.Money = 5000;
        GUIShopItemBase? chest = null;
        foreach (var card in shop.Items)
        {
            if (card.Item?.id == 30)
                chest = card;
        }
        chest!._btn!.onClick.Invoke();
        _world.Frame();
        Assert.Equal((chest.Item, true), Assert.Single(_world.Answers()));

        // A store card buys through the test store.
        shop.StoreItems[0]._btn!.onClick.Invoke();
        Assert.Equal(80, ProgressCokies.ShopData.PremMoney);
    }

    [Fact]
    public void A_sold_out_section_shows_its_plate_under_its_header_inside_the_view()
    {
        InAppWrapper.Instance.Init();
        ProgressCokies.RefreshData.shopItem.showBodyKit.Clear();
        var shop = ShopScreenBuilder.Build(UiFactory.CreateCanvas("Shop"));
        shop.Init();
        shop.ActiveWindow = true;
        UiModule.For(_world.Engine).LayoutNow();
        var plate = shop._viewObject.GetDataItem(SCRShopGroupType.BODYKIT)!.disableContainer!;
        Assert.True(plate.activeInHierarchy, "no sold-out plate on an empty body-kit section");
        var rect = RectTransform.Of(plate).worldRect;
        var view = shop.gameObject.GetComponentInChildren<ScrollRect>()!.viewport!.worldRect;
        Assert.True(rect.yMin >= view.yMin && rect.yMax <= view.yMax, $"the plate {rect} leaves the view {view}");
        var section = plate.transform.parent;
        while (section != null && section.Find("Header") == null)
            section = section.parent;
        var header = RectTransform.Of(section!.Find("Header")!.gameObject).worldRect;
        Assert.False(rect.Overlaps(header), $"the plate {rect} lies on its header {header}");
        // It stands where the cards would, near its header, not at the foot of the empty row.
        Assert.True(MathF.Min(MathF.Abs(header.yMin - rect.yMax), MathF.Abs(rect.yMin - header.yMax)) < ShopScreenBuilder.CardHeight / 2f,
            $"the plate {rect} stands far from its header {header}");
    }

    [Fact]
    public void A_way_into_the_shop_asked_in_a_game_that_has_closed_is_not_taken_by_the_next_game()
    {
        // The next game's frames count from zero again, so the request's age alone would pass for a fresh one.
        GUIShopSlideScroll.Request(_world.Contexts.ui, GUIShopSlideScroll.ETypeSlidePattern.CarBlueprint);
        _world.Dispose();
        using var next = new ShopWorld();
        Assert.False(GUIShopSlideScroll.TakeRequest(out _));
    }

    [Fact]
    public void A_tab_slides_its_section_to_the_left_edge_and_lights_up_while_requests_wait_for_the_tutorial()
    {
        var engine = Quillo.Engine.Engine.Current;
        UiModule.For(engine);
        InAppWrapper.Instance.Init();
        var shop = ShopScreenBuilder.Build(UiFactory.CreateCanvas("Shop"));
        shop.Init();
        shop.ActiveWindow = true;
        engine.Tick(1f / 60f);
        var scroll = shop._slideScroll!;
        var content = scroll._shopScroll!.content!;
        // Opened at the start of the scroll: the first section on show lights its tab, however narrow it is (the
        // special offers' section is hidden while there are none).
        Assert.Same(scroll._sliderOpenObject.First(s => s.goObject!.gameObject.activeSelf), scroll.SelectedSection());
        var blueprints = scroll._sliderOpenObject.Single(s => s.type == GUIShopSlideScroll.ETypeSlidePattern.CarBlueprint);

        scroll.SelectedItem(blueprints.goObject!);
        for (var i = 0; i < 45; i++)
            engine.Tick(1f / 60f);
        var section = blueprints.Rect!;
        Assert.Equal(-(section.anchoredPosition.X - section.rect.width * 0.5f), content.anchoredPosition.X, 1f);
        Assert.Equal(0f, content.anchoredPosition.Y);
        Assert.Same(blueprints, scroll.SelectedSection());

        // The last section cannot reach the left edge; at the end of the scroll its tab is lit all the same.
        var last = scroll._sliderOpenObject[^1];
        scroll.SelectedItem(last.goObject!);
        for (var i = 0; i < 45; i++)
            engine.Tick(1f / 60f);
        Assert.Same(last, scroll.SelectedSection());
        scroll.SelectedItem(blueprints.goObject!);
        for (var i = 0; i < 45; i++)
            engine.Tick(1f / 60f);

        // A fresh player is still in the shop tutorial (its lessons have words), and a request to show a section
        // slides there all the same: the lesson shows in front of it. The store slides in and its tab lights.
        Assert.True(shop.IsTutorial);
        _world.Contexts.ui.CreateEntity().AddShopScrollToPanel(GUIShopSlideScroll.ETypeSlidePattern.Subscription);
        _world.Frame();
        for (var i = 0; i < 45; i++)
            engine.Tick(1f / 60f);
        Assert.Equal(GUIShopSlideScroll.ETypeSlidePattern.Subscription, scroll.SelectedSection()!.type);
    }

    [Fact]
    public void A_shop_opened_while_its_scene_is_still_hidden_takes_the_keys_once_shown()
    {
        // A scene is built hidden and shown when complete: the shop opened during the build must still be on top.
        UiModule.For(Quillo.Engine.Engine.Current);
        InAppWrapper.Instance.Init();
        var canvas = UiFactory.CreateCanvas("Hidden shop");
        canvas.gameObject.SetActive(false);
        var shop = ShopScreenBuilder.Build(canvas);
        shop.Init();
        shop.ActiveWindow = true;
        Assert.Null(ShopModalWindow.Top);

        canvas.gameObject.SetActive(true);
        Assert.Same(shop, ShopModalWindow.Top);
        Assert.True(shop._group!.interactable);
        Assert.True(ShopModalWindow.BackOnTop());
        Assert.False(shop.ActiveWindow);
    }
}
