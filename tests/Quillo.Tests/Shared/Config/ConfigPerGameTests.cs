/*
 * Runs two engines on two threads and checks that each thread keeps getting the configuration
 * objects it loaded first, and that the two threads' objects differ. Each thread starts its own
 * engine, stores its tables in its slot, waits at a barrier, then rereads them many times.
 * Assertions run on the test thread after both joins.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Tests.Shared.Config;

/// <summary>Two games on two threads each hold their own configuration tables, whatever the other reads meanwhile.</summary>
public sealed class ConfigPerGameTests
{
    private const int Reads = 20000;

    [Fact]
    public void Two_games_reading_their_tables_at_the_same_time_each_get_only_their_own()
    {
        // A thread writes only the slots at its own index, and the test thread reads them after
        // Join, so no lock is needed.
        var own = new (SCRVip?, SCRMainMissionConfig?)[2];
        var strange = new int[2];
        var failures = new Exception?[2];
        using var together = new Barrier(2);
        var threads = new Thread[2];
        for (var i = 0; i < 2; i++)
        {
            // The lambda needs its own copy, because a for loop's variable is shared by the
            // closures made in it.
            var at = i;
            threads[i] = new Thread(() =>
            {
                var engine = new GameEngine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
                try
                {
                    own[at] = (SCRVip.Instance, SCRMainMissionConfig.Instance);
                    // Both tables are loaded before either thread starts rereading, so the loops
                    // overlap.
                    together.SignalAndWait(TimeSpan.FromMinutes(1));
                    for (var read = 0; read < Reads; read++)
                    {
                        if (!ReferenceEquals(SCRVip.Instance, own[at].Item1) || !ReferenceEquals(SCRMainMissionConfig.Instance, own[at].Item2))
                            strange[at]++;
                    }
                }
                catch (Exception e)
                {
                    failures[at] = e;
                    // Leaves the barrier so that the other thread does not wait out its minute for
                    // a game that has failed.
                    try { together.RemoveParticipant(); }
                    catch (InvalidOperationException) { }
                }
                finally
                {
                    engine.Shutdown();
                }
            }) { Name = "game " + at };
            threads[i].Start();
        }
        foreach (var thread in threads)
            thread.Join();

        for (var i = 0; i < 2; i++)
        {
            Assert.True(failures[i] == null, "game " + i + " failed: " + failures[i]);
            Assert.NotNull(own[i].Item1);
            Assert.NotNull(own[i].Item2);
            Assert.Equal(0, strange[i]);
        }
        Assert.NotSame(own[0].Item1, own[1].Item1);
        Assert.NotSame(own[0].Item2, own[1].Item2);
    }
}
