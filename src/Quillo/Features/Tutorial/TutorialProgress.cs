using Quillo.Shared.Config;
using Quillo.Shared.Core;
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
    public static void WinLevel(int id)
    {
        if (!ProgressCokies.IsOpen)
            return;
        var tutorials = ProgressCokies.TutorialMissionsData;
        var config = SCRAllTutorialConfig.Instance;
        var count = config?.tutorialLevels.Count ?? 0;
        var level = tutorials.GetLevel(id);
        var item = config != null && id >= 0 && id < count ? config.GetItem(id) : null;
        if (!level.won && item?.config != null)
            ProgressCokies.ProgressData.AddXp(item.config.winXp);
        level.won = true;
        if (id < count - 1)
            tutorials.GetLevel(id + 1).isOpen = true;
        OpenBoxAfterTutorial();
    }

    /// <summary>
    /// The training race a player is taken to: the first tutorial level that is open and not yet won, or the first
    /// level once there is none (every lesson learnt, or a progress not opened).
    /// </summary>
    public static int NextToPlay()
    {
        var count = SCRAllTutorialConfig.Instance?.tutorialLevels.Count ?? 0;
        if (!ProgressCokies.IsOpen)
            return 0;
        var tutorials = ProgressCokies.TutorialMissionsData;
        for (var id = 1; id < count; id++)
            if (tutorials.GetLevel(id) is { isOpen: true, won: false })
                return id;
        return 0;
    }

    /// <summary>
    /// Sends the player to tutorial level <paramref name="id"/>: the mission recorded as that level and its scene
    /// loaded at once; the menu opens on the career when the lesson is left. False when the level has no scene to race.
    /// </summary>
    public static bool Load(GlobalContext global, int id)
    {
        var tutorial = SCRAllTutorialConfig.Instance;
        var level = tutorial != null && id >= 0 && id < tutorial.tutorialLevels.Count ? tutorial.GetItem(id).config : null;
        if (level == null || string.IsNullOrEmpty(level.sceneName))
            return false;
        global.ReplaceTutorial(id);
        global.ReplaceMissionAndSave(level, ProgressCokies.TutorialMissionsData.GetLevel(id));
        // A lesson is taken from the career, and the way out of it, finished or skipped, leads back there.
        global.ReplaceCrossmenuLoadMainMission(false, 0, SCRMainMissionConfig.ETypeChapter.careerChapter);
        GameController.SceneLoader(level.sceneName, true);
        return true;
    }

    /// <summary>Opens the tutorial's first reward box once every tutorial level is won.</summary>
    public static void OpenBoxAfterTutorial()
    {
        var config = SCRAllTutorialConfig.Instance;
        var tutorials = ProgressCokies.TutorialMissionsData;
        if (config is { rewards.Count: > 0 } && tutorials.CountWon == config.tutorialLevels.Count)
            tutorials.GetReward(0).open = true;
    }

    /// <summary>Stores that the player is done with the tutorial, and writes it to disk at once.</summary>
    public static void MarkDone()
    {
        if (!ProgressCokies.IsOpen)
            return;
        ProgressCokies.ProgressData.useTutorial = true;
        if (!ProgressCokies.Save())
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
