/*
 * Runs the season race's lobby inside the real menu scene. A test opens the menu, replaces the
 * PlayerSearchWindow component with a callback that counts race starts, and steps frames until the
 * lobby has started the race or been left. What the lobby hands over is then read from the global
 * list of rivals. Two tests change shared settings objects before the menu opens and put the
 * shipped values back in a finally block. The last test stops the lobby's coroutines and drives
 * its rivals by hand.
 */
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Features.Search;
using Quillo.Tests.Features.Menu;

namespace Quillo.Tests.Features.Search;

/// <summary>The season race's lobby as the menu scene places it: it fills, hands its rivals to the race and starts it.</summary>
public sealed class PlayerSearchWindowTests : MenuTest
{
    /// <summary>
    /// Looked up anew at each use and also found while inactive, so it can be read only once the
    /// menu scene is open.
    /// </summary>
    private GUIPlayerSearchWindow Lobby => EngineObject.FindObjectOfType<GUIPlayerSearchWindow>(true)!;

    [Fact]
    public void The_lobby_fills_to_six_ignores_back_and_hands_the_rivals_it_showed_to_the_race()
    {
        OpenMenu();
        var started = 0;
        Contexts.ui.ReplacePlayerSearchWindow(() => started++);
        Frames(2);
        var lobby = Lobby;
        Assert.True(lobby.ActiveWindow);
        // The player's own place fills first.
        Assert.Equal(ProgressCokies.NotResetData.playerNameAndIcon.Name, lobby.Items[0]._playerName!.text);

        // The back button does nothing while the lobby runs.
        Frames(20);
        Quillo.Shared.Ui.Focus.InputBackManager.Invoke();
        Frames(2);
        Assert.True(lobby.ActiveWindow);
        // Names are gathered on every frame while the lobby fills, because a rival can leave again
        // and the window is closed by the time the race starts. The set may therefore hold more
        // names than the final list.
        var shown = new HashSet<string>();
        Assert.True(RunUntil(() =>
        {
            foreach (var item in lobby.Items)
                if (!item.IsItemFree && item.PlayerId > 0)
                    shown.Add(item._playerName!.text);
            return started > 0;
        }, 60 * 30), "the lobby never started the race: " + lobby._playerCounterTxt!.text);

        Assert.Equal(1, started);
        Assert.False(lobby.ActiveWindow);
        var rivals = Contexts.global.listOfRivals.list;
        // The lobby's size includes the player, who is not in the list: six places give five
        // rivals.
        Assert.Equal(lobby.LobbySize - 1, rivals.Count);
        Assert.Equal(6, lobby.LobbySize); // the shipped season race has five rivals
        foreach (var rival in rivals)
        {
            Assert.False(string.IsNullOrEmpty(rival.name));
            Assert.Contains(rival.name, shown);
        }
    }

    [Theory]
    [InlineData(0)] // as with no season race data: the player alone
    [InlineData(2)]
    [InlineData(8)]
    public void The_lobby_fills_to_the_season_races_own_count_and_starts_it(int enemies)
    {
        var settings = Quillo.Features.Seasons.Config.SCRSeasonRaceSettings.Instance!;
        var shipped = settings.numberEnemiesOnLevel;
        // The settings instance is shared, so the count is set before the menu opens and restored
        // in the finally block even when an assertion fails. Otherwise later tests would run with
        // the wrong number of rivals.
        settings.numberEnemiesOnLevel = (uint)enemies;
        try
        {
            OpenMenu();
            var started = 0;
            Contexts.ui.ReplacePlayerSearchWindow(() => started++);
            Frames(2);
            var lobby = Lobby;
            lobby.SkipSearching();

            Assert.True(RunUntil(() => started > 0, 60 * 30), "the lobby never started the race: " + lobby._playerCounterTxt!.text);
            // The player takes one place on top of the enemies: 0 gives a lobby of 1 with an empty
            // list, and 8 gives a lobby of 9.
            Assert.Equal(enemies + 1, lobby.LobbySize);
            Assert.Equal(enemies, Contexts.global.listOfRivals.list.Count);
            Assert.False(lobby.ActiveWindow);
        }
        finally
        {
            settings.numberEnemiesOnLevel = shipped;
        }
    }

    [Fact]
    public void With_no_rival_data_the_lobby_starts_the_race_with_whoever_came_rather_than_wait_for_good()
    {
        var generation = Quillo.Features.Seasons.Config.SCRSeasonEnemiesGenerationSettingsMain.Instance!;
        var shipped = generation._enemiesGenerationSettings;
        // A new empty object is put in place instead of clearing the shipped one, which stays
        // intact for the finally block to put back.
        generation._enemiesGenerationSettings = new();
        try
        {
            OpenMenu();
            var started = 0;
            Contexts.ui.ReplacePlayerSearchWindow(() => started++);
            Frames(2);
            Lobby.SkipSearching();

            Assert.True(RunUntil(() => started > 0, 60 * 30), "the lobby waits for rivals nobody can make: " + Lobby._playerCounterTxt!.text);
            Assert.Empty(Contexts.global.listOfRivals.list);
        }
        finally
        {
            generation._enemiesGenerationSettings = shipped;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cancel_or_its_key_leaves_the_lobby_without_a_race(bool key)
    {
        OpenMenu();
        // Counted before the lobby opens, so the comparison at the end shows whether closing it
        // removed exactly what it had added.
        var backs = Quillo.Shared.Ui.Focus.InputBackManager.Count;
        var started = 0;
        Contexts.ui.ReplacePlayerSearchWindow(() => started++);
        Frames(2);
        var lobby = Lobby;
        // The cancel button is not there from the first frame, so the test waits up to 120 frames
        // for it before pressing.
        Assert.True(RunUntil(() => lobby._btnCancel!.gameObject.activeInHierarchy, 120));
        if (key)
            Tap(Key.Escape);
        else
            Click(lobby._btnCancel);
        // 720 frames are let pass so that a race start still pending after the cancel would be
        // caught.
        Frames(60 * 12);
        Assert.False(lobby.ActiveWindow);
        Assert.Equal(0, started);
        Assert.False(Contexts.global.hasListOfRivals);
        // The press was the lobby's alone: it did not go on to ask to leave the game, and the back handlers under the
        // lobby are all still there for the next one.
        Assert.False(EngineObject.FindObjectOfType<Quillo.Features.Menu.GUIExitGameWindow>(true)?.ActiveWindow ?? false, "the same press asked to leave the game");
        Assert.Equal(backs, Quillo.Shared.Ui.Focus.InputBackManager.Count);
    }

    [Fact]
    public void Only_a_rival_a_second_in_the_lobby_leaves_and_only_while_someone_waits_to_join()
    {
        OpenMenu();
        Contexts.ui.ReplacePlayerSearchWindow(() => { });
        Frames(2);
        var lobby = Lobby;
        // With its coroutines stopped, the lobby no longer adds or removes rivals by itself, and
        // the counts below depend only on the calls made here.
        lobby.StopAllCoroutines();
        lobby.GenerateRivals();
        var rivals = lobby.Rivals;
        Assert.Equal(7, rivals.Count);
        // At most two default "Player_" names and two with a year: the rest come from the shipped nick name lists.
        Assert.True(rivals.Count(r => !r.Data.name.Contains("Player_", StringComparison.Ordinal)) >= 3,
            string.Join(", ", rivals.Select(r => r.Data.name)));
        foreach (var rival in rivals)
            if (rival.Data.name.Contains("Player_", StringComparison.Ordinal))
                Assert.Equal(0, rival.Data.iconId);
        // Five of the seven rivals are brought in and two are left waiting, which meets the
        // condition that someone wants to join.
        foreach (var rival in rivals.Take(5))
        {
            rival.IsConnected = true;
            lobby.AddPlayer(rival.Id, rival.Data.iconId, rival.Data.name);
        }
        // Just joined: nobody leaves.
        lobby.Disconnect();
        Assert.Equal(7, rivals.Count);
        // Now the time condition is met as well, yet one call removes a single rival: seven become
        // six.
        foreach (var rival in rivals)
            rival.TimeInLobby = 1f;
        lobby.Disconnect();
        Assert.Equal(6, rivals.Count);
        // Everyone left is in: nobody leaves.
        foreach (var rival in rivals)
            rival.IsConnected = true;
        lobby.Disconnect();
        Assert.Equal(6, rivals.Count);
    }
}
