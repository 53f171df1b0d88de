using Quillo.Engine.Scenes;

namespace Quillo.Engine;

/// <summary>
/// An object in a scene: a name, a tag, a layer, an active switch, a <see cref="Transform"/> and the components
/// added to it. A new object goes to the active scene (or the scene or template being built) as a root.
/// </summary>
public sealed class SceneObject : EngineObject
{
    public const string DefaultTag = "Untagged";

    internal readonly Engine _engine;
    internal readonly List<Component> _components = new(4);
    internal Scene _scene;
    internal bool _activeSelf = true;
    internal bool _activeInHierarchy;
    private string _name;
    private string _tag = DefaultTag;

    public SceneObject() : this("New Object") { }

    public SceneObject(string name) : this(name, null) { }

    internal SceneObject(string name, Scene? scene)
    {
        _engine = Engine.Current;
        _name = name ?? "";
        transform = new Transform();
        transform._object = this;
        _components.Add(transform);
        _scene = scene ?? _engine.Scenes.CreationScene;
        _scene._roots.Add(this);
        RefreshActive();
    }

    public override string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public Transform transform { get; }

    public string tag
    {
        get => _tag;
        set => _tag = string.IsNullOrEmpty(value) ? DefaultTag : value;
    }

    public bool CompareTag(string value) => string.Equals(_tag, value, StringComparison.Ordinal);

    /// <summary>Layer index 0..31 used by physics masks and cameras.</summary>
    public int layer { get; set; }

    public bool isStatic { get; set; }

    /// <summary>The object's own switch.</summary>
    public bool activeSelf => _activeSelf;

    /// <summary>Whether the object takes part in the frame: its own switch and every parent's are on.</summary>
    public bool activeInHierarchy => _activeInHierarchy;

    public Scene scene => _scene;

    /// <summary>The engine this object was made in; it stays with it until it is destroyed.</summary>
    public Engine Engine => _engine;

    public IReadOnlyList<Component> components => _components;

    /// <summary>Switches the object on or off; children follow unless their own switch is off.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || _destroyed) return;
        _activeSelf = value;
        RefreshActive();
    }

    internal void RefreshActive()
    {
        var parent = transform._parent;
        var parentActive = parent == null ? _scene._live : parent.gameObject._activeInHierarchy;
        var now = _activeSelf && parentActive && !_destroying && !_destroyed;
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        // Components and children may be added or removed by the callbacks; index loops see the current lists.
        for (var i = 0; i < _components.Count; i++) _components[i].HierarchyActivationChanged();
        var children = transform._children;
        for (var i = 0; i < children.Count; i++) children[i].gameObject.RefreshActive();
    }

    // ----- components

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} cannot be added as a component", nameof(type));
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    internal Component Attach(Component component)
    {
        if (_destroyed) throw new InvalidOperationException($"cannot add {component.GetType().Name} to destroyed object {_name}");
        component._object = this;
        _components.Add(component);
        component.Attached();
        if (_activeInHierarchy) component.HierarchyActivationChanged();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T found && !_components[i]._destroyed) return found;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (var i = 0; i < _components.Count; i++)
            if (type.IsInstanceOfType(_components[i]) && !_components[i]._destroyed) return _components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with this object's components of type T.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        CollectOwn(results);
    }

    private void CollectOwn<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T found && !_components[i]._destroyed) results.Add(found);
    }

    /// <summary>The first T on this object or below it, depth first; inactive objects are skipped unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = transform._children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    internal void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        CollectOwn(results);
        var children = transform._children;
        for (var i = 0; i < children.Count; i++) children[i].gameObject.CollectInChildren(results, includeInactive);
    }

    /// <summary>The first T on this object or its nearest parent that has one.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transform; t != null; t = t._parent)
        {
            var o = t.gameObject;
            if (!includeInactive && !o._activeInHierarchy) continue;
            var found = o.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        for (var t = transform; t != null; t = t._parent)
            if (includeInactive || t.gameObject._activeInHierarchy) t.gameObject.CollectOwn(results);
        return results.ToArray();
    }

    // ----- finding objects

    /// <summary>
    /// The first active object with this name in the open scenes; a path "A/B" names a child B of a root A.
    /// </summary>
    public static SceneObject? Find(string name) => Engine.Current.Scenes.FindByName(name);

    /// <summary>The first active object with this tag in the open scenes.</summary>
    public static SceneObject? FindWithTag(string tag) => Engine.Current.Scenes.FindByTag(tag);

    /// <summary>Every active object with this tag in the open scenes.</summary>
    public static SceneObject[] FindObjectsWithTag(string tag)
    {
        var results = new List<SceneObject>();
        Engine.Current.Scenes.FindAllByTag(tag, results);
        return results.ToArray();
    }
}
