/*
 * Clones in two passes. CloneTree first builds every object and component, noting each original
 * and its counterpart in a map; CopyFields then fills the components, sending each value through
 * Remap, which looks references up in that map. Filling waits for the whole tree because a field
 * may point to an object created later. Both passes run with the staging scene pushed, and
 * Instantiate moves the finished root to its parent or scene last. The field lists found by
 * reflection are cached per type and shared by all calls.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Quillo.Engine;

/// <summary>
/// Makes clones of object trees. Every object, component and field value is copied; a reference that points into
/// the cloned tree is turned into the matching clone, any other reference is kept. Arrays and lists of engine
/// objects are copied so the remapping does not touch the original's; designer data of a class marked
/// [Serializable] (and arrays and lists of it) is copied by value, each clone owning its own, remapped. Fields that are readonly, delegates or marked
/// [NonSerialized] are left to the clone's own initialisers. The tree is put together where nothing runs, then
/// placed, and only then do the active clones wake (Awake, OnEnable).
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    /// <summary>
    /// Cloning a component clones its object's whole tree and returns the matching component. A
    /// given placement is in world space and wins over instantiateInWorldSpace.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent, bool instantiateInWorldSpace,
        (Vector3 Position, Quaternion Rotation)? placement) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        var source = original switch
        {
            SceneObject o => o,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"cannot clone a {original.GetType().Name}", nameof(original)),
        };
        if (source._destroyed) throw new ArgumentException($"cannot clone destroyed object {source.name}", nameof(original));
        if (parent is { _destroyed: true }) throw new ArgumentException("the parent is destroyed", nameof(parent));

        var engine = Engine.Current;
        var scenes = engine.Scenes;
        // Read before the staging scene is pushed; a clone without a parent is moved here at the
        // end.
        var target = scenes.CreationScene;
        // Keyed by identity, so a type that overrides Equals cannot make two objects share one
        // entry.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        SceneObject clone;
        scenes.PushCreation(scenes.StagingScene);
        try
        {
            clone = CloneTree(source, null, map, pairs);
            foreach (var (from, to) in pairs) CopyFields(from, to, map);
            // Runs once every component has its fields, so Cloned can rely on the values of other
            // components in the tree.
            foreach (var (_, to) in pairs) to.Cloned();
        }
        finally
        {
            // Restores the creation scene even when a component's constructor or a field copy
            // throws.
            scenes.PopCreation();
        }
        clone.name = source.name + "(Clone)";

        var t = clone.transform;
        var sourceTransform = source.transform;
        if (placement is var (position, rotation))
        {
            if (parent != null)
            {
                // World placement under the parent, set while the clone is still a staged root.
                t.localPosition = parent.InverseTransformPoint(position);
                // Solves parent.rotation * local = rotation. With the parent and the wanted
                // rotation both at 90 degrees about Y, the local rotation is identity.
                t.localRotation = Quaternion.Inverse(parent.rotation) * rotation;
            }
            else
            {
                t.localPosition = position;
                t.localRotation = rotation;
            }
        }
        else if (parent == null || instantiateInWorldSpace)
        {
            // The source may sit under a parent of its own, so its world pose is taken: local
            // (1,0,0) under an unrotated, unscaled parent at (10,0,0) gives (11,0,0). With a new
            // parent and no world space, this branch is skipped and the local pose copied by
            // CloneTree stays.
            t.localPosition = sourceTransform.position;
            t.localRotation = sourceTransform.rotation;
            if (instantiateInWorldSpace) t.localScale = sourceTransform.lossyScale;
        }

        // After a placement the local pose is already in the parent's frame, so SetParent must not
        // convert it again.
        if (parent != null) t.SetParent(parent, instantiateInWorldSpace && placement == null);
        else scenes.MoveToScene(clone, target);

        return original is SceneObject ? (T)(EngineObject)clone : (T)map[original];
    }

    private static SceneObject CloneTree(SceneObject source, SceneObject? parent, Dictionary<EngineObject, EngineObject> map,
        List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(source.name)
        {
            tag = source.tag,
            layer = source.layer,
            isStatic = source.isStatic,
        };
        // Set through the field, so no activation logic runs while the tree is incomplete.
        copy._activeSelf = source._activeSelf;
        map[source] = copy;
        // A new object brings its own transform, which the component loop skips, so it is mapped
        // here.
        map[source.transform] = copy.transform;
        var from = source.transform;
        copy.transform.SetLocalPositionAndRotation(from.localPosition, from.localRotation);
        copy.transform.localScale = from.localScale;
        if (parent != null) copy.transform.SetParent(parent.transform, false);

        foreach (var component in source._components)
        {
            if (component is Transform || component._destroyed) continue;
            // Needs a parameterless constructor, which may be private; without one this throws.
            var clone = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.Attach(clone);
            // Copied by hand because FieldsOf stops before Behaviour and so leaves its fields out.
            if (component is Behaviour behaviour) ((Behaviour)clone).enabled = behaviour.enabled;
            map[component] = clone;
            pairs.Add((component, clone));
        }
        foreach (var child in from._children) CloneTree(child.gameObject, copy, map, pairs);
        return copy;
    }

    private static void CopyFields(Component from, Component to, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in FieldsOf(from.GetType()))
            field.SetValue(to, Remap(field.GetValue(from), map));
    }

    /// <summary>
    /// Depth grows by one for each array, list or data object entered. Data objects are not in the
    /// map, so two fields sharing one end up with a copy each.
    /// </summary>
    private static object? Remap(object? value, Dictionary<EngineObject, EngineObject> map, int depth = 0)
    {
        switch (value)
        {
            case EngineObject engineObject:
                return map.TryGetValue(engineObject, out var clone) ? clone : engineObject;
            case Array array when IsCopied(array.GetType().GetElementType()!):
            {
                var copy = (Array)array.Clone();
                for (var i = 0; i < copy.Length; i++) copy.SetValue(Remap(copy.GetValue(i), map, depth + 1), i);
                return copy;
            }
            case IList list when IsListOfCopied(list.GetType()):
            {
                // The count is passed as the capacity of List<T>, so adding the items never
                // regrows it.
                var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(Remap(item, map, depth + 1));
                return copy;
            }
            case not null when IsByValue(value.GetType()) && depth < MaxDepth:
            {
                // Designer data marked [Serializable] belongs to its component: each clone has its own, remapped.
                var type = value.GetType();
                var copy = Activator.CreateInstance(type, nonPublic: true)!;
                foreach (var field in PlainFieldsOf(type)) field.SetValue(copy, Remap(field.GetValue(value), map, depth + 1));
                return copy;
            }
            default:
                return value;
        }
    }

    /// <summary>
    /// Ends the copying of data that refers to itself: a node whose next is itself gives 16 copies,
    /// at depths 0 to 15, and the last copy's next is the original node.
    /// </summary>
    private const int MaxDepth = 16;

    /// <summary>
    /// The attribute is not inherited, so a subclass must carry it too. The constructor is required
    /// because Remap creates the copy with it.
    /// </summary>
    private static bool IsByValue(Type type) =>
        type.IsClass && !typeof(EngineObject).IsAssignableFrom(type) && type.IsDefined(typeof(SerializableAttribute), false)
        && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) != null;

    private static bool IsCopied(Type type) => typeof(EngineObject).IsAssignableFrom(type) || IsByValue(type);

    private static bool IsListOfCopied(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && IsCopied(type.GetGenericArguments()[0]);

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_plainFields = new();

    private static FieldInfo[] PlainFieldsOf(Type type) => s_plainFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var level = t; level != null && level != typeof(object); level = level.BaseType)
        {
            // Reflection does not return a base class's private fields from a derived type, so
            // each level is asked for its own only.
            foreach (var field in level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
                         | BindingFlags.DeclaredOnly))
            {
#pragma warning disable SYSLIB0050 // [NonSerialized] is still the plain way to say "not a designer value"
                var notCopied = (field.Attributes & FieldAttributes.NotSerialized) != 0;
#pragma warning restore SYSLIB0050
                if (field.IsInitOnly || notCopied || typeof(Delegate).IsAssignableFrom(field.FieldType)) continue;
                fields.Add(field);
            }
        }
        return fields.ToArray();
    });

    /// <summary>
    /// Stops at Behaviour or Component, so the state those bases hold is not overwritten in the
    /// clone. For a BoxCollider the result is _center, _size, _isTrigger and _material; its physics
    /// handles are marked [NonSerialized], so the clone does not take over the original's.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type) => s_fields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var level = t; level != null && level != typeof(Behaviour) && level != typeof(Component); level = level.BaseType)
        {
            foreach (var field in level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
                         | BindingFlags.DeclaredOnly))
            {
#pragma warning disable SYSLIB0050 // [NonSerialized] is still the plain way to say "not a designer value"
                var notCopied = (field.Attributes & FieldAttributes.NotSerialized) != 0;
#pragma warning restore SYSLIB0050
                if (field.IsInitOnly || notCopied || typeof(Delegate).IsAssignableFrom(field.FieldType)) continue;
                fields.Add(field);
            }
        }
        return fields.ToArray();
    });
}
