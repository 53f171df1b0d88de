/*
 * Tests the context's own duties: checking its component names on construction, numbering
 * entities, and destroying everything while listeners interfere. The first two tests call the full
 * constructor to choose the component count and first index, and the last uses TestContext with a
 * group listener.
 */
namespace Quillo.Ecs.Tests;

public sealed class ContextTests
{
    [Fact]
    public void Context_info_must_name_every_component()
    {
        // The context is told of 5 components while Ix.Names holds 4, so the constructor itself
        // must throw.
        var error = Assert.Throws<EntityException>(() => new Context<TestEntity>(
            5, 0, new ContextInfo("Short", Ix.Names, Ix.Types), e => new SafeAERC(e), () => new TestEntity()));

        Assert.Contains("names 4 components but the context has 5", error.Message);
    }

    [Fact]
    public void Entities_are_numbered_from_the_first_creation_index_and_the_text_is_the_name()
    {
        var context = new Context<TestEntity>(
            Ix.Total, 10, new ContextInfo("Test", Ix.Names, Ix.Types), e => new SafeAERC(e), () => new TestEntity());

        Assert.Equal(10, context.CreateEntity().creationIndex);
        Assert.Equal(11, context.CreateEntity().creationIndex);
        Assert.Equal("Test", context.ToString());
        Assert.Equal(2, context.count);
    }

    [Fact]
    public void Destroying_everything_survives_listeners_that_destroy_other_entities()
    {
        var context = new TestContext();
        var a = context.CreateEntity();
        var b = context.CreateEntity();
        a.AddPosition(1);
        b.AddPosition(2);
        // Destroying one entity makes this listener destroy the other in the middle of
        // DestroyAllEntities. The isEnabled check ends the recursion: the nested removal finds the
        // first entity already disabled, and destroying it again would throw.
        context.GetGroup(M.Position).OnEntityRemoved += (_, e, _, _) =>
        {
            var other = ReferenceEquals(e, a) ? b : a;
            if (other.isEnabled)
            {
                other.Destroy();
            }
        };

        context.DestroyAllEntities();

        Assert.Equal(0, context.count);
        Assert.Equal(2, context.reusableEntitiesCount);
    }
}
