/*
 * Exercises a preference store through its real files: typed values, damaged input, the spare copy
 * of the previous save, and saves on the calling or a background thread. A restart is played by
 * opening a second store on the same folder, so what it returns has been through the disk. The
 * stores of a test share one log, whose memory sink shows which loads and saves complained. xUnit
 * builds a new instance for each test case, which gives it its own folder, log and sink; Dispose
 * closes them afterwards.
 */
using System.Text;
using Quillo.Engine.Logging;
using Quillo.Engine.Storage;
using Quillo.Engine.Tests.Logging;

namespace Quillo.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// Fixed time handed to the stores made by Open. It ends up in the names of files kept aside,
    /// so tests can spell out the full ".corrupt-" name, and two damaged files in one test are
    /// bound to ask for the same name.
    /// </summary>
    private static readonly DateTime Stamp = new(2026, 12, 30, 8, 15, 0, DateTimeKind.Utc);

    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _sink = new();
    private readonly Log _log;

    public PreferenceStoreTests()
    {
        _log = new Log(writeToConsole: false);
        _log.AddSink(_sink);
    }

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Loading happens in the constructor, so a test must write its file before calling this. The
    /// new store knows only what is on disk, not the unsaved changes of a store opened earlier.
    /// </summary>
    private PreferenceStore Open() => new(_folder.Path, _log, utcNow: () => Stamp);

    private string PrefsFile => _folder.File(PreferenceStore.DefaultFileName);

    /// <summary>
    /// Makes a large string full of characters that JSON text or its encoding must carry with care:
    /// quotes, backslashes, tabs, line breaks, accented letters and an emoji that takes two UTF-16
    /// units. One lost or altered character makes the round trip fail.
    /// </summary>
    private static string BigProgressXml()
    {
        var xml = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-16\"?>\n<PlayerCars xmlns:xsi=\"x\">\n");
        for (var i = 0; i < 40_000; i++)
        {
            xml.Append("  <CarItem id=\"").Append(i).Append("\">naïve “quotes” & <b>tags</b> \\ \t 🚗</CarItem>\n");
        }
        return xml.Append("</PlayerCars>").ToString();
    }

    [Fact]
    public void Values_survive_a_restart_with_their_types()
    {
        var xml = BigProgressXml();
        var first = Open();
        first.SetInt("QUILLOEXITGAMEKEY", 1);
        first.SetInt("min", int.MinValue);
        first.SetFloat("volume", 0.1f);
        // JSON has no number literal for NaN or the infinities, so these two values check that the
        // file format carries them some other way.
        first.SetFloat("nan", float.NaN);
        first.SetFloat("far", float.NegativeInfinity);
        first.SetString("ProgressCokies+PlayerCars+_cars", xml);
        first.SetString("empty", "");
        Assert.True(first.Save());

        var second = Open();
        Assert.Equal(7, second.Count);
        Assert.Equal(1, second.GetInt("QUILLOEXITGAMEKEY"));
        Assert.Equal(int.MinValue, second.GetInt("min"));
        Assert.Equal(0.1f, second.GetFloat("volume"));
        Assert.True(float.IsNaN(second.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, second.GetFloat("far"));
        Assert.Equal(xml, second.GetString("ProgressCokies+PlayerCars+_cars"));
        // GetString gives "" for a missing key as well, so reading the value would prove nothing;
        // the key's presence and its kind show that the empty string was stored.
        Assert.True(second.HasKey("empty"));
        Assert.Equal(PreferenceKind.String, second.GetKind("empty"));
        Assert.Empty(_sink.Entries);
    }

    [Fact]
    public void A_key_read_as_another_type_gives_the_default()
    {
        var store = Open();
        store.SetInt("i", 5);
        store.SetFloat("f", 2.5f);
        store.SetString("s", "7");

        // Nothing is converted between kinds: the int 5 is not widened to 5f, and the text "7" is
        // not parsed to 7. The caller's default comes back, just as for a missing key.
        Assert.Equal(-1f, store.GetFloat("i", -1f));
        Assert.Equal("d", store.GetString("i", "d"));
        Assert.Equal(-1, store.GetInt("f", -1));
        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal("", store.GetString("missing"));

        // Setting a key as another type replaces its type.
        store.SetFloat("i", 1.5f);
        Assert.Equal(-1, store.GetInt("i", -1));
        Assert.Equal(1.5f, store.GetFloat("i"));
    }

    [Fact]
    public void Deletions_are_saved_too()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();
        // The file still holds "a" at this point, since deleting changes only memory. The save
        // that follows has to treat a deletion as a change, or the next start would bring the key
        // back.
        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        Assert.True(store.Save());
        Assert.False(Open().HasKey("a"));
        Assert.True(Open().HasKey("b"));

        store.DeleteAll();
        Assert.True(store.HasUnsavedChanges);
        store.Save();
        Assert.Equal(0, Open().Count);
    }

    /// <summary>
    /// Contents that cannot be used as a whole, in contrast to the files with single bad values
    /// below. Some rows are not JSON, while others parse but have the wrong format, version or
    /// shape. The description goes into the assert messages to tell the rows apart.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles()
    {
        // Only the truncated row uses this text. Taking 20 bytes off its end cuts inside the name
        // "string" of key "b", so "a" is still complete in the remainder, yet the file counts as
        // damaged as a whole.
        var good = Encoding.UTF8.GetBytes(
            "{\"format\":\"quillo-preferences\",\"version\":1,\"values\":{\"a\":{\"int\":1},\"b\":{\"string\":\"long text\"}}}");
        return new TheoryData<string, byte[]>
        {
            { "empty", Array.Empty<byte>() },
            { "truncated", good[..(good.Length - 20)] },
            { "garbage", new byte[] { 0x00, 0xFF, 0x13, 0x37, (byte)'{', 0x00 } },
            { "someone else's json", Encoding.UTF8.GetBytes("{\"a\":1}") },
            { "newer version", Encoding.UTF8.GetBytes("{\"format\":\"quillo-preferences\",\"version\":9,\"values\":{}}") },
            { "values not an object", Encoding.UTF8.GetBytes("{\"format\":\"quillo-preferences\",\"version\":1,\"values\":[]}") },
        };
    }

    /// <summary>Files that read as a whole around one or two damaged values, keyed "bad" and "worse".</summary>
    public static TheoryData<string, string, string[]> FilesWithDamagedValues() => new()
    {
        { "wrong kind", "\"bad\":{\"int\":\"one\"}", ["bad"] },
        { "non-numeric number", "\"bad\":{\"float\":\"1,5x\"}", ["bad"] },
        { "fraction stored as int", "\"bad\":{\"int\":1.5}", ["bad"] },
        { "int out of range", "\"bad\":{\"int\":99999999999}", ["bad"] },
        { "float out of range", "\"bad\":{\"float\":1e300}", ["bad"] },
        { "unknown kind", "\"bad\":{\"bool\":true}", ["bad"] },
        { "two kinds at once", "\"bad\":{\"int\":1,\"string\":\"x\"}", ["bad"] },
        { "bare value", "\"bad\":5", ["bad"] },
        { "no kind", "\"bad\":{}", ["bad"] },
        { "two damaged values", "\"bad\":null,\"worse\":{\"string\":7}", ["bad", "worse"] },
    };

    [Theory]
    [MemberData(nameof(FilesWithDamagedValues))]
    public void A_damaged_value_is_dropped_alone_and_the_file_is_kept_aside(string what, string damaged, string[] keys)
    {
        // The damaged text sits between good entries, so a reader that stopped at the first bad
        // value would lose "volume" and the levels string and fail the count of three below.
        var content = Encoding.UTF8.GetBytes("{\"format\":\"quillo-preferences\",\"version\":1,\"values\":{"
            + "\"coins\":{\"int\":250}," + damaged + ",\"volume\":{\"float\":0.25},"
            + "\"ProgressCokies+Levels\":{\"string\":\"<Levels/>\"}}}");
        File.WriteAllBytes(PrefsFile, content);

        var store = Open();

        Assert.Equal(PreferenceLoadOutcome.ValuesDropped, store.LoadReport.Outcome);
        // Both sides are sorted because the report's order is not part of this check. The log loop
        // further down does depend on order: entry i must name keys[i].
        Assert.Equal(keys.OrderBy(k => k), store.LoadReport.DroppedKeys.OrderBy(k => k));
        Assert.Equal(3, store.Count);
        Assert.Equal(250, store.GetInt("coins"));
        Assert.Equal(0.25f, store.GetFloat("volume"));
        Assert.Equal("<Levels/>", store.GetString("ProgressCokies+Levels"));
        var aside = PrefsFile + ".corrupt-20261230T081500Z";
        Assert.Equal(content, File.ReadAllBytes(aside));
        // The file was copied aside and also stays in place, because most of it was usable. A file
        // damaged as a whole is moved away instead, as the next test checks.
        Assert.Equal(content, File.ReadAllBytes(PrefsFile));
        Assert.Equal(keys.Length, _sink.Entries.Count);
        for (var i = 0; i < keys.Length; i++)
        {
            Assert.False(store.HasKey(keys[i]), what);
            Assert.Equal(LogLevel.Error, _sink.Entries[i].Level);
            Assert.Contains($"\"{keys[i]}\"", _sink.Entries[i].Message);
            Assert.Contains(aside, _sink.Entries[i].Message);
        }

        // The next save writes the file without the damaged values, so the following start is quiet.
        Assert.True(store.HasUnsavedChanges);
        Assert.True(store.Save());
        var after = Open();
        Assert.Equal(250, after.GetInt("coins"));
        Assert.Equal(keys.Length, _sink.Entries.Count);
        Assert.Single(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_and_the_store_starts_empty(string what, byte[] content)
    {
        File.WriteAllBytes(PrefsFile, content);

        var store = Open();

        Assert.Equal(0, store.Count);
        var aside = PrefsFile + ".corrupt-20261230T081500Z";
        Assert.Equal(PreferenceLoadOutcome.StartedEmpty, store.LoadReport.Outcome);
        Assert.Equal(aside, store.LoadReport.AsidePath);
        Assert.True(File.Exists(aside), what);
        Assert.Equal(content, File.ReadAllBytes(aside));
        // Moving the damaged file away leaves its name free, so the save below writes a new file
        // and the next start does not meet the same damage again.
        Assert.False(File.Exists(PrefsFile));
        var line = Assert.Single(_sink.Entries);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(aside, line.Message);

        // The game goes on: new values save and load, and a second damaged file does not overwrite the first copy.
        store.SetInt("fresh", 3);
        Assert.True(store.Save());
        Assert.Equal(3, Open().GetInt("fresh"));
        File.WriteAllBytes(PrefsFile, content);
        // Opened only for what loading does to the file. The time is the same as before, so the
        // aside name is already taken and the second copy gets "-2" added; the first copy keeps
        // its bytes.
        Open();
        Assert.True(File.Exists(aside + "-2"));
        Assert.Equal(2, _sink.Entries.Count);
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_gives_way_to_the_previous_save(string what, byte[] content)
    {
        // Two saves are needed before there is a spare copy: the first writes 100, and the second
        // writes 250 and turns the file with 100 into the previous save. Damaging the main file
        // then costs only the step from 100 to 250.
        var store = Open();
        store.SetInt("coins", 100);
        store.SetString("cars", "<Cars><car id=\"1\"/></Cars>");
        Assert.True(store.Save());
        store.SetInt("coins", 250);
        Assert.True(store.Save());
        Assert.Equal(Clean, Open().LoadReport);
        File.WriteAllBytes(PrefsFile, content);

        var after = Open();

        // Only the last save's change is lost; the damaged file is kept aside, not lost either.
        Assert.Equal(PreferenceLoadOutcome.RestoredPreviousSave, after.LoadReport.Outcome);
        Assert.Equal(100, after.GetInt("coins"));
        Assert.Equal("<Cars><car id=\"1\"/></Cars>", after.GetString("cars"));
        var aside = PrefsFile + ".corrupt-20261230T081500Z";
        Assert.Equal(aside, after.LoadReport.AsidePath);
        Assert.Equal(content, File.ReadAllBytes(aside));
        var line = Assert.Single(_sink.Entries);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(after.BackupFilePath, line.Message);

        // The restored values are written back at the next save, and the start after it is clean.
        Assert.True(after.HasUnsavedChanges, what);
        Assert.True(after.Save());
        var again = Open();
        Assert.Equal(PreferenceLoadOutcome.Clean, again.LoadReport.Outcome);
        Assert.Equal(100, again.GetInt("coins"));
    }

    [Fact]
    public void Only_a_file_that_read_whole_becomes_the_previous_save_and_a_damaged_one_of_those_is_not_loaded()
    {
        // A file with a damaged value loads the rest; saving over it must not make it the spare copy.
        File.WriteAllText(PrefsFile, "{\"format\":\"quillo-preferences\",\"version\":1,\"values\":{\"coins\":{\"int\":7},\"bad\":{\"int\":\"x\"}}}");
        var store = Open();
        Assert.True(store.Save());
        var backup = store.BackupFilePath;
        Assert.False(File.Exists(backup));
        // Until the player has been told of the dropped value, no save replaces the previous one.
        Assert.True(store.HoldPreviousSave);
        store.SetInt("coins", 8);
        Assert.True(store.Save());
        Assert.False(File.Exists(backup));
        store.HoldPreviousSave = false;
        store.SetInt("coins", 9);
        Assert.True(store.Save());
        // Opens the spare copy as if it were a main file, by passing its name. It holds 8 and not
        // 9, because the save that wrote 9 first moved the file with 8 into the spare place.
        Assert.Equal(8, new PreferenceStore(_folder.Path, _log, fileName: Path.GetFileName(backup)).GetInt("coins"));

        // Both damaged: kept aside, the store starts empty and says so.
        File.WriteAllText(PrefsFile, "{");
        File.WriteAllText(backup, "[]");
        var after = Open();
        Assert.Equal(PreferenceLoadOutcome.StartedEmpty, after.LoadReport.Outcome);
        Assert.Equal(0, after.Count);
        Assert.Contains(_sink.Entries, e => e.Message.Contains("previous save is unreadable too"));
        Assert.Equal("[]", File.ReadAllText(backup + ".corrupt-20261230T081500Z"));
        Assert.False(File.Exists(backup));
    }

    private static readonly PreferenceLoadReport Clean = PreferenceLoadReport.Clean;

    [Fact]
    public void The_previous_saves_values_are_read_as_they_were_at_start_up_and_kept_while_held()
    {
        var store = Open();
        // After these two saves the main file holds "lots" and the previous save holds 4321. The
        // store opened next therefore starts with the good text only in its previous save.
        store.SetString("coins", "<Shop><Money>4321</Money></Shop>");
        Assert.True(store.Save());
        store.SetString("coins", "<Shop><Money>lots</Money></Shop>");
        Assert.True(store.Save());

        var after = Open();
        // A key missing from the previous save gives null here, unlike GetString, which gives "".
        // A caller can so tell a missing key from a stored empty string.
        Assert.Null(after.GetPreviousString("missing"));
        after.SetInt("other", 1);
        Assert.True(after.Save());
        // The save above replaced the previous save with the damaged one; what was asked for is what it held at start-up.
        Assert.Equal("<Shop><Money>4321</Money></Shop>", after.GetPreviousString("coins"));

        // While held, no save replaces the previous save: the last good copy stays on disk.
        var held = Open();
        // The save made by the store above moved "lots" into the previous save, and this store,
        // opened afterwards, sees it. The two saves below would push it out, first with "lots"
        // plus "other" and then with 0, if the hold did not stop them.
        Assert.Equal("<Shop><Money>lots</Money></Shop>", held.GetPreviousString("coins"));
        held.HoldPreviousSave = true;
        held.SetString("coins", "<Shop><Money>0</Money></Shop>");
        Assert.True(held.Save());
        held.SetInt("other", 2);
        Assert.True(held.Save());
        Assert.Equal("<Shop><Money>lots</Money></Shop>", Open().GetPreviousString("coins"));
        Assert.Equal(Clean, Open().LoadReport);
    }


    [Fact]
    public void An_interrupted_save_leaves_the_previous_file_readable()
    {
        var store = Open();
        store.SetString("progress", "complete save");
        store.Save();
        // What a kill halfway through the next save leaves behind: a partial temp file beside the real one.
        File.WriteAllText(store.TempFilePath, "{\"format\":\"quillo-preferences\",\"version\":1,\"values\":{\"progress\":{\"str");

        var after = Open();

        Assert.Equal("complete save", after.GetString("progress"));
        // Opening a store clears away the leftover temp file without logging, since the real file
        // beside it is complete. The partial text is not loaded, even though it is the newer of
        // the two.
        Assert.False(File.Exists(after.TempFilePath));
        Assert.Empty(_sink.Entries);
    }

    [Fact]
    public void A_failed_save_is_reported_as_false_and_keeps_the_old_file()
    {
        var store = Open();
        store.SetInt("coins", 100);
        store.Save();
        store.SetInt("coins", 250);
        // A folder squatting on the temp file's name makes the write fail, as a full disk would.
        Directory.CreateDirectory(store.TempFilePath);

        Assert.False(store.Save());
        // A failed save must leave the changes marked as unsaved. The retry below sets nothing
        // new, so this mark is what makes it write 250.
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(1, _sink.Count(LogLevel.Error, "could not be saved"));
        Assert.Equal(250, store.GetInt("coins"));

        Directory.Delete(store.TempFilePath);
        // The failure came while writing the temp file, before the real file was touched, so a new
        // store still reads 100.
        Assert.Equal(100, Open().GetInt("coins"));
        Assert.True(store.Save());
        Assert.Equal(250, Open().GetInt("coins"));
    }

    [Fact]
    public void A_save_in_the_background_takes_the_values_of_its_moment_and_a_later_save_is_never_overwritten_by_it()
    {
        var store = Open();
        store.SetInt("coins", 100);
        store.SetString("car", "red");
        store.SaveInBackground();
        // Changed after the background save took its values: not in that save, but in the next.
        store.SetInt("coins", 40);
        Assert.True(store.HasUnsavedChanges);
        Assert.True(store.WaitForSaves());
        var first = Open();
        Assert.Equal((100, "red"), (first.GetInt("coins"), first.GetString("car")));

        // Saves asked for in turn reach the disk in that order, whichever thread writes first.
        for (var i = 0; i < 20; i++)
        {
            store.SetInt("coins", i);
            // For i = 3 this save carries coins 3 with car "blue 2", and the direct save after it
            // carries "blue 3". If the background write landed last, the file would go back to
            // "blue 2", so reading the pair after each round exposes a wrong order.
            store.SaveInBackground();
            store.SetString("car", "blue " + i);
            Assert.True(store.Save());
            Assert.Equal((i, "blue " + i), (Open().GetInt("coins"), Open().GetString("car")));
        }
        Assert.False(store.HasUnsavedChanges);
        Assert.Empty(_sink.Entries);
    }

    [Fact]
    public void A_background_save_asked_for_with_nothing_changed_writes_nothing_and_allocates_nothing()
    {
        var store = Open();
        store.SetInt("coins", 100);
        Assert.True(store.Save());
        var written = File.GetLastWriteTimeUtc(PrefsFile);
        // Called once before measuring, so that one-time costs of the first call do not count. The
        // counter covers the calling thread only, which is the thread that asks for the save.
        store.SaveInBackground();

        // The auto-save's ask every few seconds on a screen left alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) store.SaveInBackground();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.True(store.WaitForSaves());
        Assert.Equal(written, File.GetLastWriteTimeUtc(PrefsFile));
        // Skipping saves with nothing to write must not make the store deaf to later changes: the
        // next real change still has to reach the disk.
        store.SetInt("coins", 101);
        store.SaveInBackground();
        Assert.True(store.WaitForSaves());
        Assert.Equal(101, Open().GetInt("coins"));
    }

    [Fact]
    public void A_background_save_that_completes_the_last_one_leaves_the_previous_save_as_it_was()
    {
        var store = Open();
        // Reads the spare copy by opening a second store with that file's name, so it shows what
        // is on disk at the moment of the call.
        int Previous() => new PreferenceStore(_folder.Path, _log, Path.GetFileName(store.BackupFilePath)).GetInt("coins");
        store.SetInt("coins", 1);
        Assert.True(store.Save());
        store.SetInt("coins", 2);
        Assert.True(store.Save());
        Assert.Equal(1, Previous());

        store.SetInt("coins", 3);
        // With the flag, the file holding 2 is overwritten without becoming the previous save, so
        // 1 stays there. The later save without the flag moves the 3 across, and 2 never appears
        // in the spare copy.
        store.SaveInBackground(keepPreviousSave: true);
        Assert.True(store.WaitForSaves());
        Assert.Equal((3, 1), (Open().GetInt("coins"), Previous()));

        store.SetInt("coins", 4);
        store.SaveInBackground();
        Assert.True(store.WaitForSaves());
        Assert.Equal((4, 3), (Open().GetInt("coins"), Previous()));
    }

    [Fact]
    public void A_background_save_that_fails_is_reported_once_and_its_changes_go_with_the_next_save()
    {
        var store = Open();
        store.SetInt("coins", 100);
        Assert.True(store.Save());
        store.SetInt("coins", 250);
        Directory.CreateDirectory(store.TempFilePath);

        store.SaveInBackground();
        Assert.False(store.WaitForSaves());
        // The first wait hands over the failure and clears it, so a second wait with no new save
        // gives true. That does not mean the data is on disk: the changes are still unsaved, as
        // the next line checks.
        Assert.True(store.WaitForSaves());
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(1, _sink.Count(LogLevel.Error, "could not be saved"));
        Assert.Equal(100, Open().GetInt("coins"));

        Directory.Delete(store.TempFilePath);
        store.SaveInBackground();
        Assert.True(store.WaitForSaves());
        Assert.Equal(250, Open().GetInt("coins"));
    }

    [Fact]
    public void A_missing_data_folder_is_created()
    {
        var nested = Path.Combine(_folder.Path, "xdg", "quillo");
        var store = new PreferenceStore(nested, _log);
        // The folder and its missing parent are made by the constructor, before anything is saved.
        Assert.True(Directory.Exists(nested));
        store.SetInt("k", 1);
        Assert.True(store.Save());
        Assert.Equal(1, new PreferenceStore(nested, _log).GetInt("k"));
    }
}
