using Quillo.Engine;
using Quillo.Progress;
using Quillo.Features.Offers;
using Quillo.Tests.Features.Menu;

namespace Quillo.Tests.Features.Offers;

/// <summary>The menu's video offer: started once a run when no lesson is up, and, with no video to offer, never shown.</summary>
public sealed class VideoOfferTests : MenuTest
{
    [Theory]
    [InlineData(false, true)]  // the run's mark is spent by the menu's start
    [InlineData(true, false)]  // the greeting lesson is up: the offer waits, and so does the mark
    public void The_menu_starts_the_offer_once_a_run_unless_a_lesson_is_up(bool newPlayer, bool spent)
    {
        ProgressCokies.ProgressData.useTutorial = newPlayer;
        ProgressCokies.ProgressData.raceTutorial.showCrossmenuCarrer = !newPlayer;
        ProgressCokies.ProgressData.YouTubeOffer.ShowOfferInCurrentSession = true;
        OpenMenu();
        Frames(30);

        Assert.Equal(!spent, ProgressCokies.ProgressData.YouTubeOffer.ShowOfferInCurrentSession);
        var window = Hub._youTubeOffer!;
        Assert.False(window.IsActive);
        Assert.Null(window.VideoData);
    }

    [Fact]
    public void Without_a_video_the_windows_buttons_do_nothing_and_a_reward_of_nothing_hides_its_panel()
    {
        OpenMenu();
        var window = Hub._youTubeOffer!;
        window.Init();
        window.WatchVideo();
        window.SubscribeChannel();
        Assert.False(window.IsActive);

        var reward = window._rewardGUI!;
        reward.gameObject.SetActive(true);
        reward.Initialize(new YouTubeReward { Type = YouTubeRewardType.None });
        Assert.False(reward.gameObject.activeSelf);
        reward.Initialize(new YouTubeReward { Type = YouTubeRewardType.Money, Value = 500 });
        Frames(3);
        Assert.Equal("500", reward._value!.text);
        Assert.True(reward._rewardValue!.activeSelf);
    }
}
