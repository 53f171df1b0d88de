using System.Runtime.CompilerServices;
using Quillo.Desktop;

namespace Quillo.Tests.Game;

public sealed class CodeWarmerTests
{
    public interface IStep
    {
        int Run(int value);
    }

    // Each is used by this test alone, so nothing else in the run compiles them first.
    private sealed class WarmedStep : IStep
    {
        public int Run(int value)
        {
            var total = 0;
            for (var i = 0; i < value; i++) total += i;
            return total;
        }
    }

    private sealed class ColdStep : IStep
    {
        public int Run(int value) => value + 1;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Call(IStep step, int value) => step.Run(value);

    [Fact]
    public void An_interface_method_made_ready_ahead_is_not_compiled_again_on_its_first_call()
    {
        using var finished = new ManualResetEventSlim();
        var warmer = CodeWarmer.Start([typeof(WarmedStep)], 1, _ => finished.Set());
        Assert.True(finished.Wait(TimeSpan.FromSeconds(30)));
        Assert.True(warmer.Done >= 2);
        // The caller itself is compiled here first, through a step nobody made ready.
        Assert.Equal(4, Call(new ColdStep(), 3));

        var before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var result = Call(new WarmedStep(), 4);
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(6, result);
        Assert.Equal(0, compiled);
    }
}
