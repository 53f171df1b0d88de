/*
 * Covers the shop items that cost no money: the daily gift, the advert chest, the advert currency
 * packs and the weekly box. Most tests put a request entity into the world's global context and
 * run one frame, in which the game's systems handle it, then read the outcome from the progress
 * counters, the recorded events and the entities left behind. Time moves only when a test sets
 * _world.Now, so each limit is checked just before and just after it ends. The weekly box is
 * tested on its card component instead, ticked and clicked directly.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Platform.Store;
namespace Quillo.Tests.Features.Shop;

// These run frames on the current engine, whose clock another test's engine beside them would take over.
public sealed class FreeShopItemTests : IDisposable
{
    private readonly ShopWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static ShopItemBase Gift() => ShopWorld.Item(41);

    private static ShopItemBase VideoChest() => ShopWorld.Item(40);

    /// <summary>
    /// The request has no effect until the frame runs, so each claim is handled before the next one
    /// is made.
    /// </summary>
    private void Claim(ShopItemBase item)
    {
        _world.Contexts.global.CreateEntity().AddShopBuyFreeItem(item);
        _world.Frame();
    }

    private int Chests() => ProgressCokies.RefreshData.GetShopObject(41).countBought + ProgressCokies.RefreshData.GetShopObject(40).countBought;

    /// <summary>
    /// Both hours lead to 10:00 on 6 June: the wait runs to a fixed hour of the next day, not for
    /// 24 hours.
    /// </summary>
    [Theory]
    [InlineData(15, 0)]
    [InlineData(23, 59)]
    public void The_free_gift_is_taken_once_and_comes_back_at_ten_the_next_morning(int hour, int minute)
    {
        _world.Now = new DateTime(2024, 6, 5, hour, minute, 0, DateTimeKind.Utc);
        Claim(Gift());
        Assert.Equal(1, ProgressCokies.RefreshData.GetShopObject(41).countBought);
        var free = ProgressCokies.RefreshData.freeRewards;
        // True means the gift has been taken, not that it is available.
        Assert.True(free.free);
        Assert.Equal(new DateTime(2024, 6, 6, 10, 0, 0), free.timeShowBox);
        Assert.Contains("Shop: Free Chest=Get", _world.Events);

        // A second tap the same evening, and one after midnight but before ten, take nothing.
        Claim(Gift());
        _world.Now = new DateTime(2024, 6, 6, 9, 59, 0, DateTimeKind.Utc);
        // Run at 09:59 to show that the new day alone does not bring the gift back early.
        ProgressCokies.CompleteLoadTime(_world.Now);
        Claim(Gift());
        // Bought-item entities add up over the test, so one after three claims means the last two
        // were refused.
        Assert.Equal(1, _world.Count(UiMatcher.ShopBoughtItem));

        _world.Now = new DateTime(2024, 6, 6, 10, 0, 0, DateTimeKind.Utc);
        Claim(Gift());
        Assert.True(ProgressCokies.RefreshData.freeRewards.free);
        Assert.Equal(2, _world.Count(UiMatcher.ShopBoughtItem));
    }

    [Fact]
    public void The_advert_chest_gives_its_views_per_window_and_gets_them_back_when_the_window_passes()
    {
        var views = ShopBuyFreeItemSystemViews();
        // One claim more than the window allows; the counts below show that the extra one changed
        // nothing.
        for (var i = 0; i < views + 1; i++)
            Claim(VideoChest());
        var free = ProgressCokies.RefreshData.freeRewards;
        Assert.Equal(views, free.countShowVideo);
        Assert.Equal(views, ProgressCokies.RefreshData.GetShopObject(40).countBought);
        Assert.Equal(views, ProgressCokies.RefreshData.countWatchBoxAds);
        Assert.Contains("Video: Ads Watched=Chest", _world.Events);
        Assert.Equal(_world.Now.AddMinutes(SCRGameConfig.Instance!.resetVideoBoxMinuts), free.nextResetBox);

        // One second past the reset, a plain frame is enough to clear the view count, without a
        // claim.
        _world.Now = free.nextResetBox.AddSeconds(1);
        _world.Frame();
        Assert.Equal(0, free.countShowVideo);
        Claim(VideoChest());
        // The window's reset clears only countShowVideo; the total bought goes on from the earlier
        // views.
        Assert.Equal(views + 1, ProgressCokies.RefreshData.GetShopObject(40).countBought);
        // Any positive number of updates is turned into 1, so this asks for at least one and not
        // for an exact count.
        Assert.Equal(1, _world.Count(UiMatcher.ShopUpdate) > 0 ? 1 : 0);
    }

    [Fact]
    public void A_vip_player_takes_the_advert_chest_without_an_advert()
    {
        ProgressCokies.ProgressData.Vip.IsActive = true;
        Claim(VideoChest());
        Assert.Equal(1, ProgressCokies.RefreshData.GetShopObject(40).countBought);
        Assert.Equal(0, ProgressCokies.RefreshData.countWatchBoxAds);
        Assert.DoesNotContain(_world.Events, e => e.StartsWith("Video:", StringComparison.Ordinal));
    }

    /// <summary>
    /// Item 3 counts towards the day's free coins and item 13 towards the free crystals. The VIP
    /// row still uses up one of the day's takes.
    /// </summary>
    [Theory]
    [InlineData(3, false, "Video: Ads Watched=AdsMoney")]
    [InlineData(13, false, "Video: Ads Watched=AdsPrem")]
    [InlineData(3, true, null)]
    public void An_advert_pack_hands_its_item_to_the_screen_and_counts_the_advert(int id, bool vip, string? videoEvent)
    {
        ProgressCokies.ProgressData.Vip.IsActive = vip;
        var item = ShopWorld.Item(id);
        ShopItemBase? granted = null;
        _world.Contexts.global.CreateEntity().AddShopSelectVideoItem(item, i => granted = i);
        _world.Frame();
        Assert.Same(item, granted);
        var day = ProgressCokies.RefreshData;
        Assert.Equal(1, id == 3 ? day.countWatchFreeCoins : day.countWatchFreePrem);
        Assert.Equal(videoEvent is null ? 0 : 1, _world.Events.Count(e => e == videoEvent));
        // The request must be consumed, or a later frame could grant the item again.
        Assert.Equal(0, _world.Contexts.global.GetGroup(GlobalMatcher.ShopSelectVideoItem).count);
    }

    [Fact]
    public void An_advert_pack_past_its_daily_limit_grants_nothing()
    {
        // Starts with the day's count already at the limit, so the first request is the one
        // refused.
        ProgressCokies.RefreshData.countWatchFreeCoins = AdvertWrapperSystem.Instance.CountCoinsAds;
        var calls = 0;
        _world.Contexts.global.CreateEntity().AddShopSelectVideoItem(ShopWorld.Item(3), _ => calls++);
        _world.Frame();
        Assert.Equal(0, calls);
        Assert.Equal(1, _world.Sink.Count(Quillo.Engine.Logging.LogLevel.Error, "free ads not found"));
    }

    private static int ShopBuyFreeItemSystemViews() => Quillo.Features.Shop.ShopBuyFreeItemSystem.CountVideoBox;

    [Fact]
    public void The_weekly_box_claimed_on_a_sunday_opens_again_the_next_sunday()
    {
        _world.Now = new DateTime(2024, 6, 9, 12, 0, 0, DateTimeKind.Utc);
        var o = new Quillo.Engine.SceneObject("Week box");
        // The object stays inactive until the card has its button, so that the card does not start
        // without it.
        o.SetActive(false);
        var button = o.AddComponent<Quillo.Engine.UI.Button>();
        var card = o.AddComponent<Quillo.Features.Shop.GUIShopItemWeekBox>();
        card._btnSelect = button;
        o.SetActive(true);
        ProgressCokies.ProgressData.weekShopBox.nextDayReset = new DateTime(2024, 6, 9);
        // Set by hand before each Tick that is expected to refresh the button, here and again
        // after the week has passed.
        card._countUpdate = 10;
        card.Tick();
        Assert.True(button.interactable);

        card.ClickToBox();
        // 9 June 2024 is a Sunday, so the next opening must be a full week on, 16 June, and not
        // the day of the claim.
        Assert.Equal(new DateTime(2024, 6, 16), ProgressCokies.ProgressData.weekShopBox.nextDayReset);
        Assert.False(button.interactable);
        Assert.Equal(SCRWeekChestConfig.Instance!.idBox, _world.Contexts.global.spawnRewardBox.idBox);

        // One second into the next Sunday is enough; the hour of the earlier claim, noon, plays no
        // part.
        _world.Now = new DateTime(2024, 6, 16, 0, 0, 1, DateTimeKind.Utc);
        card._countUpdate = 10;
        card.Tick();
        Assert.True(button.interactable);
    }
}
