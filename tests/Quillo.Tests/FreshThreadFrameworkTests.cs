/*
 * Feeds hand-made runner messages to a FreshThreadBus and looks at both of its effects: what the
 * current thread still holds, and which message reaches the inner bus. The bus works on the thread
 * that calls it, so each test makes its engines and queues its messages on its own thread.
 */
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Game;
using Xunit.Abstractions;
using Xunit.Sdk;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Tests;

/// <summary>
/// What the test framework does as each test starts and ends on its thread, told through the messages the runner
/// sends it: the test's start empties the thread, the end of a passing test that left an engine current fails it.
/// </summary>
public sealed class FreshThreadFrameworkTests
{
    /// <summary>
    /// Stands in for the runner's bus and keeps the messages as they come out, after any
    /// replacement.
    /// </summary>
    private sealed class Recorder : IMessageBus
    {
        public List<IMessageSinkMessage> Messages { get; } = new();

        public bool QueueMessage(IMessageSinkMessage message)
        {
            Messages.Add(message);
            return true;
        }

        public void Dispose() { }
    }

    /// <summary>
    /// Builds the chain of objects xunit needs before a start or pass message can be made. The
    /// method it names is this one, which is private and static, so the lookup needs both flags or
    /// it would return null.
    /// </summary>
    private static ITest ThisTest()
    {
        var assembly = new TestAssembly(Reflector.Wrap(typeof(FreshThreadFrameworkTests).Assembly));
        var collection = new TestCollection(assembly, null, "fresh thread");
        var type = new TestClass(collection, Reflector.Wrap(typeof(FreshThreadFrameworkTests)));
        var method = new TestMethod(type, Reflector.Wrap(typeof(FreshThreadFrameworkTests).GetMethod(nameof(ThisTest),
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!));
        var testCase = new XunitTestCase(new NullMessageSink(), TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, method);
        return new XunitTest(testCase, "a test");
    }

    [Fact]
    public void A_test_starts_with_no_engine_game_or_device_module_its_thread_had_left_current()
    {
        var left = new GameEngine(new EngineOptions { LogToConsole = false });
        try
        {
            InputModule.Install(left, new NullInputBackend());
            var game = QuilloGame.Of(left);
            var bus = new FreshThreadFramework.FreshThreadBus(new Recorder(), staleEngine: false);

            bus.QueueMessage(new TestStarting(ThisTest()));

            // The engine was never shut down, so only the start message can have cleared it.
            // Asking for the current game then gives a different one that belongs to no engine.
            Assert.Null(GameEngine.CurrentOrNull);
            Assert.Null(InputModule.Current);
            Assert.NotSame(game, QuilloGame.Current);
            Assert.Null(QuilloGame.Current.Engine);
        }
        finally
        {
            // The thread no longer points to this engine, but it still has to be shut down by
            // whoever made it.
            left.Shutdown();
        }
    }

    [Fact]
    public void A_passing_test_that_leaves_an_engine_current_is_told_as_failed_and_one_that_shuts_it_down_as_passed()
    {
        var recorder = new Recorder();
        var bus = new FreshThreadFramework.FreshThreadBus(recorder, staleEngine: false);
        var test = ThisTest();

        var shut = new GameEngine(new EngineOptions { LogToConsole = false });
        shut.Shutdown();
        bus.QueueMessage(new TestPassed(test, 1m, ""));

        var left = new GameEngine(new EngineOptions { LogToConsole = false });
        try
        {
            bus.QueueMessage(new TestPassed(test, 1m, ""));
        }
        finally
        {
            // Shut down before the checks, or this test would itself end with an engine current
            // and be failed by the framework.
            left.Shutdown();
        }

        Assert.IsAssignableFrom<ITestPassed>(recorder.Messages[0]);
        // The failure takes the place of the second pass: the same kind of message went in twice
        // and came out as one pass and one failure.
        var failed = Assert.IsAssignableFrom<ITestFailed>(recorder.Messages[1]);
        Assert.Contains("an engine still current on its thread (data folder " + left.DataPath + ")", failed.Messages[0]);
    }
}
