/*
 * Checks the log from a caller's side: an entry goes to a file in a given folder, to added sinks
 * and to MessageLogged listeners. Tests that read the file dispose the log first, by an inner
 * using block, and only then open it. A memory sink shows what was delivered without the file. The
 * tests also cover rotation at start-up, failing sinks and listeners, a listener that logs, and
 * writing from several threads.
 */
using Quillo.Engine.Logging;

namespace Quillo.Engine.Tests.Logging;

public sealed class LogTests
{
    /// <summary>
    /// The log shows a context object by its ToString, so this stands in for a game object with a
    /// known name.
    /// </summary>
    private sealed class Named(string name)
    {
        public override string ToString() => name;
    }

    private sealed class ThrowingSink : ILogSink
    {
        public void Write(in LogEntry entry) => throw new InvalidOperationException("sink broke");
    }

    [Fact]
    public void Messages_reach_the_file_and_the_sinks_with_level_and_context()
    {
        using var folder = new TempFolder();
        var sink = new MemoryLogSink();
        using (var log = new Log(folder.Path, writeToConsole: false))
        {
            log.AddSink(sink);
            log.Info("Network Manager -> network listen end");
            log.Warning("slow frame", new Named("Car 3"));
            log.Error("Download error.");
            log.Exception(new InvalidOperationException("boom"), new Named("ShopBuySystem"));
        }

        var lines = File.ReadAllLines(folder.File(Log.FileName));
        Assert.Equal(4, lines.Length);
        Assert.EndsWith("INFO  Network Manager -> network listen end", lines[0]);
        Assert.EndsWith("WARN  slow frame [Car 3]", lines[1]);
        // Only Contains is used for the two error lines, so the test does not depend on what may
        // follow the message.
        Assert.Contains("ERROR Download error.", lines[2]);
        Assert.Contains("ERROR System.InvalidOperationException: boom", lines[3]);
        Assert.EndsWith("[ShopBuySystem]", lines[3]);

        Assert.Equal(new[] { LogLevel.Info, LogLevel.Warning, LogLevel.Error, LogLevel.Error },
            Array.ConvertAll(sink.Entries.ToArray(), e => e.Level));
        Assert.Equal("Car 3", sink.Entries[1].Context);
        Assert.Null(sink.Entries[0].Context);
    }

    [Fact]
    public void A_line_in_the_file_is_the_entry_as_text_and_writing_it_makes_no_garbage()
    {
        using var folder = new TempFolder();
        var sink = new MemoryLogSink();
        // A message far longer than the others, followed by a short one, shows that neither is cut
        // and that nothing of the long line is left in the short one.
        var long_ = new string('m', 700);
        using (var log = new Log(folder.Path, writeToConsole: false))
        {
            // The first write takes the one-time allocations, so the 20 that follow can be held to
            // zero.
            log.Info("warm");
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++) log.Info("car put back");
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            // The sink joins only after the measurement, so what it allocates is not counted, and
            // its first entry is the long warning.
            log.AddSink(sink);
            log.Warning(long_, new Named("Car 3"));
            log.Error("short again");
        }
        var lines = File.ReadAllLines(folder.File(Log.FileName));
        Assert.Equal(23, lines.Length);
        Assert.Equal(sink.Entries[0].ToString(), lines[21]);
        Assert.Equal(sink.Entries[1].ToString(), lines[22]);
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z INFO  car put back$", lines[5]);
    }

    [Fact]
    public void A_big_log_file_is_rotated_at_start_up_and_a_small_one_is_appended_to()
    {
        using var folder = new TempFolder();
        var path = folder.File(Log.FileName);
        File.WriteAllText(path, "old line\n");

        // The old file holds 9 bytes, well under the limit of 1000, so it is kept and the new line
        // goes after it.
        using (var log = new Log(folder.Path, writeToConsole: false, rotateBytes: 1000))
        {
            log.Info("second run");
        }
        Assert.False(File.Exists(folder.File(Log.PreviousFileName)));
        Assert.Equal(2, File.ReadAllLines(path).Length);

        // This takes the file past 1000 bytes while no log has it open. The size is looked at when
        // the next log starts, which moves the old text to the previous file and begins a fresh
        // one.
        File.AppendAllText(path, new string('x', 2000) + "\n");
        using (var log = new Log(folder.Path, writeToConsole: false, rotateBytes: 1000))
        {
            log.Info("third run");
        }
        Assert.StartsWith("old line", File.ReadAllText(folder.File(Log.PreviousFileName)));
        var fresh = File.ReadAllLines(path);
        Assert.Single(fresh);
        Assert.EndsWith("third run", fresh[0]);
    }

    [Fact]
    public void An_unwritable_log_file_and_failing_listeners_never_reach_the_caller()
    {
        using var folder = new TempFolder();
        // The data folder path is taken by a plain file, so no log file can be opened under it.
        var blocked = folder.File("not-a-folder");
        File.WriteAllText(blocked, "");
        var sink = new MemoryLogSink();
        using var log = new Log(blocked, writeToConsole: false);
        // The failing sink is added before the good one, so the entry reaches the second only if
        // the first one's exception is caught.
        log.AddSink(new ThrowingSink());
        log.AddSink(sink);
        log.MessageLogged += _ => throw new InvalidOperationException("listener broke");

        log.Error("still reported");

        Assert.False(log.IsWritingFile);
        Assert.Equal(1, sink.Count(LogLevel.Error, "still reported"));
    }

    [Fact]
    public void A_listener_that_logs_is_not_called_again_for_its_own_message()
    {
        var sink = new MemoryLogSink();
        using var log = new Log(writeToConsole: false);
        log.AddSink(sink);
        var calls = 0;
        // Logging from inside the listener would call it again without end if the log did not hold
        // back the nested call. The echo still reaches the sink, after the message that caused it.
        log.MessageLogged += entry =>
        {
            calls++;
            log.Info("echo: " + entry.Message);
        };

        log.Info("hello");

        Assert.Equal(1, calls);
        Assert.Equal(new[] { "hello", "echo: hello" }, Array.ConvertAll(sink.Entries.ToArray(), e => e.Message));
    }

    [Fact]
    public void Messages_from_many_threads_arrive_whole()
    {
        using var folder = new TempFolder();
        // 8 threads with 400 messages each must give 3200 lines. Thread numbers run from 0 to 7,
        // so the pattern's single digit is enough.
        const int threads = 8, each = 400;
        using (var log = new Log(folder.Path, writeToConsole: false))
        {
            Parallel.For(0, threads, t =>
            {
                for (var i = 0; i < each; i++)
                {
                    log.Info($"thread {t} message {i}");
                }
            });
        }

        var lines = File.ReadAllLines(folder.File(Log.FileName));
        Assert.Equal(threads * each, lines.Length);
        // The pattern is tied to both ends of the line, so two messages mixed into one line would
        // fail even if the count were right.
        Assert.All(lines, line => Assert.Matches(@"^\S+Z INFO  thread \d message \d+$", line));
    }
}
