/*
 * Checks how a Systems list drives its members: in order of addition, through nested Feature
 * lists, when a member is appended in mid pass, with reactive members, and by time taken. Probe
 * writes one line for each phase call into the shared _log and can run a hook in one chosen phase,
 * while CountingReactive writes how many entities it was handed. xUnit makes a new instance of the
 * class for each test case, so _log starts empty every time.
 */
namespace Quillo.Ecs.Tests;

public sealed class SystemsTests
{
    private readonly List<string> _log = new();

    [Fact]
    public void Phases_run_in_order_of_addition_with_nested_lists_in_place()
    {
        var inner = new Feature("inner").Add(new Probe("b", _log));
        var systems = new Systems().Add(new Probe("a", _log)).Add(inner).Add(new Probe("c", _log));

        systems.Initialize();
        systems.Execute();
        systems.Cleanup();
        systems.TearDown();

        Assert.Equal(
            ["init a", "init b", "init c", "exec a", "exec b", "exec c", "clean a", "clean b", "clean c", "down a", "down b", "down c"],
            _log);
        Assert.Equal("inner", inner.ToString());
    }

    [Theory]
    [InlineData("init")]
    [InlineData("exec")]
    public void A_member_appended_while_the_list_runs_runs_in_the_same_pass_after_the_others(string phase)
    {
        var systems = new Systems();
        // The hook closes over systems, so the list grows while it is still going through its own
        // members.
        systems.Add(new Probe("a", _log)).Add(new Probe("adder", _log, phase, () => systems.Add(new Probe("late", _log))))
            .Add(new Probe("c", _log));

        if (phase == "init")
        {
            systems.Initialize();
        }
        else
        {
            systems.Execute();
        }

        Assert.Equal([phase + " a", phase + " adder", phase + " c", phase + " late"], _log);
    }

    [Fact]
    public void Reactive_members_are_deactivated_cleared_and_activated_through_nested_lists()
    {
        var context = new TestContext();
        var outer = new CountingReactive(context, _log, "outer");
        var inner = new CountingReactive(context, _log, "inner");
        var systems = new Systems().Add(outer).Add(new Feature().Add(inner));
        var e = context.CreateEntity();
        e.AddPosition(1);

        // The collectors have already picked up the added position, so without this clear the
        // first Execute would log a line for each reactive system. The change to 2 falls while
        // they are deactivated and is missed; only the change to 3 is counted.
        systems.ClearReactiveSystems();
        systems.Execute();
        systems.DeactivateReactiveSystems();
        e.ReplacePosition(2);
        systems.Execute();
        systems.ActivateReactiveSystems();
        e.ReplacePosition(3);
        systems.Execute();

        Assert.Equal(["outer 1", "inner 1"], _log);
    }

    [Theory]
    [InlineData("exec")] // a slow Execute deep in a nested list
    [InlineData("clean")] // a slow Cleanup after quick Executes
    public void The_list_names_the_system_that_took_longest_down_through_nested_lists(string phase)
    {
        // The 30 ms sleep dwarfs the other probes, which only write a line. In the "clean" case
        // the slow call comes in Cleanup, so timing Execute alone would name the wrong system.
        var slow = new Probe("slow", _log, phase, () => Thread.Sleep(30));
        var systems = new Systems().Add(new Probe("a", _log)).Add(new Feature("inner").Add(new Probe("b", _log)).Add(slow))
            .Add(new Probe("c", _log));

        systems.Execute();
        systems.Cleanup();

        Assert.Same(slow, systems.SlowestMember);
        Assert.Same(slow, systems.SlowestPart.Part);
    }

    private sealed class Probe(string name, List<string> log, string? hookPhase = null, Action? hook = null)
        : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
    {
        public void Initialize() => Run("init");

        public void Execute() => Run("exec");

        public void Cleanup() => Run("clean");

        public void TearDown() => Run("down");

        private void Run(string phase)
        {
            log.Add(phase + " " + name);
            // The line is logged before the hook runs, so "adder" stands before whatever its hook
            // causes. Without a hookPhase no phase matches, and the null hook is not reached.
            if (phase == hookPhase)
            {
                hook!();
            }
        }
    }

    private sealed class CountingReactive(TestContext context, List<string> log, string name)
        : ReactiveSystem<TestEntity>(context)
    {
        protected override ICollector<TestEntity> GetTrigger(IContext<TestEntity> context) =>
            context.CreateCollector(M.Position);

        protected override bool Filter(TestEntity entity) => true;

        protected override void Execute(List<TestEntity> entities) => log.Add(name + " " + entities.Count);
    }
}
