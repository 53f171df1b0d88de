using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;

namespace Quillo.Features.Menu;

/// <summary>
/// The goal of a level in words: a localisation key per task, whose "*" stands for the number asked. The goal rows of
/// the briefings, the pause screen and the result window take their words from here, so a goal reads one way
/// wherever it is written.
/// </summary>
public static class MissionTaskText
{
    /// <summary>Words of a goal against a single rival.</summary>
    public const string OneEnemyKey = "Destroy * Enemy";

    /// <summary>Words of a goal to win the race outright.</summary>
    public const string FirstPlaceKey = "Finish first";

    public static string Key(ETypeTask task) => task switch
    {
        ETypeTask.CollectCoins => "Collect * coins",
        ETypeTask.CollectFlips => "Do * flips",
        ETypeTask.CollectKill => "Destroy * enemies",
        ETypeTask.FinishTime => "Finish within *",
        ETypeTask.FinishPosition => "Finish in the top *",
        ETypeTask.KillBoss => "Beat the boss",
        ETypeTask.RamKill => "Ram * rivals",
        ETypeTask.CrashHelloweenObstacle => "Smash * pumpkins",
        ETypeTask.CrashObstacle => "Smash * obstacles",
        ETypeTask.TimeElimination => "Survive the elimination",
        ETypeTask.MaxDamage => "Deal * damage",
        ETypeTask.CheckPoint => "Pass * checkpoints",
        ETypeTask.RocketTutorial => "hud_tutorial_RocketShieldNitro_0",
        _ => "Learn to drive",
    };

    /// <summary>A goal as the player reads it: a first place is "Finish first", never "the top 1"; one rival is not "enemies"; a time reads in minutes and seconds.</summary>
    public static string Describe(ETypeTask task, int need) => task switch
    {
        ETypeTask.FinishPosition when need <= 1 => Convertors.Localize(FirstPlaceKey),
        ETypeTask.CollectKill when need == 1 => Words(OneEnemyKey, Amount(task, need)),
        _ => Words(Key(task), Amount(task, need)),
    };

    /// <summary>The amount as it stands in place of "*": a time in minutes and seconds, any other amount as a number.</summary>
    public static string Amount(ETypeTask task, int need) => task == ETypeTask.FinishTime
        ? Helper.SecondsToMinutesAndSeconds(need)
        : need.ToString(CultureInfo.InvariantCulture);

    public static string Words(string key, string amount) =>
        Convertors.Localize(key).Replace("*", amount, StringComparison.Ordinal);

    /// <summary>The first goal of a level, or empty text for a level without goals.</summary>
    public static string Describe(SCRBaseLevelConfig? config)
    {
        if (config == null || config.TaskValues.Count == 0)
            return "";
        var first = config.TaskValues[0];
        return Describe(first.task, (int)first.needValue);
    }
}
