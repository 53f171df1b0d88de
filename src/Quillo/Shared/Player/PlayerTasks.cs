using Quillo.Shared.Config;
using Quillo.Progress;

namespace Quillo.Shared.Player;

internal static class PlayerTasks
{
    /// <summary>Counts one towards a daily task; the tutorial counts nothing.</summary>
    public static void Add(ProgressCokies.GameProgress progress, GlobalContext global, SCRDailyTaskConfig.ETypeDayliTask task)
    {
        if (!progress.IsOpen || global.hasTutorial)
            return;
        progress.RefreshData.dailyTask.AddTaskValue(task, 1);
    }
}
