using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Tests.Shared.Core;
using Quillo.Features.Settings;
using Quillo.Features.Shop;

namespace Quillo.Tests.Features.Shop;

/// <summary>The rules of the store cards' numbers and of the links that leave the game for the browser.</summary>
public sealed class StoreCardRulesTests : GameTest
{
    [Theory]
    [InlineData(2.49, 4.99, "51%")]
    [InlineData(2.50, 5.00, "50%")]
    [InlineData(4.99, 4.99, "0%")]
    [InlineData(2.49, 0, "-")]
    public void A_half_price_saving_is_the_whole_per_cent_saved(double half, double full, string shown) =>
        Assert.Equal(shown, GUIShopItemIAPHalfCar.DiscountText((decimal)half, (decimal)full));

    [Theory]
    // now, reset hour -> the next reset
    [InlineData("2024-06-05 03:59:59", 4, "2024-06-05 04:00:00")]
    [InlineData("2024-06-05 04:00:00", 4, "2024-06-06 04:00:00")]
    [InlineData("2024-06-05 23:30:00", 0, "2024-06-06 00:00:00")]
    public void A_daily_offer_counts_down_to_its_next_reset_hour(string now, int hour, string next) =>
        Assert.Equal(DateTime.Parse(next, System.Globalization.CultureInfo.InvariantCulture),
            DailyResetCountdown.NextReset(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), hour));

    [Theory]
    // frames waited after each rewrite -> frames from one rewrite to the next
    [InlineData(10, 11)]
    [InlineData(30, 31)]
    public void A_daily_offers_countdown_is_rewritten_once_every_so_many_frames(int wait, int every)
    {
        var timer = new SceneObject("Timer").AddComponent<Text>();
        var (fixedNext, next, order) = (false, DateTime.MinValue, 0);
        var written = new List<int>();
        for (var frame = 0; frame < 3 * every; frame++)
        {
            timer.text = "";
            DailyResetCountdown.Step(Quillo.Game.QuilloGame.Current, timer, 4, ref fixedNext, ref next, ref order, wait);
            if (timer.text.Length > 0)
                written.Add(frame);
        }
        Assert.Equal(new[] { 0, every, 2 * every }, written);
        Assert.True(fixedNext);
    }

    [Theory]
    [InlineData("https://quillo.example/page?x=1", true)]
    [InlineData("http://quillo.example/", false)]
    [InlineData("https://user:secret@quillo.example/", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("https://quillo.example/a b", false)]
    [InlineData("https://quillo.example/\";rm -rf ~", false)]
    [InlineData("https://127.0.0.1/", false)]
    [InlineData("", false)]
    public void Only_a_plain_https_page_address_is_ever_handed_to_the_browser(string address, bool opens)
    {
        Assert.Equal(opens, SystemBrowser.TryAddress(address, out _));
        var o = new SceneObject("Link");
        o.SetActive(false);
        var link = o.AddComponent<ButtonUrlApplication>();
        var opened = new List<string>();
        link._open = a => { opened.Add(a); return true; };
        link._urlAndroid = address;
        o.SetActive(true);
        // The link keeps off the screen when it is made.
        Assert.False(o.activeSelf);
        link.ClickUrl();
        Assert.Equal(opens ? new[] { address } : Array.Empty<string>(), opened);
    }

    [Fact]
    public void The_shipped_game_page_address_is_empty_or_a_plain_https_page()
    {
        var page = GameLinks.Read().gamePage;
        Assert.True(page.Length == 0 || SystemBrowser.TryAddress(page, out _), page);
    }
}
