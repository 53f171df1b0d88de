using Quillo.Engine;
using Quillo.Features.BattlePass;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.BattlePass;

/// <summary>The premium pass bought, as a player new to the season meets it: the premium rewards open with a flash.</summary>
public sealed class BattlePassUnlockJourneys : JourneyTest
{
    /// <summary>Noon of the second day of the shipped calendar's fourth season.</summary>
    private static readonly DateTime InSeason = new(2025, 4, 2, 12, 0, 0, DateTimeKind.Utc);

    private static string Screen() => string.Join(" | ", VisibleTexts());

    private static GUIBattlePassLevelsController Pass() =>
        EngineObject.FindObjectsOfType<GUIBattlePassLevelsController>().Single(p => p.gameObject.activeInHierarchy);

    private static List<GUIBattlePassRewardItemController> PremiumCells(GUIBattlePassLevelsController pass) =>
        pass._rows.Where(r => r.gameObject.activeSelf).Select(r => r._premium!).Where(c => c.Shown).ToList();

    private static List<GUIBattlePassRewardItemController> Unlocking(GUIBattlePassLevelsController pass) =>
        pass._rows.Select(r => r._premium!).Where(c => c.View is { UnlockShown: true }).ToList();

    private static bool GlowShown(GUIBattlePassLevelsController pass) => pass._onBuyPremiumEffects.Any(e => e.activeInHierarchy);

    [Fact]
    public void The_pass_bought_on_its_screen_opens_the_premium_rewards_with_a_flash_that_ends_by_itself()
    {
        ToTheMenuAtSeasonLevel(InSeason);
        Assert.True(RunUntil(() => FindButton("Battle pass") != null, 120), Screen());
        Click("Battle pass");
        Frames(10);
        var pass = Pass();
        var first = pass._rows[0]._premium!;
        Assert.Equal("PREMIUM", first._state!.text);
        Assert.Empty(Unlocking(pass));

        // Too few crystals: the pack the window offers comes from the store, and the pass is bought with it.
        Click("GET PREMIUM PASS");
        Click("PASS");
        Assert.True(RunUntil(() => Shows("Not enough crystals"), 60), Screen());
        Click("FREE");
        TakeTheReceipt("+1,200 Crystals");
        Click("PASS");
        Frames(1);

        // Every premium reward in view flashes, the premium track glows, and the line under the strip says why.
        var cells = PremiumCells(pass);
        Assert.NotEmpty(cells);
        Assert.Equal(cells, Unlocking(pass));
        Assert.True(GlowShown(pass), "the premium track does not glow");
        Assert.True(Shows("PREMIUM PASS UNLOCKED"), Screen());
        Assert.True(Shows("PREMIUM PASS ACTIVE"), Screen());
        // The flash lets presses through to the reward under it.
        var hit = PressAt(first.View!._btnClick!.gameObject);
        Assert.True(hit != null && hit.transform.IsChildOf(first.View.transform) && !hit.transform.IsChildOf(first.View._unlockAnim!.transform),
            "the flash takes the press: " + hit?.name);
        Assert.True(RunUntil(() => pass._rewardWindow!.IsOpen, 30), "the reward did not open: " + Screen());
        Tap(Quillo.Engine.Input.Key.Escape);
        Assert.True(RunUntil(() => !pass._rewardWindow!.IsOpen, 30) && pass.ActiveWindow, Screen());

        // Played, it is gone, and the premium rewards stay open: the reached one is taken, the others wait for their level.
        Assert.True(RunUntil(() => Unlocking(pass).Count == 0, 600), "the flash stays: " + Unlocking(pass).Count);
        Assert.True(ProgressCokies.SeasonsData.CurrentSeason.GetRewardLevelData(first.Level!.id).isReceivedPremium);
        var next = pass._rows[1]._premium!;
        Assert.True(!next.View!.LockShown || next.Claim == BattlePassClaim.NotOpen);
        Assert.NotEqual(BattlePassClaim.NeedsPremiumPass, next.Claim);
        // The pack's 1,200 crystals, less the pass's 300, and the 25 of the premium reward taken.
        Assert.Equal(925, ProgressCokies.ShopData.PremMoney);

        // Opened again, the screen shows the pass owned, with no flash.
        Tap(Quillo.Engine.Input.Key.Escape);
        Assert.True(RunUntil(() => FindButton("Battle pass") is { } b && Reachable(b), 120), Screen());
        Click("Battle pass");
        Frames(5);
        Assert.Empty(Unlocking(pass));
        Assert.False(GlowShown(pass));
    }

    [Fact]
    public void The_pass_bought_from_the_store_offer_plays_the_unlock_once_as_its_screen_opens()
    {
        ToTheMenuAtSeasonLevel(InSeason);
        // A player past the mission that opens the offers, whose offer of the day is the battle pass's.
        var mission = Quillo.Shared.Config.SCRCarSpecialOfferConfig.Instance!.openAfterMission.idMission;
        ProgressCokies.MainMissionsData.GetLevel(mission).isOpen = true;
        var daily = ProgressCokies.RefreshData.iapItems;
        daily.idIap = Quillo.Features.Offers.GUIShopSpecialOfferWindow.INDEX_BATTLEPASS_OFFER;
        daily.showWindow = false;
        ProgressCokies.Save();
        Restart();
        WaitForScene(Quillo.Game.Scenes.GameScenes.Crossmenu);
        var offer = EngineObject.FindObjectOfType<Quillo.Features.Offers.GUIShopSpecialOfferWindow>(includeInactive: true);
        Assert.True(RunUntil(() => offer is { ActiveWindow: true } || (offer = EngineObject.FindObjectOfType<Quillo.Features.Offers.GUIShopSpecialOfferWindow>(includeInactive: true)) is { ActiveWindow: true }, 900),
            "the offer of the day never came: " + Screen());
        Assert.True(Shows("Season pass"), Screen());
        Click("Buy");

        // The store's purchase done, the menu goes to the pass, which opens its premium rewards with the flash.
        Assert.True(RunUntil(() => EngineObject.FindObjectsOfType<GUIBattlePassLevelsController>().Any(p => p.gameObject.activeInHierarchy), 120), Screen());
        var pass = Pass();
        Assert.True(ProgressCokies.SeasonsData.CurrentSeason.hasPremiumBattlePass);
        Assert.True(RunUntil(() => Unlocking(pass).Count > 0, 10), "no flash: " + Screen());
        Assert.Equal(PremiumCells(pass), Unlocking(pass));
        Assert.True(GlowShown(pass), "the premium track does not glow");
        Assert.True(Shows("PREMIUM PASS UNLOCKED"), Screen());
        Assert.Equal("TAKE", pass._rows[0]._premium!._state!.text);
        Assert.True(RunUntil(() => Unlocking(pass).Count == 0, 600), "the flash stays");

        // Once: opened again, the pass shows no flash.
        Tap(Quillo.Engine.Input.Key.Escape);
        Assert.True(RunUntil(() => FindButton("Battle pass") is { } b && Reachable(b), 120), Screen());
        Click("Battle pass");
        Frames(5);
        Assert.Empty(Unlocking(pass));
        Assert.False(GlowShown(pass));
    }

    [Fact]
    public void The_pass_bought_on_the_menus_offer_strip_opens_the_pass_with_its_unlock()
    {
        ToTheMenuAtSeasonLevel(InSeason);
        for (var i = 0; i < 8 && !Shows("Premium battle pass"); i++)
        {
            Click(">");
            Frames(20);
        }
        Assert.True(Shows("Premium battle pass"), "no pass on the offer strip: " + Screen());
        Click("FREE");

        // The store's purchase done, the pass comes up at once and plays its unlock; back leads to the menu again.
        Assert.True(RunUntil(() => EngineObject.FindObjectsOfType<GUIBattlePassLevelsController>().Any(p => p.gameObject.activeInHierarchy), 120),
            "the pass did not come up: " + Screen());
        Assert.True(ProgressCokies.SeasonsData.CurrentSeason.hasPremiumBattlePass);
        var pass = Pass();
        Assert.True(RunUntil(() => Unlocking(pass).Count > 0, 10), "no flash: " + Screen());
        Assert.Equal(PremiumCells(pass), Unlocking(pass));
        Assert.True(RunUntil(() => Unlocking(pass).Count == 0, 600), "the flash stays");
        Assert.Equal("TAKE", pass._rows[0]._premium!._state!.text);
        Tap(Quillo.Engine.Input.Key.Escape);
        Assert.True(RunUntil(() => FindButton("Battle pass") is { } b && Reachable(b), 120), Screen());
        Assert.False(Shows("Premium battle pass"), "the strip still sells the pass: " + Screen());
    }
}
