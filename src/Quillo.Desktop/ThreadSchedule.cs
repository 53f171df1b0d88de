using Microsoft.Win32.SafeHandles;

namespace Quillo.Desktop;

/// <summary>
/// How the calling thread's time went, as the system tells it (Linux): nanoseconds it ran on a processor and
/// nanoseconds it was ready to run but waited for one (the machine busy with other work). Whatever else a stretch of
/// time holds, the thread slept: waiting for another thread, the disk or the screen. Read without allocating; where
/// the system does not tell, nothing is read.
/// </summary>
public sealed class ThreadSchedule : IDisposable
{
    private readonly SafeFileHandle? _file;

    /// <summary>Opens the calling thread's figures; read them from that thread only.</summary>
    public ThreadSchedule()
    {
        try
        {
            _file = File.OpenHandle("/proc/thread-self/schedstat");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _file = null;
        }
    }

    /// <summary>The thread's time on a processor and waiting for one so far, in nanoseconds; false where unknown.</summary>
    public bool Read(out long running, out long waiting)
    {
        running = waiting = 0;
        if (_file == null) return false;
        Span<byte> text = stackalloc byte[96];
        int length;
        try
        {
            length = RandomAccess.Read(_file, text, 0);
        }
        catch (IOException)
        {
            return false;
        }
        var rest = text[..length];
        return Next(ref rest, out running) && Next(ref rest, out waiting);
    }

    private static bool Next(ref Span<byte> text, out long value)
    {
        value = 0;
        var i = 0;
        while (i < text.Length && text[i] == (byte)' ') i++;
        var start = i;
        while (i < text.Length && text[i] >= (byte)'0' && text[i] <= (byte)'9') value = value * 10 + (text[i++] - '0');
        text = text[i..];
        return i > start;
    }

    public void Dispose() => _file?.Dispose();
}
