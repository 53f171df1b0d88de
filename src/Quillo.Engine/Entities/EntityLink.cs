namespace Quillo.Engine.Entities;

/// <summary>
/// Ties a scene object to one entity of any context. The link is typed as object so the engine stays free of the
/// entity framework's API; the registry's events let that side retain and release the entity. Destroying the
/// object (or this component) unlinks it. A clone never inherits the link.
/// </summary>
public sealed class EntityLink : Component
{
    [NonSerialized] private object? _entity;
    [NonSerialized] private EntityLinkRegistry? _registry;

    /// <summary>The linked entity, or null.</summary>
    public object? entity => _entity;

    public bool isLinked => _entity != null;

    /// <summary>Links <paramref name="target"/>; false (and nothing changed) when another entity is already linked.</summary>
    public bool Link(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (_entity != null) return ReferenceEquals(_entity, target);
        _entity = target;
        _registry = gameObject._engine.EntityLinks;
        _registry.Add(this, target);
        return true;
    }

    /// <summary>Forgets the entity; nothing when none is linked.</summary>
    public void Unlink()
    {
        var target = _entity;
        if (target == null) return;
        _entity = null;
        _registry?.Remove(this, target);
        _registry = null;
    }

    internal override void ComponentDestroyed() => Unlink();
}
