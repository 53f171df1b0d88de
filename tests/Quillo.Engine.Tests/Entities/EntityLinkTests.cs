/*
 * Checks the registry that ties scene objects to entities of any class. Link attaches an
 * EntityLink to an object, FindEntity searches from an object up through its parents, and the
 * engine's EntityLinks keeps the count and raises Linked and Unlinked. The base class gives each
 * test a fresh engine, so counts start from zero.
 */
using Quillo.Engine.Entities;

namespace Quillo.Engine.Tests.Entities;

public sealed class EntityLinkTests : EngineTest
{
    /// <summary>
    /// The name comes back from ToString so that the event list can be compared as text.
    /// </summary>
    private sealed class FakeEntity(string name)
    {
        public override string ToString() => name;
    }

    [Fact]
    public void An_entity_is_found_from_the_object_or_any_child_and_unlinked_when_the_object_goes()
    {
        var retained = new List<string>();
        Engine.EntityLinks.Linked += (_, e) => retained.Add($"+{e}");
        Engine.EntityLinks.Unlinked += (_, e) => retained.Add($"-{e}");
        var car = new SceneObject("car");
        var wheel = new SceneObject("wheel");
        wheel.transform.SetParent(car.transform);
        var entity = new FakeEntity("car-entity");

        var link = EntityLinkRegistry.Link(car, entity);
        // A link keeps its first entity; a second one is refused with false and leaves the first
        // in place.
        Assert.False(link.Link(new FakeEntity("other")));
        // The wheel has no link itself, so the search must climb to the car.
        Assert.Same(entity, EntityLinkRegistry.FindEntity(wheel));
        Assert.Same(link, EntityLinkRegistry.FindLink(car));
        Assert.Null(EntityLinkRegistry.FindEntity(new SceneObject("loose")));

        var clone = EngineObject.Instantiate(car);
        Assert.Null(EntityLinkRegistry.FindEntity(clone)); // a clone does not share its original's entity

        EngineObject.Destroy(car);
        Frames(1);
        // One event each way: neither the refused entity nor the unlinked clone added any.
        Assert.Equal(["+car-entity", "-car-entity"], retained);
        Assert.Equal(0, Engine.EntityLinks.Count);
    }

    [Fact]
    public void Room_made_for_links_takes_the_objects_linked_later_without_the_list_growing()
    {
        // A race's rockets: objects that carry their link's record from the start, linked as they are fired.
        var rockets = Enumerable.Range(0, 40).Select(i => new SceneObject("rocket " + i)).ToArray();
        // With the component already there, linking does not have to create one inside the
        // measured loop.
        foreach (var rocket in rockets) rocket.AddComponent<EntityLink>();
        var entities = rockets.Select(r => new FakeEntity(r.name)).ToArray();
        // Also runs the linking path once, which keeps first-use allocations out of the
        // measurement.
        EntityLinkRegistry.Link(new SceneObject("car"), new FakeEntity("car"));
        // Reserve counts on top of what is linked: with the car present there must be room for 41
        // links.
        Engine.EntityLinks.Reserve(rockets.Length);

        // The counter covers the current thread, so work on other threads does not disturb the
        // result. Objects and entities are built beforehand because they would count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < rockets.Length; i++) EntityLinkRegistry.Link(rockets[i], entities[i]);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(rockets.Length + 1, Engine.EntityLinks.Count);
        Assert.Same(entities[39], EntityLinkRegistry.FindEntity(rockets[39]));
    }

    [Fact]
    public void A_tear_down_destroys_every_linked_entity()
    {
        var a = new FakeEntity("a");
        var b = new FakeEntity("b");
        EntityLinkRegistry.Link(new SceneObject("a"), a);
        EntityLinkRegistry.Link(new SceneObject("b"), b);
        var destroyed = new List<object>();
        Engine.EntityLinks.DestroyAllLinked(destroyed.Add);
        // The callback receives the entities in the order they were linked, and afterwards the
        // registry is empty.
        Assert.Equal([a, b], destroyed);
        Assert.Equal(0, Engine.EntityLinks.Count);
    }
}
