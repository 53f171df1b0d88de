/*
 * Checks which objects and components the engine's lookups return, and how switching something off
 * changes the answer. Each test builds a small scene of its own, asserts against it, then switches
 * more objects off and asserts again, so the later results depend on the SetActive calls made
 * before them. Searches that start from the whole scene and searches that walk a hierarchy are
 * both covered, because they treat inactive objects differently.
 */
namespace Quillo.Engine.Tests.Objects;

public sealed class FindTests : EngineTest
{
    private sealed class Marker : Behaviour;

    /// <summary>
    /// Added to no object here, so a lookup for it has to come back null.
    /// </summary>
    private sealed class Other : Behaviour;

    [Fact]
    public void Finding_by_type_skips_inactive_objects_unless_asked()
    {
        var active = new SceneObject("active");
        var activeMarker = active.AddComponent<Marker>();
        var hidden = new SceneObject("hidden");
        var hiddenMarker = hidden.AddComponent<Marker>();
        hidden.SetActive(false);
        var disabled = new SceneObject("disabled").AddComponent<Marker>();
        disabled.enabled = false;

        // The two are active's marker and the disabled one: enabled = false does not hide a
        // component from the search, an inactive object does. Including inactive objects adds the
        // hidden marker and makes three.
        Assert.Equal(2, EngineObject.FindObjectsOfType<Marker>().Length);
        Assert.Equal(3, EngineObject.FindObjectsOfType<Marker>(includeInactive: true).Length);
        Assert.Null(EngineObject.FindObjectOfType<Other>());
        // With these two off as well, none of the three markers sits on an active object.
        active.SetActive(false);
        disabled.gameObject.SetActive(false);
        Assert.Null(EngineObject.FindObjectOfType<Marker>());
        Assert.Same(activeMarker, EngineObject.FindObjectOfType<Marker>(includeInactive: true));
        Assert.Contains(hiddenMarker, EngineObject.FindObjectsOfType<Marker>(includeInactive: true));
    }

    [Fact]
    public void Components_are_found_on_self_children_and_parents()
    {
        var root = new SceneObject("root");
        var middle = new SceneObject("middle");
        var leaf = new SceneObject("leaf");
        middle.transform.SetParent(root.transform);
        leaf.transform.SetParent(middle.transform);
        var rootMarker = root.AddComponent<Marker>();
        var leafMarker = leaf.AddComponent<Marker>();

        // The search starts at the object itself: leaf has its own marker, so root's is not
        // reached, while middle has none and climbs to root.
        Assert.Same(leafMarker, leaf.GetComponentInParent<Marker>());
        Assert.Same(rootMarker, middle.GetComponentInParent<Marker>());
        Assert.Same(rootMarker, root.GetComponentInChildren<Marker>());
        Assert.Same(leafMarker, middle.GetComponentInChildren<Marker>());
        Assert.Equal(2, root.GetComponentsInChildren<Marker>().Length);

        // This makes leaf inactive too, although its own switch is still on, so the count from
        // root drops from two to one.
        middle.SetActive(false);
        Assert.Single(root.GetComponentsInChildren<Marker>());
        Assert.Equal(2, root.GetComponentsInChildren<Marker>(includeInactive: true).Length);
        // The switched-off leaf is passed over unless inactive objects are included.
        Assert.Same(rootMarker, leaf.GetComponentInParent<Marker>());
        Assert.Same(leafMarker, leaf.GetComponentInParent<Marker>(includeInactive: true));
        Assert.Null(leaf.GetComponent<Other>());
    }

    [Fact]
    public void Objects_are_found_by_name_path_and_tag_among_active_ones()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child") { tag = "Start" };
        child.transform.SetParent(root.transform);
        var second = new SceneObject("Second") { tag = "Start" };

        Assert.Same(child, SceneObject.Find("Child"));
        Assert.Same(child, SceneObject.Find("Root/Child"));
        Assert.Same(child, root.transform.Find("Child")!.gameObject);
        Assert.Same(child, SceneObject.FindWithTag("Start"));
        Assert.Equal(2, SceneObject.FindObjectsWithTag("Start").Length);

        // Child's own switch stays on, but its parent now makes it inactive, so the scene-wide
        // name search misses it and the tag search moves on to Second. Transform.Find walks the
        // children whether or not they are active and still finds it.
        root.SetActive(false);
        Assert.Null(SceneObject.Find("Child"));
        Assert.Same(second, SceneObject.FindWithTag("Start"));
        Assert.NotNull(root.transform.Find("Child"));
    }
}
