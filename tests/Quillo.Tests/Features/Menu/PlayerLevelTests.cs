/*
 * Sets stored progress, opens the menu scene, runs frames and then reads what the level window,
 * the level badge and the recommended rank label show. Progress and the Contexts are reached
 * statically, so a test writes its stars there before the menu opens or adds XP afterwards, and
 * the frames that follow let the menu react. The announcement tests compare the window with
 * showLvl, the last level announced. The label test calls ShowRating itself after each change,
 * with no frames between.
 */
using Quillo.Features.Menu;
using Quillo.Features.Garage;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Shared.Platform;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Features.Menu;

/// <summary>The level badge, the level-up pop-up chain and the garage's recommended rank.</summary>
public sealed class PlayerLevelTests : MenuTest
{
    private static ProgressCokies.Progress Progress => ProgressCokies.ProgressData;

    /// <summary>
    /// Looked up again at each use, and it has to find the closed window too, because tests read
    /// ActiveWindow as false through it.
    /// </summary>
    private static GUILevelUp LevelUp => EngineObject.FindObjectOfType<GUILevelUp>(true)!;

    // The rank rewards' first-visit lesson is behind the player: it would hold the next announcement back.
    public PlayerLevelTests() => Progress.raceTutorial.showRankReward = true;

    /// <summary>
    /// Counts the requests for the level-up sound now present in the sound context. Two counts with
    /// no frame between them show whether the step in the middle asked for another sound.
    /// </summary>
    private static int LevelUpSounds()
    {
        var count = 0;
        foreach (var entity in Contexts.sound.GetEntities(new List<SoundEntity>()))
            if (entity.hasAudioManager && entity.audioManager.audioAction == Audio.Action.LevelUp)
                count++;
        return count;
    }

    /// <summary>
    /// Raises the player several levels in one call, then closes one window after another. Reaching
    /// 3 expects windows for 2 and 3, and reaching 5 expects 2, 3, 4 and 5; level 1 has none.
    /// </summary>
    [Theory]
    [InlineData(3)] // two levels at once
    [InlineData(5)] // four
    public void Levels_gained_at_once_are_announced_one_window_each_in_order_with_the_rank_rewards_between(int reached)
    {
        OpenMenu();
        // The star table is indexed by level minus one, so reaching level 3 adds entry 2 in one
        // go.
        Progress.AddXp(ProgressCokies.Config.PlayerLevelStars[reached - 1]);
        Frames(3);

        for (var level = 2; level <= reached; level++)
        {
            Assert.True(LevelUp.ActiveWindow, "no window for level " + level);
            Assert.Equal(level.ToString(), LevelUp._lvl!.text);
            // showLvl moves on with each window, not straight to the level reached: with 5 reached
            // it reads 2 while the first window is up.
            Assert.Equal(level, Progress.showLvl);
            // The words name this level's rewards only.
            Assert.Equal(GUILevelUp.RewardsText(Quillo.Game.QuilloGame.Current, level, level), LevelUp._rewards!.text.Substring(LevelUp._rewards.text.IndexOf(':') + 2));

            Click(LevelUp._btnClose);
            // These frames must cover both the change to the rank rewards and the opening of the
            // next window, since the next pass checks the window without running more.
            Frames(3);
            Assert.Equal(ETypeCrossmenu.RankReward, State);
        }
        // A longer wait, so that a surplus window would have time to come up before the check.
        Frames(30);
        Assert.False(LevelUp.ActiveWindow, "a window past the level reached");
        Assert.Equal(reached, Progress.showLvl);
    }

    [Fact]
    public void The_rewards_words_add_up_amounts_of_a_kind_and_count_chests()
    {
        var config = SCRLevelRewardConfig.Instance;
        var coins = 0;
        var chests = 0;
        for (var level = 2; level <= 6; level++)
        {
            // Rewards start at level 2, so the item index is the level minus two: levels 2 to 6
            // read items 0 to 4.
            var reward = config.GetItem(level - 2)!.levelReward.standartReward.reward;
            if (reward is LevelBoxReward)
                chests++;
            else if (reward is LevelBasicReward basic)
                coins += basic.items.Where(i => i.reward == Quillo.Progress.ETypeRewards.money).Sum(i => i.value);
        }
        var words = GUILevelUp.RewardsText(Quillo.Game.QuilloGame.Current, 2, 6);
        // The space after the number keeps a longer one from matching: "+50 " is not found in
        // "+500 ".
        Assert.Contains("+" + coins + " ", words);
        Assert.Contains(chests > 1 ? "x" + chests : "Chest", words);
        // The last part of the words for levels 1 to 3 must be the words for level 3 alone. This
        // holds only while level 3 gives a single part that is not added to level 2's.
        Assert.Equal(GUILevelUp.RewardsText(Quillo.Game.QuilloGame.Current, 3, 3), GUILevelUp.RewardsText(Quillo.Game.QuilloGame.Current, 1, 3).Split(", ").Last());
    }

    [Fact]
    public void A_level_not_announced_before_the_menu_opened_is_announced_on_entry_and_opening_twice_sounds_once()
    {
        // Entry 1 is the threshold of level 2. It is written directly, before the menu exists, so
        // the level is already due when the menu opens.
        Progress.stars = ProgressCokies.Config.PlayerLevelStars[1];
        OpenMenu();
        Frames(3);
        Assert.True(LevelUp.ActiveWindow);
        Assert.Equal(2, Progress.showLvl);

        // The sound requests of one frame, before the sound list plays them.
        LevelUp.CloseWindow();
        // The first opening asked for its own sound; that request must be gone after these frames
        // for the count below to be exactly one.
        Frames(3);
        LevelUp.ActiveWindow = true;
        var sounds = LevelUpSounds();
        // The window is already open and no frame has run, so setting it again must add no
        // request.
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

        // The arguments are stars, level and fill, in that order: 8 stars at level 2, a tenth of
        // the way on.
        badge.ChangeLevel(8, 2, 0.1f);
        Assert.Equal(("2", "8", 0.1f), (badge._playerLevel!.text, badge._playerStars!.text, badge._progressLevel!.fillAmount));
        // The table has one entry per level, so its count is the top level. There the passed 0.25
        // is ignored and the bar is full.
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

        label.ShowRating();
        Assert.False(label._parent!.activeSelf);

        global.ReplaceMissionAndSave(mission, null);
        label.ShowRating();
        Assert.True(label._parent.activeSelf);
        Assert.Equal((mission.GetEnemiesRate() - GUIRecommendedRank.RatingAboveRank).ToString(), label._recommendedRank!.text);
        // The number is a car rating and is called one, as the car's own "Rating" is in the garage.
        var caption = label._parent.transform.Find("Caption")!.gameObject.GetComponent<Quillo.Engine.UI.Text>()!;
        Assert.Equal("Recommended rating", caption.text);

        // The mission is still set here, so it is the season alone that hides the label.
        global.ReplaceGameSeason(0, 0, 0);
        label.ShowRating();
        Assert.False(label._parent.activeSelf);
        // The season has to go before the tutorial check, or it would hide the label by itself and
        // the check would prove nothing.
        global.RemoveGameSeason();

        // The tutorial's level, left recorded after Skip tutorial, is no mission.
        global.ReplaceMissionAndSave(SCRAllLevelConfig.Instance!.GetTutorial!, null);
        label.ShowRating();
        Assert.False(label._parent.activeSelf);
        global.RemoveMissionAndSave();
    }
}
