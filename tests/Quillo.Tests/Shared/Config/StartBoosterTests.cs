/*
 * Tests the boosters offered at the start of a race: the random draw weighted by drop chance, the
 * condition on the ultimate booster, and the lookups that also work out a price. Booster and
 * FourBoosters build fresh data for each call. The player is a static on SCRStartBoostersConfig,
 * so tests that set it clear it in a finally block.
 */
using Quillo.Shared.Config;

namespace Quillo.Tests.Shared.Config;

public sealed class StartBoosterTests
{
    private sealed record Player(int PlayerLevel, int ChosenCarBodyKitLevel) : IStartBoosterPlayer;

    /// <summary>
    /// The base price is 100, with a surcharge of 0 for ranks 0 to 5 and 50 for ranks 6 to 99. A
    /// player of level 7 therefore pays 150.
    /// </summary>
    private static StartBooster Booster(string name, ETypeStartBoosters type, int id, float chance) => new()
    {
        name = name, type = type, id = id, dropChance = chance,
        contents = { new StartBooster.StartBoosterContent { value = 1, price = 100, chanceOfDrop = 1f } },
        extraPrices =
        {
            new StartBooster.StartBoosterExtraPrices
            {
                currency = ETypeCurrency.Money,
                extraPrices = { new() { minRank = 0, maxRank = 5, extraPrice = 0 }, new() { minRank = 6, maxRank = 99, extraPrice = 50 } },
            },
        },
    };

    /// <summary>
    /// Only Rocket (id 10) and Nitro (id 12) have a chance above zero, so a draw can yield just
    /// these two.
    /// </summary>
    private static SCRStartBoostersConfig FourBoosters() => new()
    {
        boosters =
        {
            Booster("Rocket", ETypeStartBoosters.Rocket, 10, 1f), Booster("Shield", ETypeStartBoosters.Shield, 11, 0f),
            Booster("Nitro", ETypeStartBoosters.Nitro, 12, 2f), Booster("Ultimate", ETypeStartBoosters.Ultimate, 13, 0f),
        },
    };

    [Fact]
    public void A_unique_offer_shrinks_to_the_boosters_that_can_drop_and_never_repeats()
    {
        using var data = ConfigFixture.Empty();
        // A fixed seed makes the draws repeatable from run to run.
        SCRStartBoostersConfig.Random = new Random(7);
        for (var run = 0; run < 20; run++)
        {
            var offer = FourBoosters().GetRandomBoosters(3, isUnique: true);
            Assert.Equal(new[] { 10, 12 }, offer.ConvertAll(b => b.id).OrderBy(id => id));
        }
        // Three boosters are asked for but two can drop, so each of the 20 runs logs the reduction
        // once. The non-unique draw below still returns three, since it may repeat a booster.
        Assert.Equal(20, data.Errors("Too many boosters have zero chance of dropping. The number of starting boosters is reduced!"));

        var repeated = FourBoosters().GetRandomBoosters(3, isUnique: false);
        Assert.Equal(3, repeated.Count);
        Assert.All(repeated, b => Assert.Contains(b.id, new[] { 10, 12 }));

        Assert.Empty(FourBoosters().GetRandomBoosters(0, isUnique: true));
        Assert.Equal(1, data.Errors("Incorrent number of boosters!"));
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 9f)]
    public void The_ultimate_booster_drops_only_once_the_chosen_car_has_its_body_kit(int kitLevel, float chance)
    {
        SCRStartBoostersConfig.Player = new Player(1, kitLevel);
        try
        {
            // Without a body kit the chance falls to 0; from kit level 1 the booster's own chance
            // of 9 is returned unchanged.
            Assert.Equal(chance, FourBoosters().CheckUltimate(Booster("U", ETypeStartBoosters.Ultimate, 1, 9f)));
        }
        finally
        {
            SCRStartBoostersConfig.Player = null;
        }
    }

    [Fact]
    public void Lookups_match_exactly_and_price_with_the_surcharge_of_the_player_level()
    {
        using var data = ConfigFixture.Empty();
        var config = FourBoosters();
        SCRStartBoostersConfig.Player = new Player(7, 0);
        try
        {
            Assert.Equal(150, config.FindBoosterByName("Nitro")!.price);
        }
        finally
        {
            SCRStartBoostersConfig.Player = null;
        }
        // The player has been cleared by now, so no surcharge applies and the base price of 100
        // remains.
        Assert.Equal(100, config.FindBoosterByType(ETypeStartBoosters.Shield)!.price);
        Assert.Equal(13, config.FindBoosterByID(13)!.id);
        // Names are compared with case, so "nitro" does not find "Nitro". This and the failing
        // lookups after it return null and log their own message.
        Assert.Null(config.FindBoosterByName("nitro"));
        Assert.Equal(1, data.Errors("Could not be found booster with name \"nitro\""));
        // Four boosters occupy indexes 0 to 3, so 4 is the first one out of range.
        Assert.Null(config.FindBoosterByIndex(4));
        Assert.Equal(1, data.Errors("Can not find the booster with index \"4\""));
        Assert.Null(config.FindBoosterByType(ETypeStartBoosters.HealthPoint));
        Assert.Equal(1, data.Errors("Could not be found booster with type \"HealthPoint\""));
        Assert.Null(new SCRStartBoostersConfig().FindBoosterByID(1));
        Assert.Equal(1, data.Errors("List of boosters in empty!"));
    }
}
