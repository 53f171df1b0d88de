/*
 * Picks the order of the finish rows in two steps: For maps the day's task to a rule, and Comparer
 * turns that rule into a comparison, or into null when no order applies, so callers must check for
 * null. Each comparison runs through Compare, where a negative total means no result and zero is a
 * real one.
 */
using Quillo.Features.Seasons.Components;
using Quillo.Features.Seasons.Config;

namespace Quillo.Features.Seasons.Screens;

/// <summary>How the season finish table orders its rows for the day's task; rows without a result go last or first by rule.</summary>
public static class SeasonFinishSort
{
    public enum Rule
    {
        None,
        MoreToLess,
        LessToMore,
        Elimination,
        Checkpoints,
    }

    public static Rule For(ETypeGlobalTask task) => task switch
    {
        ETypeGlobalTask.KillEnemy or ETypeGlobalTask.MaxDamages => Rule.MoreToLess,
        ETypeGlobalTask.TimeAttack or ETypeGlobalTask.FinishBestPosition => Rule.LessToMore,
        ETypeGlobalTask.TimeElimination => Rule.Elimination,
        ETypeGlobalTask.CheckPoint => Rule.Checkpoints,
        _ => Rule.None,
    };

    public static Comparison<SeasonUserFinishData>? Comparer(Rule rule) => rule switch
    {
        Rule.MoreToLess => static (a, b) => Compare(a, b, withoutFirst: false, ascending: false),
        Rule.LessToMore => static (a, b) => Compare(a, b, withoutFirst: false, ascending: true),
        Rule.Elimination => static (a, b) => Compare(a, b, withoutFirst: true, ascending: true),
        Rule.Checkpoints => static (a, b) => Compare(a, b, withoutFirst: true, ascending: false),
        _ => null,
    };

    private static int Compare(SeasonUserFinishData a, SeasonUserFinishData b, bool withoutFirst, bool ascending)
    {
        var noA = a.total < 0f;
        var noB = b.total < 0f;
        // With withoutFirst false, totals of -1 and 5 give 1, so the row without a result goes
        // last; with true they give -1 and it goes first, whichever way the results run.
        if (noA != noB)
            return noA == withoutFirst ? -1 : 1;
        if (noA)
            return 0;
        return ascending ? a.total.CompareTo(b.total) : b.total.CompareTo(a.total);
    }
}
