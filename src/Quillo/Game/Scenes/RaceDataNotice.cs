using Quillo.Shared.Core;
namespace Quillo.Game.Scenes;

/// <summary>
/// A race the scene loader refused because its data names what does not exist, told to the player once the menu is
/// up again. The log holds every problem; the message names the first.
/// </summary>
public static class RaceDataNotice
{
    // What this keeps for one run belongs to its game: each game has its own.
    private sealed class Holder
    {
        public string? First;
    }

    public const string TitleKey = "Race data";
    public const string TextKey = "race_data_refused";

    /// <summary>Keeps the first of <paramref name="problems"/> of the race <paramref name="game"/> refused, to be told.</summary>
    public static void Refused(QuilloGame game, IReadOnlyList<string> problems)
    {
        if (problems.Count > 0)
            game.State<Holder>().First = problems[0];
    }

    /// <summary>The first problem of the last race <paramref name="game"/> refused, once; null when there is nothing to tell.</summary>
    public static string? Take(QuilloGame game)
    {
        var held = game.State<Holder>();
        var first = held.First;
        held.First = null;
        return first;
    }
}
