/*
 * Checks how a day number picks a day's tournaments from the rotation table, and how a hand-made
 * tournament picks the car and settings for a level. The tests write small JSON files into an
 * empty ConfigFixture and read them back through the config classes, so links between files are
 * resolved from their paths as well. The fixture must be filled before the table is first read.
 */
using Quillo.Shared.Config;
using Quillo.Features.Tournaments;

namespace Quillo.Tests.Shared.Config;

/// <summary>The day-rotation table of tournaments and the hand-made tournaments, read from their files.</summary>
public sealed class TournamentTablesTests
{
    /// <summary>
    /// Writes three days with one, two and no tournaments, so that day lookups and lookups within a
    /// day can each run off their end.
    /// </summary>
    private static ConfigFixture ThreeDays()
    {
        var data = ConfigFixture.Empty();
        foreach (var day in new[] { "Monday", "Tuesday", "Wednesday" })
            data.Write("Tournaments/" + day, "{ \"$type\": \"SCRTournamentConfig\", \"nameTournament\": \"" + day + "\" }");
        data.Write(SCRDailyTournamentConfig.ResourcePath, """
            { "$type": "SCRDailyTournamentConfig", "tournament": [
              { "dayliTornament": [ { "tournament": "Tournaments/Monday", "tournamentRepeat": "Tournaments/Wednesday", "tournamentXpReward": 40, "typeWinBox": 1, "hours": 24 } ] },
              { "dayliTornament": [ { "tournament": "Tournaments/Tuesday", "tournamentXpReward": 50, "typeWinBox": 2, "hours": 12 },
                                    { "tournament": "Tournaments/Wednesday", "tournamentXpReward": 60, "typeWinBox": 3, "hours": 6 } ] },
              { "dayliTornament": [] } ] }
            """);
        return data;
    }

    /// <summary>
    /// The table has three days, so 3 wraps to 0 and 7 to 1. Day -1 must give 2, the last entry; a
    /// plain C# remainder would give -1 and miss the table.
    /// </summary>
    [Theory]
    // day number, entry of the table
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(7, 1)]
    [InlineData(-1, 2)]
    public void Day_numbers_wrap_round_the_rotation(int day, int entry)
    {
        using var data = ThreeDays();
        var table = SCRDailyTournamentConfig.Instance!;
        Assert.Equal(entry, table.GetTournamentDay(day));
        Assert.Same(table.tournament[entry], table.GetCurrentTournament(day));
        // Asking again gives the same object, so the table is not read anew on each call.
        Assert.Same(table, SCRDailyTournamentConfig.Instance);
    }

    [Fact]
    public void A_days_entry_names_its_tournaments_and_an_empty_table_has_none()
    {
        using var data = ThreeDays();
        // Day 4 wraps to entry 1, the day with two tournaments.
        var tuesday = SCRDailyTournamentConfig.Instance!.GetCurrentTournament(4)!;
        var second = tuesday.GetTournament(1)!;
        Assert.Equal(("Wednesday", 60, 3, 6), (second.tournament!.nameTournament, second.tournamentXpReward, second.typeWinBox, second.hours));
        // An index past the end or below zero gives null and does not throw.
        Assert.Null(tuesday.GetTournament(2));
        Assert.Null(tuesday.GetTournament(-1));
        Assert.Equal("Wednesday", SCRDailyTournamentConfig.Instance!.GetCurrentTournament(0)!.GetTournament(0)!.tournamentRepeat!.nameTournament);

        // A table without days has no length to wrap by, so the day index is 0 and the entry is
        // null.
        var empty = new SCRDailyTournamentConfig();
        Assert.Equal(0, empty.GetTournamentDay(7));
        Assert.Null(empty.GetCurrentTournament(7));
    }

    [Fact]
    public void A_hand_made_tournament_plays_each_level_with_its_own_car()
    {
        using var data = ConfigFixture.Empty();
        data.Write("Levels/Dunes", "{ \"$type\": \"SCRLevelConfig\" }");
        // The second level names a car but no level config, and neither a name nor
        // ignoreLevelsCars is written, so the checks below show what is filled in.
        data.Write("Custom/Cup", """
            { "$type": "SCRCustomTournamentConfig", "playerCarID": 4, "levels": [
              { "levelConfig": "Levels/Dunes", "playerCarID": 2 }, { "playerCarID": 7 } ] }
            """);
        data.Write("Custom/All", "{ \"$type\": \"SCRCustomTournamentsControllerConfig\", \"tournaments\": [ \"Custom/Cup\" ] }");
        var cup = ConfigAssets.Load<SCRCustomTournamentsControllerConfig>("Custom/All")!.tournaments.Single();

        // The name comes from the last part of the asset's path, "Custom/Cup".
        Assert.Equal("Cup", cup.GetName());
        Assert.True(cup.ignoreLevelsCars);
        // Levels 0 and 1 use their own cars, 2 and 7. Index 2 is past the list and falls back to
        // the tournament's car, 4.
        Assert.Equal(new[] { 2, 7, 4 }, new[] { 0, 1, 2 }.Select(cup.GetLevelPlayerCar));
        Assert.Equal("Dunes", cup.GetLevelConfig(0)!.name);
        // Level 1 exists without a config and index 2 does not exist; both give null.
        Assert.Null(cup.GetLevelConfig(1));
        Assert.Null(cup.GetLevelSettings(2));
    }
}
