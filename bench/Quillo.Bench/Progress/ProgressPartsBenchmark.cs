/*
 * Measures turning the parts of a progress record into text and back, without timing any file
 * access. Setup opens the progress store on a temporary folder, then captures each field's value,
 * declared type and written text. The two benchmarks work from those captured lists, so neither
 * depends on the other having run.
 */
using BenchmarkDotNet.Attributes;
using Quillo.Progress;

namespace Quillo.Bench.Progress;

/// <summary>
/// Writing every part of a fresh player's stored progress as a save does, and reading them back as a start does,
/// each read checked against the previous save's part.
/// </summary>
[MemoryDiagnoser]
public class ProgressPartsBenchmark
{
    private readonly List<(object Value, Type Type)> _parts = new();
    private readonly List<(string Text, Type Type)> _texts = new();
    private readonly List<ProgressRepair> _repairs = new();

    private string _folder = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("quillo-bench-progress-").FullName;
        var log = new Quillo.Engine.Logging.Log(writeToConsole: false);
        // Must come before Instance is read below, since opening supplies the store and log that
        // the record works with.
        ProgressCokies.Open(new ProgressEnvironment(new Quillo.Engine.Storage.PreferenceStore(_folder, log), log));
        var record = ProgressCokies.Instance;
        foreach (var field in ProgressCokies.Fields)
        {
            var value = field.GetValue(record)!;
            _parts.Add((value, field.FieldType));
            _texts.Add((ProgressXml.Write(value, field.FieldType), field.FieldType));
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The store is closed before the folder it was opened on is deleted.
        ProgressCokies.Close();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public int WriteEveryPart()
    {
        var length = 0;
        foreach (var (value, type) in _parts)
            length += ProgressXml.Write(value, type).Length;
        return length;
    }

    [Benchmark]
    public int ReadEveryPartBesideThePreviousSave()
    {
        var read = 0;
        foreach (var (text, type) in _texts)
        {
            // The list is shared by the reads, so it is emptied first to keep one part's repairs
            // from piling up with the next's.
            _repairs.Clear();
            // The same text serves as both the current and the previous save, so the two sides
            // agree; a null result is left out of the count.
            if (ProgressXml.ReadRepaired(text, text, type, _repairs) is not null)
                read++;
        }
        return read;
    }
}
