using System.Globalization;
using Quillo.Config;
using Quillo.Core.Helpers;

namespace Quillo.Ui.Menu;

/// <summary>The goal of a level in words: a localisation key per task, whose "*" stands for the number asked.</summary>
public static class MissionTaskText
{
    public static string Key(ETypeTask task) => task switch
    {
        ETypeTask.CollectCoins => "Collect * coins",
        ETypeTask.CollectFlips => "Do * flips",
        ETypeTask.CollectKill => "Destroy * enemies",
        ETypeTask.FinishTime => "Finish within * seconds",
        ETypeTask.FinishPosition => "Finish in place *",
        ETypeTask.KillBoss => "Destroy the boss",
        ETypeTask.RamKill => "Ram * rivals",
        ETypeTask.CrashHelloweenObstacle => "Smash * pumpkins",
        ETypeTask.CrashObstacle => "Smash * obstacles",
        ETypeTask.TimeElimination => "Survive the elimination",
        ETypeTask.MaxDamage => "Deal * damage",
        ETypeTask.CheckPoint => "Pass * checkpoints",
        _ => "Learn to drive",
    };

    public static string Describe(ETypeTask task, int need) =>
        Convertors.Localize(Key(task)).Replace("*", need.ToString(CultureInfo.InvariantCulture));

    /// <summary>The first goal of a level, or empty text for a level without goals.</summary>
    public static string Describe(SCRBaseLevelConfig? config)
    {
        if (config == null || config.TaskValues.Count == 0)
            return "";
        var first = config.TaskValues[0];
        return Describe(first.task, (int)first.needValue);
    }
}
