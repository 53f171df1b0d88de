using Quillo.Shared.Config;
using Quillo.Progress;

namespace Quillo.Shared.Player;

internal static class PlayerTasks
{
    /// <summary>Counts one towards a daily task; the tutorial counts nothing.</summary>
    public static void Add(GlobalContext global, SCRDailyTaskConfig.ETypeDayliTask task)
    {
        if (!ProgressCokies.IsOpen || global.hasTutorial)
            return;
        ProgressCokies.RefreshData.dailyTask.AddTaskValue(task, 1);
    }
}
