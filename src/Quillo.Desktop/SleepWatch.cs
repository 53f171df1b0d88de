using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quillo.Desktop;

/// <summary>
/// Where the game's thread waits when a frame runs long (Linux): a thread of its own looks, every couple of
/// milliseconds once the frame being watched is past <see cref="After"/>, at what the system says the game's thread is
/// waiting in (the kernel's name for it: a lock between threads, the screen's connection, the disk), and keeps the
/// names seen for that frame. Where the system does not tell, nothing is seen.
/// </summary>
public sealed class SleepWatch
{
    /// <summary>Milliseconds into a frame before the watch starts looking.</summary>
    public const double After = 8;

    private readonly string? _wchan;
    private long _frameBegun;
    private int _frame = -1;
    private readonly ConcurrentDictionary<int, ConcurrentDictionary<string, int>> _seen = new();

    /// <summary>Watches the calling thread from now on.</summary>
    public SleepWatch()
    {
        try
        {
            var self = Path.GetFileName(new DirectoryInfo("/proc/thread-self").LinkTarget ?? "");
            if (self.Length == 0) return;
            _wchan = $"/proc/self/task/{self}/wchan";
            if (!File.Exists(_wchan)) _wchan = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _wchan = null;
        }
        if (_wchan == null) return;
        new Thread(Look) { IsBackground = true, Name = "Quillo frame sleep watch" }.Start();
    }

    /// <summary>The frame numbered <paramref name="frame"/> begins now; -1: none is watched.</summary>
    public void Begin(int frame)
    {
        Volatile.Write(ref _frameBegun, Stopwatch.GetTimestamp());
        Volatile.Write(ref _frame, frame);
    }

    /// <summary>The waits seen in a frame, most often seen first, with how many looks saw each; empty for none.</summary>
    public string Seen(int frame) => _seen.TryGetValue(frame, out var names)
        ? string.Join(", ", names.OrderByDescending(p => p.Value).Select(p => $"{p.Key} ×{p.Value}"))
        : "";

    private void Look()
    {
        // The file is opened once and read again from its start at each look, into the same buffer; a name seen before
        // is the same string, so the looks make no garbage of their own for the game's collector to sweep.
        Microsoft.Win32.SafeHandles.SafeFileHandle handle;
        try
        {
            handle = File.OpenHandle(_wchan!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        using var _ = handle;
        var buffer = new byte[128];
        var names = new List<(byte[] Bytes, string Name)>();
        while (true)
        {
            Thread.Sleep(2);
            var frame = Volatile.Read(ref _frame);
            if (frame < 0 || Stopwatch.GetElapsedTime(Volatile.Read(ref _frameBegun)).TotalMilliseconds < After) continue;
            int read;
            try
            {
                read = RandomAccess.Read(handle, buffer, 0);
            }
            catch (IOException)
            {
                return;
            }
            var name = NameOf(buffer.AsSpan(0, read).Trim(" \n\0"u8), names);
            if (Volatile.Read(ref _frame) != frame) continue;
            _seen.GetOrAdd(frame, static _ => new ConcurrentDictionary<string, int>()).AddOrUpdate(name, 1, static (_, n) => n + 1);
        }
    }

    private static string NameOf(ReadOnlySpan<byte> bytes, List<(byte[] Bytes, string Name)> names)
    {
        if (bytes.Length == 0 || bytes.SequenceEqual("0"u8)) return "running";
        foreach (var (known, name) in names)
            if (bytes.SequenceEqual(known)) return name;
        var made = System.Text.Encoding.ASCII.GetString(bytes);
        names.Add((bytes.ToArray(), made));
        return made;
    }
}
