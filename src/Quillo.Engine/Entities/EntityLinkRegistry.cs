namespace Quillo.Engine.Entities;

/// <summary>
/// Every live link between a scene object and an entity in one engine. Tear-downs use it to destroy every linked
/// entity; lookups walk an object's parent chain, so a wheel or a collider finds its car's entity.
/// </summary>
public sealed class EntityLinkRegistry
{
    private readonly List<EntityLink> _links = new();
    private readonly Engine _engine;

    internal EntityLinkRegistry(Engine engine) => _engine = engine;

    /// <summary>Raised after a link is made, with the entity (retain it here).</summary>
    public event Action<EntityLink, object>? Linked;

    /// <summary>Raised after a link is broken, with the entity it held (release it here).</summary>
    public event Action<EntityLink, object>? Unlinked;

    public int Count => _links.Count;

    public IReadOnlyList<EntityLink> Links => _links;

    /// <summary>
    /// Makes room for <paramref name="count"/> links more than there are now, so that objects linked later (a race's
    /// rockets as they are fired) add theirs without the list growing.
    /// </summary>
    public void Reserve(int count) => _links.EnsureCapacity(_links.Count + Math.Max(0, count));

    internal void Add(EntityLink link, object entity)
    {
        _links.Add(link);
        Notify(Linked, link, entity);
    }

    internal void Remove(EntityLink link, object entity)
    {
        _links.Remove(link);
        Notify(Unlinked, link, entity);
    }

    private void Notify(Action<EntityLink, object>? handlers, EntityLink link, object entity)
    {
        if (handlers == null) return;
        try { handlers(link, entity); }
        catch (Exception e) { _engine.Report(e, link); }
    }

    /// <summary>Links an object to an entity, adding the link component when the object has none.</summary>
    public static EntityLink Link(SceneObject sceneObject, object entity)
    {
        var link = sceneObject.GetComponent<EntityLink>() ?? sceneObject.AddComponent<EntityLink>();
        link.Link(entity);
        return link;
    }

    /// <summary>The nearest link on the object or its parents (inactive ones included) that holds an entity.</summary>
    public static EntityLink? FindLink(SceneObject? sceneObject)
    {
        for (var t = sceneObject?.transform; t != null; t = t.parent)
        {
            var link = t.gameObject.GetComponent<EntityLink>();
            if (link is { isLinked: true }) return link;
        }
        return null;
    }

    /// <summary>The entity of the object or of its nearest linked parent; null when there is none.</summary>
    public static object? FindEntity(SceneObject? sceneObject) => FindLink(sceneObject)?.entity;

    /// <summary>Unlinks every link and hands each entity to <paramref name="destroyEntity"/>.</summary>
    public void DestroyAllLinked(Action<object> destroyEntity)
    {
        var links = _links.ToArray();
        foreach (var link in links)
        {
            var target = link.entity;
            if (target == null) continue;
            link.Unlink();
            destroyEntity(target);
        }
    }
}
