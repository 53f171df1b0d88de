/*
 * Checks the daily tournament from the choice of a mission pack to the standing after a race.
 * Packs and missions are tested on hand-built objects; rosters and boards are computed from a
 * seed, a tournament and either a date or a saved record. The win test runs
 * OpenNextDailyTournamentMissionSystem on the rig's contexts and reads the outcome from the static
 * ProgressCokies saves. xUnit creates the class anew for each case, so each starts with its own
 * TournamentRig and disposes it at the end.
 */
using Quillo.Shared.Config;
using Quillo.Features.Tournaments;

namespace Quillo.Tests.Features.Tournaments;

public sealed class DailyTournamentTests : IDisposable
{
    private readonly TournamentRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// With thresholds 0, 5 and 10, level 9 reaches 5 but not 10 and gets pack 1; level 99, past
    /// the last threshold, stays on pack 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(99, 2)]
    public void A_pack_is_the_last_whose_car_level_the_player_reaches(int carLevel, int pack)
    {
        var tournament = new SCRDailyTournament();
        foreach (var need in new[] { 0, 5, 10 })
            tournament.RankPacks.Add(new DailyTournamentMissionsPack { RequiredCarLevel = need });
        Assert.Same(tournament.RankPacks[pack], tournament.GetPack(carLevel));
    }

    [Fact]
    public void Missions_rotate_by_day_and_start_over_after_the_last()
    {
        var pack = new DailyTournamentMissionsPack();
        // Xp doubles as the mission's index, so the values read back below show which mission each
        // day chose.
        for (var i = 0; i < 3; i++)
            pack.Missions.Add(new DailyTournamentMission { Xp = i });
        // Days 3 and 4 wrap to missions 0 and 1. Day -1 must give mission 2, which a bare C#
        // remainder would not, since -1 % 3 is -1.
        Assert.Equal(new[] { 0, 1, 2, 0, 1, 2 }, new[] { 0, 1, 2, 3, 4, -1 }.Select(day => pack.GetMissionData(day)!.Xp));
        Assert.Null(new DailyTournamentMissionsPack().GetMissionData(0));
    }

    [Fact]
    public void The_same_day_gives_the_same_rivals_after_a_restart_and_the_next_day_new_ones()
    {
        var seed = ProgressCokies.GetOpponentSeed();
        var day = new DateTime(2024, 6, 6);
        var today = Names(DailyTournamentBoard.Opponents(seed, 0, day));
        Assert.Equal(DailyTournamentBoard.Rivals, today.Count);
        Assert.Equal(today.Count, today.Distinct().Count());

        // The seed must outlive the restart, because the roster is recomputed from it.
        _rig.Restart();
        Assert.Equal(seed, ProgressCokies.GetOpponentSeed());
        Assert.Equal(today, Names(DailyTournamentBoard.Opponents(ProgressCokies.GetOpponentSeed(), 0, day)));

        Assert.NotEqual(today, Names(DailyTournamentBoard.Opponents(seed, 0, day.AddDays(1))));
        Assert.NotEqual(today, Names(DailyTournamentBoard.Opponents(seed, 1, day)));
    }

    [Fact]
    public void A_won_level_opens_the_next_keeps_the_best_points_and_pays_season_xp_once()
    {
        var contexts = _rig.Contexts;
        var daily = ProgressCokies.DailyTournamentsData;
        daily.Reset();
        var record = daily.GetTournament(0);
        // At least two levels are needed: level 0 must have a next one to open, and the last level
        // must be a different one.
        var levels = SCRDailyTournaments.Instance!.GetTournament(0)!.TodayMission()!.Levels.Length;
        Assert.True(levels >= 2);
        var season = ProgressCokies.SeasonsData.CurrentSeason;
        var system = new OpenNextDailyTournamentMissionSystem(contexts, Quillo.Game.QuilloGame.Current);

        Win(system, level: 0, place: 3);
        Assert.True(record.levels.GetLevel(0).won && record.levels.GetLevel(1).isOpen);
        Assert.Equal(TournamentOpponents.Points(3), record.GetPoints(0));
        Assert.True(contexts.global.crossmenuLoadDailyTournament.loadMap);
        var xp = season.totalSeasonXp;
        Assert.Equal(ModeSeasonXp.Daily, xp);

        // Replaying a level already won may raise its points, here to those of first place, but
        // adds no season XP.
        Win(system, level: 0, place: 5);
        Win(system, level: 0, place: 1);
        Assert.Equal(TournamentOpponents.Points(1), record.GetPoints(0));
        Assert.Equal(xp, season.totalSeasonXp);

        // After the last level there is no next one to race, so the menu is not asked to load the
        // tournament's map.
        Win(system, level: levels - 1, place: 2);
        Assert.False(contexts.global.crossmenuLoadDailyTournament.loadMap);
    }

    [Fact]
    public void Rivals_count_only_over_the_levels_the_player_won_and_equal_totals_share_a_place()
    {
        var record = ProgressCokies.DailyTournamentsData.GetTournament(0);
        var seed = ProgressCokies.GetOpponentSeed();
        var rows = DailyTournamentBoard.Build(seed, 0, record, 2, "Me", 0);
        Assert.Equal(DailyTournamentBoard.Rivals + 1, rows.Count);
        Assert.All(rows, row => Assert.Equal(0f, row.Total));
        Assert.All(rows, row => Assert.Equal(1, row.Place));
        // Before a race nobody stands anywhere: the board and the tournament's card write no place.
        Assert.All(rows, row => Assert.Equal("-", row.PlaceText));
        // On equal totals the player is listed after the rivals.
        Assert.True(rows[^1].IsPlayer);

        // The win is written straight into the record, without the system, so only the board's own
        // arithmetic is under test.
        record.levels.GetLevel(0).won = true;
        record.SetBestPoints(0, TournamentOpponents.Points(1));
        rows = DailyTournamentBoard.Build(seed, 0, record, 2, "Me", 0);
        Assert.All(rows, row => Assert.Equal(1, row.Races));
        Assert.All(rows, row => Assert.InRange(row.Total, 1f, TournamentOpponents.Points(1)));
        for (var i = 1; i < rows.Count; i++)
        {
            // A tie repeats the place above and the next lower total takes its position in the
            // list: totals 9, 7, 7, 4 stand 1, 2, 2, 4.
            Assert.True(rows[i - 1].Total >= rows[i].Total);
            Assert.Equal(rows[i].Total == rows[i - 1].Total ? rows[i - 1].Place : i + 1, rows[i].Place);
        }
        Assert.Equal(1, DailyTournamentBoard.PlayerRow(rows)!.Place);
        Assert.Equal("1", DailyTournamentBoard.PlayerRow(rows)!.PlaceText);
        Assert.Equal(rows, DailyTournamentBoard.Build(seed, 0, record, 2, "Me", 0));
    }

    private void Win(OpenNextDailyTournamentMissionSystem system, int level, int place)
    {
        var contexts = _rig.Contexts;
        // Level and place are set before Execute, since the points recorded and the level opened
        // depend on them.
        contexts.global.ReplaceDayliTournament(0, level);
        contexts.game.ReplacePlayerPosition(8, place);
        contexts.game.CreateEntity().AddCheckWinStarOrCup(true);
        system.Execute();
    }

    private static List<string> Names(List<TournamentOpponent> roster) => roster.Select(o => o.Name).ToList();
}
