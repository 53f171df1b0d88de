/*
 * Checks the rating arithmetic and the ranking on bare SCRRatingValues objects, without a mission
 * or progress. Tests that need bounds or colours write a small game config into an empty fixture
 * first, since the rating reads them from there.
 */
using Quillo.Shared.Config;

namespace Quillo.Tests.Shared.Config;

public sealed class RatingValuesTests
{
    [Fact]
    public void The_worked_example_rates_4850()
    {
        var car = new SCRPlayerCarConfig
        {
            health = 500, maxSpeed = 200, forwardRamDamage = 1, backRamDamage = 1, upDownRamDamage = 1,
            nitroCapacity = 50, nitroPower = 20, rocketDamage = 30,
            upgrades = { new SCRPlayerCarConfig.CarLevelItem() },
        };
        // The single upgrade entry, with nothing set, is what level 0 refers to.
        Assert.Equal(4850, new SCRRatingValues().GetPlayerCarRating(car, 0));
    }

    [Fact]
    public void An_enemy_car_uses_the_entry_of_its_difficulty_clamped_to_the_arrays()
    {
        var rating = new SCRRatingValues();
        var enemy = new SCREnemyConfigCar { health = new[] { 100f, 200f, 300f }, blueprints = new[] { "a", "b" } };
        // Difficulty indexes the health array: -5 is raised to index 0 (100) and 99 lowered to
        // index 2 (300), with the same 200 on top each time.
        Assert.Equal(100 + 200, rating.GetEnemyCarRating(enemy, -5));
        Assert.Equal(300 + 200, rating.GetEnemyCarRating(enemy, 2));
        Assert.Equal(300 + 200, rating.GetEnemyCarRating(enemy, 99));
        Assert.Equal(0, rating.GetEnemyCarRating(null, 1));
    }

    [Theory]
    [InlineData(105, SCRRatingValues.ETypeMissionRank.easy)]
    [InlineData(110, SCRRatingValues.ETypeMissionRank.normal)]
    [InlineData(150, SCRRatingValues.ETypeMissionRank.normal)]
    [InlineData(151, SCRRatingValues.ETypeMissionRank.hard)]
    public void A_car_rated_100_ranks_a_level_by_the_game_config_bounds(int level, SCRRatingValues.ETypeMissionRank rank)
    {
        using var data = ConfigFixture.Empty();
        data.Write(SCRGameConfig.ResourcePath, """{ "$type": "SCRGameConfig", "rankToLow": 10, "rankToHard": 50 }""");
        // The difference is what counts: 5 is under 10 and easy, 10 and 50 are normal, 51 is hard.
        Assert.Equal(rank, new SCRRatingValues().GetLevelRank(Quillo.Game.QuilloGame.Current, 100, level));
    }

    [Fact]
    public void The_rank_colours_come_from_the_game_config()
    {
        using var data = ConfigFixture.Empty();
        data.Write(SCRGameConfig.ResourcePath, """
            { "$type": "SCRGameConfig", "rankEasy": { "r": 0, "g": 1, "b": 0, "a": 1 },
              "rankNormal": { "r": 1, "g": 1, "b": 0, "a": 1 }, "rankHard": { "r": 1, "g": 0, "b": 0 } }
            """);
        var rating = new SCRRatingValues();
        Assert.Equal(1f, rating.GetColorRank(Quillo.Game.QuilloGame.Current, SCRRatingValues.ETypeMissionRank.easy).g);
        Assert.Equal(0f, rating.GetColorRank(Quillo.Game.QuilloGame.Current, SCRRatingValues.ETypeMissionRank.hard).g);
        // The hard colour leaves out "a" in the data, and it still reads as opaque.
        Assert.Equal(1f, rating.GetColorRank(Quillo.Game.QuilloGame.Current, SCRRatingValues.ETypeMissionRank.hard).a);
        // An undefined rank does not throw; red at 1 rules out the easy colour, whose red is 0.
        Assert.Equal(1f, rating.GetColorRank(Quillo.Game.QuilloGame.Current, (SCRRatingValues.ETypeMissionRank)(-1)).r);
    }
}
