using System.Reflection;
using Quillo.Engine.Audio;
using Quillo.Engine.Input;
using Quillo.Game;
using Xunit.Abstractions;
using Xunit.Sdk;
using GameEngine = Quillo.Engine.Engine;

[assembly: TestFramework("Quillo.Tests.FreshThreadFramework", "Quillo.Tests")]

namespace Quillo.Tests;

/// <summary>
/// xunit's own framework, with every test started on a thread that holds nothing of a game. The runner's threads take
/// one test after another, of any class: what a test left on its thread (an engine it never shut down, the game it set
/// up before making one, the input or audio module made last) would otherwise be where the next test starts, and that
/// test would open its stored progress in a game it never runs. A test that ends with an engine still current on its
/// thread fails, naming the engine's data folder: a test shuts down every engine it makes.
/// <para>
/// With QUILLO_TEST_STALE_ENGINE=1 every test starts instead with a leftover engine current (with its game, input and
/// audio), as a test that leaked one would leave it, shut down only once the test has ended: a test that fails only
/// then counts on what its thread held.
/// </para>
/// </summary>
public sealed class FreshThreadFramework(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    public const string StaleEngineVariable = "QUILLO_TEST_STALE_ENGINE";

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName name, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(name, sources, diagnostics)
    {
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new AssemblyRunner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    private sealed class AssemblyRunner(ITestAssembly assembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics,
        IMessageSink executionMessages, ITestFrameworkExecutionOptions options)
        : XunitTestAssemblyRunner(assembly, testCases, diagnostics, executionMessages, options)
    {
        private readonly bool _staleEngine = Environment.GetEnvironmentVariable(StaleEngineVariable) == "1";

        protected override Task<RunSummary> RunTestCollectionAsync(IMessageBus messageBus, ITestCollection testCollection,
            IEnumerable<IXunitTestCase> testCases, CancellationTokenSource cancellationTokenSource) =>
            base.RunTestCollectionAsync(new FreshThreadBus(messageBus, _staleEngine), testCollection, testCases, cancellationTokenSource);
    }

    /// <summary>
    /// Hears each test start and end on the thread that runs it (the runner says so just before it makes the test's
    /// class and just after it let that go): a start empties the thread, a passing end that left an engine current is
    /// told as a failure.
    /// </summary>
    internal sealed class FreshThreadBus(IMessageBus inner, bool staleEngine) : IMessageBus
    {
        // The engine each thread's running test was given to start with, in the stale-engine run.
        private readonly System.Collections.Concurrent.ConcurrentDictionary<int, GameEngine> _stale = new();

        public bool QueueMessage(IMessageSinkMessage message)
        {
            switch (message)
            {
                case ITestStarting:
                    GameThread.Empty();
                    if (staleEngine) _stale[Environment.CurrentManagedThreadId] = GameThread.LeaveStaleEngine();
                    break;
                case ITestPassed passed when LeftEngine() is { } left:
                    message = new TestFailed(passed.Test, passed.ExecutionTime, passed.Output, new InvalidOperationException(
                        "the test ended with an engine still current on its thread (data folder " + left.DataPath
                        + "): shut down every engine the test makes, in its Dispose"));
                    break;
                case ITestFinished:
                    if (_stale.TryRemove(Environment.CurrentManagedThreadId, out var stale)) stale.Shutdown();
                    GameThread.Empty();
                    break;
            }
            return inner.QueueMessage(message);
        }

        private GameEngine? LeftEngine()
        {
            var left = GameThread.CurrentEngine();
            return left is null || (_stale.TryGetValue(Environment.CurrentManagedThreadId, out var stale) && ReferenceEquals(left, stale))
                ? null
                : left;
        }

        public void Dispose()
        {
            // The bus is the runner's: it lets it go.
        }
    }
}

/// <summary>What a thread holds of the game that runs on it, set by the engine and the game as they start.</summary>
internal static class GameThread
{
    private static readonly FieldInfo CurrentField = ThreadField(typeof(GameEngine), "t_current");
    private static readonly FieldInfo EngineInFrame = ThreadField(typeof(GameEngine), "t_inFrame");
    private static readonly FieldInfo UnhostedGame = ThreadField(typeof(QuilloGame), "t_unhosted");
    private static readonly FieldInfo LastInput = ThreadField(typeof(InputModule), "t_current");
    private static readonly FieldInfo LastAudio = ThreadField(typeof(AudioModule), "t_current");
    private static readonly FieldInfo SharedDice = ThreadField(typeof(Quillo.Engine.Mathematics.SeededRandom), "t_shared");

    /// <summary>The thread as a new one is: no engine current, none in its frame, no game set up before an engine.</summary>
    public static void Empty()
    {
        foreach (var field in new[] { CurrentField, EngineInFrame, UnhostedGame, LastInput, LastAudio, SharedDice })
            field.SetValue(null, null);
    }

    /// <summary>An engine with its game, input and audio made current and not shut down, as a test that leaked one leaves its thread.</summary>
    public static GameEngine LeaveStaleEngine()
    {
        var engine = new GameEngine(new Quillo.Engine.EngineOptions { LogToConsole = false });
        QuilloGame.Of(engine);
        InputModule.Install(engine, new NullInputBackend());
        AudioModule.Install(engine, new NullAudioBackend());
        return engine;
    }

    /// <summary>The engine current on this thread, or running its frame here.</summary>
    public static GameEngine? CurrentEngine() =>
        (GameEngine?)EngineInFrame.GetValue(null) ?? (GameEngine?)CurrentField.GetValue(null);

    private static FieldInfo ThreadField(Type type, string name) =>
        type.GetField(name, BindingFlags.NonPublic | BindingFlags.Static)
        ?? throw new MissingFieldException(type.FullName, name);
}
