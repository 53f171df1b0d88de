/*
 * Hands out scene objects by name and takes them back when they are switched off. Add fills the
 * lists through LoadObject, placing copies under a child of poolObject, so that parent must be set
 * first, normally by CreatePool. The spawnAtPoint methods take a copy from GetObject, move it and
 * switch it on. Lookups use only the dictionary; poolList is the stored form, and the two methods
 * that convert between them must be called explicitly.
 */
using System.Collections;
using System.Numerics;
using Quillo.Engine;

namespace Quillo.Shared.Core.Pools;

/// <summary>
/// The older pool: plain object lists by name under one parent. An object is free while switched off; when all
/// are in use a new copy of the list's first object is made.
/// </summary>
public class PoolBase : Behaviour
{
    public List<PoolClass> poolList = new();
    public SceneObject? poolObject;
    public Dictionary<string, List<SceneObject>> objects = new(StringComparer.Ordinal);

    public void CreatePool(SceneObject parent)
    {
        poolObject = parent;
        // Copies made earlier are not destroyed here; GetObject just no longer finds them.
        objects = new Dictionary<string, List<SceneObject>>(StringComparer.Ordinal);
    }

    public void Add(string name, int count)
    {
        if (!PoolSetup.TryChild(poolObject, name, out var child))
            return;
        for (var i = 0; i < count; i++)
            LoadObject(name, child);
    }

    public void Add(SceneObject source, int count)
    {
        if (!PoolSetup.TryChild(poolObject, source.name, out var child))
            return;
        for (var i = 0; i < count; i++)
            LoadObject(source, child);
    }

    public SceneObject? LoadObject(string name, SceneObject parent)
    {
        var source = PoolSetup.LoadSource(name);
        if (source == null)
            return null;
        return LoadObject(source, parent);
    }

    public SceneObject? LoadObject(SceneObject? source, SceneObject parent)
    {
        if (source == null)
            return null;
        var copy = Instantiate(source, parent.transform);
        copy.name = copy.name.Replace("(Clone)", "", StringComparison.Ordinal);
        // The key is the source object's own name, which need not equal the string given to the
        // other overload; GetObject must be asked for this one.
        if (!objects.TryGetValue(source.name, out var list))
            objects[source.name] = list = new List<SceneObject>();
        list.Add(copy);
        copy.SetActive(false);
        return copy;
    }

    /// <summary>Stores the lists on the scene; the stored form is replaced, so a second call files nothing twice.</summary>
    public void CopyToSerializedList()
    {
        // Each stored entry shares its list with the dictionary, so a copy that GetObject adds
        // later appears in both.
        poolList.Clear();
        foreach (var (name, list) in objects)
            poolList.Add(new PoolClass { Name = name, Objects = list });
    }

    public void ReadFromSerializedList()
    {
        objects = new Dictionary<string, List<SceneObject>>(StringComparer.Ordinal);
        // Assigning by key lets the last of two entries with the same name win, where Add would
        // throw.
        foreach (var entry in poolList)
            objects[entry.Name] = entry.Objects;
    }

    public SceneObject? GetObject(string? name)
    {
        // An unknown name or an empty list gives null, because there is no first object to copy;
        // nothing is loaded here.
        if (name == null || !objects.TryGetValue(name, out var list) || list.Count == 0)
            return null;
        foreach (var candidate in list)
        {
            if (IsAlive(candidate) && !candidate.activeSelf)
                return candidate;
        }
        // With three copies all switched on, this makes a fourth and returns it switched off.
        // Until the caller switches it on it still counts as free, so a second call can return the
        // same object.
        var first = list[0];
        var copy = Instantiate(first, first.transform.parent);
        copy.name = first.name;
        copy.SetActive(false);
        list.Add(copy);
        return copy;
    }

    public SceneObject? GetObject(SceneObject source) => GetObject(source.name);

    public List<SceneObject>? allObjectsWithName(string name) => objects.TryGetValue(name, out var list) ? list : null;

    public virtual SceneObject? spawnAtPoint(string name, Vector3 position) => spawnAtPoint(GetObject(name), position);

    public virtual SceneObject? spawnAtPoint(SceneObject? target, Vector3 position)
    {
        if (target == null)
            return null;
        // The move comes before switching on, so the copy never shows at its previous place.
        target.transform.position = position;
        target.SetActive(true);
        return target;
    }

    public virtual SceneObject? spawnAtPoint(string name, Transform follow) => spawnAtPoint(GetObject(name), follow);

    /// <summary>Spawns at the transform and keeps following it until either is switched off.</summary>
    public virtual SceneObject? spawnAtPoint(SceneObject? target, Transform follow)
    {
        if (target == null)
            return null;
        target.transform.position = follow.position;
        target.SetActive(true);
        StartCoroutine(Follow(target, follow));
        return target;
    }

    private static IEnumerator Follow(SceneObject target, Transform follow)
    {
        while (IsAlive(target) && target.activeSelf)
        {
            // Checking the whole hierarchy means that switching off a parent of the followed
            // object also ends the show and frees the copy.
            if (!IsAlive(follow.gameObject) || !follow.gameObject.activeInHierarchy)
            {
                target.SetActive(false);
                yield break;
            }
            target.transform.position = follow.position;
            yield return null;
        }
    }

    public void Stop()
    {
        // Switching a copy off frees it, and a Follow loop that finds its target off ends by
        // itself.
        foreach (var list in objects.Values)
        {
            foreach (var item in list)
            {
                if (IsAlive(item))
                    item.SetActive(false);
            }
        }
    }
}
