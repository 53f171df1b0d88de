namespace Quillo.Core.Scenes;

/// <summary>
/// A race the scene loader refused because its data names what does not exist, told to the player once the menu is
/// up again. The log holds every problem; the message names the first.
/// </summary>
public static class RaceDataNotice
{
    public const string TitleKey = "Race data";
    public const string TextKey = "race_data_refused";

    private static string? s_first;

    public static void Refused(IReadOnlyList<string> problems)
    {
        if (problems.Count > 0)
            s_first = problems[0];
    }

    /// <summary>The first problem of the last refused race, once; null when there is nothing to tell.</summary>
    public static string? Take()
    {
        var first = s_first;
        s_first = null;
        return first;
    }
}
