using System.Globalization;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Features.Arena;
using Quillo.Shared.Records.Game;
using ETypeChapter = Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Journeys;

/// <summary>
/// The arena in the mission table: its first fight, and each fight of its first class week by week, with the starting
/// car and with a car of the recommended rank.
/// </summary>
public sealed class MissionTableArenaJourneys : MissionTableJourneyTest
{
    [Fact]
    public void The_test_driver_wins_the_arenas_first_fight_within_three_tries()
    {
        // A player who has reached the arena's level (it opens at 4).
        StartAsAPlayerWhoHasMetEveryMode();
        var row = FightTheArenaUntilWon("Arena, first fight", "Arena Lesson");
        WriteTable();
        Assert.True(row.Won, "the arena's first fight was lost " + MostTries + " times: " + row.Detail);
    }

    // The first class's arena brings one fight a week, drawn from its three (Sand Pit, Scrap Ring, Iron Ring). The
    // training won opens the class; the player comes back week after week and fights the week's fight until won, at
    // most three times, until each of the three has been fought. With the starting car the driver, ramming and firing,
    // wins Sand Pit. Scrap Ring ("Destroy 4 enemies") and Iron Ring are HARD for that car: the driver has won them too,
    // but by a few hundred health, so they are in the table, not asserted (the journey below fights them with the car
    // at their recommended rank).
    [Fact]
    public void The_test_driver_fights_each_arena_fight_of_the_first_class_and_wins_the_first()
    {
        StartAsAPlayerWhoHasMetEveryMode();
        FightTheFirstClassWeekByWeek("Arena, class A");
        var sandPit = Rows.Single(r => r.Name == "Sand Pit");
        Assert.True(sandPit.Won, "Sand Pit was lost in three tries: " + sandPit.Detail);
    }

    // Scrap Ring and Iron Ring are HARD for the starting car; the garage recommends a rank for each (its rivals'
    // rating less a margin). A player who has upgraded the car until its rating reaches the rank recommended for the
    // hardest of the class's fights meets each week's fight with rivals drawn for that car (their health grows with
    // it), and wins each within three tries.
    [Fact]
    public void A_player_whose_car_has_the_recommended_rank_wins_each_arena_fight_of_the_first_class_within_three_tries()
    {
        StartAsAPlayerWhoHasMetEveryMode();
        var car = Progress.chosenCar;
        var rating = SCRRatingValues.Instance!;
        var fights = SCRArenaMissionsConfig.Instance!.tournamentItems[0].daysPack.SelectMany(d => d.arenaConfig).ToList();
        var recommended = fights.Max(f => f!.GetEnemiesRate() - Quillo.Features.Garage.GUIRecommendedRank.RatingAboveRank);
        var levels = SCRCars.Instance!.GetCar(car).Config!.upgrades.Count;
        var level = Enumerable.Range(0, levels).First(l => rating.GetPlayerCarRating(Quillo.Game.QuilloGame.Current, car, l) >= recommended || l == levels - 1);
        Assert.True(rating.GetPlayerCarRating(Quillo.Game.QuilloGame.Current, car, level) >= recommended, "the car never reaches the rank " + recommended);
        // Upgraded as a player upgrades, before the class's first run is drawn.
        ProgressCokies.CarsData.GetCar(car).CurrentLevel = level;
        ProgressCokies.Save();
        FightTheFirstClassWeekByWeek("Arena, class A, car level " + (level + 1));
        var lost = Rows.Where(r => r.Mode.StartsWith("Arena, class A", StringComparison.Ordinal) && !r.Won).ToList();
        Assert.True(lost.Count == 0, "lost in three tries with the car at level " + (level + 1) + ": " + string.Join("; ", lost.Select(r => r.Name + " (" + r.Detail + ")")));
    }
}
