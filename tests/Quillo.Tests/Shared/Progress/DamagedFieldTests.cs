/*
 * Proves that a damaged save loads with the progress it held, by breaking stored copies in a
 * controlled way and comparing the result with a baseline. The constructor plays a game that fills
 * every part, saves it, copies the file as the previous save and records the loaded text of each
 * part. Tests then write a damaged file through WriteSave, reopen the game, and check the part
 * texts, the list of repairs and the player's notice. Collect walks the saved XML alongside the
 * member types to list the possible damages, while Apply and Find carry one out. Damage always
 * starts from the untouched stored text, so one case does not affect the next.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using System.Xml.Linq;
using Quillo.Engine.Storage;
using Quillo.Progress;
using SeasonEvents.Skills.Enums;

namespace Quillo.Tests.Progress;

/// <summary>
/// A save with progress in it, damaged one field at a time (a word for a number, a number for a word, an empty
/// value, a missing element), a whole part at a time (missing, cut short): each time the game loads exactly the
/// progress it had, the damaged field taking the previous save's value, and the notice names what was mended.
/// </summary>
public sealed class DamagedFieldTests : IDisposable
{
    /// <summary>
    /// Namespace of the nil and type attributes in the saved XML: nil marks a value stored as null,
    /// type an element whose actual type differs from the declared one.
    /// </summary>
    private static readonly XNamespace Xsi = "http://www.w3.org/2001/XMLSchema-instance";

    private readonly ProgressFixture _fixture = new();

    private static readonly Quillo.Engine.Localization.Localizer Words = EnglishWords();

    private static Quillo.Engine.Localization.Localizer EnglishWords()
    {
        // The callback ignores whatever the localizer reports, and a missing table comes back as
        // null text.
        var words = new Quillo.Engine.Localization.Localizer(Quillo.Engine.Localization.Localizer.English, _ => { });
        // The shipped tables, read from their own folder: whatever resources another test pointed the game at.
        var shipped = new Quillo.Engine.Assets.ResourceStore(Path.Combine(AppContext.BaseDirectory, "Resources"), new Quillo.Engine.Logging.Log(writeToConsole: false));
        words.LoadFromResources(path => shipped.LoadText(path)?.text, [Quillo.Engine.Localization.Localizer.English]);
        words.SetLanguage(Quillo.Engine.Localization.Localizer.English);
        return words;
    }

    public DamagedFieldTests()
    {
        // The order matters: play, save, copy, then reopen. The baseline is taken from a loaded
        // game, so later comparisons set one load against another and not against values that have
        // never been through the file.
        Play();
        Assert.True(ProgressCokies.Save());
        // The previous save holds the same progress: whatever one field loses, it can take back from there.
        File.Copy(_fixture.PreferencesFile, _fixture.PreferencesFile + ".bak", overwrite: true);
        _fixture.Open();
        Baseline = ProgressFixture.PartTexts();
        // An undamaged save must need no repair; otherwise repairs found later could not be put
        // down to the damage.
        Assert.Empty(ProgressCokies.Environment.Repairs);
        Stored = File.ReadAllText(_fixture.PreferencesFile);
    }

    private Dictionary<string, string> Baseline { get; }

    private string Stored { get; }

    public void Dispose() => _fixture.Dispose();

    /// <summary>One damage: the part, the element's place (list items by their first entry), and how it is damaged.</summary>
    private sealed record Damage(string PartKey, string Path, string How);

    [Fact]
    public void Each_field_of_each_part_damaged_in_turn_takes_the_previous_saves_value_and_nothing_else_changes()
    {
        var damages = new List<Damage>();
        foreach (var field in ProgressCokies.Fields)
        {
            var key = ProgressCokies.KeyOf(field);
            var root = XDocument.Parse(PartOf(Stored, key)).Root!;
            // The walk starts from the field's declared type, and paths begin with the root
            // element's name, which Find skips again.
            Collect(key, root, field.FieldType, "/" + root.Name.LocalName, damages);
        }
        // Every part has fields to damage, and every kind of damage is met.
        foreach (var field in ProgressCokies.Fields)
            Assert.Contains(damages, d => d.PartKey == ProgressCokies.KeyOf(field));
        foreach (var how in new[] { "word", "number", "empty", "missing" })
            Assert.Contains(damages, d => d.How == how);

        // Failures are gathered instead of asserted one by one, so a single run shows every damage
        // that goes wrong; the final message prints the first 40.
        var failures = new List<string>();
        foreach (var damage in damages)
        {
            // Parsed afresh for each damage, because Apply changes the document in place.
            var document = XDocument.Parse(PartOf(Stored, damage.PartKey));
            Apply(Find(document.Root!, damage.Path), damage.How);
            WriteSave(damage.PartKey, document.ToString(SaveOptions.DisableFormatting));

            _fixture.Open();
            // Reading the part texts brings the progress in, so the repairs are looked at only
            // afterwards.
            var texts = ProgressFixture.PartTexts();
            var repairs = ProgressCokies.Environment.Repairs;
            var what = damage.PartKey + " " + damage.Path + " (" + damage.How + ")";
            // All parts are compared, not just the damaged one, so a repair that spills over into
            // another part is caught.
            foreach (var (key, text) in Baseline)
                if (texts[key] != text)
                    failures.Add(what + ": " + key + " changed");
            // Without a repair there is nothing for the notice to name, so the remaining checks
            // are skipped for this damage.
            if (repairs.Count == 0)
            {
                failures.Add(what + ": nothing was reported");
                continue;
            }
            var notice = SavedGameNotice.Compose(_fixture.Preferences.LoadReport, repairs, _fixture.AsideFolder, _fixture.Folder, Words);
            for (var i = 0; i < repairs.Count; i++)
            {
                var entry = repairs[i];
                if (!entry.Repair.FromPreviousSave)
                    failures.Add(what + ": " + entry.Repair.Path + " was not taken from the previous save");
                // The damaged field, a value inside it, or the record around it when that held nothing else.
                var mended = entry.Repair.Path;
                // A repair may sit at the damaged path or below it. It may also sit on an
                // enclosing record, but only if the damage left that record without child
                // elements: when b was the only element in a, losing /R/a/b may be mended as /R/a.
                // Find is called only for such an enclosing path, which still exists even when the
                // damaged element itself was removed.
                if (!mended.StartsWith(damage.Path, StringComparison.Ordinal)
                    && !(damage.Path.StartsWith(mended + "/", StringComparison.Ordinal) && !Find(document.Root!, mended).HasElements))
                    failures.Add(what + ": " + mended + " was mended too");
                // Only the first MostNamed repairs have to appear in the notice. A missing notice,
                // or one without values, counts as a failure here.
                if (i < SavedGameNotice.MostNamed && (notice?.Values is not { } values || !values.Contains(SavedValueNames.Of(entry.Repair.Path, Words), StringComparison.Ordinal)))
                    failures.Add(what + ": the notice does not name " + entry.Repair.Path + ": " + notice?.Values);
            }
        }
        Assert.True(failures.Count == 0, failures.Count + " of " + damages.Count + " damages went wrong:\n" + string.Join("\n", failures.Take(40)));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("cut short")]
    public void A_whole_part_missing_or_cut_short_is_the_previous_saves_part(string how)
    {
        var failures = new List<string>();
        foreach (var field in ProgressCokies.Fields)
        {
            var key = ProgressCokies.KeyOf(field);
            var part = PartOf(Stored, key);
            // Half of the text is no longer well-formed XML, so no single field can be read from
            // it; null takes the key out of the file altogether.
            WriteSave(key, how == "missing" ? null : part[..(part.Length / 2)]);

            _fixture.Open();
            var texts = ProgressFixture.PartTexts();

            foreach (var (other, text) in Baseline)
                if (texts[other] != text)
                    failures.Add(key + ": " + other + " changed");
            // Exactly one repair is expected: the part is taken over whole, not reported field by
            // field.
            var repair = Assert.Single(ProgressCokies.Environment.Repairs).Repair;
            Assert.True(repair.FromPreviousSave, key);
            var notice = SavedGameNotice.Compose(_fixture.Preferences.LoadReport, ProgressCokies.Environment.Repairs, _fixture.AsideFolder, _fixture.Folder, Words);
            Assert.Contains(SavedValueNames.Of(repair.Path, Words), notice!.Values);
            Assert.DoesNotContain(":", SavedValueNames.Of(repair.Path, Words));
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Theory]
    [InlineData(true, 4321)]
    [InlineData(false, 0)]
    public void Damaged_coins_are_the_previous_saves_or_else_none_and_the_notice_says_which(bool previousHasThem, int coins)
    {
        // The previous save held 4321 coins (or was cut short as well); the save after it has "lots".
        var shop = ProgressCokies.KeyOf(ProgressFixture.Field("_shop"));
        var part = PartOf(Stored, shop);
        // In the second case the previous save holds "lots" as well, so neither file has a usable
        // number and the coins become 0.
        var previous = SetPart(Stored, shop, previousHasThem ? Replace(part, "Money", "4321") : Replace(part, "Money", "lots"));
        WriteSave(shop, Replace(part, "Money", "lots"));
        // Must follow WriteSave, which writes the untouched save into this same file and would
        // overwrite the special previous one.
        File.WriteAllText(_fixture.PreferencesFile + ".bak", previous);

        _fixture.Open();

        Assert.Equal(coins, ProgressCokies.ShopData.Money);
        // The whole part is compared with only the coins swapped, so no other shop value may have
        // moved.
        Assert.Equal(Baseline[shop].Replace("<Money>777</Money>", "<Money>" + coins + "</Money>"), ProgressFixture.PartTexts()[shop]);
        var notice = SavedGameNotice.Compose(_fixture.Preferences.LoadReport, ProgressCokies.Environment.Repairs, _fixture.AsideFolder, _fixture.Folder, Words);
        Assert.Equal(SavedGameNotice.ValuesKey, notice!.TextKey);
        Assert.Equal(previousHasThem ? "coins (your previous save's value was loaded)." : "coins (set back to its starting value).", notice.Values);
        Assert.Contains(ProgressEnvironment.AsideFolderName, notice.Fill(static folder => folder, Words));

        // Saves before the player is told leave the previous save alone; the first after it may replace it.
        Assert.True(_fixture.Preferences.HoldPreviousSave);
        ProgressCokies.ShopData.Money += 5;
        Assert.True(ProgressCokies.Save());
        Assert.Equal(previous, File.ReadAllText(_fixture.PreferencesFile + ".bak"));
        _fixture.Preferences.HoldPreviousSave = false;
        ProgressCokies.ShopData.Money += 5;
        Assert.True(ProgressCokies.Save());
        // The previous save becomes what the main file held before the last write. With 4321
        // coins, the held save stored 4326 and the last one 4331, so 4326 is expected here.
        Assert.Contains("<Money>" + (coins + 5) + "</Money>", new PreferenceStore(_fixture.Folder, _fixture.Log, "prefs.json.bak").GetString(shop));
    }

    [Fact]
    public void A_game_stopped_before_it_told_what_it_mended_tells_it_at_its_next_start_and_keeps_the_previous_save_till_then()
    {
        var shop = ProgressCokies.KeyOf(ProgressFixture.Field("_shop"));
        var part = PartOf(Stored, shop);
        WriteSave(shop, Replace(part, "Money", "lots"));
        var previous = File.ReadAllText(_fixture.PreferencesFile + ".bak");
        _fixture.Open();
        Assert.Equal(777, ProgressCokies.ShopData.Money);

        // Saved on the way to the menu, then killed before the menu was up: the save now reads whole.
        Assert.True(ProgressCokies.Save());
        _fixture.Open();
        Assert.Equal(777, ProgressCokies.ShopData.Money);
        // The hold outlasts the restart, because the player has still not been told.
        Assert.True(_fixture.Preferences.HoldPreviousSave);
        Assert.True(ProgressCokies.Save());
        Assert.Equal(previous, File.ReadAllText(_fixture.PreferencesFile + ".bak"));

        // This start's menu tells it, once; afterwards the saves move on.
        var notice = SavedGameNotice.Take(Quillo.Game.QuilloGame.Current);
        Assert.NotNull(notice);
        Assert.Contains("coins (your previous save's value was loaded)", SavedGameNotice.Describe(ProgressCokies.Environment.Repairs, Words));
        Assert.False(_fixture.Preferences.HoldPreviousSave);
        Assert.True(ProgressCokies.Save());
        _fixture.Open();
        // Loads the progress first, so that the empty list below speaks for this start and is not
        // merely a list nothing has filled yet.
        _ = ProgressCokies.Instance;
        Assert.Empty(ProgressCokies.Environment.Repairs);
        Assert.Null(SavedGameNotice.Take(Quillo.Game.QuilloGame.Current));
    }

    [Fact]
    public void A_value_that_held_nothing_stays_empty_and_a_save_of_an_older_build_missing_it_is_not_mended()
    {
        // Stored with nothing in it, the offer of the day is not brought back from an earlier save that had one.
        var shop = ProgressCokies.KeyOf(ProgressFixture.Field("_shop"));
        var part = PartOf(Stored, shop);
        // Guards the text replacement below: if this element were written differently, Replace
        // would change nothing, both saves would be equal and the test would prove nothing.
        Assert.Contains("<boughtOfferThisDay xsi:nil=\"true\" />", part);
        WriteSave(shop, part);
        // Written after WriteSave, which puts the untouched save in this place. Only the previous
        // save has an offer, so a wrong repair would show up as "offer.car".
        File.WriteAllText(_fixture.PreferencesFile + ".bak", SetPart(Stored, shop, part.Replace("<boughtOfferThisDay xsi:nil=\"true\" />", "<boughtOfferThisDay>offer.car</boughtOfferThisDay>")));

        _fixture.Open();
        Assert.Null(ProgressCokies.ShopData.boughtOfferThisDay);
        Assert.Empty(ProgressCokies.Environment.Repairs);

        // A part written before every member was written names none that held nothing: a missing one is not a loss.
        var older = XDocument.Parse(part);
        // With this attribute on the root, a missing element counts as a loss, because nulls are
        // written out. Without it a missing element may simply have been null, so it loads as null
        // and no repair is reported.
        older.Root!.Attribute(ProgressXml.NullsMarkedAttribute)!.Remove();
        older.Root!.Element("boughtOfferThisDay")!.Remove();
        WriteSave(shop, older.ToString());
        File.WriteAllText(_fixture.PreferencesFile + ".bak", SetPart(Stored, shop, part.Replace("<boughtOfferThisDay xsi:nil=\"true\" />", "<boughtOfferThisDay>offer.car</boughtOfferThisDay>")));
        _fixture.Open();
        Assert.Null(ProgressCokies.ShopData.boughtOfferThisDay);
        Assert.Empty(ProgressCokies.Environment.Repairs);
    }

    // ----- the save with progress in it

    /// <summary>Progress in every part, and at least one entry in every list a part keeps.</summary>
    private static void Play()
    {
        var car = ProgressCokies.CarsData.GetCar(3);
        car.IsOpen = true;
        car.CurrentLevel = 4;
        car.GetBodyKit(1).GetObj(2).level = 3;
        car.GetCarColorBody(5).isOpen = true;
        // Includes seconds and an unspecified kind, while the limited offer below uses UTC, so
        // both forms of date pass through the save.
        car.endOfferHalfCar = new DateTime(2024, 7, 1, 8, 30, 15, DateTimeKind.Unspecified);
        var progress = ProgressCokies.ProgressData;
        progress.sensitivity = 0.3f;
        progress.countWin = 12;
        progress.stars = 40;
        progress.restored.Add("order-1");
        progress.GetBuyRocket(2).idOpenCar.Add(3);
        ProgressCokies.ShopData.Money = 777;
        ProgressCokies.ShopData.PremMoney = 42;
        ProgressCokies.ShopData.AddLimitedOffer("offer.car", new DateTime(2024, 6, 6, 0, 0, 0, DateTimeKind.Utc));
        ProgressCokies.RefreshData.skillUnlock.Add(new ProgressCokies.SkillTemp { type = SkillType.FireRockets, useType = SkillUseType.Passive });
        ProgressCokies.ArenaData.GetTournament(1).GetLevelEnemies(0).AddEnemies(120, 15);
        ProgressCokies.NotResetData.SendRetention();
        _ = ProgressCokies.NotResetData.playerNameAndIcon.Name;
        ProgressCokies.SeasonsData.countTickets = 3;
        ProgressCokies.SeasonsData.GetProgressBarValue(2);
        ProgressCokies.SeasonsData.GetSeason(0).GetMission(0).levelPlayValue = 2.5f;
        ProgressCokies.SeasonEvents.token = 9;
        ProgressCokies.SeasonEvents.events.Add(new ProgressCokies.Event { idEvent = 4, days = { new ProgressCokies.Day { contFinishedRace = 2, collectedRewardedId = { 1, 5 } } } });
        ProgressCokies.SeasonEvents.tempProgressData.listGatedSkills.Add(SkillType.AutoShield);
        ProgressCokies.BoxesData.GetItems(2).coef.AddRange(new[] { 0.25f, 0.75f });
        ProgressCokies.ChapterEventsData.GetEvent(3).GetLevel(1).won = true;
        ProgressCokies.EndlessLevelsData.GetTournament(0).GetLevelEndless(0).enemiesAfterStart.Add(new ProgressCokies.EnemiesStartAfterStart { idCar = 4, distanceStart = 30 });
        // Runs last, so the entries added above are kept and only lists that are still empty
        // receive a sample.
        var record = ProgressCokies.Instance;
        foreach (var field in ProgressCokies.Fields)
            FillLists(field.GetValue(record), 0);
    }

    // A list nothing put an entry in gets one, so that the fields of its entries are in the save too.
    private static void FillLists(object? record, int depth)
    {
        // The depth limit ends the walk for records that contain their own type, since each sample
        // entry could otherwise be given a further one without end.
        if (record is null || depth > 8)
            return;
        foreach (var (name, type) in ProgressXml.MemberElements(record.GetType()))
        {
            // A member name may belong to a field or a property. A property without a setter
            // yields null below and is passed over.
            var member = (MemberInfo?)record.GetType().GetField(name) ?? record.GetType().GetProperty(name);
            var value = member switch
            {
                FieldInfo f => f.GetValue(record),
                PropertyInfo { CanWrite: true } p => p.GetValue(record),
                _ => null,
            };
            if (value is null)
                continue;
            if (ProgressXml.ListItem(type) is { } item)
            {
                // Arrays implement IList too, but adding to them throws, so fixed-size lists are
                // left alone together with their entries.
                if (value is not System.Collections.IList list || list.IsFixedSize)
                    continue;
                if (list.Count == 0)
                    list.Add(SampleOf(item.Type));
                // Entries are visited even if the list was already filled, and a new sample entry
                // gets its own empty lists filled in the same way. Null entries are not records
                // and are skipped.
                foreach (var entry in list)
                    if (IsRecord(entry?.GetType()))
                        FillLists(entry, depth + 1);
            }
            else if (IsRecord(type))
            {
                FillLists(value, depth + 1);
            }
        }
    }

    private static object? SampleOf(Type type)
    {
        if (type == typeof(string)) return "sample";
        // Picks the second value, or the only one where the enum has just one, so the sample
        // differs from the first value where it can.
        if (type.IsEnum) return Enum.GetValues(type).GetValue(Math.Min(1, Enum.GetValues(type).Length - 1));
        if (type == typeof(bool)) return true;
        if (type == typeof(DateTime)) return new DateTime(2024, 6, 1, 9, 0, 0, DateTimeKind.Utc);
        // Turns 3 into the wanted number type, so a number loaded as zero would stand out from the
        // sample.
        if (type.IsPrimitive) return Convert.ChangeType(3, type, System.Globalization.CultureInfo.InvariantCulture);
        // Records are made through their parameterless constructor; a type without one would throw
        // here.
        return Activator.CreateInstance(type);
    }

    /// <summary>
    /// A record is a type whose members are saved as elements of their own. Strings, dates and
    /// decimals are excluded by name because they are not primitive types, and lists because their
    /// entries are handled separately.
    /// </summary>
    private static bool IsRecord(Type? type) =>
        type is not null && type != typeof(string) && !type.IsPrimitive && !type.IsEnum && type != typeof(DateTime)
        && type != typeof(decimal) && ProgressXml.ListItem(type) is null;

    // ----- what to damage

    private static void Collect(string key, XElement element, Type type, string path, List<Damage> damages)
    {
        // The element holds another type than the declared one, so the declared type's member list
        // would not describe its content.
        if (element.Attribute(Xsi + "type") is not null)
            return;
        foreach (var (name, memberType) in ProgressXml.MemberElements(type))
        {
            var child = element.Element(name);
            // A member that is absent or stored as null holds nothing that could be lost, so there
            // is nothing to damage.
            if (child is null || child.Attribute(Xsi + "nil") is not null)
                continue;
            var childPath = path + "/" + name;
            foreach (var how in Kinds(memberType))
                damages.Add(new Damage(key, childPath, how));
            if (ProgressXml.ListItem(memberType) is { } item)
            {
                // The fields of a list's entries, in its first entry.
                if (IsRecord(item.Type) && child.Element(item.Name) is { } first && first.Attribute(Xsi + "nil") is null)
                    Collect(key, first, item.Type, childPath + "/" + item.Name + "[0]", damages);
            }
            else if (IsRecord(memberType))
            {
                // The record itself has already been listed for damage; this adds each of its
                // members, one level further down the path.
                Collect(key, child, memberType, childPath, damages);
            }
        }
    }

    /// <summary>The damages a field of <paramref name="type"/> can meet that its type cannot hold.</summary>
    private static string[] Kinds(Type type)
    {
        // Any text, even none, is a valid string, and a list without entries is a valid list; only
        // the loss of the element can be recognised.
        if (type == typeof(string) || ProgressXml.ListItem(type) is not null)
            return ["missing"];
        if (IsRecord(type))
            return ["empty", "missing"];
        if (type.IsEnum || type == typeof(bool) || type == typeof(DateTime))
            return ["word", "number", "empty", "missing"];
        // What remains are numbers. "number" is left out because the 7 it writes would load as a
        // genuine value and could not be told from real progress.
        return ["word", "empty", "missing"];
    }

    private static void Apply(XElement element, string how)
    {
        switch (how)
        {
            case "word":
                element.Value = "lots";
                break;
            case "number":
                element.Value = "7";
                break;
            case "empty":
                // Removes the content but keeps the element and its attributes, unlike "missing",
                // which takes the element out of the document.
                element.RemoveNodes();
                break;
            case "missing":
                element.Remove();
                break;
        }
    }

    private static XElement Find(XElement root, string path)
    {
        // For /R/items/Item[0]/x the walk drops R, steps into items, takes the first Item and then
        // its x. The number in brackets is not read, because Collect only ever writes [0].
        var element = root;
        foreach (var segment in path.Split('/', StringSplitOptions.RemoveEmptyEntries).Skip(1))
        {
            var open = segment.IndexOf('[');
            element = open < 0 ? element.Element(segment)! : element.Elements(segment[..open]).First();
        }
        return element;
    }

    // ----- the preferences file

    private static string PartOf(string file, string key) => JsonNode.Parse(file)!["values"]![key]!["string"]!.GetValue<string>();

    /// <summary>
    /// The file is JSON with a "values" object, in which each part's XML is kept as text under its
    /// key and a "string" member. A null part removes the key.
    /// </summary>
    private static string SetPart(string file, string key, string? part)
    {
        var json = JsonNode.Parse(file)!;
        var values = json["values"]!.AsObject();
        if (part is null)
            values.Remove(key);
        else
            values[key] = new JsonObject { ["string"] = part };
        return json.ToJsonString();
    }

    /// <summary>The save with one part replaced (or gone), over the previous save that holds the progress whole.</summary>
    private void WriteSave(string key, string? part)
    {
        // Both files are rebuilt from Stored on each call, so neither an earlier damage nor a save
        // made by an earlier case carries over.
        File.WriteAllText(_fixture.PreferencesFile, SetPart(Stored, key, part));
        File.WriteAllText(_fixture.PreferencesFile + ".bak", Stored);
    }

    private static string Replace(string part, string element, string value)
    {
        var document = XDocument.Parse(part);
        // Looks only at direct children of the root and replaces all of the element's content; a
        // name that is not there throws.
        document.Root!.Element(element)!.Value = value;
        return document.ToString();
    }
}
