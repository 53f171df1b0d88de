namespace Quillo.Engine;

/// <summary>A part of a scene object. Components are made by <see cref="SceneObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    internal SceneObject? _object;

    /// <summary>The scene object this component belongs to.</summary>
    public SceneObject gameObject =>
        _object ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");

    public Transform transform => gameObject.transform;

    public override string name
    {
        get => _object?.name ?? "";
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string value) => gameObject.CompareTag(value);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInParent<T>(includeInactive);

    /// <summary>Called once as the component is attached to its object, active or not, before its activation is told.</summary>
    internal virtual void Attached() { }

    /// <summary>Called when the object becomes active or inactive in the hierarchy (or the component is attached).</summary>
    internal virtual void HierarchyActivationChanged() { }

    /// <summary>Called once while the component is being destroyed, after it was disabled.</summary>
    internal virtual void ComponentDestroyed() { }

    /// <summary>
    /// Called on a clone once its fields are the original's, before anything of it runs: what the component changes
    /// as it runs and holds by reference outside the engine's objects is made its own here.
    /// </summary>
    internal virtual void Cloned() { }
}
