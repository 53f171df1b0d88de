using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Features.Race.Finish;
using Quillo.Features.Seasons.Screens;
using Quillo.Tests.Features.Hud;
namespace Quillo.Tests.Features.Seasons;

/// <summary>
/// The result window of a season-event day run pays what its claim counted through the race's payout, once, and the
/// payment is in the stored progress as soon as it is made.
/// </summary>
public sealed class SeasonEventResultTests : HudTest
{
    [Fact]
    public void A_claim_pays_the_runs_coins_and_tokens_once_through_the_races_payout_and_saves_them()
    {
        var payout = new RaceResultPayout(Contexts, Quillo.Game.QuilloGame.Current);
        var window = AddressableController.Instance.Instantiate(HUDSeasonEventFinishWindow.WindowKey)!
            .GetComponent<HUDSeasonEventFinishWindow>()!;
        var coins = ProgressCokies.ShopData.Money;
        var tokens = ProgressCokies.SeasonEvents.token;
        // Two first places at 30 tokens, one third at 10, four kills worth 120 coins.
        window.Init(new HUDSeasonEventFinishWindow.SuperLevelResult(true, 2, (3, 3), 50, (2, 60), (0, 0), (1, 10), (4, 120), 1f), payout);
        Assert.True(RunUntil(() => window._btnClaimStandardReward!.Visible, 64 * 20), "the claim was never offered");
        Assert.Equal(coins, ProgressCokies.ShopData.Money);

        window._btnClaimStandardReward!._button!.onClick.Invoke();
        window._btnClaimStandardReward._button.onClick.Invoke();
        Assert.Equal((coins + 120, tokens + 70), (ProgressCokies.ShopData.Money, ProgressCokies.SeasonEvents.token));
        Assert.Equal(120, payout.Paid);

        // Read back from the stored progress, as the next start would.
        ProgressCokies.Open(ProgressCokies.Environment);
        Assert.Equal((coins + 120, tokens + 70), (ProgressCokies.ShopData.Money, ProgressCokies.SeasonEvents.token));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_vip_player_is_offered_double_tokens_with_the_claims_left_while_any_are(int claimsLeftOverOne)
    {
        ProgressCokies.ProgressData.Vip.ActivateVip(7, false);
        var limit = Quillo.Shared.Config.SCRVip.Instance!.NumberOfFinishRewards;
        var left = Math.Max(0, 1 + claimsLeftOverOne);
        ProgressCokies.RefreshData.countFinishVipRewrds = limit - left;
        var window = AddressableController.Instance.Instantiate(HUDSeasonEventFinishWindow.WindowKey)!
            .GetComponent<HUDSeasonEventFinishWindow>()!;
        window.Init(new HUDSeasonEventFinishWindow.SuperLevelResult(true, 2, (3, 3), 50, (2, 60), (0, 0), (1, 10), (4, 120), 1f),
            new RaceResultPayout(Contexts, Quillo.Game.QuilloGame.Current));
        Assert.True(RunUntil(() => window._btnClaimStandardReward!.Visible, 64 * 20), "the claim was never offered");

        var vip = window._btnClaimVipReward!;
        Assert.Equal(left > 0, vip.Visible);
        if (left == 0)
            return;
        Assert.Equal("140", vip._value!.text);
        Assert.EndsWith(" " + left, vip._inStock!.text);
    }
}
