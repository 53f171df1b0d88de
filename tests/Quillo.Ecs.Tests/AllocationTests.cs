namespace Quillo.Ecs.Tests;

public sealed class AllocationTests
{
    [Theory]
    [InlineData("replace a pooled component")]
    [InlineData("walk a group into a reused buffer")]
    [InlineData("collect, run and clear a reactive system")]
    [InlineData("destroy and recreate an entity with a component")]
    public void Steady_state_allocates_nothing(string cycle)
    {
        var context = new TestContext();
        var group = context.GetGroup(Matcher<TestEntity>.AllOf(Ix.Position).NoneOf(Ix.Dead));
        var system = new Mover(context);
        var buffer = new List<TestEntity>();
        var entities = new TestEntity[64];
        for (var i = 0; i < entities.Length; i++)
        {
            entities[i] = context.CreateEntity();
            entities[i].AddPosition(i);
        }

        Action run = cycle switch
        {
            "replace a pooled component" => () =>
            {
                foreach (var e in entities)
                {
                    e.ReplacePosition(e.position.x + 1);
                }
            },
            "walk a group into a reused buffer" => () =>
            {
                foreach (var e in group.GetEntities(buffer))
                {
                    e.position.x++;
                }
            },
            "collect, run and clear a reactive system" => () =>
            {
                foreach (var e in entities)
                {
                    e.ReplacePosition(1);
                }

                system.Execute();
            },
            _ => () =>
            {
                for (var i = 0; i < entities.Length; i++)
                {
                    entities[i].Destroy();
                    entities[i] = context.CreateEntity();
                    entities[i].AddPosition(i);
                }

                system.Execute();
            },
        };

        run();
        run();
        var before = GC.GetAllocatedBytesForCurrentThread();
        run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class Mover(TestContext context) : ReactiveSystem<TestEntity>(context)
    {
        protected override ICollector<TestEntity> GetTrigger(IContext<TestEntity> context) =>
            context.CreateCollector(Matcher<TestEntity>.AllOf(Ix.Position).Added());

        protected override bool Filter(TestEntity entity) => entity.HasComponent(Ix.Position);

        protected override void Execute(List<TestEntity> entities)
        {
            for (var i = 0; i < entities.Count; i++)
            {
                entities[i].position.x++;
            }
        }
    }
}
