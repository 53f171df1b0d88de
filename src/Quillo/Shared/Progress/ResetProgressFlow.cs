using Quillo.Shared.Core;
using Quillo.Ecs;

namespace Quillo.Progress;

/// <summary>
/// What the reset confirmation does: on yes the progress starts over (the never-reset part stays), the selected
/// mode is cleared and the first tutorial race loads as on a fresh installation; on no only the answer is logged.
/// The window itself only calls these.
/// </summary>
public static class ResetProgressFlow
{
    public const string SettingsEvent = "Settings";
    public const string ResetParameter = "Reset game";

    /// <summary>Yes: <paramref name="game"/>'s progress starts over; the mode goes from <paramref name="contexts"/>.</summary>
    public static void ClickYes(Quillo.Game.QuilloGame game, Contexts contexts)
    {
        var progress = game.Progress;
        progress.ResetProgress();
        progress.Services.SeasonsReset();
        ClearGlobalState(contexts);
        progress.Services.LogEvent(SettingsEvent, ResetParameter, "yes");

        var tutorial = progress.Config.FirstTutorial;
        if (tutorial is null || string.IsNullOrEmpty(tutorial.sceneName))
        {
            // The record is reset all the same; the player stays where the reset was asked.
            progress.Logger.Error("No first tutorial level is configured; the reset game does not start a race.");
            return;
        }
        var global = contexts.global;
        global.ReplaceTutorial(0);
        global.ReplaceMissionAndSave(tutorial, new ProgressCokies.Level());
        global.ReplaceSceneLoad(tutorial.sceneName, ETypeSceneLoad.Loading, PreloaderGUI.eTypeLoad.Window, false, 0f);
    }

    /// <summary>No: only the answer is logged, to <paramref name="game"/>'s services.</summary>
    public static void ClickNo(Quillo.Game.QuilloGame game, Action? onClickNo)
    {
        game.Progress.Services.LogEvent(SettingsEvent, ResetParameter, "no");
        onClickNo?.Invoke();
    }

    /// <summary>Removes the mode that was selected, so the reset game starts from none.</summary>
    public static void ClearGlobalState(Contexts contexts)
    {
        var global = contexts.global;
        if (global.hasDayliTournament)
        {
            global.RemoveDayliTournament();
        }
        if (global.hasEndless)
        {
            global.RemoveEndless();
        }
        if (global.hasMainMission)
        {
            global.RemoveMainMission();
        }
        if (global.hasArenaMission)
        {
            global.RemoveArenaMission();
        }
        if (global.hasTutorial)
        {
            global.RemoveTutorial();
        }
        if (global.hasCareerEvent)
        {
            global.RemoveCareerEvent();
        }
        if (global.hasGameSeason)
        {
            global.RemoveGameSeason();
        }
    }
}
