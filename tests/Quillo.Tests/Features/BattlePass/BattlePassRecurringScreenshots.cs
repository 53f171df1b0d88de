/*
 * Plays the game in a real window up to the end of the battle pass and takes pictures of the
 * extra-reward cell. Both tests go through one walk that differs only in window size. The walk
 * gives the player enough XP for two extra rewards, restarts from the save, photographs the cell,
 * takes both rewards through the chest screen and photographs the closed cell.
 */
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Features.BattlePass;
using Rl = Raylib_cs;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.BattlePass;

/// <summary>
/// The end of the battle pass's strip, with its extra-reward cell, drawn in a real window at 1280×720 and 800×600:
/// two rewards waiting, then one taken, then none. With QUILLO_PASS_SHOTS set to a folder the pictures are kept there.
/// </summary>
public sealed class BattlePassRecurringScreenshots : WindowJourneyTest
{
    /// <summary>
    /// Put before each picture's name so that the two sizes do not overwrite each other; Walk sets
    /// it before the first shot.
    /// </summary>
    private string _size = "";

    private void Shoot(string name) => Shoot(_size + name, "pass", "QUILLO_PASS_SHOTS", 100);

    [WindowFact]
    public void The_extra_reward_cell_draws_after_the_last_level() => Walk(1280, 720);

    [WindowFact]
    public void The_extra_reward_cell_draws_after_the_last_level_at_800x600() => Walk(800, 600);

    private void Walk(int width, int height)
    {
        // The wide window adds nothing, while the small one gives names such as
        // 800x600-extra-closed.
        _size = width == 1280 ? "" : width + "x" + height + "-";
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        // The window has to exist before the game starts drawing into it.
        Rl.Raylib.InitWindow(width, height, "Quillo pass");
        try
        {
            StartGame(new DateTime(2025, 4, 1, 12, 0, 0, DateTimeKind.Utc));
            Progress.useTutorial = true;
            WaitForScene(GameScenes.Crossmenu, 2400);
            ReachLevelOf(Quillo.Features.Menu.CrossmenuBlockLevel.ETypeItemCrossmenu.Season);
            var config = BattlePassSeasons.Current;
            // One block of XP past the full pass earns one extra reward, so two blocks leave two
            // waiting.
            ProgressCokies.SeasonsData.CurrentSeason.totalSeasonXp = config.FullXp + 2 * config.recurringReward.needXp;
            // The restart reads progress back from the save, so the new XP must be written first.
            ProgressCokies.Save();
            Restart();
            WaitForScene(GameScenes.Crossmenu, 2400);
            Frames(30);
            PutOffNewSeason();
            Assert.True(RunUntil(() => FindButton("Battle pass") != null, 120));
            Click("Battle pass");
            Frames(10);
            var pass = EngineObject.FindObjectsOfType<GUIBattlePassLevelsController>().Single(p => p.gameObject.activeInHierarchy);
            // Each press moves the focus along the strip. The limit of 8 keeps the loop from
            // running forever if the cell is never reached.
            for (var i = 0; i < 8 && !pass.FocusOnRecurring; i++)
                Tap(Key.RightBracket);
            Frames(40);
            // The count shows here because two rewards wait; a single one has no count.
            Assert.True(pass._recurringReward!.CounterShown);
            Shoot("extra-two-waiting");
            // Both taken: the cell closes; its press explains why.
            for (var taken = 0; taken < 2; taken++)
            {
                // Claims directly instead of through a key press, one reward per pass of the loop,
                // and each claim opens its own chest.
                pass.ClaimRecurringReward();
                // The condition does the work as well as the waiting: each call presses at most
                // one button that can be reached, and only pressing "Take all" ends the wait. That
                // button is looked for first because it is the last step of a chest.
                Assert.True(RunUntil(() =>
                {
                    if (FindButton("Take all") is { } all && Reachable(all))
                    {
                        PressAt(all.gameObject);
                        return true;
                    }
                    // Only the chest's own buttons: the pass's cells behind read "TAKE" too.
                    if (!Shows("Season chest"))
                        return false;
                    if (FindButton("Take") is { } take && Reachable(take))
                        PressAt(take.gameObject);
                    else if (FindButton("Skip") is { } skip && Reachable(skip))
                        PressAt(skip.gameObject);
                    else if (Shows("Tap to continue"))
                        PressAt(EngineObject.FindObjectsOfType<Quillo.Engine.UI.Text>().First(t => t.gameObject.activeInHierarchy && t.text.Contains("Tap to continue", StringComparison.OrdinalIgnoreCase)).gameObject);
                    return false;
                }, 600), "the chest was never taken: " + string.Join(" | ", VisibleTexts()));
                // The chest screen must be gone before the next claim or the last picture, or it
                // would cover the cell.
                Assert.True(RunUntil(() => !Shows("Season chest"), 120), "the chest screen stayed: " + string.Join(" | ", VisibleTexts()));
                Frames(30);
            }
            // With both rewards taken the cell has its closed tab up, and that is what gets
            // pressed. The frames after it give the explanation time to appear in the picture.
            PressAt(pass._recurringReward.View!._btnCloseTab!.gameObject);
            Frames(10);
            Shoot("extra-closed");
        }
        finally
        {
            // Runs even when a check fails, so the other size can still open its own window. The
            // game quits first, while the window it draws in still exists.
            Quit();
            Rl.Raylib.CloseWindow();
        }
    }
}
