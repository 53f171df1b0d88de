using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Engine.Mathematics;
using Quillo.Progress;
using Quillo.Features.Tournaments;

namespace Quillo.Features.Tournaments;

/// <summary>
/// The rivals of the tournaments and leaderboards, made on the device from the player's stored seed, the kind of
/// board, the tournament and the day: the same inputs give the same rivals and the same results on every run, and
/// nothing is asked of a network. Every draw takes a generator of its own, seeded from all the inputs it depends
/// on, so the order in which screens ask never changes an answer.
/// </summary>
public static class TournamentOpponents
{
    /// <summary>Kinds of board, mixed into the seed so two boards of one day differ.</summary>
    public const int DailyBoard = 1;
    public const int SeasonBoard = 2;

    /// <summary>Points of a finishing place: first to fifth, then any other finish.</summary>
    public static readonly int[] PlacePoints = { 10, 7, 5, 3, 2 };
    public const int FinishPoints = 1;

    private static readonly DateTime DayZero = new(2000, 1, 1);

    // Rival names look like players' own: plain, decorated, with a year, and a few default ones.
    private static readonly NickNamesGenerationSettings[] NameStyles =
    {
        new(NickNamesGenerationSettings.GenerationSettings.DefaultNickName, 2, 75),
        new(NickNamesGenerationSettings.GenerationSettings.WithUnderlines, 2, 50),
        new(NickNamesGenerationSettings.GenerationSettings.WithCountry, 2, 50),
        new(NickNamesGenerationSettings.GenerationSettings.WithYearOfBirth, 2, 50),
    };

    /// <summary>Whole days from a fixed date to <paramref name="day"/>'s date.</summary>
    public static int DayNumber(DateTime day) => (int)(day.Date - DayZero).TotalDays;

    /// <summary>A well-spread 32-bit mix of the inputs (not the runtime's string hash, which changes per process).</summary>
    public static int Mix(int a, int b, int c, int d)
    {
        var x = (ulong)(uint)a;
        x = Step(x ^ (uint)b);
        x = Step(x ^ ((ulong)(uint)c << 16));
        x = Step(x ^ ((ulong)(uint)d << 32));
        return (int)(x ^ (x >> 32));
    }

    private static ulong Step(ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }

    /// <summary>The roster of one board on one day.</summary>
    public static List<TournamentOpponent> Generate(QuilloGame game, int seed, int kind, int id, int day, int count)
    {
        var random = new SeededRandom(Mix(seed, kind, id, day));
        var names = Names(random, count);
        var icons = SCRPlayerIconsConfig.Of(game)?.items;
        var roster = new List<TournamentOpponent>(count);
        for (var i = 0; i < count; i++)
        {
            var icon = icons is { Count: > 0 } ? icons[random.Range(0, icons.Count)].idIcon : 0;
            var car = random.Range(0, 1000);
            var skill = random.Range(0f, 1f);
            roster.Add(new TournamentOpponent(i, names[i], icon, car, skill));
        }
        return roster;
    }

    /// <summary>The place a rival finishes level <paramref name="level"/> of its board in, 1 for a win, among <paramref name="racers"/> cars.</summary>
    public static int LevelPlace(int seed, int kind, int id, int day, TournamentOpponent rival, int level, int racers)
    {
        var random = new SeededRandom(Mix(seed, kind * 7919 + id, day, rival.Index * 1024 + level));
        // A strong rival draws its place from the front of the field more often.
        var roll = random.Range(0f, 1f) * (1.15f - rival.Skill);
        return Math.Clamp(1 + (int)(roll * racers), 1, Math.Max(1, racers));
    }

    /// <summary>Points of a finishing place; 0 for no finish.</summary>
    public static int Points(int place)
    {
        if (place <= 0)
            return 0;
        return place <= PlacePoints.Length ? PlacePoints[place - 1] : FinishPoints;
    }

    // The name lists draw from the shared generator; for a repeatable roster it is lent this one for the call.
    private static List<string> Names(SeededRandom random, int count)
    {
        var shared = NickNamesController.Random;
        NickNamesController.Random = random;
        try
        {
            return NickNamesController.GenerateNickNames(count, NameStyles);
        }
        finally
        {
            NickNamesController.Random = shared;
        }
    }
}
