using Quillo.Shared.Core;
namespace Quillo.Game.Scenes;

/// <summary>
/// A race the scene loader refused because its data names what does not exist, told to the player once the menu is
/// up again. The log holds every problem; the message names the first.
/// </summary>
public static class RaceDataNotice
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public string? First;
    }

    public const string TitleKey = "Race data";
    public const string TextKey = "race_data_refused";

    public static void Refused(IReadOnlyList<string> problems)
    {
        if (problems.Count > 0)
            Held.First = problems[0];
    }

    /// <summary>The first problem of the last refused race, once; null when there is nothing to tell.</summary>
    public static string? Take()
    {
        var first = Held.First;
        Held.First = null;
        return first;
    }
}
