/*
 * Checks how a stored record is loaded, merged, saved and cleared, using the small SampleRecord in
 * place of the game's own progress. The record is static, so each test opens it over the fixture's
 * preferences and zeroes its counter first. Dispose closes it before the fixture deletes the data
 * folder.
 */
using Quillo.Progress;

namespace Quillo.Tests.Progress;

public sealed class ProgressStoreTests : IDisposable
{
    /// <summary>
    /// Built from the field's type name and the field name, with '+' before a nested type. Renaming
    /// either one changes the key, and texts stored under the old key are no longer found.
    /// </summary>
    private const string SlotsKey = "Quillo.Tests.Progress.SampleRecord+Slot[]+_slots";
    private readonly ProgressFixture _fixture = new();

    public ProgressStoreTests()
    {
        SampleRecord.Open(new ProgressEnvironment(_fixture.Preferences, _fixture.Log));
        SampleRecord.Initialisations = 0;
    }

    public void Dispose()
    {
        SampleRecord.Close();
        _fixture.Dispose();
    }

    [Theory]
    [InlineData(2, 4)] // a shorter stored array keeps the current length, defaults after the stored entries
    [InlineData(6, 6)]
    public void An_array_part_is_merged_to_the_longer_length(int stored, int length)
    {
        var values = string.Concat(Enumerable.Range(0, stored).Select(i => $"<Slot><value>{i * 10}</value></Slot>"));
        _fixture.Store(SlotsKey, $"<?xml version=\"1.0\"?><ArrayOfSlot>{values}</ArrayOfSlot>");
        // A second store over the same folder reads the text back from disk, as a new start of the
        // game would.
        SampleRecord.Open(new ProgressEnvironment(new Engine.Storage.PreferenceStore(_fixture.Folder, _fixture.Log), _fixture.Log));

        var slots = SampleRecord.Slots;

        Assert.Equal(length, slots.Length);
        Assert.Equal(10, slots[1].value);
        // With 2 stored entries the last of 4 slots keeps its default of -1; with 6 stored it
        // holds 5 * 10 = 50.
        Assert.Equal(stored >= length ? (length - 1) * 10 : -1, slots[^1].value);
        Assert.Equal(1, SampleRecord.Initialisations);
    }

    [Fact]
    public void The_first_access_loads_once_and_initialises_once()
    {
        _ = SampleRecord.Instance;
        _ = SampleRecord.Single;
        _ = SampleRecord.GetInstance();
        Assert.Equal(1, SampleRecord.Initialisations);
        Assert.Equal(new[] { SlotsKey, "Quillo.Tests.Progress.SampleRecord+Slot+_single" },
            SampleRecord.Fields.Select(SampleRecord.KeyOf));

        SampleRecord.Single.value = 3;
        // Pausing has to save: the new store below sees only what reached the disk.
        SampleRecord.OnApplicationPause(true);
        var reread = new Engine.Storage.PreferenceStore(_fixture.Folder, _fixture.Log);
        Assert.Contains("<value>3</value>", reread.GetString("Quillo.Tests.Progress.SampleRecord+Slot+_single"));
    }

    [Fact]
    public void Clearing_gives_every_part_its_defaults()
    {
        SampleRecord.Slots[0].value = 8;
        SampleRecord.Single.value = 8;
        SampleRecord.Instance.ClearAllFields();
        Assert.Equal(4, SampleRecord.Slots.Length);
        Assert.All(SampleRecord.Slots, s => Assert.Equal(-1, s.value));
        Assert.Equal(-1, SampleRecord.Single.value);
    }
}
