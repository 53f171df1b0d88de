using Quillo.Core.Scenes;
using Quillo.Engine.Input;
using Quillo.Progress;

namespace Quillo.Tests.Journeys;

/// <summary>The shop as a player meets it: from the menu's Shop button, with the local test store.</summary>
public sealed class ShopJourneys : JourneyTest
{
    /// <summary>A new player skips the tutorial race from its pause screen and lands in the menu.</summary>
    private void SkipToMenu()
    {
        StartGame();
        ReachMenu();
    }

    /// <summary>From the splash to the menu, skipping the tutorial race when the game starts one.</summary>
    private void ReachMenu()
    {
        Assert.True(RunUntil(() => SceneName != GameScenes.Splash, 1200), LastLog());
        if (SceneName == GameScenes.Crossmenu)
        {
            WaitForMenu();
            return;
        }
        Assert.True(RunUntil(() =>
        {
            Tap(Key.Escape);
            return FindButton("SKIP TUTORIAL") != null;
        }, 60), "the tutorial race never paused: " + string.Join(" | ", VisibleTexts()));
        Click("SKIP TUTORIAL");
        Click("QUIT");
        WaitForMenu();
    }

    private void WaitForMenu()
    {
        WaitForScene(GameScenes.Crossmenu, 2400);
        Assert.True(RunUntil(() => !Quillo.Core.PreloaderGUI.Active, 600), "the loading screen stayed up");
    }

    private static int Coins => ProgressCokies.ShopData.Money;

    [Fact]
    public void A_coin_pack_and_a_chest_bought_in_the_shop_are_shown_at_once_and_kept_after_a_restart()
    {
        SkipToMenu();
        Click("Shop");
        Assert.True(Shows("Daily reward"), string.Join(" | ", VisibleTexts()));

        // A coin pack from the store: the balance rises once, on the upper bar at once.
        var before = Coins;
        Click("Store");
        Frames(40);
        Click("20000 coins");
        Frames(3);
        Assert.Equal(before + 20000, Coins);
        // The upper bar rolls up to the new balance.
        var shown = (before + 20000).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(RunUntil(() => VisibleTexts().Contains(shown) || VisibleTexts().Contains(shown.Replace(",", "")), 120),
            "the balance on screen stayed: " + string.Join(" | ", VisibleTexts()));
        Assert.Single(Progress.restored);

        // A chest for coins: it opens on the chest screen, and what it shows is what the progress holds.
        Click("Chests");
        Frames(40);
        Click("Wooden chest");
        Click("Buy");
        Assert.True(RunUntil(() => Contexts.global.hasSpawnRewardBox && Contexts.global.spawnRewardBox.useComponent, 120),
            "no chest opened: " + string.Join(" | ", VisibleTexts()));
        var prizes = Contexts.global.spawnRewardBox.winItems!.items;
        var chestCoins = 0;
        foreach (var prize in prizes)
            if (prize.type == ETypeRewards.money)
                chestCoins += prize.values;
        Assert.Equal(before + 20000 - 300 + chestCoins, Coins);
        Assert.True(RunUntil(() =>
        {
            if (FindButton("Take all") is not null)
                return true;
            if (FindButton("Take") is not null)
                Click("Take");
            else if (FindButton("Skip") is not null)
                Click("Skip");
            else
                Tap(Key.Enter);
            return false;
        }, 40), "the chest never offered Take all: " + string.Join(" | ", VisibleTexts()));
        Click("Take all");
        Frames(5);
        Assert.Empty(ProgressCokies.BoxesData.toOpen);
        var coins = Coins;
        var blueprints = ProgressCokies.CarsData.playerCars.Sum(c => c.carBlueprint);

        Restart();
        ReachMenu();
        Assert.Equal(coins, Coins);
        Assert.Equal(blueprints, ProgressCokies.CarsData.playerCars.Sum(c => c.carBlueprint));
        Assert.Empty(ProgressCokies.BoxesData.toOpen);
        Assert.False(Contexts.global.hasSpawnRewardBox);
    }

    [Fact]
    public void The_premium_rewards_offer_is_sold_once_in_the_shop_and_stays_owned_after_a_restart()
    {
        const string sku = "com.vantrel.quillo.offer.premiumpass";
        SkipToMenu();
        Click("Shop");
        Click("Special offers");
        Frames(40);
        Assert.True(Shows("Premium rewards"), string.Join(" | ", VisibleTexts()));
        Click("Premium rewards");
        Frames(3);
        Assert.True(ProgressCokies.RankRewardsData.boughtVip);
        Assert.Contains(sku, Progress.boughtProduct);
        // Sold: the offer and its tab are gone.
        Assert.False(Shows("Premium rewards"), string.Join(" | ", VisibleTexts()));
        Assert.Null(FindButton("Special offers"));

        Restart();
        ReachMenu();
        Assert.True(ProgressCokies.RankRewardsData.boughtVip);
        Assert.True(Vantrel.Purchasing.InAppWrapper.Instance.CheckNonConsumable(sku));
        Click("Shop");
        Frames(20);
        Assert.Null(FindButton("Special offers"));
        Assert.False(Shows("Premium rewards"));
    }

    private void OpenAccountSettings()
    {
        Click("Options");
        Click("ACCOUNT");
        Assert.True(Shows("Restore purchases"), string.Join(" | ", VisibleTexts()));
    }

    [Fact]
    public void A_one_time_purchase_lost_with_a_reset_progress_comes_back_once_by_restore_in_the_settings()
    {
        const string sku = "com.vantrel.quillo.offer.premiumpass";
        SkipToMenu();
        Click("Shop");
        Click("Special offers");
        Frames(40);
        Click("Premium rewards");
        Frames(3);
        Assert.True(ProgressCokies.RankRewardsData.boughtVip);
        Tap(Key.Escape);
        Frames(20);

        // Starting over forgets the purchase; the store on this machine still holds it.
        OpenAccountSettings();
        Click("RESET PROGRESS");
        Click("YES, START OVER");
        WaitForScene(GameScenes.LevelDesert, 3000);
        ReachMenu();
        Assert.False(ProgressCokies.RankRewardsData.boughtVip);
        Assert.DoesNotContain(sku, Progress.boughtProduct);

        OpenAccountSettings();
        Click("RESTORE");
        Assert.True(Shows("Your purchases are back."), string.Join(" | ", VisibleTexts()));
        Click("OK");
        Assert.False(Shows("Your purchases are back."));
        Assert.True(ProgressCokies.RankRewardsData.boughtVip);
        Assert.Equal(new[] { sku }, Progress.boughtProduct);

        // A second restore finds nothing more and grants nothing twice; back closes its answer.
        Click("RESTORE");
        Assert.True(Shows("No purchase to restore was found."), string.Join(" | ", VisibleTexts()));
        Tap(Key.Escape);
        Assert.False(Shows("No purchase to restore was found."));
        Assert.Equal(new[] { sku }, Progress.boughtProduct);

        // Kept without any other save: a restart still owns it.
        Restart();
        ReachMenu();
        Assert.True(ProgressCokies.RankRewardsData.boughtVip);
        Assert.Equal(new[] { sku }, Progress.boughtProduct);
    }
}
