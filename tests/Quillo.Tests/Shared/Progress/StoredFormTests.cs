/*
 * Checks how ProgressCokies turns its parts into XML documents, stores them in the preferences
 * under fixed keys, and reads them back. Each test gets its own ProgressFixture, which holds the
 * preferences and the logged messages, and whose Open call plays the part of a restart. The
 * records are reached through static members of ProgressCokies, so the fixture has to exist before
 * a test touches them and is disposed after it. Fill supplies values that are easy to lose in a
 * round trip, and the restart test asserts several of them literally.
 */
using System.Text;
using SeasonEvents.Skills.Enums;

namespace Quillo.Tests.Progress;

public sealed class StoredFormTests : IDisposable
{
    private readonly ProgressFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Parts_are_stored_under_their_keys_in_field_order()
    {
        // Each key joins the outer type, the part's type and its field name, so field _shop of
        // type Shop gives "ProgressCokies+Shop+_shop". Stored progress is found by these exact
        // strings, odd spellings included; a changed key would miss what was saved under the old
        // one.
        var expected = new[]
        {
            "ProgressCokies+PlayerCars+_cars",
            "ProgressCokies+Progress+_progress",
            "ProgressCokies+Shop+_shop",
            "ProgressCokies+GameAchievement+_achievement",
            "ProgressCokies+LevelMission+_mainMission",
            "ProgressCokies+DailyTournaments+_dayliTournament",
            "ProgressCokies+LevelEndless+_endlessTournament",
            "ProgressCokies+ArenaLevel+_arena",
            "ProgressCokies+RefreshInfo+_refreshData",
            "ProgressCokies+DontResetProgress+_dontReset",
            "ProgressCokies+BoxProgress+_box",
            "ProgressCokies+ProgressRewardRank+_rewardRank",
            "ProgressCokies+TutorialMission+_tutorialMission",
            "ProgressCokies+ChapterEvent+_careerEvents",
            "ProgressCokies+SeasonSaves+_seasonEvent",
            "ProgressCokies+SeasonEventsMegaRace+_seasonEventsMegaRace",
        };
        // The array comparison covers order and length, so a part that is added, dropped or moved
        // fails here.
        var keys = ProgressCokies.Fields.Select(ProgressCokies.KeyOf).ToArray();
        Assert.Equal(expected, keys);

        Assert.True(ProgressCokies.Save());
        foreach (var key in expected)
        {
            Assert.StartsWith("<?xml", _fixture.Preferences.GetString(key));
        }
    }

    [Fact]
    public void A_fresh_record_saved_and_loaded_equals_itself_part_by_part()
    {
        // The texts are taken before Save, so a change that saving itself makes to a record would
        // show up as a difference below.
        var before = ProgressFixture.PartTexts();
        Assert.True(ProgressCokies.Save());

        foreach (var field in ProgressCokies.Fields)
        {
            var key = ProgressCokies.KeyOf(field);
            var loaded = ProgressCokies.Deserialize(_fixture.Preferences.GetString(key), field.FieldType);
            // Comparing serialized text checks the written content of a part without needing
            // equality on the part types.
            Assert.Equal(before[key], ProgressCokies.Serialize(loaded, field.FieldType));
        }
    }

    [Fact]
    public void A_stored_document_saved_loaded_and_saved_again_is_identical_text()
    {
        // A fresh record leaves many lists empty and values at their defaults; filling it first
        // puts dates, nested items and escaped text through the round trip.
        Fill();
        Assert.True(ProgressCokies.Save());

        foreach (var field in ProgressCokies.Fields)
        {
            var stored = _fixture.Preferences.GetString(ProgressCokies.KeyOf(field));
            // Reads the stored text and writes it again in memory, without touching the
            // preferences. Equal text means that the trip neither loses, reorders nor reformats
            // what is written.
            var again = ProgressCokies.Serialize(ProgressCokies.Deserialize(stored, field.FieldType), field.FieldType);
            Assert.Equal(stored, again);
        }
    }

    [Fact]
    public void What_was_saved_is_there_after_a_restart_and_nothing_is_reported()
    {
        Fill();
        Assert.True(ProgressCokies.Save());
        // Clearing after the save and before Open limits the last assertion to messages logged
        // while loading.
        _fixture.Messages.Clear();
        _fixture.Open();

        var car = ProgressCokies.CarsData.GetCar(3);
        // An exact count would catch a reader that appends stored cars to a list that is already
        // filled.
        Assert.Equal(18, ProgressCokies.CarsData.playerCars.Count);
        Assert.True(car.IsOpen);
        Assert.Equal(3, car.GetBodyKit(1).GetObj(2).level);
        Assert.Equal(new DateTime(2024, 7, 1, 8, 30, 15, 250), car.endOfferHalfCar);
        // Compared without a tolerance, so the float must come back as the same value.
        Assert.Equal(0.1f + 0.2f, ProgressCokies.ProgressData.sensitivity);
        // Text made of blanks alone is easily dropped by XML readers as insignificant, so it is
        // checked by itself.
        Assert.Equal("  ", ProgressCokies.ShopData.boughtOfferThisDay);
        Assert.Equal("car <special> & \"more\"", ProgressCokies.ShopData.initializationSku);
        // DateTime equality compares ticks and ignores Kind, so an equal date would not prove that
        // the time is still UTC.
        Assert.Equal(DateTimeKind.Utc, ProgressCokies.ProgressData.Vip.ExpireDate.Kind);
        Assert.Equal(new[] { 0.25f, 0.75f }, ProgressCokies.BoxesData.GetItems(2).coef);
        Assert.Equal(120, ProgressCokies.ArenaData.GetTournament(1).GetLevelEnemies(0).GetEnemy(0).health);
        Assert.True(ProgressCokies.SeasonsData.HasSeasonBattlePass);
        Assert.Equal(new System.Numerics.Vector2(80.5f, 100f), (System.Numerics.Vector2)ProgressCokies.SeasonEvents.tempProgressData.hpPlayer);
        // Selecting the message texts makes a failure print what was reported.
        Assert.Empty(_fixture.Messages.Entries.Where(e => e.Level != Engine.Logging.LogLevel.Info).Select(e => e.Message));
    }

    [Fact]
    public void A_document_has_the_declaration_the_part_root_and_no_byte_order_mark()
    {
        // These two values give the assertions on the season documents something to find: a field
        // of a derived record and an enum list item.
        ProgressCokies.SeasonsData.GetSeason(0).GetMission(0).levelPlayValue = 2.5f;
        ProgressCokies.SeasonEvents.tempProgressData.listGatedSkills.Add(SkillType.Vampirism);
        ProgressCokies.Save();
        // ProgressCokies.Save fills the preference entries; the preferences are then saved as well
        // because the last assertion reads their file from disk.
        _fixture.Preferences.Save();

        var cars = _fixture.Preferences.GetString("ProgressCokies+PlayerCars+_cars");
        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"utf-8\"?>", cars);
        // The root also carries nulls="marked". The hand-written document in the reading test has
        // no such attribute and must still load.
        Assert.Contains("<PlayerCars xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xmlns:xsd=\"http://www.w3.org/2001/XMLSchema\" nulls=\"marked\">", cars);
        // Line ends are unified first, so the expected nesting holds with either CRLF or LF.
        Assert.Contains("<playerCars>\n    <CarItem>", cars.Replace("\r\n", "\n"));
        // The open cars follow the fields and are written, not read.
        Assert.True(cars.IndexOf("<updateHalfCar>", StringComparison.Ordinal) < cars.IndexOf("<OpenCar>", StringComparison.Ordinal));

        var seasons = _fixture.Preferences.GetString("ProgressCokies+SeasonSaves+_seasonEvent");
        Assert.True(seasons.IndexOf("<timeLastReset>", StringComparison.Ordinal) < seasons.IndexOf("<HasSeasonBattlePass>", StringComparison.Ordinal));
        // A derived record writes its base record's fields first.
        Assert.Matches(@"<SeasonLevelSave>\s*<won>false</won>(.|\n)*<cup>false</cup>\s*<levelPlayValue>2.5</levelPlayValue>", seasons);

        var events = _fixture.Preferences.GetString("ProgressCokies+SeasonEventsMegaRace+_seasonEventsMegaRace");
        Assert.Contains("<SkillType>Vampirism</SkillType>", events);
        // A vector is stored as nested x and y elements, not as one text value.
        Assert.Contains("<hpPlayer>\n      <x>0</x>\n      <y>0</y>", events.Replace("\r\n", "\n"));
        Assert.Contains("<lastTimeRefresh>2024-06-04T12:00:00Z</lastTimeRefresh>", events);

        var refresh = _fixture.Preferences.GetString("ProgressCokies+RefreshInfo+_refreshData");
        // Enum values are stored by member name, here in lower case, so renaming a member changes
        // the stored form.
        Assert.Contains("<cardRewardType>money</cardRewardType>", refresh);
        // A local date of a zone other than the machine's has no suffix; a UTC time ends in Z.
        Assert.Contains("<dateLastRefresh>2024-06-05T00:00:00</dateLastRefresh>", refresh);

        // The raw bytes are decoded by hand because File.ReadAllText would strip a leading byte
        // order mark and hide it.
        var file = File.ReadAllBytes(_fixture.PreferencesFile);
        Assert.DoesNotContain("\uFEFF", Encoding.UTF8.GetString(file));
    }

    [Fact]
    public void Reading_keeps_exactly_the_stored_list_items_and_skips_unknown_elements()
    {
        // The three levels differ in content so that their positions can be told apart. The raw
        // literal removes the common indentation, which puts the XML declaration at the very
        // start, where it must stand.
        const string stored = """
            <?xml version="1.0" encoding="utf-8"?>
            <LevelMission xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance" xmlns:xsd="http://www.w3.org/2001/XMLSchema">
              <levels><Level><won>true</won></Level><Level /><Level><stars>3</stars></Level></levels>
              <addedInALaterVersion>7</addedInALaterVersion>
            </LevelMission>
            """;
        // The order matters: a save after Store would overwrite the hand-written document with the
        // record in memory, and Open must come last to load it.
        ProgressCokies.Save();
        _fixture.Store("ProgressCokies+LevelMission+_mainMission", stored);
        _fixture.Open();

        var missions = ProgressCokies.MainMissionsData;
        Assert.Equal(3, missions.levels.Count);
        Assert.True(missions.levels[0].won);
        Assert.True(missions.levels[1].newLevel); // a missing element keeps the constructor's default
        Assert.Equal(3, missions.levels[2].stars);
        Assert.Equal(0, _fixture.Count(Engine.Logging.LogLevel.Warning, ""));

        // Saving writes the record's own fields, so an element that was skipped on reading is gone
        // from the next document.
        ProgressCokies.Save();
        Assert.DoesNotContain("addedInALaterVersion", _fixture.Preferences.GetString("ProgressCokies+LevelMission+_mainMission"));
    }

    [Fact]
    public void Saving_by_name_or_type_writes_only_those_parts()
    {
        // Saves a baseline first, so that parts left out of the later calls still show their old
        // text.
        ProgressCokies.Save();
        ProgressCokies.ShopData.Money = 1234;
        ProgressCokies.ProgressData.countWin = 9;

        // An unknown field name is reported as false, while a type that matches no part counts as
        // success with nothing written.
        Assert.False(ProgressCokies.Instance.SaveField("_noSuchPart"));
        Assert.True(ProgressCokies.Save<string>()); // no part is a string: nothing to write
        Assert.DoesNotContain("1234", _fixture.Preferences.GetString("ProgressCokies+Shop+_shop"));

        Assert.True(ProgressCokies.Save<ProgressCokies.Shop>());
        Assert.Contains("<Money>1234</Money>", _fixture.Preferences.GetString("ProgressCokies+Shop+_shop"));
        // countWin is already 9 in memory; the stored 0 proves that saving the shop left the
        // progress document alone.
        Assert.Contains("<countWin>0</countWin>", _fixture.Preferences.GetString("ProgressCokies+Progress+_progress"));

        Assert.True(ProgressCokies.Instance.SaveField("_progress"));
        Assert.Contains("<countWin>9</countWin>", _fixture.Preferences.GetString("ProgressCokies+Progress+_progress"));
    }

    /// <summary>
    /// Sets non-default values across many of the parts. Several are repeated literally in the
    /// restart test, so a change here needs the same change there.
    /// </summary>
    private static void Fill()
    {
        var car = ProgressCokies.CarsData.GetCar(3);
        car.IsOpen = true;
        car.CurrentLevel = 4;
        car.GetBodyKit(1).GetObj(2).level = 3;
        car.GetCarColorBody(5).isOpen = true;
        // The 250 milliseconds check that fractions of a second survive storing.
        car.endOfferHalfCar = new DateTime(2024, 7, 1, 8, 30, 15, 250, DateTimeKind.Unspecified);
        var progress = ProgressCokies.ProgressData;
        progress.sensitivity = 0.1f + 0.2f;
        progress.restored.Add("order-1");
        progress.GetBuyRocket(2).idOpenCar.Add(3);
        progress.Vip.ExpireDate = new DateTime(2024, 6, 9, 23, 59, 59, DateTimeKind.Utc);
        ProgressCokies.ShopData.boughtOfferThisDay = "  ";
        ProgressCokies.ShopData.initializationSku = "car <special> & \"more\"";
        ProgressCokies.ShopData.AddLimitedOffer("offer.car", new DateTime(2024, 6, 6, 0, 0, 0, DateTimeKind.Utc));
        ProgressCokies.RefreshData.dailyTask.GetTask(Quillo.Shared.Config.SCRDailyTaskConfig.ETypeDayliTask.killRam).value = 3;
        ProgressCokies.RefreshData.skillUnlock.Add(new ProgressCokies.SkillTemp { type = SkillType.FireRockets, useType = SeasonEvents.Skills.Enums.SkillUseType.Passive });
        // The 120 is read back after the restart as the health of enemy 0.
        ProgressCokies.ArenaData.GetTournament(1).GetLevelEnemies(0).AddEnemies(120, 15);
        ProgressCokies.ArenaData.GetTournament(1).rewardType = Quillo.Progress.ETypeRewards.ultimate_B4_10_0_1_3;
        ProgressCokies.NotResetData.SendRetention();
        // The result is discarded, so this read matters only for what the getter may do to the
        // record; the same goes for GetProgressBarValue below.
        _ = ProgressCokies.NotResetData.playerNameAndIcon.Name;
        ProgressCokies.SeasonsData.HasSeasonBattlePass = true;
        ProgressCokies.SeasonsData.GetProgressBarValue(2);
        ProgressCokies.SeasonEvents.events.Add(new ProgressCokies.Event { idEvent = 4, days = { new ProgressCokies.Day { contFinishedRace = 2, collectedRewardedId = { 1, 5 } } } });
        ProgressCokies.SeasonEvents.tempProgressData.hpPlayer = new System.Numerics.Vector2(80.5f, 100f);
        // The restart test expects exactly these two numbers, so the list has to be empty before
        // they are added.
        ProgressCokies.BoxesData.GetItems(2).coef.AddRange(new[] { 0.25f, 0.75f });
        ProgressCokies.ChapterEventsData.GetEvent(3).GetLevel(1).won = true;
        ProgressCokies.EndlessLevelsData.GetTournament(0).GetLevelEndless(0).enemiesAfterStart.Add(new ProgressCokies.EnemiesStartAfterStart { idCar = 4, distanceStart = 30 });
    }
}
