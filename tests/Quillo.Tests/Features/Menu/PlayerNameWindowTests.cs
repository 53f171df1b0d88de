/*
 * Opens the player window in the menu scene, picks avatars and types names through the window's
 * own methods and fields, and checks what reaches the stored name and icon. Accept judges the two
 * separately: an unlocked avatar is kept even when the name is refused, while a refused name
 * leaves the window open under a warning that gives the reason. The stored data is static, so each
 * test that depends on it sets its starting values before opening the menu. The rival names are
 * checked against the word filter directly, without the menu.
 */
using Quillo.Features.Menu;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Shared.Ui.Player;

namespace Quillo.Tests.Features.Menu;

/// <summary>The player window as the menu scene places it: the avatars' order, what Accept keeps, the battle-pass way.</summary>
public sealed class PlayerNameWindowTests : MenuTest
{
    private static GUIPlayerNameController Window => EngineObject.FindObjectOfType<GUIPlayerNameController>(true)!;

    /// <summary>
    /// Gives the avatar ids in the order the grid draws them, which is the sibling order of the
    /// active cells and not their order in Items.
    /// </summary>
    private static List<int> ShownOrder(GUIPlayerNameController window)
    {
        // A copy, because the filtering and sorting below would otherwise change the window's own
        // list.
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
        // The avatar must be owned before the menu opens; the finally block takes it back, since
        // the progress data is static.
        ProgressCokies.ProgressData.GetPlayerIcons(season).isOpen = true;
        try
        {
            OpenMenu();
            Window.ShowWindow();
            Frames(2);
            // With standard ids 1, 2, 3 and an owned season id 9, the expected order is 1, 9, 2,
            // 3.
            var expected = new List<int> { standard[0], season };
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
        // This is the live record, not a copy: Accept writes into the same object, so the checks
        // below read the result through it.
        var stored = ProgressCokies.NotResetData.playerNameAndIcon;
        stored.name = "Kept";
        stored.idIcon = 0;
        OpenMenu();
        var window = Window;
        window.ShowWindow();
        Frames(2);

        // The second argument says whether the avatar is locked; false here makes it one the
        // player may keep.
        window.SelectStandardAvatar(3, false);
        window._playerName!.text = "";
        window.AcceptPlayerAvatarAndName();
        Frames(2);
        Assert.Equal(3, stored.idIcon);
        Assert.Equal("Kept", stored.name);
        Assert.True(window.ActiveWindow);
        var warning = window._inputWarningController!;
        Assert.True(warning.ActiveWindow);
        Assert.True(warning._emptyField!.gameObject.activeSelf);
        // Only the reason that applies may show, so the other two texts must be off.
        Assert.False(warning._invalidCharactersField!.gameObject.activeSelf || warning._offensiveWordsField!.gameObject.activeSelf);
        warning.Close();

        // The opposite case: a locked avatar with a good name. The name is stored and the window
        // closes, but the icon stays 3 from the first Accept.
        window.SelectBattlePassAvatar(111, true);
        window._playerName.text = "New_Name";
        window.AcceptPlayerAvatarAndName();
        Frames(2);
        Assert.Equal(3, stored.idIcon);
        Assert.Equal("New_Name", stored.name);
        Assert.False(window.ActiveWindow);
    }

    /// <summary>
    /// The two flags give three outcomes: accepted stores the name and closes the window, offensive
    /// keeps the old name and shows the words reason, and neither keeps the old name and shows the
    /// characters reason.
    /// </summary>
    [Theory]
    // Listed words are found through look-alike characters, separators and case, in English and Spanish.
    [InlineData("F.U.C.K", false, true)]
    [InlineData("Shit_Racer", false, true)]
    [InlineData("Hijo_De_Puta", false, true)]
    [InlineData("GILIPOLLAS", false, true)]
    // Names that only hold a short word inside a longer one are the player's to keep.
    [InlineData("Cassandra", true, false)]
    [InlineData("Titan_Cockpit", true, false)]
    [InlineData("Computadora", true, false)]
    // A character outside the alphabet is refused for itself, not said to be a forbidden word.
    [InlineData("Bad-Name", false, false)]
    public void A_name_holding_a_listed_word_is_refused_with_the_reason_and_the_name_kept(string typed, bool accepted, bool offensive)
    {
        var stored = ProgressCokies.NotResetData.playerNameAndIcon;
        stored.name = "Kept";
        OpenMenu();
        var window = Window;
        window.ShowWindow();
        Frames(2);
        window._playerName!.text = typed;
        window.AcceptPlayerAvatarAndName();
        Frames(2);
        Assert.Equal(accepted ? typed : "Kept", stored.name);
        Assert.Equal(!accepted, window.ActiveWindow);
        var warning = window._inputWarningController!;
        Assert.Equal(!accepted, warning.ActiveWindow);
        // An accepted name brings up no warning, so there is no reason text left to check.
        if (accepted)
            return;
        Assert.Equal(offensive, warning._offensiveWordsField!.gameObject.activeSelf);
        Assert.Equal(!offensive, warning._invalidCharactersField!.gameObject.activeSelf);
        if (offensive)
            Assert.Equal("The name holds words that are not allowed.", warning._offensiveWordsField.text);
        warning.Close();
    }

    [Fact]
    public void No_shipped_rival_name_holds_a_listed_word()
    {
        var filter = Quillo.Progress.WordFilterController.Instance;
        // With an empty word list the loop below would pass without testing anything.
        Assert.NotEmpty(filter.FiltersWords);
        // Goes through the enum's values, so a list type added later is checked as well.
        foreach (var list in Enum.GetValues<Quillo.Progress.NickNamesController.ListType>())
            foreach (var name in Quillo.Progress.NickNamesController.LoadList(list))
                Assert.False(filter.DoesTextContainsOffensiveWords(name), name + " would be refused as a player's name");
    }

    [Fact]
    public void A_locked_season_avatar_is_looked_up_in_the_battle_pass_only_from_the_season_level()
    {
        var seasonLevel = SCRGameConfig.Instance!.NeedLevelBlockCrossmenu(Quillo.Features.Menu.CrossmenuBlockLevel.ETypeItemCrossmenu.Season);
        // Tries the level just below the season's and the season's own, the two sides of the
        // limit.
        foreach (var (level, offered) in new[] { (seasonLevel - 1, false), (seasonLevel, true) })
        {
            // Stars for level n are at entry n - 1, so a season level of 5 would use entries 3 and
            // 4. Level 1 or lower simply means no stars.
            ProgressCokies.ProgressData.stars = level <= 1 ? 0 : ProgressCokies.Config.PlayerLevelStars[level - 1];
            // Marks the level as already announced, so no level-up window is due when the menu
            // opens.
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

        // Relies on the loop's second pass having left the player at the season level, where the
        // battle-pass button is offered.
        var last = Window;
        last.ShowWindow();
        last.SelectBattlePassAvatar(111, true);
        last.ShowInBattlePass();
        Frames(2);
        Assert.False(last.ActiveWindow);
        // The window hands the avatar over through the temporary context: it closes and leaves the
        // reward to be shown there.
        Assert.True(Contexts.temporary.hasShowRewardInBattlePass);
        Assert.Equal(111, Assert.IsType<LevelRewardPlayerIcon>(Contexts.temporary.showRewardInBattlePass.Reward).idIcon);
    }
}
