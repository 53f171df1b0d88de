/*
 * Checks the revive offer's countdown and what declining it does, on a built race HUD. Tests set
 * the revive components on the game context, and `GameEvents` passes them on to the window before
 * it is read.
 */
using Quillo.Config;
using Quillo.Content.Hud;
using Quillo.Engine.Logging;

namespace Quillo.Tests.Hud;

public sealed class ReviveWindowTests : HudTest
{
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
        // The fill is the time left over this length: 2.5 of 5 gives 0.5, while the text rounds
        // 2.5 to 2 and 3.5 to 4.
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
        // Game time all but stops, so 70 frames can only finish the fade if it runs on unscaled
        // time.
        Quillo.Engine.Time.timeScale = 0.001f;
        Contexts.game.isActivedRevive = true;
        GameEvents();
        Frames(70);
        Assert.Equal(0f, Contexts.ui.hUDAlpha.value);

        hud.Revive._close!.onClick.Invoke();
        Assert.Equal(1, Contexts.game.GetGroup(GameMatcher.ReviveTimeOver).count);
        Assert.Equal(1, Sink.Count(LogLevel.Error, "close window"));
        Contexts.game.isActivedRevive = false;
        GameEvents();
        Assert.False(hud.Revive._parent!.activeSelf);
    }
}
