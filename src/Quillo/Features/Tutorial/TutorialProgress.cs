using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Game;
using Quillo.Game.Scenes;

namespace Quillo.Features.Tutorial;

/// <summary>
/// What finishing or skipping a tutorial level stores, and the one way out of it to the menu. The end, the skip
/// and the completion button all come here, so a level is booked once and the menu is asked for once.
/// </summary>
public static class TutorialProgress
{
    /// <summary>
    /// Books tutorial level <paramref name="id"/> as won: its experience the first time, the next level opened, and
    /// the tutorial's reward box once every level is won.
    /// </summary>
    public static void WinLevel(QuilloGame game, int id)
    {
        if (!game.Progress.IsOpen)
            return;
        var tutorials = game.Progress.TutorialMissionsData;
        var config = SCRAllTutorialConfig.Of(game);
        var count = config?.tutorialLevels.Count ?? 0;
        var level = tutorials.GetLevel(id);
        var item = config != null && id >= 0 && id < count ? config.GetItem(id) : null;
        if (!level.won && item?.config != null)
            game.Progress.ProgressData.AddXp(item.config.winXp);
        level.won = true;
        if (id < count - 1)
            tutorials.GetLevel(id + 1).isOpen = true;
        OpenBoxAfterTutorial(game);
    }

    /// <summary>
    /// The training race a player is taken to: the first tutorial level that is open and not yet won, or the first
    /// level once there is none (every lesson learnt, or a progress not opened).
    /// </summary>
    public static int NextToPlay(QuilloGame game)
    {
        var count = SCRAllTutorialConfig.Of(game)?.tutorialLevels.Count ?? 0;
        if (!game.Progress.IsOpen)
            return 0;
        var tutorials = game.Progress.TutorialMissionsData;
        for (var id = 1; id < count; id++)
            if (tutorials.GetLevel(id) is { isOpen: true, won: false })
                return id;
        return 0;
    }

    /// <summary>
    /// Sends the player to tutorial level <paramref name="id"/>: the mission recorded as that level and its scene
    /// loaded at once; the menu opens on the career when the lesson is left. False when the level has no scene to race.
    /// </summary>
    public static bool Load(QuilloGame game, GlobalContext global, int id)
    {
        var tutorial = SCRAllTutorialConfig.Of(game);
        var level = tutorial != null && id >= 0 && id < tutorial.tutorialLevels.Count ? tutorial.GetItem(id).config : null;
        if (level == null || string.IsNullOrEmpty(level.sceneName))
            return false;
        global.ReplaceTutorial(id);
        global.ReplaceMissionAndSave(level, game.Progress.TutorialMissionsData.GetLevel(id));
        // A lesson is taken from the career, and the way out of it, finished or skipped, leads back there.
        global.ReplaceCrossmenuLoadMainMission(false, 0, SCRMainMissionConfig.ETypeChapter.careerChapter);
        GameController.SceneLoader(level.sceneName, true);
        return true;
    }

    /// <summary>Opens the tutorial's first reward box once every tutorial level is won.</summary>
    public static void OpenBoxAfterTutorial(QuilloGame game)
    {
        var config = SCRAllTutorialConfig.Of(game);
        var tutorials = game.Progress.TutorialMissionsData;
        if (config is { rewards.Count: > 0 } && tutorials.CountWon == config.tutorialLevels.Count)
            tutorials.GetReward(0).open = true;
    }

    /// <summary>Stores that <paramref name="game"/>'s player is done with the tutorial, and writes it to disk at once.</summary>
    public static void MarkDone(QuilloGame game)
    {
        if (!game.Progress.IsOpen)
            return;
        game.Progress.ProgressData.useTutorial = true;
        if (!game.Progress.Save())
            Quillo.Engine.Debug.LogError("TutorialProgress: the stored progress could not be written");
    }

    /// <summary>Asks for the main menu, unless the way there has already been asked for.</summary>
    public static void LeaveForMenu(GlobalContext global)
    {
        if (global.hasSceneLoad && global.sceneLoad.type == ETypeSceneLoad.Loading && global.sceneLoad.scene == GameScenes.Crossmenu)
            return;
        global.ReplaceSceneLoad(GameScenes.Crossmenu, ETypeSceneLoad.Loading, PreloaderGUI.eTypeLoad.Window, false, 0f);
    }
}
