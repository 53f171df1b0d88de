using System.Numerics;
using Quillo.Engine;

namespace Quillo.Shared.Core.Pools;

/// <summary>
/// The copies of one kind of object. A copy is free while it is switched off; whoever takes one hands it back by
/// switching it off. New copies are made switched off, so that copies made ahead of play count as free. A cluster of
/// copies that are only seen (<see cref="IOnlySeenShow"/>, with no colliders or bodies) makes no new copy while every
/// copy shows: it shows again the one shown longest ago.
/// </summary>
public sealed class PoolCluster
{
    private readonly string _identifier;
    private readonly PoolReference _referenceObject;
    private readonly List<PoolElement> _elements = new();
    // When each copy was last handed out, by the count of hand-outs; parallel to _elements.
    private readonly List<long> _shownAt = new();
    private long _handedOut;
    private readonly bool _takesBackShown;
    private readonly Transform? _parent;
    private readonly string _copyName;

    public PoolCluster(string identifier, PoolReference referenceObject, Transform? parent)
    {
        _identifier = identifier;
        _referenceObject = referenceObject;
        _parent = parent;
        _copyName = "[PoolObject] " + identifier;
        _pool = parent?.GetComponent<Pool>();
        _takesBackShown = referenceObject.Prefab is { } prefab && OnlySeen(prefab);
    }

    private readonly Pool? _pool;

    public string Identifier => _identifier;

    public int Count => _elements.Count;

    /// <summary>Every copy made, free or taken, in the order they were made.</summary>
    public IReadOnlyList<PoolElement> Elements => _elements;

    /// <summary>How many copies were made in all, for checks that steady play makes none.</summary>
    public int Created { get; private set; }

    /// <summary>Whether a copy still showing may be taken back when every copy shows (see <see cref="IOnlySeenShow"/>).</summary>
    public bool TakesBackShown => _takesBackShown;

    public PoolElement GetElement()
    {
        var index = Take();
        var element = _elements[index];
        element.Go.SetActive(true);
        return element;
    }

    public PoolElement GetElement(Vector3 position)
    {
        var index = Take();
        var element = _elements[index];
        element.Go.transform.position = position;
        element.Go.SetActive(true);
        return element;
    }

    // The index of the copy to hand out, stamped as shown now: a free one, else (for copies only seen) the one shown
    // longest ago, switched off so that its next switching on shows it from the start; else a new one.
    private int Take()
    {
        var index = FreeIndex();
        if (index < 0 && _takesBackShown)
        {
            index = LongestShownIndex();
            if (index >= 0)
                _elements[index].Go.SetActive(false);
        }
        if (index < 0)
        {
            CreateElement();
            index = _elements.Count - 1;
        }
        _shownAt[index] = ++_handedOut;
        return index;
    }

    private int FreeIndex()
    {
        for (var i = 0; i < _elements.Count; i++)
        {
            var go = _elements[i].Go;
            if (EngineObject.IsAlive(go) && !go.activeSelf)
                return i;
        }
        return -1;
    }

    private int LongestShownIndex()
    {
        var found = -1;
        for (var i = 0; i < _elements.Count; i++)
        {
            if (EngineObject.IsAlive(_elements[i].Go) && (found < 0 || _shownAt[i] < _shownAt[found]))
                found = i;
        }
        return found;
    }

    public PoolElement CreateElement()
    {
        var copy = EngineObject.Instantiate(_referenceObject.Prefab!, _parent);
        copy.name = _copyName;
        copy.SetActive(false);
        List<Component?>? components = null;
        var types = _referenceObject.Types;
        if (types is { Count: > 0 })
        {
            components = new List<Component?>(types.Count);
            foreach (var type in types)
                components.Add(FindComponent(copy, type));
        }
        var element = new PoolElement(copy, components);
        _elements.Add(element);
        _shownAt.Add(0);
        // The copies share what they draw: the first one's meshes and textures go to the device now, not at the
        // first show in the middle of a race.
        if (Created == 0)
            Quillo.Engine.Rendering.RenderModule.MakeReady(copy);
        _pool?.MadeCopy(copy);
        Created++;
        return element;
    }

    public void LoadElements(int count)
    {
        for (var i = 0; i < count; i++)
            CreateElement();
    }

    // Copies are only seen when the reference's own object carries a show that says so and nothing under it collides.
    private static bool OnlySeen(SceneObject prefab)
    {
        var onlySeen = false;
        foreach (var component in prefab.components)
        {
            if (component is IOnlySeenShow { OnlySeen: true })
                onlySeen = true;
        }
        if (!onlySeen)
            return false;
        var (colliders, _, rigidbodies) = Quillo.Engine.Physics.PhysicsModule.CountBodies(prefab);
        return colliders == 0 && rigidbodies == 0;
    }

    // Types are matched by class name among the copy's own components; no type is ever looked up process-wide.
    private static Component? FindComponent(SceneObject copy, string typeName)
    {
        foreach (var component in copy.components)
        {
            if (component.GetType().Name == typeName)
                return component;
        }
        return null;
    }
}
