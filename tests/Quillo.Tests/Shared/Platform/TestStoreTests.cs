/*
 * Buys products through InAppWrapper and checks what reaches the progress, the callbacks, the
 * event list, the log and the disk. Buy writes each callback into _results as a line of text, so a
 * test can compare outcomes and their order. The game records bought products and transactions in
 * its progress, while the store keeps its own ledger in the data folder. The later tests make the
 * two disagree and restart, to see that a sale is granted once and no more.
 */
using Quillo.Engine.Logging;
using Quillo.Shared.Platform.Store;
using Quillo.Tests.Features.Shop;
using Vantrel.Purchasing;

namespace Quillo.Tests.Shared.Platform;

public sealed class TestStoreTests : IDisposable
{
    /// <summary>
    /// Can be bought repeatedly and pays 500 crystals each time, the amount the totals below rest
    /// on.
    /// </summary>
    private const string Crystals = "com.vantrel.quillo.crystals.medium";

    private readonly ShopWorld _world = new();
    private readonly List<string> _results = new();

    /// <summary>
    /// Field initialisers run before this body, so the ShopWorld is already in place when Init
    /// starts the store.
    /// </summary>
    public TestStoreTests() => InAppWrapper.Instance.Init();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Tests read _results straight after this returns, so they count on the callbacks having run
    /// by then. The last value of an "ok" line is the duplicate flag: True means the product was
    /// already owned.
    /// </summary>
    private void Buy(string sku) =>
        InAppWrapper.Instance.Purchase(sku, (id, price, currency, _, _, _, duplicate) => _results.Add($"ok {id} {price} {currency} {duplicate}"),
            id => _results.Add("fail " + id));

    // A card's lines name what the product pays: the coins, crystals and tokens a buyer gets, each with its own word.
    [Fact]
    public void Every_store_card_names_the_coins_crystals_and_tokens_its_product_pays()
    {
        // Maps the text id on a card line to the payout subtype that must back it. The two can
        // differ in wording: text 660 reads as crystals on the card but is paid as Platinum.
        var currencies = new Dictionary<int, string> { [660] = "Platinum", [661] = "Coins", [662] = "Token" };
        var checkedLines = 0;
        foreach (var item in Quillo.Shared.Config.SCRShopIAPConfig.Instance!.items)
        {
            var product = InAppWrapper.Instance.GetProduct(item.sku);
            foreach (var line in item.descriptions)
            {
                Assert.True(currencies.ContainsKey(line.name), item.sku + ": a line named by text " + line.name);
                // The null test turns a product missing from the store into a readable failure
                // that names the item, not an exception.
                Assert.True(product != null && product.payouts.Any(p => p.subtype == currencies[line.name] && (int)p.quantity == line.value),
                    item.sku + ": its card says " + line.value + " " + currencies[line.name] + ", which the product does not pay");
                checkedLines++;
            }
        }
        // An empty config would pass the loops without checking anything; this lower bound rules
        // that out.
        Assert.True(checkedLines >= 7);

        var starter = Quillo.Shared.Config.SCRShopIAPConfig.Instance.GetItem("com.vantrel.quillo.starter")!;
        var lines = new List<Quillo.Engine.UI.Text> { new Quillo.Engine.SceneObject("Line").AddComponent<Quillo.Engine.UI.Text>()! };
        Quillo.Features.Shop.ShopDescriptionText.Fill(Quillo.Game.QuilloGame.Current, lines, starter.descriptions);
        // One line on the card: both amounts, each with its word ("5,000 Coins  100 Crystals" in English).
        var texts = Quillo.Shared.Config.SCRGlobalTextConfig.Instance!;
        // The words come from the loaded texts, so the test holds in any language, while the comma
        // grouping of 5,000 is fixed.
        Assert.Equal("5,000 " + texts.GetLocalizedTextById(661) + "  100 " + texts.GetLocalizedTextById(660), lines[0].text);
    }

    [Fact]
    public void A_store_purchase_is_granted_through_the_purchase_path_recorded_once_and_saved()
    {
        Buy(Crystals);
        Buy(Crystals);

        Assert.Equal(1000, ProgressCokies.ShopData.PremMoney);
        Assert.Equal(new[] { $"ok {Crystals} 4.99 USD False", $"ok {Crystals} 4.99 USD False" }, _results);
        // The product id is listed once however often it is bought, while restored gains one
        // transaction per purchase, hence one entry here and two below.
        Assert.Equal(new[] { Crystals }, ProgressCokies.ProgressData.boughtProduct);
        Assert.Equal(2, ProgressCokies.ProgressData.restored.Count);
        Assert.True(ProgressCokies.ProgressData.disableInterstitial);
        // The unique event is sent for the first purchase of a product only; the general one is
        // sent for both.
        Assert.Single(_world.Events, e => e.StartsWith("Unique Purchase:", StringComparison.Ordinal));
        Assert.Equal(2, _world.Events.Count(e => e.StartsWith("In App Purchase:", StringComparison.Ordinal)));
        Assert.Equal(2, _world.Events.Count(e => e == "crystals_1_buy: "));
        Assert.False(InAppWrapper.Instance.ThisIsPurchase);
        // The test never calls Save, so finding the id in the file shows that the purchase path
        // saved by itself.
        Assert.Contains(Crystals, File.ReadAllText(Path.Combine(_world.DataFolder, Quillo.Engine.Storage.PreferenceStore.DefaultFileName)));
    }

    [Fact]
    public void An_owned_non_consumable_bought_again_is_acknowledged_without_a_second_grant()
    {
        const string premiumPass = "com.vantrel.quillo.premiumpass";
        Buy(premiumPass);
        Assert.True(ProgressCokies.RankRewardsData.boughtVip);
        Assert.True(InAppWrapper.Instance.CheckNonConsumable(premiumPass));
        // Lowered by hand so that a second grant would show: it would set the flag to true again.
        ProgressCokies.RankRewardsData.boughtVip = false;

        Buy(premiumPass);
        Assert.False(ProgressCokies.RankRewardsData.boughtVip);
        // A repeat purchase of an owned product still ends in the success callback, marked as a
        // duplicate, and not in the failure one.
        Assert.Equal($"ok {premiumPass} 4.99 USD True", _results[^1]);
        Assert.Equal(1, _world.Sink.Count(LogLevel.Error, "duplicate transaction"));
        Assert.Single(_world.Events, e => e.StartsWith("In App Purchase:", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_payout_of_a_product_is_granted_and_adverts_go()
    {
        // Coins are compared with the amount held before, so the test does not depend on what the
        // world starts with.
        var coins = ProgressCokies.ShopData.Money;
        Buy("com.vantrel.quillo.starter");
        Assert.Equal(coins + 5000, ProgressCokies.ShopData.Money);
        Assert.Equal(100, ProgressCokies.ShopData.PremMoney);
        Assert.True(ProgressCokies.ProgressData.Vip.IsActive);
        Assert.True(ProgressCokies.ProgressData.disableGameplayAds);
    }

    [Theory]
    [InlineData("com.vantrel.quillo.not.sold")]
    [InlineData(Crystals)]
    public void A_failed_purchase_reaches_the_failure_callback_and_grants_nothing(string sku)
    {
        // Makes a known product fail, for the second row. The first row fails because its id is
        // not in the store; both must end the same way.
        InAppWrapper.Instance.Purchaser!.FailingProducts.Add(Crystals);
        Buy(sku);
        Assert.Equal(new[] { "fail " + sku }, _results);
        Assert.Equal(0, ProgressCokies.ShopData.PremMoney);
        Assert.Empty(ProgressCokies.ProgressData.boughtProduct);
        Assert.False(InAppWrapper.Instance.ThisIsPurchase);
    }

    [Fact]
    public void A_stored_car_offer_opens_its_car_at_start_even_inside_a_longer_id()
    {
        // The constructor has already run Init, and the stored offers are looked at there, so a
        // new instance is needed after the progress is changed.
        InAppWrapper.ResetInstance();
        ProgressCokies.CarsData.GetCar(10).IsOpen = false;
        // The offer's id sits in the middle of a longer one, so only a search inside the string
        // finds it, not a comparison of whole ids.
        ProgressCokies.ProgressData.boughtProduct.Add("old." + InAppWrapper.CarOfferSku + ".v2");
        InAppWrapper.Instance.Init();
        Assert.True(ProgressCokies.CarsData.GetCar(10).IsOpen);
    }

    [Fact]
    public void A_receipt_that_cannot_be_read_gives_none_and_is_not_written_to_the_log()
    {
        const string receipt = "{\"Payload\":\"secret-token-123\"}";
        Assert.Null(InAppWrapper.GetGooglePurchaseData(receipt));
        // A readable receipt is JSON within JSON: Payload is a string that itself holds the json
        // and signature fields. The receipt above has a plain word there, which cannot be parsed.
        Assert.Equal(("{}", "sig"), InAppWrapper.GetGooglePurchaseData("{\"Payload\":\"{\\\"json\\\":\\\"{}\\\",\\\"signature\\\":\\\"sig\\\"}\"}"));
        // One error for two calls: the readable receipt adds none.
        Assert.Equal(1, _world.Sink.Count(LogLevel.Error, "Could not parse receipt"));
        Assert.Equal(0, _world.Sink.Count(LogLevel.Error, "secret-token-123"));
    }

    private const string PremiumPass = "com.vantrel.quillo.premiumpass";

    /// <summary>
    /// Opens the ledger anew at each call, so a check sees what the folder holds now, and an entry
    /// added here reaches the store through the folder at the next restart.
    /// </summary>
    private LocalStoreLedger Ledger() => new(_world.DataFolder);

    /// <summary>
    /// Init has to follow the restart, because sales still pending in the ledger are taken up
    /// there.
    /// </summary>
    private void RestartStore()
    {
        _world.Restart();
        InAppWrapper.Instance.Init();
    }

    [Fact]
    public void A_one_time_product_stays_owned_across_restarts_and_comes_back_by_restore_after_a_reset()
    {
        Buy(PremiumPass);
        RestartStore();

        Assert.True(InAppWrapper.Instance.CheckNonConsumable(PremiumPass));
        Assert.False(InAppWrapper.Instance.ProductNotBought(PremiumPass));
        Assert.True(ProgressCokies.RankRewardsData.boughtVip);

        // Bought again: the store says it is owned already and nothing is granted twice.
        ProgressCokies.ShopData.PremMoney = 0;
        Buy(PremiumPass);
        Assert.Equal($"ok {PremiumPass} 4.99 USD True", _results[^1]);
        Assert.Single(ProgressCokies.ProgressData.boughtProduct);

        // The game's record is lost (a reset progress); the store still knows, and a restore brings it back once.
        ProgressCokies.ProgressData.boughtProduct.Clear();
        // Together with the cleared list, this removes the game's side of the purchase and leaves
        // the store's ledger untouched.
        ProgressCokies.RankRewardsData.boughtVip = false;
        var restored = new List<bool>();
        InAppWrapper.Instance.RestoreAllPurchase(restored.Add);
        InAppWrapper.Instance.RestoreAllPurchase(restored.Add);
        // The first restore finds a product the game lacks and reports true; the second has
        // nothing left to bring back and reports false.
        Assert.Equal(new[] { true, false }, restored);
        Assert.True(ProgressCokies.RankRewardsData.boughtVip);
        Assert.Equal(new[] { PremiumPass }, ProgressCokies.ProgressData.boughtProduct);
    }

    // A sale the store still holds as unconfirmed at start-up: the game either saved its grant (the confirmation was
    // lost) or died before saving it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sale_reported_again_at_start_is_granted_only_if_it_was_not_granted_before(bool grantWasSaved)
    {
        const int crystals = 500;
        Buy(Crystals);
        var transaction = Assert.Single(ProgressCokies.ProgressData.restored);
        Assert.Empty(Ledger().Pending);
        // A normal purchase leaves nothing pending, as just checked, so the sale is put back under
        // its own transaction id and receipt to stand for a lost confirmation.
        Ledger().AddPending(transaction, Crystals, InAppWrapper.Instance.GetProduct(Crystals)!.receipt);
        if (!grantWasSaved)
        {
            // As if the game had died before its save: the transaction is unknown to the progress, and so is the grant.
            ProgressCokies.ProgressData.restored.Clear();
            ProgressCokies.ShopData.PremMoney = 0;
            // The restart loads the progress from disk, so the loss has to be saved to be seen
            // there.
            ProgressCokies.Save();
        }

        RestartStore();

        // Both rows end at 500 by different ways: with the transaction on record the old grant
        // stands and no second one is added, and without it the balance goes from 0 to 500.
        Assert.Equal(crystals, ProgressCokies.ShopData.PremMoney);
        Assert.Equal(new[] { transaction }, ProgressCokies.ProgressData.restored);
        Assert.Empty(Ledger().Pending);
        // The first restart has cleared the pending entry, so another one must leave the balance
        // alone.
        RestartStore();
        Assert.Equal(crystals, ProgressCokies.ShopData.PremMoney);
    }

    [Fact]
    public void A_purchase_writes_no_error_lines_and_a_receipt_that_does_not_match_grants_nothing()
    {
        Buy(Crystals);
        Buy(PremiumPass);
        Assert.Equal(0, _world.Sink.Count(LogLevel.Error, ""));

        // A receipt cut from another purchase is handed over with this one.
        var other = InAppWrapper.Instance.GetProduct(PremiumPass)!.receipt;
        Ledger().AddPending("local-forged", Crystals, other);
        RestartStore();
        // These are the crystals of the real purchase above; had the mismatched sale been
        // accepted, there would be 1000.
        Assert.Equal(500, ProgressCokies.ShopData.PremMoney);
        Assert.Equal(1, _world.Sink.Count(LogLevel.Error, "refused"));
        // The refused sale also leaves the ledger, so it is not offered again at the next start.
        Assert.Empty(Ledger().Pending);
        Assert.DoesNotContain("local-forged", ProgressCokies.ProgressData.restored);
    }
}
