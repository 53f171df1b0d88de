/*
 * Tests the reactive system, which gathers changed entities through a collector and hands them to
 * Execute as one filtered batch. NamedSystem, at the end, reacts to the Name component, records
 * each batch as joined names and can be told to throw in the filter or in Execute. The tests
 * change names, run the system and compare the recorded batches. They also check that the system
 * lets go of its entities, even after an exception, because a held entity cannot be reused.
 */
namespace Quillo.Ecs.Tests;

public sealed class ReactiveSystemTests
{
    private readonly TestContext _context = new();

    [Fact]
    public void Delivers_the_batch_once_in_collection_order_filtered_at_run_time()
    {
        var system = new NamedSystem(_context);
        var a = _context.CreateEntity();
        var b = _context.CreateEntity();
        var c = _context.CreateEntity();
        b.AddName("b");
        a.AddName("a");
        c.AddName("c");
        b.ReplaceName("b2");
        // c was collected but no longer has a Name when the system runs, so the filter drops it.
        // The second replace of b changes neither its place nor its count, only the value read.
        c.RemoveComponent(Ix.Name);

        system.Execute();
        // The second run has nothing to deliver and must not call the inner Execute, which would
        // have added an empty batch.
        system.Execute();

        Assert.Equal(["b2,a"], system.batches);
    }

    [Fact]
    public void Releases_the_batch_when_execute_throws_and_runs_again_next_time()
    {
        var system = new NamedSystem(_context) { throwOn = "boom" };
        var e = _context.CreateEntity();
        e.AddName("boom");

        Assert.Throws<InvalidOperationException>(system.Execute);
        Assert.False(e.IsHeldBy(system));

        e.ReplaceName("fine");
        system.Execute();
        // The failed batch is listed because it is recorded before the throw, and it is not
        // delivered again.
        Assert.Equal(["boom", "fine"], system.batches);
        Assert.False(e.IsHeldBy(system));
    }

    [Fact]
    public void Releases_what_passed_when_the_filter_throws()
    {
        var system = new NamedSystem(_context) { throwInFilterOn = "bad" };
        var good = _context.CreateEntity();
        good.AddName("good");
        var bad = _context.CreateEntity();
        bad.AddName("bad");

        // good passes the filter and is held before bad makes it throw, so the system must undo
        // that hold on the way out.
        Assert.Throws<InvalidOperationException>(system.Execute);

        Assert.False(good.IsHeldBy(system));
        bad.ReplaceName("fixed");
        system.Execute();
        // good was not changed again but still arrives, so a throw in the filter leaves the
        // collected entities for the next run.
        Assert.Equal(["good,fixed"], system.batches);
    }

    [Fact]
    public void Deactivated_system_never_delivers_what_it_had_or_what_changed_meanwhile()
    {
        var system = new NamedSystem(_context);
        var e = _context.CreateEntity();
        e.AddName("before");

        system.Deactivate();
        e.ReplaceName("while off");
        system.Activate();
        system.Execute();
        e.ReplaceName("after");
        // Clear discards the change made after reactivation, so the last run finds nothing either.
        system.Clear();
        system.Execute();

        Assert.Empty(system.batches);
        // An exact count reveals a hold left over from either switching off or clearing, as that
        // would make it three.
        Assert.Equal(2, e.retainCount);
    }

    [Fact]
    public void Entity_destroyed_after_collection_stays_a_valid_empty_object_for_the_filter()
    {
        // The destroyed entity no longer has a Name, so without acceptAll the filter would reject
        // it.
        var system = new NamedSystem(_context, GroupEvent.Removed) { acceptAll = true };
        var e = _context.CreateEntity();
        e.AddName("gone");

        e.Destroy();
        system.Execute();

        Assert.Equal(["(destroyed)"], system.batches);
        Assert.Same(e, _context.CreateEntity());
    }

    private sealed class NamedSystem : ReactiveSystem<TestEntity>
    {
        /// <summary>
        /// Static because the base constructor calls GetTrigger before the body of this constructor
        /// could set an instance field. Each construction overwrites it, so it is only meaningful
        /// until the collector has been made.
        /// </summary>
        private static GroupEvent _trigger;

        public readonly List<string> batches = new();
        public string? throwOn;
        public string? throwInFilterOn;
        public bool acceptAll;

        public NamedSystem(TestContext context, GroupEvent trigger = GroupEvent.Added)
            : base(Prepare(context, trigger))
        {
        }

        protected override ICollector<TestEntity> GetTrigger(IContext<TestEntity> context) =>
            context.CreateCollector(new TriggerOnEvent<TestEntity>(M.Name, _trigger));

        protected override bool Filter(TestEntity entity)
        {
            if (entity.HasComponent(Ix.Name) && ((NameComponent)entity.GetComponent(Ix.Name)).value == throwInFilterOn)
            {
                throw new InvalidOperationException("filter");
            }

            return acceptAll || entity.HasComponent(Ix.Name);
        }

        protected override void Execute(List<TestEntity> entities)
        {
            var names = new List<string>();
            foreach (var e in entities)
            {
                names.Add(e.HasComponent(Ix.Name) ? ((NameComponent)e.GetComponent(Ix.Name)).value : "(destroyed)");
            }

            batches.Add(string.Join(",", names));
            // With throwOn unset, the search uses a null character, which none of the names here
            // contains, so nothing is thrown.
            if (names.Contains(throwOn ?? "\0"))
            {
                throw new InvalidOperationException("execute");
            }
        }

        /// <summary>
        /// Runs while the argument for the base constructor is evaluated, which is early enough to
        /// store the trigger for GetTrigger.
        /// </summary>
        private static TestContext Prepare(TestContext context, GroupEvent trigger)
        {
            _trigger = trigger;
            return context;
        }
    }
}
