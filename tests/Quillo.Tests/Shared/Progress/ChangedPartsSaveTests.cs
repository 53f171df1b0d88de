/*
 * Checks the save that writes only the changed parts of the progress. SaveChanged compares a print
 * of each part with the one it had, so a steady record costs no write, while a changed part, an
 * older stored form or a text overwritten from outside leads to one. The later tests guard the
 * print itself: one walks the part types for lists it would miss, the other makes small changes
 * that it must notice. The progress is static, so the fixture opens it for each test, and opening
 * it again acts as a restart.
 */
using Quillo.Game.Startup;
using Quillo.Progress;
using Vantrel.Progress;

namespace Quillo.Tests.Progress;

public sealed class ChangedPartsSaveTests : IDisposable
{
    private readonly ProgressFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Single throws when no field has the name, so a renamed part fails here and not in a later
    /// comparison.
    /// </summary>
    private static string Key(string fieldName) =>
        ProgressCokies.KeyOf(ProgressCokies.Fields.Single(f => f.Name == fieldName));

    [Fact]
    public void A_steady_record_writes_nothing_and_allocates_nothing()
    {
        // A full save gives the starting point: the file's write time and the stored texts are
        // taken after it and must be the same at the end.
        Assert.True(ProgressCokies.Save());
        var written = File.GetLastWriteTimeUtc(_fixture.PreferencesFile);
        var texts = ProgressCokies.Fields.Select(f => _fixture.Preferences.GetString(ProgressCokies.KeyOf(f))).ToArray();
        Assert.True(ProgressCokies.SaveChanged()); // the first walk of each part type builds its print

        // The counter covers this thread only, and the texts to compare are built before and after
        // the measured stretch, so the bytes counted come from the ten saves.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            Assert.True(ProgressCokies.SaveChanged());
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.False(_fixture.Preferences.HasUnsavedChanges);
        Assert.Equal(written, File.GetLastWriteTimeUtc(_fixture.PreferencesFile));
        Assert.Equal(texts, ProgressCokies.Fields.Select(f => _fixture.Preferences.GetString(ProgressCokies.KeyOf(f))));
    }

    [Fact]
    public void Coins_paid_and_a_car_bought_are_written_at_the_next_save_and_read_after_a_restart()
    {
        var services = new ProgressStartupServices(Quillo.Game.QuilloGame.Current);
        Assert.True(services.SaveProgress());
        var untouched = _fixture.Preferences.GetString(Key("_achievement"));

        ProgressCokies.ShopData.AddMoney(-120, "test");
        // Read after the payment, so the check after the restart compares with the reduced sum,
        // whatever the fixture began with.
        var money = ProgressCokies.ShopData.Money;
        ProgressCokies.CarsData.GetCar(3).IsOpen = true;
        Assert.True(services.SaveProgress());

        Assert.False(_fixture.Preferences.HasUnsavedChanges);
        // The same string object, not just an equal text: a part that was written again would have
        // brought a new one.
        Assert.Same(untouched, _fixture.Preferences.GetString(Key("_achievement")));
        _fixture.Open();
        Assert.Equal(money, ProgressCokies.ShopData.Money);
        Assert.True(ProgressCokies.CarsData.GetCar(3).IsOpen);
    }

    [Fact]
    public void A_part_read_from_disk_or_replaced_by_other_code_is_written_back()
    {
        // Read from disk and never written: an older form of the part is rewritten at the first save.
        Assert.True(ProgressCokies.Save());
        var key = Key("_shop");
        var stored = _fixture.Preferences.GetString(key);
        // Puts an element into the stored text that the part does not know. Reading drops it, so
        // the next save has to write the part although no value changed in the game.
        _fixture.Store(key, stored.Replace("</Shop>", "<gone>1</gone></Shop>"));
        _fixture.Open();
        _ = ProgressCokies.Instance;
        Assert.True(ProgressCokies.SaveChanged());
        Assert.DoesNotContain("<gone>", _fixture.Preferences.GetString(key));

        // Replaced behind the record's back: the record's own text goes back.
        _fixture.Preferences.SetString(key, "not a part");
        // The record did not change here, only the stored text did, so a comparison of prints
        // alone would miss it; the save also has to look at what is stored.
        Assert.True(ProgressCokies.SaveChanged());
        Assert.Equal(stored, _fixture.Preferences.GetString(key));
    }

    [Fact]
    public void Every_list_a_part_stores_is_one_its_print_covers()
    {
        // The serialiser also writes a public list with no setter; the print covers fields and read-write
        // properties only, which holds while the one such list, the open cars, is a copy of the cars list.
        var seen = new HashSet<Type>();
        var unprinted = new List<string>();
        var pending = new Queue<Type>(ProgressCokies.Fields.Select(f => f.FieldType));
        while (pending.TryDequeue(out var type))
        {
            // Arrays and lists are replaced by their item type, because the fields of the items
            // are what remains to be walked.
            type = type.IsArray ? type.GetElementType()! : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : type;
            // Simple values hold no lists. The set of seen types also ends the walk for types that
            // contain themselves.
            if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(DateTime) || !seen.Add(type))
                continue;
            foreach (var field in type.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
                pending.Enqueue(field.FieldType);
            foreach (var property in type.GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
            {
                var list = property.PropertyType.IsArray
                           || (property.PropertyType.IsGenericType && property.PropertyType.GetGenericTypeDefinition() == typeof(List<>));
                // A property with a public setter is covered by the print, so its type is walked
                // in turn; a list without one is reported, except the open cars.
                if (property.SetMethod is { IsPublic: true })
                    pending.Enqueue(property.PropertyType);
                else if (list && !(type == typeof(ProgressCokies.PlayerCars) && property.Name == "OpenCar"))
                    unprinted.Add(type.Name + "." + property.Name);
            }
        }
        Assert.Empty(unprinted);
    }

    /// <summary>
    /// A small record with one member for each kind of change below; it holds a list of its own
    /// type so that nesting can be tried too.
    /// </summary>
    public sealed class Leaves
    {
        public float Speed;
        public DateTime When = new(2024, 1, 1);
        public string? Name;
        public List<int>? Scores = new();
        public ProgressVector2 At;
        public List<Leaves> Inner = new();
        public int Hidden { get; } = 0;
    }

    /// <summary>
    /// Several of these slip past a plain comparison: minus zero equals zero, and two DateTime
    /// values are equal even when their kinds differ. The added item is 0, so the length of the
    /// list has to count as well as its values.
    /// </summary>
    public static TheoryData<string, Action<Leaves>> Changes => new()
    {
        { "zero to minus zero", l => l.Speed = -0f },
        { "the same moment as UTC", l => l.When = DateTime.SpecifyKind(l.When, DateTimeKind.Utc) },
        { "no text to an empty one", l => l.Name = "" },
        { "an empty list to none", l => l.Scores = null },
        { "an item added", l => l.Scores!.Add(0) },
        { "a value record's field", l => l.At = new ProgressVector2(0f, 1f) },
        { "a nested record", l => l.Inner.Add(new Leaves()) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_the_stored_text_shows_changes_the_print(string change, Action<Leaves> apply)
    {
        var leaves = new Leaves();
        var print = ProgressFingerprint.Of(leaves);
        // Two records with equal values must give equal prints, or the difference checked below
        // could come from the objects being separate.
        Assert.Equal(print, ProgressFingerprint.Of(new Leaves()));
        apply(leaves);
        Assert.True(print != ProgressFingerprint.Of(leaves), change);
    }
}
