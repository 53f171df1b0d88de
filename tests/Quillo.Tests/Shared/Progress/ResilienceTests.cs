/*
 * Damages the stored progress record in different ways, reopens it and checks how much survives.
 * The constructor saves a record full of marker values; a test then stores a broken text, value or
 * file through the fixture, calls Open and reads the static ProgressCokies parts again. Recovery
 * is expected at the smallest possible scale: a single value or list item, then a whole part, then
 * the whole file. Because each store is itself a save, the file it replaces becomes the previous
 * save that repairs are drawn from, so the order of saves within a test matters. Log messages are
 * counted to show that each problem is reported once.
 */
using Quillo.Engine.Logging;
using Quillo.Progress;
using SeasonEvents.Skills.Enums;

namespace Quillo.Tests.Progress;

public sealed class ResilienceTests : IDisposable
{
    private const string CarsKey = "ProgressCokies+PlayerCars+_cars";
    private readonly ProgressFixture _fixture = new();

    /// <summary>
    /// The number 42 marks data that came from this save: a part that fell back to its defaults
    /// would not show it, as car 2 then has level 0. Tests rely on these exact values, including
    /// the AutoShield entry, in the fragments they replace.
    /// </summary>
    public ResilienceTests()
    {
        // An earlier run that left 777 coins and a marker value in every part the cases below damage.
        ProgressCokies.ShopData.Money = 777;
        ProgressCokies.ShopData.PremMoney = 42;
        ProgressCokies.ProgressData.countWin = 42;
        ProgressCokies.RefreshData.countShowShopToday = 42;
        ProgressCokies.SeasonEvents.token = 42;
        ProgressCokies.SeasonEvents.tempProgressData.listGatedSkills.Add(SkillType.AutoShield);
        ProgressCokies.CarsData.GetCar(2).CurrentLevel = 42;
        Assert.True(ProgressCokies.Save());
        // Messages logged during this setup must not enter the counts the tests make.
        _fixture.Messages.Clear();
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The second column is either one of the keywords half, garbage and int, which the test turns
    /// into damage, or a literal text stored as it is. The first column only labels the row.
    /// </summary>
    public static TheoryData<string, string> UnreadableParts => new()
    {
        { "cut mid-document", "half" },
        { "not XML", "garbage" },
        { "another part's document", "<?xml version=\"1.0\"?><Shop><Money>5</Money></Shop>" },
        { "a number, not a text", "int" },
    };

    [Theory]
    [MemberData(nameof(UnreadableParts))]
    public void An_unreadable_part_is_kept_aside_reported_once_and_replaced_by_the_previous_saves_part_or_defaults(string what, string damage)
    {
        // Both passes share one fixture, so the second starts from what the first repaired and
        // saved.
        foreach (var previousHasIt in new[] { true, false })
        {
            // Read before anything is damaged in this pass, since the half case is cut from a
            // whole document.
            var original = _fixture.Preferences.GetString(CarsKey);
            var stored = damage switch
            {
                "half" => original[..(original.Length / 2)],
                "garbage" => "\u0001not a document",
                _ => damage,
            };
            // The previous save (the file this save replaces) holds the cars at level 42, or, damaged too, nothing readable.
            Assert.True(ProgressCokies.Save());
            // Saves an unreadable text first, so that the real damage below replaces a file whose
            // cars are broken too and no earlier part is left to load.
            if (!previousHasIt)
            {
                _fixture.Preferences.SetString(CarsKey, "\u0001");
                Assert.True(_fixture.Preferences.Save());
            }
            if (damage == "int")
            {
                // Stores a number under a key that should hold text. There is then no damaged text
                // to compare with the aside file, which is why that check is skipped for this
                // case.
                _fixture.Preferences.SetInt(CarsKey, 12);
                Assert.True(_fixture.Preferences.Save());
            }
            else
            {
                _fixture.Store(CarsKey, stored);
            }
            _fixture.Messages.Clear();
            // Clears the aside files of the earlier pass; otherwise the check for a single file
            // would fail on the second one.
            foreach (var file in Directory.GetFiles(_fixture.Folder, "*", SearchOption.AllDirectories))
                if (file.StartsWith(_fixture.AsideFolder, StringComparison.Ordinal))
                    File.Delete(file);

            _fixture.Open();

            // The game starts: the other parts are loaded, the cars are the previous save's, else a fresh garage.
            Assert.Equal(777, ProgressCokies.ShopData.Money);
            Assert.True(ProgressCokies.ProgressData.progressSet);
            // Level 42 can only come from the previous save, while 0 is what a fresh garage gives
            // car 2.
            Assert.Equal(previousHasIt ? 42 : 0, ProgressCokies.CarsData.GetCar(2).CurrentLevel);
            Assert.True(ProgressCokies.CarsData.GetCar(0).IsOpen);
            Assert.Equal(1, _fixture.Count(LogLevel.Error, "\"" + CarsKey + "\" is unreadable"));
            Assert.Equal(1, _fixture.Count(LogLevel.Error, previousHasIt ? "the previous save's part is loaded" : "it starts from its defaults"));
            var aside = Directory.GetFiles(_fixture.AsideFolder);
            Assert.Single(aside);
            Assert.StartsWith(CarsKey + ".", Path.GetFileName(aside[0]));
            if (damage != "int")
            {
                Assert.Equal(stored, File.ReadAllText(aside[0]));
            }
            var repair = Assert.Single(ProgressCokies.Environment.Repairs).Repair;
            // The path names the root element, meaning the part was replaced as a whole rather
            // than one value inside it.
            Assert.Equal("/PlayerCars", repair.Path);
            Assert.Equal(previousHasIt, repair.FromPreviousSave);

            // Told on the menu and saved once, the part is readable again and not reported a second time.
            Assert.NotNull(SavedGameNotice.Take(Quillo.Game.QuilloGame.Current));
            ProgressCokies.CarsData.GetCar(2).CurrentLevel = 42;
            Assert.True(ProgressCokies.Save());
            _fixture.Messages.Clear();
            _fixture.Open();
            _ = ProgressCokies.Instance;
            Assert.Equal(0, _fixture.Count(LogLevel.Error, "unreadable"));
            Assert.Empty(ProgressCokies.Environment.Repairs);
        }
        Assert.True(what.Length > 0);
    }

    /// <summary>
    /// Each row breaks one value while its document stays well formed: 99999999999, for instance,
    /// is beyond the 32-bit maximum of 2147483647, and yes is not an XML boolean. Each part used
    /// here also holds a 42 from the constructor.
    /// </summary>
    public static TheoryData<string, string, string> BadValues => new()
    {
        // part field, stored fragment, damaged fragment
        { "_refreshData", "<cardRewardType>money</cardRewardType>", "<cardRewardType>blueprint_Z9_99_9</cardRewardType>" },
        { "_seasonEventsMegaRace", "<SkillType>AutoShield</SkillType>", "<SkillType>Teleport</SkillType><SkillType>AutoShield</SkillType>" },
        { "_shop", "<Money>777</Money>", "<Money>lots</Money>" },
        { "_progress", "<stars>0</stars>", "<stars>99999999999</stars>" },
        { "_progress", "<autoAcceleration>true</autoAcceleration>", "<autoAcceleration>yes</autoAcceleration>" },
        { "_progress", "<rateUsNextDateToShow>0001-01-01T00:00:00</rateUsNextDateToShow>", "<rateUsNextDateToShow>yesterday</rateUsNextDateToShow>" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_value_the_record_cannot_hold_takes_the_previous_saves_value_is_reported_and_the_rest_of_its_part_loads(
        string fieldName, string fragment, string damaged)
    {
        var key = ProgressCokies.KeyOf(ProgressFixture.Field(fieldName));
        var original = _fixture.Preferences.GetString(key);
        // Guards the row itself: if the fragment were missing, Replace would change nothing and
        // the test would store an undamaged part.
        Assert.Contains(fragment, original);
        _fixture.Store(key, original.Replace(fragment, damaged));

        _fixture.Open();
        var texts = ProgressFixture.PartTexts();

        // The marker lies outside the damaged value, so finding it shows that the rest of the part
        // was loaded and not reset.
        Assert.Contains(">42<", texts[key]);
        // The previous save (the file the damaging save replaced) held the value whole: it is back.
        Assert.Contains(fragment, texts[key]);
        // A repaired value is reported as a warning; errors are for a part that is unreadable as a
        // whole.
        Assert.Equal(1, _fixture.Count(LogLevel.Warning, "\"" + key + "\": "));
        Assert.Equal(1, _fixture.Count(LogLevel.Warning, "the previous save's value is loaded"));
        Assert.Equal(0, _fixture.Count(LogLevel.Error, ""));
        Assert.Single(Directory.GetFiles(_fixture.AsideFolder));
        Assert.True(Assert.Single(ProgressCokies.Environment.Repairs).Repair.FromPreviousSave);
        // The next save stores a clean part.
        Assert.True(ProgressCokies.Save());
        Assert.DoesNotContain(damaged, _fixture.Preferences.GetString(key));
    }

    [Fact]
    public void An_unknown_skill_in_a_list_drops_only_that_item()
    {
        var key = ProgressCokies.KeyOf(ProgressFixture.Field("_seasonEventsMegaRace"));
        var original = _fixture.Preferences.GetString(key);
        // The valid entry sits between an unknown name and a bare number, so the expected list of
        // one shows both neighbours dropped and the entry between them kept.
        _fixture.Store(key, original.Replace("<SkillType>AutoShield</SkillType>",
            "<SkillType>Teleport</SkillType><SkillType>AutoShield</SkillType><SkillType>7</SkillType>"));

        _fixture.Open();

        Assert.Equal(new[] { SkillType.AutoShield }, ProgressCokies.SeasonEvents.tempProgressData.listGatedSkills);
        Assert.Equal(42, ProgressCokies.SeasonEvents.token);
    }

    [Fact]
    public void A_car_the_catalogue_lacks_is_reported_kept_and_never_offered()
    {
        var original = _fixture.Preferences.GetString(CarsKey);
        // The car is stored as open, because a closed one would be left out of the open cars
        // anyway and the checks below would prove nothing.
        var unknown = "<CarItem><idcar>99</idcar><IsOpen>true</IsOpen><CurrentLevel>5</CurrentLevel></CarItem>";
        _fixture.Store(CarsKey, original.Replace("<playerCars>", "<playerCars>" + unknown));
        var progressKey = ProgressCokies.KeyOf(ProgressFixture.Field("_progress"));
        _fixture.Store(progressKey, _fixture.Preferences.GetString(progressKey).Replace("<chosenCar>0</chosenCar>", "<chosenCar>99</chosenCar>"));
        _fixture.UtcNow = _fixture.UtcNow.AddDays(1); // a new day draws the free upgrade among the open cars

        _fixture.Open();
        var cars = ProgressCokies.CarsData;

        Assert.Equal(1, _fixture.Count(LogLevel.Warning, "Stored car 99 is not in the car catalogue"));
        Assert.Equal(1, _fixture.Count(LogLevel.Warning, "Chosen car 99 is not in the car catalogue"));
        // The choice falls back to car 0, since the chosen car must exist in the catalogue.
        Assert.Equal(0, ProgressCokies.ProgressData.chosenCar);
        // Looking up the unknown car still returns an object, and its upgrade level reads 0
        // although 5 was stored.
        Assert.Equal(0, cars.GetCar(99).GetCurrentUpgradeLevel);
        Assert.DoesNotContain(cars.OpenCar, car => car.idcar == 99);
        Assert.NotEqual(99, ProgressCokies.RefreshData.carFreeUpgrade.idCar);
        Assert.Equal(42, cars.GetCar(2).CurrentLevel);
        Assert.True(ProgressCokies.Save());
        // The entry is ignored in play but written back, so saving does not destroy data the
        // catalogue does not know.
        Assert.Contains("<idcar>99</idcar>", _fixture.Preferences.GetString(CarsKey));
    }

    [Fact]
    public void A_preferences_file_cut_short_starts_a_new_game_and_the_next_save_is_whole()
    {
        var bytes = File.ReadAllBytes(_fixture.PreferencesFile);
        // Keeps only the first third of the bytes, which damages the file holding all parts rather
        // than one part within it.
        File.WriteAllBytes(_fixture.PreferencesFile, bytes[..(bytes.Length / 3)]);

        _fixture.Open();

        // 500 is the new game amount; 777 would mean the constructor's record had been loaded
        // after all.
        Assert.Equal(500, ProgressCokies.ShopData.Money);
        Assert.True(ProgressCokies.ProgressData.progressSet);
        Assert.Equal(1, _fixture.Count(LogLevel.Error, "is unreadable"));
        Assert.Single(Directory.GetFiles(_fixture.Folder, "prefs.json.corrupt-*"));

        // 640 differs from both 500 and 777, so reading it back proves that this save was stored
        // and loaded.
        ProgressCokies.ShopData.Money = 640;
        Assert.True(ProgressCokies.Save());
        _fixture.Open();
        Assert.Equal(640, ProgressCokies.ShopData.Money);
    }

    [Fact]
    public void Each_save_reaches_the_disk_at_once()
    {
        // The constructor left 777 coins, and 777 + 23 gives the 800 looked for below.
        ProgressCokies.ShopData.AddMoney(23, "race");
        Assert.True(ProgressCokies.Save());

        // A second process reading the data folder now, as after a kill, sees the coins.
        var other = new Quillo.Engine.Storage.PreferenceStore(_fixture.Folder, _fixture.Log);
        Assert.Contains("<Money>800</Money>", other.GetString("ProgressCokies+Shop+_shop"));
        // A finished save must leave no temporary file behind.
        Assert.False(File.Exists(_fixture.Preferences.TempFilePath));
    }

    [Fact]
    public void A_part_that_cannot_be_written_keeps_its_last_text_and_the_other_parts_are_saved()
    {
        var arenaKey = ProgressCokies.KeyOf(ProgressFixture.Field("_arena"));
        // The text from the constructor's save, which the failed write must leave in place.
        var lastArena = _fixture.Preferences.GetString(arenaKey);
        // C# lets any number be cast to an enum, so this assignment succeeds and the failure only
        // comes when the part is written.
        ProgressCokies.ArenaData.tutorialItem.rewardType = (ETypeRewards)123456;
        ProgressCokies.ShopData.Money = 901;

        // One failed part makes Save return false, yet the others still reach the disk, as the 901
        // coins show after reopening. A false result therefore does not mean that nothing was
        // saved.
        Assert.False(ProgressCokies.Save());

        Assert.Equal(1, _fixture.Count(LogLevel.Error, "\"" + arenaKey + "\" could not be written"));
        _fixture.Open();
        Assert.Equal(901, ProgressCokies.ShopData.Money);
        Assert.Equal(lastArena, _fixture.Preferences.GetString(arenaKey));
    }
}
