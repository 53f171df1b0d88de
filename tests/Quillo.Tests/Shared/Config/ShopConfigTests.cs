/*
 * Tests the shop data: how its JSON becomes typed items, which entries are rejected, and which
 * product is offered when currency runs short. Small texts written into an empty ConfigFixture
 * exercise the loader, while the last tests read the real game data. SCRShopConfig.Instance loads
 * on access and keeps a successful result, so a test has to write its text before touching
 * Instance.
 */
using Quillo.Shared.Config;

namespace Quillo.Tests.Shared.Config;

public sealed class ShopConfigTests
{
    /// <summary>
    /// A single item without the surrounding array; the tests add the brackets and, where needed, a
    /// second item.
    /// </summary>
    private const string BodyKitItem = """
        { "$type": "ShopItemBase", "id": 3, "price": { "TypePurchase": "Prem", "Value": { "$type": "ShopPremPrice", "Value": 20 } },
          "property": [ { "Type": "BodyKit", "Values": { "$type": "ShopItemPropertyBodyKit", "idCar": 2, "idBodyKit": 0, "idItem": 1, "countItem": 5 } } ] }
        """;

    [Fact]
    public void The_shop_restores_the_concrete_price_and_content_records_and_the_first_id_wins()
    {
        using var data = ConfigFixture.Empty();
        // Both items carry id 3, and the prem price checked below belongs to the first, so a later
        // duplicate must not replace it.
        data.Write(SCRShopConfig.ResourcePath, "[ " + BodyKitItem + ", { \"$type\": \"ShopItemBase\", \"id\": 3, \"nameProduct\": \"second\" } ]");
        var shop = SCRShopConfig.Instance!;
        var item = shop.GetItem(3)!;
        Assert.Equal(20, Assert.IsType<ShopPremPrice>(item.price.Value).Value);
        Assert.Equal(5, Assert.IsType<ShopItemPropertyBodyKit>(item.property[0].Values).countItem);
        Assert.Same(shop, SCRShopConfig.Instance);
        Assert.Null(shop.GetItem(4));
    }

    [Fact]
    public void A_failing_shop_text_is_logged_with_its_error_answers_none_and_is_tried_again()
    {
        using var data = ConfigFixture.Empty();
        data.Write(SCRShopConfig.ResourcePath, "[ { \"$type\": \"NotAShopItem\" } ]");
        Assert.Null(SCRShopConfig.Instance);
        Assert.Equal(1, data.Errors("INSTANCE SHOP "));
        // The error count rises from 1 to 2, which shows that a failed load is not remembered: the
        // next access tries again and logs again.
        Assert.Null(SCRShopConfig.Instance);
        Assert.Equal(2, data.Errors("INSTANCE SHOP "));

        data.Write(SCRShopConfig.ResourcePath, "[ " + BodyKitItem + " ]");
        // Drops the text already loaded, so that the next access reads the corrected one just
        // written.
        ConfigAssets.Unload(SCRShopConfig.ResourcePath);
        Assert.NotNull(SCRShopConfig.Instance!.GetItem(3));
    }

    [Fact]
    public void An_item_whose_contents_do_not_match_their_kind_is_left_out_at_load()
    {
        using var data = ConfigFixture.Empty();
        // Item 1 has a valid Money entry, but its BluePrint entry holds box contents, and that one
        // mismatch removes the whole item. Item 2 pairs Box with box contents and stays.
        data.Write(SCRShopConfig.ResourcePath, """
            [ { "$type": "ShopItemBase", "id": 1, "property": [
                { "Type": "Money", "Values": { "$type": "ShopItemPropertyMoney", "Value": 100 } },
                { "Type": "BluePrint", "Values": { "$type": "ShopItemPropertyBox", "idBox": 1 } } ] },
              { "$type": "ShopItemBase", "id": 2, "property": [ { "Type": "Box", "Values": { "$type": "ShopItemPropertyBox", "idBox": 1 } } ] } ]
            """);
        var shop = SCRShopConfig.Instance!;
        Assert.Null(shop.GetItem(1));
        Assert.NotNull(shop.GetItem(2));
        Assert.Equal(1, data.Errors("Shop item 1 in \"Json/Shop\" gives contents that do not match their kind"));
    }

    /// <summary>
    /// The pack must exceed the need, not just equal it: 100 gives 500, while 500 skips the equal
    /// pack and gives 1200. When no pack is large enough, as with 5000, the largest one here is
    /// offered; a need of 0 gives 80.
    /// </summary>
    [Theory]
    [InlineData(ETypeCurrency.Prem, 100, 500)]
    [InlineData(ETypeCurrency.Prem, 500, 1200)]
    [InlineData(ETypeCurrency.Prem, 5000, 1200)]
    [InlineData(ETypeCurrency.Prem, 0, 80)]
    public void The_product_offered_for_a_missing_amount_gives_more_than_it(ETypeCurrency currency, int need, int value)
    {
        var coins = new SCRPurchaseCoinsConfig { premItems = { new() { value = 80 }, new() { value = 500 }, new() { value = 1200 } } };
        Assert.Equal(value, coins.GetSku(currency, need)!.value);
        Assert.Null(coins.GetSku((ETypeCurrency)3, 1));
        Assert.Null(coins.GetSku(ETypeCurrency.Token, 1));
    }

    [Fact]
    public void Daily_prizes_are_a_new_object_at_every_access_with_the_same_contents()
    {
        using var data = ConfigFixture.GameData();
        var first = SCRDailyFreeShopItems.Instance;
        var second = SCRDailyFreeShopItems.Instance;
        Assert.NotSame(first, second);
        // The two objects are different instances, so their contents are compared as JSON text.
        Assert.Equal(GameJsonText(first), GameJsonText(second));
        Assert.NotEmpty(first.items);
        Assert.Empty(data.Sink.Entries);
    }

    [Fact]
    public void The_game_shop_loads_whole_and_its_names_have_texts()
    {
        using var data = ConfigFixture.GameData();
        var shop = SCRShopConfig.Instance!;
        Assert.NotEmpty(shop.shopItems);
        var texts = SCRGlobalTextConfig.Instance!;
        // Loading alone would not reveal a dangling reference, so each item's name and group are
        // looked up in the tables that hold their texts.
        foreach (var item in shop.shopItems)
        {
            Assert.NotNull(texts.GetTextById(item.itemName));
            Assert.NotNull(SCRShopGroupType.Instance!.GetName(item.TypeGroup));
        }
        Assert.True(SCRShopPopularProductConfig.Instance!.HasPopular("com.vantrel.quillo.crystals.medium"));
        Assert.Equal("$4.99", SCRShopDefaulPriceConfig.Instance!.GetPrice("com.vantrel.quillo.crystals.medium"));
        Assert.NotNull(SCRShopIAPConfig.Instance!.GetItem("com.vantrel.quillo.crystals.large"));
        Assert.NotNull(SCRButtonMoneyTypeConfig.Instance!.GetTexture(Quillo.Progress.ETypeRewards.money));
        // A reward type without a button picture answers null, and the empty log below shows that
        // this is not reported as an error.
        Assert.Null(SCRButtonMoneyTypeConfig.Instance!.GetTexture(Quillo.Progress.ETypeRewards.flag_1));
        Assert.Empty(data.Sink.Entries);
    }

    private static string GameJsonText(SCRDailyFreeShopItems prizes) => Quillo.Shared.Core.Json.GameJson.Write(prizes.items);
}
