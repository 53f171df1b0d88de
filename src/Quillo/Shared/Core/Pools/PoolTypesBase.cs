/*
 * Keeps lists of copies by name and hands out one that is switched off. Lists are filled either by
 * Add, which needs CreatePool first, or from poolList by ReadSerializationObject. GetObject looks
 * for a free copy and makes another when none is left, so a list grows with demand. There is no
 * call to give a copy back: switching its object off makes it available again.
 */
using System.Numerics;
using Quillo.Engine;

namespace Quillo.Shared.Core.Pools;

/// <summary>
/// The older pool of copies with collected components. The first entry of each list is its template and is
/// never handed out.
/// </summary>
public class PoolTypesBase : Behaviour
{
    public SceneObject? poolObject;
    public Dictionary<string, List<PoolObjects>> objects = new(StringComparer.Ordinal);
    /// <summary>
    /// Shares its inner lists with objects after a save or a read, so a copy added through one
    /// shows in the other.
    /// </summary>
    public List<SavePoolSerializedObject> poolList = new();

    public void CreatePool(SceneObject parent)
    {
        poolObject = parent;
        objects = new Dictionary<string, List<PoolObjects>>(StringComparer.Ordinal);
    }

    public bool ContainsObject(string name) => objects.ContainsKey(name);

    public void Add(string name, int count, IReadOnlyList<string> types)
    {
        if (!PoolSetup.TryChild(poolObject, name, out var child))
            return;
        for (var i = 0; i < count; i++)
            LoadObject(name, child, types);
    }

    public void Add(SceneObject source, string name, int count, IReadOnlyList<string> types)
    {
        if (!PoolSetup.TryChild(poolObject, name, out var child))
            return;
        source.transform.SetParent(child.transform, true);
        // LoadObject files copies under source.name, so without this they would not be found under
        // name.
        source.name = name;
        for (var i = 0; i < count; i++)
            LoadObject(source, child, types);
    }

    public PoolObjects? LoadObject(string name, SceneObject parent, IReadOnlyList<string> types)
    {
        var source = PoolSetup.LoadSource(name);
        if (source == null)
            return null;
        return LoadObject(source, parent, types);
    }

    /// <summary>
    /// The copy's name loses "(Clone)", but the list's key is source.name as it stands.
    /// </summary>
    public PoolObjects? LoadObject(SceneObject? source, SceneObject parent, IReadOnlyList<string> types)
    {
        if (source == null)
            return null;
        var entry = Copy(source, parent.transform, types, source.name.Replace("(Clone)", "", StringComparison.Ordinal));
        if (!objects.TryGetValue(source.name, out var list))
            objects[source.name] = list = new List<PoolObjects>();
        list.Add(entry);
        return entry;
    }

    /// <summary>A switched-off copy of <paramref name="source"/> with the components of <paramref name="types"/> it has (by class name).</summary>
    protected static PoolObjects Copy(SceneObject source, Transform? parent, IReadOnlyList<string> types, string name)
    {
        var copy = Instantiate(source, parent);
        copy.name = name;
        var entry = new PoolObjects { Go = copy };
        foreach (var type in types)
        {
            // Takes the first component of exactly that class; a derived class does not match. A
            // missing type leaves no gap, so later ones move up: asking for RigidBody and
            // TrailRenderer where only the latter exists puts it at index 0.
            foreach (var component in copy.components)
            {
                if (component.GetType().Name == type)
                {
                    entry.Types.Add(component);
                    break;
                }
            }
        }
        // Being switched off is what marks a copy as free for GetObject.
        copy.SetActive(false);
        return entry;
    }

    public void SaveSerializedObject()
    {
        poolList = new List<SavePoolSerializedObject>();
        foreach (var (name, list) in objects)
            poolList.Add(new SavePoolSerializedObject { Name = name, objs = list });
    }

    public void ReadSerializationObject()
    {
        objects = new Dictionary<string, List<PoolObjects>>(StringComparer.Ordinal);
        // When two entries share a name, the later one wins.
        foreach (var entry in poolList)
            objects[entry.Name] = entry.objs;
    }

    public PoolObjects? GetObject(string? name)
    {
        if (name == null || !objects.TryGetValue(name, out var list) || list.Count == 0)
            return null;
        // Skips entry 0, the template. Destroyed copies are passed over but stay in the list.
        for (var i = 1; i < list.Count; i++)
        {
            var go = list[i].Go;
            if (IsAlive(go) && !go.activeSelf)
                return list[i];
        }
        // Type names are rebuilt from what the template had collected, so the new copy collects
        // the same types.
        var template = list[0];
        var names = new List<string>(template.Types.Count);
        foreach (var component in template.Types)
            names.Add(component.GetType().Name);
        var made = Copy(template.Go!, template.Go!.transform.parent, names, template.Go.name);
        list.Add(made);
        return made;
    }

    public PoolObjects? GetObject(string name, Vector3 position)
    {
        var found = GetObject(name);
        if (found?.Go == null)
            return found;
        // Placed before it is switched on, so it does not appear at its previous position.
        found.Go.transform.position = position;
        found.Go.SetActive(true);
        return found;
    }

    public virtual PoolObjects? SpawnAtPoint(string name, Vector3 position) => GetObject(name, position);

    /// <summary>
    /// Forgets the lists only; the scene objects, poolObject and poolList remain.
    /// </summary>
    public void ClearObjects() => objects = new Dictionary<string, List<PoolObjects>>(StringComparer.Ordinal);
}
