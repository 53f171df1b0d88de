/*
 * Opens the player window inside the running menu and checks the avatars' order, what Accept
 * stores and when the way to the battle pass is offered. Tests select avatars by id, where the
 * second argument of the select calls says whether the avatar is locked, and then compare the
 * window with the progress kept in ProgressCokies. Window searches on each use, inactive objects
 * included, so it is read again after OpenMenu.
 */
using Quillo.Config;
using Quillo.Engine;
using Quillo.Ui.Player;

namespace Quillo.Tests.Menu;

/// <summary>The player window as the menu scene places it: the avatars' order, what Accept keeps, the battle-pass way.</summary>
public sealed class PlayerNameWindowTests : MenuTest
{
    private static GUIPlayerNameController Window => EngineObject.FindObjectOfType<GUIPlayerNameController>(true)!;

    /// <summary>
    /// Sorts by sibling index, since Items need not be in the order shown. Sorting and removing
    /// work on a copy, which leaves the window's own list as it was.
    /// </summary>
    private static List<int> ShownOrder(GUIPlayerNameController window)
    {
        var cells = new List<GUIPlayerAvatarItem>(window.Items);
        cells.RemoveAll(cell => !cell.Active);
        cells.Sort((a, b) => a.transform.GetSiblingIndex().CompareTo(b.transform.GetSiblingIndex()));
        return cells.ConvertAll(cell => cell.Id);
    }

    [Fact]
    public void The_grid_shows_the_first_standard_avatar_then_the_owned_season_ones_then_the_other_standard_ones()
    {
        var icons = SCRPlayerIconsConfig.Instance!;
        var standard = icons.StandardAvatars.ConvertAll(a => a.idIcon);
        var season = icons.AvailableBattlePassAvatars[0].idIcon;
        // This flag makes the season avatar an owned one. It lives in static progress, so the
        // finally block clears it even when an assertion fails.
        ProgressCokies.ProgressData.GetPlayerIcons(season).isOpen = true;
        try
        {
            OpenMenu();
            Window.ShowWindow();
            Frames(2);
            var expected = new List<int> { standard[0], season };
            // With standard avatars 0, 1, 2 and season avatar 110 the expected order would be 0,
            // 110, 1, 2.
            expected.AddRange(standard.GetRange(1, standard.Count - 1));
            Assert.Equal(expected, ShownOrder(Window));
            var owned = Window.Items.First(cell => cell.Id == season);
            Assert.False(owned.IsLock);
            Assert.True(owned._effect!.activeSelf);
        }
        finally
        {
            ProgressCokies.ProgressData.GetPlayerIcons(season).isOpen = false;
        }
    }

    [Fact]
    public void Accept_keeps_an_unlocked_avatar_even_with_a_refused_name_and_never_a_locked_one()
    {
        // This is the live record that Accept writes to, so the checks below read it without
        // fetching it again.
        var stored = ProgressCokies.NotResetData.playerNameAndIcon;
        stored.name = "Kept";
        stored.idIcon = 0;
        OpenMenu();
        var window = Window;
        window.ShowWindow();
        Frames(2);

        window.SelectStandardAvatar(3, false);
        window._playerName!.text = "";
        window.AcceptPlayerAvatarAndName();
        Frames(2);
        // Avatar and name are judged apart: the icon goes from 0 to 3, while the empty name is
        // refused, the old one stays and the window remains open for another try.
        Assert.Equal(3, stored.idIcon);
        Assert.Equal("Kept", stored.name);
        Assert.True(window.ActiveWindow);
        var warning = window._inputWarningController!;
        Assert.True(warning.ActiveWindow);
        Assert.True(warning._emptyField!.gameObject.activeSelf);
        Assert.False(warning._invalidCharactersField!.gameObject.activeSelf || warning._offensiveWordsField!.gameObject.activeSelf);
        warning.Close();

        // Now the other way round: the name is good and the avatar locked. The name is stored, the
        // icon stays at 3 from the first Accept, and the window closes all the same.
        window.SelectBattlePassAvatar(111, true);
        window._playerName.text = "New_Name";
        window.AcceptPlayerAvatarAndName();
        Frames(2);
        Assert.Equal(3, stored.idIcon);
        Assert.Equal("New_Name", stored.name);
        Assert.False(window.ActiveWindow);
    }

    [Fact]
    public void A_locked_season_avatar_is_looked_up_in_the_battle_pass_only_from_the_season_level()
    {
        var seasonLevel = SCRGameConfig.Instance!.NeedLevelBlockCrossmenu(Quillo.Ui.Menu.CrossmenuBlockLevel.ETypeItemCrossmenu.Season);
        // Tries both sides of the threshold. The passing level comes last on purpose, because the
        // steps after the loop need the player at the season level.
        foreach (var (level, offered) in new[] { (seasonLevel - 1, false), (seasonLevel, true) })
        {
            // Level n begins at entry n - 1 of the thresholds; level 1 and below use 0 stars.
            ProgressCokies.ProgressData.stars = level <= 1 ? 0 : ProgressCokies.Config.PlayerLevelStars[level - 1];
            // Marks the level as already announced, so that no level-up window comes up over the
            // player window.
            ProgressCokies.ProgressData.showLvl = ProgressCokies.ProgressData.PlayerLvl;
            OpenMenu();
            var window = Window;
            window.ShowWindow();
            Frames(2);
            window.SelectBattlePassAvatar(111, true);
            Assert.Equal(offered, window._btnShowInBattlePass!.gameObject.activeSelf);
            Assert.True(window._avatarPreviewLock!.activeSelf);
            // An unlocked one offers nothing.
            window.SelectBattlePassAvatar(110, false);
            Assert.False(window._btnShowInBattlePass.gameObject.activeSelf);
            window.CloseWindow();
        }

        var last = Window;
        last.ShowWindow();
        last.SelectBattlePassAvatar(111, true);
        last.ShowInBattlePass();
        Frames(2);
        // The window hands over by closing itself and leaving the chosen avatar's reward in the
        // temporary context.
        Assert.False(last.ActiveWindow);
        Assert.True(Contexts.temporary.hasShowRewardInBattlePass);
        Assert.Equal(111, Assert.IsType<LevelRewardPlayerIcon>(Contexts.temporary.showRewardInBattlePass.Reward).idIcon);
    }
}
