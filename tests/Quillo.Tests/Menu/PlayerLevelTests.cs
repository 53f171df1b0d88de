/*
 * Checks how the player's level reaches the screen: the level-up window, the badge and the
 * recommended-rank label. Progress holds both the stars that give the level and showLvl, the last
 * level announced, and a gap between the two is what brings up the window. The tests change the
 * stars or the shared contexts, let frames run where the menu has to react, and read the widgets.
 * LevelUp searches anew on each use and includes inactive objects, so it finds the window while it
 * is closed.
 */
using Quillo.Config;
using Quillo.Engine;
using Quillo.Platform;
using Quillo.Ui.Level;
using ETypeCrossmenu = Quillo.Ui.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Menu;

/// <summary>The level badge, the level-up pop-up chain and the garage's recommended rank.</summary>
public sealed class PlayerLevelTests : MenuTest
{
    private static ProgressCokies.Progress Progress => ProgressCokies.ProgressData;

    private static GUILevelUp LevelUp => EngineObject.FindObjectOfType<GUILevelUp>(true)!;

    // The rank rewards' first-visit lesson is behind the player: it would hold the next announcement back.
    public PlayerLevelTests() => Progress.raceTutorial.showRankReward = true;

    /// <summary>
    /// Counts requests waiting in the sound context, not sounds being played, so the number means
    /// something only until the next frame consumes them.
    /// </summary>
    private static int LevelUpSounds()
    {
        var count = 0;
        foreach (var entity in Contexts.sound.GetEntities(new List<SoundEntity>()))
            if (entity.hasAudioManager && entity.audioManager.audioAction == Audio.Action.LevelUp)
                count++;
        return count;
    }

    [Fact]
    public void Two_levels_at_once_are_announced_one_window_each_with_the_rewards_between()
    {
        OpenMenu();
        // Thresholds are indexed by level minus one: entry 2 belongs to level 3, so this one grant
        // crosses two levels.
        Progress.AddXp(ProgressCokies.Config.PlayerLevelStars[2]); // level 3 from level 1
        Frames(3);

        Assert.True(LevelUp.ActiveWindow);
        Assert.Equal("2", LevelUp._lvl!.text);
        // showLvl moves one step per window. It reads 2 while the player is already at level 3,
        // which leaves one more level to announce.
        Assert.Equal(2, Progress.showLvl);

        Click(LevelUp._btnClose);
        Frames(3);
        Assert.Equal(ETypeCrossmenu.RankReward, State);
        Assert.True(LevelUp.ActiveWindow, "the second level was not announced");
        Assert.Equal("3", LevelUp._lvl!.text);

        Click(LevelUp._btnClose);
        Frames(3);
        Assert.False(LevelUp.ActiveWindow);
        Assert.Equal(3, Progress.showLvl);
        Assert.Equal(ETypeCrossmenu.RankReward, State);
    }

    [Fact]
    public void A_level_not_announced_before_the_menu_opened_is_announced_on_entry_and_opening_twice_sounds_once()
    {
        // The stars are set before the menu exists, so level 2 is reached while showLvl is still
        // behind.
        Progress.stars = ProgressCokies.Config.PlayerLevelStars[1];
        OpenMenu();
        Frames(3);
        Assert.True(LevelUp.ActiveWindow);
        Assert.Equal(2, Progress.showLvl);

        // The sound requests of one frame, before the sound list plays them.
        LevelUp.CloseWindow();
        // These frames use up the requests of the first opening, so the count below starts from
        // none.
        Frames(3);
        LevelUp.ActiveWindow = true;
        var sounds = LevelUpSounds();
        LevelUp.ActiveWindow = true;
        Assert.Equal(1, sounds);
        Assert.Equal(sounds, LevelUpSounds());
    }

    [Fact]
    public void The_badge_follows_stars_and_fills_at_the_top_level_and_turns_premium()
    {
        OpenMenu();
        var badge = EngineObject.FindObjectOfType<GUIPlayerLevel>()!;
        var levels = ProgressCokies.Config.PlayerLevelStars;

        badge.ChangeLevel(8, 2, 0.1f);
        Assert.Equal(("2", "8", 0.1f), (badge._playerLevel!.text, badge._playerStars!.text, badge._progressLevel!.fillAmount));
        // A level equal to the number of thresholds is the top one. The bar is then full whatever
        // fraction is passed: 0.25 goes in, 1 comes out.
        badge.ChangeLevel(99999, levels.Count, 0.25f);
        Assert.Equal(1f, badge._progressLevel.fillAmount);

        Assert.False(badge._vip!.activeSelf);
        Contexts.ui.CreateEntity().isUnlockRankVip = true;
        Frames(2);
        Assert.True(badge._vip.activeSelf);
        Assert.False(badge._default!.activeSelf);
    }

    [Fact]
    public void The_recommended_rank_shows_for_a_chosen_mission_outside_seasons_only()
    {
        OpenMenu();
        var label = EngineObject.FindObjectOfType<GUIRecommendedRank>(true)!;
        var global = Contexts.global;
        var mission = SCRMainMissionConfig.Instance!.GetAllCareerMission[0].levelConfig!;

        // The label is updated by the call itself, so each change of context below is followed by
        // another ShowRating.
        label.ShowRating();
        Assert.False(label._parent!.activeSelf);

        global.ReplaceMissionAndSave(mission, null);
        label.ShowRating();
        Assert.True(label._parent.activeSelf);
        Assert.Equal((mission.GetEnemiesRate() - GUIRecommendedRank.RatingAboveRank).ToString(), label._recommendedRank!.text);

        // The mission is still set, so the season alone hides the label. It is removed afterwards,
        // or it would also hide the label in the tutorial case.
        global.ReplaceGameSeason(0, 0, 0);
        label.ShowRating();
        Assert.False(label._parent.activeSelf);
        global.RemoveGameSeason();

        // The tutorial's level, left recorded after Skip tutorial, is no mission.
        global.ReplaceMissionAndSave(SCRAllLevelConfig.Instance!.GetTutorial!, null);
        label.ShowRating();
        Assert.False(label._parent.activeSelf);
        global.RemoveMissionAndSave();
    }
}
