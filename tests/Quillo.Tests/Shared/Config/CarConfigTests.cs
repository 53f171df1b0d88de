/*
 * Checks the car catalogue's lookups and the sums a car's configuration makes of its level and set
 * bonuses. Catalogue and Upgraded build small configurations in code, with duplicate ids and kinds
 * placed so that the order of search and the adding up can be seen. Only the paint table test
 * needs a ConfigFixture, as that table is loaded by path.
 */
using Quillo.Shared.Config;
using static Quillo.Shared.Config.SCRCars;
using static Quillo.Shared.Config.SCRPlayerCarConfig;

namespace Quillo.Tests.Shared.Config;

public sealed class CarConfigTests
{
    /// <summary>
    /// Id 3 stands in two classes, class 1 has no cars, and car 4 is given no configuration. A new
    /// catalogue is built at each call, so a test may change its own.
    /// </summary>
    private static SCRCars Catalogue() => new()
    {
        _carClasses =
        {
            new CarClass { _id = 0, _name = "Racers", _cars = { new Car { _id = 3, _config = new SCRPlayerCarConfig { carPrefabName = "a" } } } },
            new CarClass { _id = 1, _name = "Empty" },
            new CarClass { _id = 2, _name = "Tanks", _cars = { new Car { _id = 3, _config = new SCRPlayerCarConfig { carPrefabName = "b" } }, new Car { _id = 4 } } },
        },
    };

    [Fact]
    public void Catalogue_lookups_take_the_first_match_in_class_order()
    {
        var cars = Catalogue();
        // Racers comes before Tanks, so id 3 finds car "a" and class 0.
        Assert.Equal("a", cars.GetCar(3).Config!.carPrefabName);
        Assert.Equal(0, cars.GetCarClassByCarId(3).Id);
        Assert.Equal(2, cars.GetCarClassByCarId(4).Id);
        Assert.Equal(new[] { 3, 3, 4 }, cars.GetCarList().ConvertAll(c => c.Id));
        // Car 4 adds an empty name instead of being left out, so the names stay in step with the
        // list above.
        Assert.Equal(new[] { "a", "b", "" }, cars.GetCarsNames());
        Assert.Equal(3, cars.GetDefaultCarInClass(2).Id);
        var count = 0;
        foreach (var car in cars.GetCarClass(2))
        {
            count += car.Id;
        }
        // A class can be enumerated for its cars: ids 3 and 4 add up to 7.
        Assert.Equal(7, count);

        // CarClasses hands out a copy of the list, so clearing it leaves the catalogue's three
        // classes in place.
        var copy = cars.CarClasses;
        copy.Clear();
        Assert.Equal(3, cars.CarClasses.Count);
    }

    [Fact]
    public void Catalogue_lookups_that_find_nothing_fail_with_their_messages()
    {
        var cars = Catalogue();
        // ThrowsAny accepts a derived exception, so the message is what is held fixed here, not
        // the type.
        Assert.Equal("Car with id \"9\" does not exist!", Assert.ThrowsAny<Exception>(() => cars.GetCar(9)).Message);
        Assert.Equal("Car with id \"9\" does not exist!", Assert.ThrowsAny<Exception>(() => cars.GetCarClassByCarId(9)).Message);
        Assert.Equal("Car class with id \"5\" does not exist!", Assert.ThrowsAny<Exception>(() => cars.GetCarClass(5)).Message);
        // Class 1 exists but is empty, which gives a different message from an unknown class such
        // as 5.
        Assert.Equal("Class \"Empty\" does not contain any car", Assert.ThrowsAny<Exception>(() => cars.GetDefaultCarInClass(1)).Message);
    }

    /// <summary>
    /// Health appears at both levels, and twice at the second, to show that bonuses add up across
    /// and within levels. The percentage kind appears in a level and in the set because the two
    /// treat it differently.
    /// </summary>
    private static SCRPlayerCarConfig Upgraded() => new()
    {
        upgrades =
        {
            new CarLevelItem { upgradeValues = { new UpgradeItem { TypeUpgrade = ETypeAddUpgrade.Health, Values = 10 } } },
            new CarLevelItem
            {
                upgradeValues =
                {
                    new UpgradeItem { TypeUpgrade = ETypeAddUpgrade.Health, Values = 5 },
                    new UpgradeItem { TypeUpgrade = ETypeAddUpgrade.Health, Values = 1 },
                    new UpgradeItem { TypeUpgrade = ETypeAddUpgrade.AddNitroCapacityProcent, Values = 0.2f },
                    new UpgradeItem { TypeUpgrade = ETypeAddUpgrade.AddShield, Values = 1 },
                },
            },
        },
        carSets =
        {
            new SCRSet
            {
                allItemsSet =
                {
                    new SCRSet.ItemSet { addType = ETypeAddUpgrade.AddNitroCapacityProcent, value = 0.2f },
                    new SCRSet.ItemSet { addType = ETypeAddUpgrade.MaxSpeed, value = 3 },
                    new SCRSet.ItemSet { addType = (ETypeAddUpgrade)40, value = 3 },
                },
            },
        },
    };

    [Fact]
    public void Level_bonuses_add_up_to_the_level_and_skip_the_percentage_kind()
    {
        var car = Upgraded();
        // Levels count from 0, and -1 stands for no level reached: it gives an empty result,
        // whereas a level past the list throws.
        Assert.Empty(car.AddValue(-1));
        Assert.Equal(10f, Assert.Single(car.AddValue(0)).Value);
        var both = car.AddValue(1);
        // Level 1 includes level 0: 10 + 5 + 1 = 16.
        Assert.Equal(16f, both[ETypeAddUpgrade.Health]);
        Assert.Equal(1f, both[ETypeAddUpgrade.AddShield]);
        Assert.False(both.ContainsKey(ETypeAddUpgrade.AddNitroCapacityProcent));
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => car.AddValue(2));
    }

    [Fact]
    public void Set_bonuses_count_each_listed_item_and_scale_the_percentage_kind()
    {
        // The first argument picks the set and the list holds positions in it, where a repeated
        // position counts again. Item 0 gives 0.2 * 100 = 20, item 1 taken twice gives 3 + 3 = 6,
        // and item 2, with kind 40, is left out, hence two values.
        var values = Upgraded().AddValueFromCarSet(0, new List<int> { 0, 1, 1, 2 });
        Assert.Equal(20f, values[ETypeAddUpgrade.AddNitroCapacityProcent], 3);
        Assert.Equal(6f, values[ETypeAddUpgrade.MaxSpeed]);
        Assert.Equal(2, values.Count);
    }

    /// <summary>
    /// RocketAdd stays at 0 although the car is given three start rockets, so that field does not
    /// feed this table.
    /// </summary>
    [Theory]
    [InlineData(ETypeAddUpgrade.NitroStart, 2.5f)]
    [InlineData(ETypeAddUpgrade.NitroCapacity, 2.5f)]
    [InlineData(ETypeAddUpgrade.RocketAdd, 0f)]
    [InlineData(ETypeAddUpgrade.RamDef, 2f)]
    [InlineData(ETypeAddUpgrade.RamDamageBack, 0.5f)]
    [InlineData(ETypeAddUpgrade.AddNitroCapacityProcent, 0f)]
    public void Base_values_follow_the_statistic_table(ETypeAddUpgrade type, float value) =>
        Assert.Equal(value, new SCRPlayerCarConfig { countStartRocket = 3 }.GetDefaultValue(type));

    [Fact]
    public void The_paint_table_is_read_at_every_access_and_none_when_absent_or_of_another_class()
    {
        using var data = ConfigFixture.Empty();
        data.Write("Colors/One", """{ "$type": "SCRColorCarConfig", "countColors": 2, "uiColor": [ { "name": "Red", "color": { "r": 1, "g": 0, "b": 0, "a": 1 } } ] }""");
        // This file loads as another class, which must give null, just as having no path does, and
        // not a failed cast.
        data.Write("Colors/Wrong", """{ "$type": "SCRRamSettings" }""");
        Assert.Equal(2, new SCRPlayerCarConfig { carColorConfig = "Colors/One" }.CarColors!.countColors);
        Assert.Null(new SCRPlayerCarConfig().CarColors);
        Assert.Null(new SCRPlayerCarConfig { carColorConfig = "Colors/Wrong" }.CarColors);
    }
}
