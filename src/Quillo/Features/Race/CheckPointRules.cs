/*
 * Reads the checkpoint task's settings from the current mission in the global context, answering
 * null or false when no mission is loaded.
 */
using Quillo.Shared;
using Quillo.Shared.Track;
using Quillo.Shared.Config;

namespace Quillo.Features.Race;

/// <summary>What the checkpoint systems read from the level being played.</summary>
public static class CheckPointRules
{
    public static CheckPointTaskAdditionalInformation? Info(Contexts contexts) =>
        contexts.global.hasMissionAndSave
            ? contexts.global.missionAndSave.config?.additionalTaskValue as CheckPointTaskAdditionalInformation
            : null;

    public static bool FirstTaskIsCheckPoint(Contexts contexts)
    {
        if (!contexts.global.hasMissionAndSave)
            return false;
        var tasks = contexts.global.missionAndSave.config?.TaskValues;
        // A missing config or an empty list gives false; a checkpoint task in second place does
        // not count either.
        return tasks is { Count: > 0 } && tasks[0].task == ETypeTask.CheckPoint;
    }
}
