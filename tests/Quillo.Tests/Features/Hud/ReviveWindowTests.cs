/*
 * Checks the revive offer shown during a race: its countdown, its effect on the HUD, the choices
 * it gives and the purchase of a crystal pack. The tests build a HUD, raise isActivedRevive in the
 * game context and call GameEvents so the window hears of it. They then press the window's buttons
 * and look for the outcome as entities: a PlayerUseRevive request in the back end, or
 * ReviveTimeOver in the game context when the player gives up. Saved progress, the crystal balance
 * and the store are static and outlive a case, so each case that depends on them sets them first.
 */
using Quillo.Shared.Config;
using Quillo.Features.Hud;
using Quillo.Engine.Logging;
using Quillo.Engine.UI;
using Quillo.Shared.Rules.Revival;

namespace Quillo.Tests.Features.Hud;

public sealed class ReviveWindowTests : HudTest
{
    /// <summary>
    /// The cases tell the ways of rounding apart. 2.5 shows "2" where rounding halves up would show
    /// 3, 3.5 shows "4" where cutting off would show 3, and 4.2 shows "4" where rounding up would
    /// show 5.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(4.2f, "4")]
    public void The_offer_counts_down_in_whole_seconds_with_halves_to_even(float left, string shown)
    {
        Contexts.global.ReplaceMissionAndSave(new SCRLevelConfig(), null);
        var hud = RaceHudBuilder.Build();
        Frames(2);
        var window = hud.Revive;
        // The full length of the offer, against which the bar is measured: with 2.5 seconds left
        // it stands at 2.5 / 5 = 0.5.
        window._time = 5f;
        Contexts.game.isActivedRevive = true;
        Contexts.game.ReplaceReviveTime(left);
        GameEvents();
        Assert.True(window._parent!.activeSelf);
        Assert.Equal(shown, window._timer!.text);
        Assert.Equal(left / 5f, window._slider!.fillAmount, 4);
    }

    [Fact]
    public void The_offer_fades_the_hud_out_in_real_time_and_declining_ends_the_race()
    {
        Contexts.global.ReplaceMissionAndSave(new SCRLevelConfig(), null);
        var hud = RaceHudBuilder.Build();
        Frames(2);
        Contexts.ui.ReplaceHUDAlpha(1f);
        // Game time almost stands still, so a fade that counted scaled time would have gone about
        // a thousandth of its way after these frames and the alpha would still be near 1.
        Quillo.Engine.Time.timeScale = 0.001f;
        Contexts.game.isActivedRevive = true;
        GameEvents();
        Frames(70);
        Assert.Equal(0f, Contexts.ui.hUDAlpha.value);

        hud.Revive._close!.onClick.Invoke();
        Assert.Equal(1, Contexts.game.GetGroup(GameMatcher.ReviveTimeOver).count);
        // Declining also writes one "close window" entry at error level, which is expected here.
        Assert.Equal(1, Sink.Count(LogLevel.Error, "close window"));
        // The window closes when the flag is cleared and the change is passed on, so the test does
        // both before it looks.
        Contexts.game.isActivedRevive = false;
        GameEvents();
        Assert.False(hud.Revive._parent!.activeSelf);
    }

    // A player's state and the choices the offer shows for it; then the choice taken and what it asks for.
    public static TheoryData<string, bool, int, string[], string, string, Revive?> Choices() => new()
    {
        // case, free revive used, crystals, buttons shown, selected first (never the real-money pack while another
        // choice is offered), button pressed, revive asked for
        { "a new player revives free", false, 0, new[] { "REVIVE FREE", "WATCH A VIDEO", "REVIVE FOR COINS", "GIVE UP" }, "REVIVE FREE", "REVIVE FREE", new FreeRevive() },
        { "after the free one, crystals", true, 50, new[] { "REVIVE FOR CRYSTALS", "WATCH A VIDEO", "REVIVE FOR COINS", "GIVE UP" }, "REVIVE FOR CRYSTALS", "REVIVE FOR CRYSTALS", new PaidRevive(ETypeCurrency.Prem) },
        { "coins", true, 50, new[] { "REVIVE FOR CRYSTALS", "WATCH A VIDEO", "REVIVE FOR COINS", "GIVE UP" }, "REVIVE FOR CRYSTALS", "REVIVE FOR COINS", new PaidRevive(ETypeCurrency.Money) },
        { "a video", true, 0, new[] { "BUY CRYSTALS, REVIVE", "WATCH A VIDEO", "REVIVE FOR COINS", "GIVE UP" }, "WATCH A VIDEO", "WATCH A VIDEO", new AdsRevive() },
        { "giving up", false, 0, new[] { "REVIVE FREE", "WATCH A VIDEO", "REVIVE FOR COINS", "GIVE UP" }, "REVIVE FREE", "GIVE UP", null },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_offer_shows_the_choices_a_player_has_and_each_asks_for_its_revive(string what, bool freeUsed, int crystals,
        string[] shown, string first, string press, Revive? asked)
    {
        Contexts.global.ReplaceMissionAndSave(new SCRLevelConfig(), null);
        ProgressCokies.ProgressData.raceTutorial.firstFreeRevive = freeUsed;
        // AddPrem takes a difference, not a balance, so the wanted amount minus the present one is
        // passed. Holding 50 and wanting 0 adds -50, whatever an earlier case left behind.
        ProgressCokies.ShopData.AddPrem(crystals - ProgressCokies.ShopData.PremMoney, "test");
        var hud = RaceHudBuilder.Build();
        Frames(2);
        Contexts.game.isActivedRevive = true;
        GameEvents();

        // Takes the first label of each visible button in the order they are found. The comparison
        // below is by sequence, so a choice in the wrong place fails as well as a missing or extra
        // one.
        var buttons = hud.Revive._parent!.GetComponentsInChildren<Button>()
            .Where(b => b.gameObject.activeInHierarchy)
            .Select(b => b.GetComponentsInChildren<Text>().First().text)
            .ToArray();
        Assert.True(shown.SequenceEqual(buttons), what + ": shows " + string.Join(", ", buttons));
        Assert.Equal(first, hud.Revive.DefaultChoice!.GetComponentsInChildren<Text>().First().text);
        // The crystals held stand beside a crystal choice only: under the coin revive alone they read as its price.
        var crystalChoice = shown[0] is "REVIVE FOR CRYSTALS" or "BUY CRYSTALS, REVIVE";
        // Both directions are checked. With the free revive used and no crystals the line must
        // read "You have 0 crystals"; with the free revive on offer it must not appear.
        Assert.Equal(crystalChoice, hud.Revive._parent.GetComponentsInChildren<Text>().Any(t => t.text == "You have " + crystals + " crystals"));

        hud.Revive._parent.GetComponentsInChildren<Button>().First(b => b.GetComponentsInChildren<Text>().First().text == press).onClick.Invoke();

        var requests = Contexts.backEnd.GetGroup(BackEndMatcher.PlayerUseRevive).GetEntities(new List<BackEndEntity>());
        if (asked == null)
        {
            // Giving up asks for no revive and ends the offer once. The flag is still false, so
            // the free revive has not been spent by declining.
            Assert.Empty(requests);
            Assert.Equal(1, Contexts.game.GetGroup(GameMatcher.ReviveTimeOver).count);
            Assert.False(ProgressCokies.ProgressData.raceTutorial.firstFreeRevive);
            return;
        }
        // Compared by value, so a paid revive in the wrong currency fails too. Exactly one request
        // may exist after one press.
        Assert.Equal(asked, Assert.Single(requests).playerUseRevive.Revive);
        Assert.Equal(0, Contexts.game.GetGroup(GameMatcher.ReviveTimeOver).count);
        Assert.False(Contexts.game.isStopReviveTimer, what + ": the countdown was left stopped");
        // Holds for each way of reviving: the flag was either set before the case or has been set
        // by taking the free revive.
        Assert.True(ProgressCokies.ProgressData.raceTutorial.firstFreeRevive, what + ": the free revive is still offered");
    }

    // Short of crystals: what the store does with the pack the offer shows, and what the player then has.
    public static TheoryData<string, int, bool, bool> PackPurchases() => new()
    {
        // case, crystals owned, the store fails the pack, revived for crystals
        { "none owned, the pack bought", 0, false, true },
        { "some owned, the pack bought", 3, false, true },
        { "the purchase fails", 0, true, false },
    };

    [Theory]
    [MemberData(nameof(PackPurchases))]
    public void Short_of_crystals_the_offer_sells_the_pack_that_covers_the_revive_and_then_revives_for_crystals(string what, int owned,
        bool fails, bool revived)
    {
        Contexts.global.ReplaceMissionAndSave(new SCRLevelConfig(), null);
        // With the free revive still available the offer would lead with it, and no crystal choice
        // would be shown.
        ProgressCokies.ProgressData.raceTutorial.firstFreeRevive = true;
        var shop = ProgressCokies.ShopData;
        shop.AddPrem(owned - shop.PremMoney, "test");
        var store = Vantrel.Purchasing.InAppWrapper.Instance;
        store.Init();
        var cost = SCRGameConfig.Instance!.costRevive;
        // The pack is looked up by what is missing, not by the whole price: a player with 3
        // crystals needs one for the cost minus 3. The check that follows guards the shipped
        // prices on which the rest of the case depends.
        var pack = SCRPurchaseCoinsConfig.Instance!.GetSku(ETypeCurrency.Prem, cost - owned)!;
        Assert.True(owned + pack.value >= cost, what + ": the shipped pack does not cover a revive");
        // The store lives for the whole run: the failing pack is put back for the cases after this one.
        store.Purchaser!.FailingProducts.Remove(pack.sku);
        if (fails) store.Purchaser.FailingProducts.Add(pack.sku);
        try
        {
            Offer(what, owned, revived, store, pack);
        }
        finally
        {
            store.Purchaser.FailingProducts.Remove(pack.sku);
        }
    }

    /// <summary>
    /// Expects the caller to have stored the mission, set the balance, initialised the store and
    /// decided whether the pack fails. It runs inside the caller's try, so a failed assertion here
    /// still lets the store be restored.
    /// </summary>
    private void Offer(string what, int owned, bool revived, Vantrel.Purchasing.InAppWrapper store, SCRPurchaseCoinsConfig.CoinsItem pack)
    {
        var shop = ProgressCokies.ShopData;
        var hud = RaceHudBuilder.Build();
        Frames(2);
        Contexts.game.isActivedRevive = true;
        GameEvents();
        Frames(2);

        var button = hud.Revive._btnBuyCrystals!;
        Assert.True(button.gameObject.activeInHierarchy, what + ": no pack offered");
        Assert.False(hud.Revive._btnBuy!.gameObject.activeInHierarchy, what + ": the crystal revive is offered to a player short of crystals");
        // The pack's price reads as its store card does.
        Assert.NotNull(store.GetProduct(pack.sku));
        Assert.Equal("FREE", hud.Revive._crystalPrice!.text);
        // No frame runs between the press and the checks, so the purchase and what follows from it
        // have to be finished within the click.
        button.onClick.Invoke();

        var requests = Contexts.backEnd.GetGroup(BackEndMatcher.PlayerUseRevive).GetEntities(new List<BackEndEntity>());
        // Checked for both outcomes: a failed purchase must let the countdown go on just as a
        // successful one does.
        Assert.False(Contexts.game.isStopReviveTimer, what + ": the countdown was left stopped");
        if (!revived)
        {
            // A failed purchase changes nothing: no revive is asked for, the balance is as before,
            // and the offer stays open for another choice.
            Assert.Empty(requests);
            Assert.Equal(owned, shop.PremMoney);
            Assert.True(hud.Revive._parent!.activeSelf, what + ": the offer closed");
            return;
        }
        Assert.Equal(owned + pack.value, shop.PremMoney); // the race rules take the price when they revive
        Assert.Equal(new PaidRevive(ETypeCurrency.Prem), Assert.Single(requests).playerUseRevive.Revive);
    }
}
