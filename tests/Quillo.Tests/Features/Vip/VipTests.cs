using Quillo.Features.Shop;
using Quillo.Engine.UI;
using Quillo.Tests.Features.Shop;
using Quillo.Features.Vip;

namespace Quillo.Tests.Features.Vip;

/// <summary>VIP bought for crystals, its timer and its daily rewards, on the game's own windows.</summary>
// These run frames on the current engine, whose clock another test's engine beside them would take over.
public sealed class VipTests : IDisposable
{
    private readonly ShopWorld _world = new();

    public VipTests()
    {
        UiModule.For(Quillo.Engine.Engine.Current);
        VipWindowsBuilder.Register();
    }

    public void Dispose()
    {
        GUIVipPurchaseWindow.Current?.CloseWindow();
        _world.Dispose();
    }

    private static GUIVipPurchaseWindow Open()
    {
        GUIVipPurchaseWindow.LoadWindow(null);
        var window = GUIVipPurchaseWindow.Current!;
        Quillo.Engine.Engine.Current.Tick(1f / 60f);
        Quillo.Engine.Engine.Current.Tick(1f / 60f);
        return window;
    }

    // A week costs 100 crystals, a month 300; buying again while VIP runs adds the days to what is left.
    [Theory]
    [InlineData(100, false, 0, 7)]
    [InlineData(300, true, 0, 30)]
    [InlineData(300, true, 3, 33)]
    public void Vip_bought_for_crystals_runs_its_days_from_the_later_of_now_and_its_end(int crystals, bool month, int daysLeft, int days)
    {
        if (daysLeft > 0)
            ProgressCokies.ProgressData.Vip.ActivateVip(daysLeft, false);
        ProgressCokies.ShopData.PremMoney = crystals;
        var window = Open();
        Assert.Equal("100", window._weeklyVipPrice!.text);
        Assert.Equal("300", window._monthlyVipPrice!.text);

        (month ? window._btnPurchaseMonthlyVip : window._btnPurchaseWeeklyVip)!.onClick.Invoke();
        _world.Frame();

        Assert.Equal(0, ProgressCokies.ShopData.PremMoney);
        var vip = ProgressCokies.ProgressData.Vip;
        Assert.True(vip.IsActive);
        Assert.Equal(_world.Now.AddDays(days), vip.ExpireDate);
        Assert.Null(GUIVipPurchaseWindow.Current);
        Assert.Equal(1, _world.Count(UiMatcher.UpdateVip));
        // The price and the days are on the disk together.
        _world.Restart();
        Assert.Equal(0, ProgressCokies.ShopData.PremMoney);
        Assert.Equal(_world.Now.AddDays(days), ProgressCokies.ProgressData.Vip.ExpireDate);
    }

    [Fact]
    public void Too_few_crystals_buy_nothing_and_ask_for_the_price_itself()
    {
        ProgressCokies.ShopData.PremMoney = 99;
        var window = Open();
        window._btnPurchaseWeeklyVip!.onClick.Invoke();
        _world.Frame();
        Assert.Equal(99, ProgressCokies.ShopData.PremMoney);
        Assert.False(ProgressCokies.ProgressData.Vip.IsActive);
        Assert.NotNull(GUIVipPurchaseWindow.Current);
        var notEnough = Quillo.Engine.EngineObject.FindObjectOfType<Quillo.Features.Menu.GUIConfirmWindow>();
        Assert.NotNull(notEnough);
    }

    [Theory]
    // Read through the text keys: one hour is "* Hour", two to four days the few-days form.
    [InlineData(0.5, "1 Hour")]
    [InlineData(5.2, "5 Hours")]
    [InlineData(24.0, "1 day")]
    [InlineData(48.0, "2 days(4-2)")]
    [InlineData(53.5, "2 days(4-2) 5 Hours")]
    [InlineData(24.0 * 6 + 1, "6 days 1 Hour")]
    public void The_time_left_reads_in_days_and_hours_and_never_below_one_hour(double hours, string text)
    {
        var localize = Quillo.Shared.Core.Helpers.Convertors.Localize;
        Quillo.Shared.Core.Helpers.Convertors.Localize = key => key;
        try
        {
            Assert.Equal(text, GUIVipWindow.TimerText(TimeSpan.FromHours(hours)));
        }
        finally
        {
            Quillo.Shared.Core.Helpers.Convertors.Localize = localize;
        }
    }
}
