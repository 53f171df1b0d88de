using System.Numerics;
using Quillo.Engine;

namespace Quillo.Shared.Core.Pools;

/// <summary>
/// The copies of one kind of object. A copy is free while it is switched off; whoever takes one hands it back by
/// switching it off. New copies are made switched off, so that copies made ahead of play count as free.
/// </summary>
public sealed class PoolCluster
{
    private readonly string _identifier;
    private readonly PoolReference _referenceObject;
    private readonly List<PoolElement> _elements = new();
    private readonly Transform? _parent;
    private readonly string _copyName;

    public PoolCluster(string identifier, PoolReference referenceObject, Transform? parent)
    {
        _identifier = identifier;
        _referenceObject = referenceObject;
        _parent = parent;
        _copyName = "[PoolObject] " + identifier;
        _pool = parent?.GetComponent<Pool>();
    }

    private readonly Pool? _pool;

    public string Identifier => _identifier;

    public int Count => _elements.Count;

    /// <summary>Every copy made, free or taken, in the order they were made.</summary>
    public IReadOnlyList<PoolElement> Elements => _elements;

    /// <summary>How many copies were made in all, for checks that steady play makes none.</summary>
    public int Created { get; private set; }

    public PoolElement GetElement()
    {
        var element = FindFreeElement();
        element.Go.SetActive(true);
        return element;
    }

    public PoolElement GetElement(Vector3 position)
    {
        var element = FindFreeElement();
        element.Go.transform.position = position;
        element.Go.SetActive(true);
        return element;
    }

    public PoolElement FindFreeElement()
    {
        for (var i = 0; i < _elements.Count; i++)
        {
            var element = _elements[i];
            if (EngineObject.IsAlive(element.Go) && !element.Go.activeSelf)
                return element;
        }
        return CreateElement();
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
