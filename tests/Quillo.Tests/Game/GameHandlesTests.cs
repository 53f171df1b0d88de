/*
 * Tests that QuilloGame.Of finds the game a behaviour belongs to while another engine is current.
 * Two engines are made one after the other, each with its own progress fixture and a different sum
 * of money. Reads through the handle work from either side, but saving and loading tables require
 * the game to be the current one, so the test switches back with MakeCurrent before it saves.
 */
using Quillo.Engine;
using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Tests.Progress;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Tests.Game;

/// <summary>A behaviour reaches its own game through the scene object it lives on, whichever engine is current.</summary>
public sealed class GameHandlesTests
{
    private sealed class Probe : Behaviour
    {
    }

    [Fact]
    public void A_behaviour_reads_and_saves_the_progress_of_its_own_game_while_another_game_is_current()
    {
        var first = new GameEngine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        var firstGame = QuilloGame.Of(first);
        // Made right after its engine and before the second one, because the newest engine becomes
        // the current one and the fixture has to belong to this game.
        using var firstStore = new ProgressFixture();
        var probe = new SceneObject("probe").AddComponent<Probe>();
        QuilloGame.Of(probe).Progress.ShopData.Money = 111;

        var second = new GameEngine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        var secondGame = QuilloGame.Of(second);
        using var secondStore = new ProgressFixture();
        try
        {
            // Goes through the static access, which follows the current game, and so must change
            // the second game's money and leave the 111 alone.
            ProgressCokies.ShopData.Money = 222;

            Assert.Same(firstGame, QuilloGame.Of(probe));
            Assert.Same(firstGame, QuilloGame.Of(probe.gameObject));
            Assert.Equal(111, QuilloGame.Of(probe).Progress.ShopData.Money);
            Assert.Equal(222, secondGame.Progress.ShopData.Money);
            Assert.True(secondGame.IsRunningHere);
            Assert.False(firstGame.IsRunningHere);
            // The store's routines and the table loaders work on the current game: another game's may not ask them.
            Assert.Throws<InvalidOperationException>(() => firstGame.Progress.Save());
            Assert.Throws<InvalidOperationException>(() => SCRShopConfig.Of(firstGame));

            first.MakeCurrent();
            Assert.True(firstGame.Progress.Save());
            Assert.Contains(">111<", File.ReadAllText(firstStore.PreferencesFile));
            // The second game was never saved, so its file may not exist at all; if it does, the
            // first game's sum must not be in it.
            Assert.False(File.Exists(secondStore.PreferencesFile) && File.ReadAllText(secondStore.PreferencesFile).Contains(">111<"));
        }
        finally
        {
            second.Shutdown();
            first.Shutdown();
        }
    }
}
