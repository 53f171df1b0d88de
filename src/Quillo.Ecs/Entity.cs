using System.Text;

namespace Quillo.Ecs;

/// <summary>
/// A set of component slots addressed by index. A context makes its entities and reuses one object for a new entity
/// once the old one is destroyed and no holder retains it.
/// </summary>
public class Entity
{
    private static int _nextId;

    // Stable for the object's whole life, unlike creationIndex which changes on reuse; groups hash on it.
    internal readonly int id = Interlocked.Increment(ref _nextId);

    private IComponent?[] _components = [];
    private Stack<IComponent>?[] _componentPools = [];
    private ContextInfo? _contextInfo;
    private IAERC? _aerc;
    private int _componentCount;

    /// <summary>(entity, index, component)</summary>
    public event Action<Entity, int, IComponent>? OnComponentAdded;

    /// <summary>(entity, index, previous component)</summary>
    public event Action<Entity, int, IComponent>? OnComponentRemoved;

    /// <summary>(entity, index, previous component, new component); both are the same object on a replace by itself.</summary>
    public event Action<Entity, int, IComponent, IComponent>? OnComponentReplaced;

    /// <summary>Raised when the last holder lets go of the entity.</summary>
    public event Action<Entity>? OnEntityReleased;

    /// <summary>Raised by <see cref="Destroy"/>; the owning context does the work.</summary>
    public event Action<Entity>? OnDestroyEntity;

    public int creationIndex { get; private set; }

    public bool isEnabled { get; private set; }

    public int totalComponents { get; private set; }

    /// <summary>The context's pools, one per index, created on first use and shared by all its entities.</summary>
    public Stack<IComponent>?[] componentPools => _componentPools;

    public ContextInfo contextInfo => _contextInfo ?? throw NotInitialized();

    public IAERC aerc => _aerc ?? throw NotInitialized();

    public int retainCount => _aerc?.retainCount ?? 0;

    /// <summary>
    /// Makes room for <paramref name="count"/> holders at once (collectors and systems holding it in one frame), for an
    /// entity that many systems watch: its set of holders then does not grow in the middle of a scene.
    /// </summary>
    public void ReserveHolders(int count)
    {
        if (_aerc is SafeAERC safe)
            safe.Reserve(count);
    }

    /// <summary>Called once by the context that made the entity, before first use.</summary>
    public void Initialize(
        int creationIndex,
        int totalComponents,
        Stack<IComponent>?[] componentPools,
        ContextInfo contextInfo,
        IAERC aerc)
    {
        this.creationIndex = creationIndex;
        this.totalComponents = totalComponents;
        _components = new IComponent?[totalComponents];
        _componentPools = componentPools;
        _contextInfo = contextInfo;
        _aerc = aerc;
        _componentCount = 0;
        isEnabled = true;
    }

    /// <summary>Brings a destroyed, released entity back as a new, empty one.</summary>
    internal void Reactivate(int creationIndex)
    {
        this.creationIndex = creationIndex;
        isEnabled = true;
    }

    public bool HasComponent(int index) => _components[index] != null;

    public bool HasComponents(int[] indices)
    {
        for (var i = 0; i < indices.Length; i++)
        {
            if (_components[indices[i]] == null)
            {
                return false;
            }
        }

        return true;
    }

    public bool HasAnyComponent(int[] indices)
    {
        for (var i = 0; i < indices.Length; i++)
        {
            if (_components[indices[i]] != null)
            {
                return true;
            }
        }

        return false;
    }

    public IComponent GetComponent(int index) =>
        _components[index] ?? throw new EntityException(
            "Cannot get component '" + ComponentName(index) + "' from " + this + "!",
            "You should check if an entity has the component before getting it.");

    /// <summary>The held components in ascending index order.</summary>
    public IComponent[] GetComponents()
    {
        var result = new IComponent[_componentCount];
        var n = 0;
        for (var i = 0; i < _components.Length; i++)
        {
            if (_components[i] is { } component)
            {
                result[n++] = component;
            }
        }

        return result;
    }

    /// <summary>The indices of the held components, ascending.</summary>
    public int[] GetComponentIndices()
    {
        var result = new int[_componentCount];
        var n = 0;
        for (var i = 0; i < _components.Length; i++)
        {
            if (_components[i] != null)
            {
                result[n++] = i;
            }
        }

        return result;
    }

    public Stack<IComponent> GetComponentPool(int index)
    {
        var pool = _componentPools[index];
        if (pool == null)
        {
            pool = new Stack<IComponent>();
            _componentPools[index] = pool;
        }

        return pool;
    }

    /// <summary>The last record released at this index, with the values of its last use, else a new one.</summary>
    public IComponent CreateComponent(int index, Type type)
    {
        var pool = GetComponentPool(index);
        return pool.Count > 0 ? pool.Pop() : (IComponent)Activator.CreateInstance(type)!;
    }

    /// <summary>
    /// The last record released at this index, with the values of its last use; null when none waits. The generated
    /// records' methods make a new record themselves when none does: a constructor called by name, unlike a generic
    /// one, allocates nothing but the record the first time it runs.
    /// </summary>
    public IComponent? TakeReleasedComponent(int index)
    {
        var pool = GetComponentPool(index);
        return pool.Count > 0 ? pool.Pop() : null;
    }

    /// <summary>The last record released at this index, with the values of its last use, else a new one.</summary>
    public T CreateComponent<T>(int index)
        where T : IComponent, new()
    {
        var pool = GetComponentPool(index);
        return pool.Count > 0 ? (T)pool.Pop() : new T();
    }

    public void AddComponent(int index, IComponent component)
    {
        if (!isEnabled)
        {
            throw NotEnabled("add", index);
        }

        if (_components[index] != null)
        {
            throw new EntityException(
                "Cannot add component '" + ComponentName(index) + "' to " + this + "! It already has one.",
                "You should check if an entity already has the component before adding it, or use ReplaceComponent().");
        }

        _components[index] = component;
        _componentCount++;
        OnComponentAdded?.Invoke(this, index, component);
    }

    /// <summary>
    /// Swaps the record at the index; on an empty slot it adds a given record and ignores null.
    /// Replacing a record by itself only signals, so the record is never pooled while still held.
    /// </summary>
    public void ReplaceComponent(int index, IComponent? component)
    {
        if (!isEnabled)
        {
            throw NotEnabled("replace", index);
        }

        var previous = _components[index];
        if (previous == null)
        {
            if (component != null)
            {
                AddComponent(index, component);
            }

            return;
        }

        if (component == null)
        {
            // A null record on a held slot clears it, signalled and pooled as a removal.
            RemoveHeld(index, previous);
            return;
        }

        if (ReferenceEquals(previous, component))
        {
            OnComponentReplaced?.Invoke(this, index, previous, component);
            return;
        }

        _components[index] = component;
        OnComponentReplaced?.Invoke(this, index, previous, component);
        GetComponentPool(index).Push(previous);
    }

    public void RemoveComponent(int index)
    {
        if (!isEnabled)
        {
            throw NotEnabled("remove", index);
        }

        var previous = _components[index] ?? throw new EntityException(
            "Cannot remove component '" + ComponentName(index) + "' from " + this + "! It has none.",
            "You should check if an entity has the component before removing it.");
        RemoveHeld(index, previous);
    }

    public void RemoveAllComponents()
    {
        for (var i = 0; i < _components.Length && _componentCount > 0; i++)
        {
            if (_components[i] is { } previous)
            {
                RemoveHeld(i, previous);
            }
        }
    }

    /// <summary>
    /// Destroys the entity through its context: all components are removed in ascending index order and it leaves
    /// every group. The object is reused once nothing retains it.
    /// </summary>
    public void Destroy()
    {
        if (!isEnabled)
        {
            throw new EntityException(
                "Cannot destroy " + this + "! It is already destroyed.",
                "An entity is destroyed once; drop references to it after destroying it.");
        }

        if (OnDestroyEntity != null)
        {
            OnDestroyEntity(this);
        }
        else
        {
            InternalDestroy();
        }
    }

    /// <summary>The context's part of destroying: disable, empty every slot, forget the component listeners.</summary>
    internal void InternalDestroy()
    {
        isEnabled = false;
        RemoveAllComponents();
        OnComponentAdded = null;
        OnComponentReplaced = null;
        OnComponentRemoved = null;
        OnDestroyEntity = null;
    }

    public void Retain(object owner) => aerc.Retain(owner);

    public void Release(object owner)
    {
        aerc.Release(owner);
        if (aerc.retainCount == 0)
        {
            OnEntityReleased?.Invoke(this);
        }
    }

    internal void RemoveAllOnEntityReleasedHandlers() => OnEntityReleased = null;

    public override string ToString()
    {
        var text = new StringBuilder("Entity_").Append(creationIndex).Append('(');
        var first = true;
        for (var i = 0; i < _components.Length; i++)
        {
            if (_components[i] != null)
            {
                if (!first)
                {
                    text.Append(", ");
                }

                text.Append(ComponentName(i));
                first = false;
            }
        }

        return text.Append(')').ToString();
    }

    private void RemoveHeld(int index, IComponent previous)
    {
        _components[index] = null;
        _componentCount--;
        OnComponentRemoved?.Invoke(this, index, previous);
        GetComponentPool(index).Push(previous);
    }

    private string ComponentName(int index)
    {
        var names = _contextInfo?.componentNames;
        return names != null && index < names.Length ? names[index] : index.ToString();
    }

    private EntityException NotEnabled(string action, int index) =>
        new(
            "Cannot " + action + " component '" + ComponentName(index) + "' on " + this + "! The entity is destroyed.",
            "Entities are changed only until they are destroyed; check isEnabled first.");

    private static InvalidOperationException NotInitialized() =>
        new("The entity is not initialised; contexts make entities.");
}
