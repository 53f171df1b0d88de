using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Quillo.Engine;

/// <summary>
/// What scene objects and their components share: a name, a destroyed state, and the statics to create, destroy,
/// keep and find them. Destroying is deferred to the end of the frame; <see cref="IsAlive"/> tells whether an object
/// is still usable.
/// </summary>
public abstract class EngineObject
{
    internal bool _destroyed;
    internal bool _destroying;
    internal bool _destroyQueued;

    public abstract string name { get; set; }

    /// <summary>True once the object has been destroyed; it must not be used after that.</summary>
    public bool isDestroyed => _destroyed;

    /// <summary>True for an object that exists and has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] EngineObject? obj) => obj is { _destroyed: false };

    /// <summary>Destroys the object (a scene object with its children, or one component) at the end of this frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is { _destroyed: false }) Engine.Current.QueueDestroy(obj);
    }

    /// <summary>Destroys the object once <paramref name="delaySeconds"/> of scaled time have passed.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds)
    {
        if (obj is not { _destroyed: false }) return;
        if (delaySeconds <= 0f) Engine.Current.QueueDestroy(obj);
        else Engine.Current.QueueDestroy(obj, delaySeconds);
    }

    /// <summary>Destroys the object now, in the middle of the frame.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is { _destroyed: false }) Engine.Current.DestroyNow(obj);
    }

    /// <summary>Keeps the object's root (and so the whole tree) alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        var sceneObject = obj switch
        {
            SceneObject o => o,
            Component c => c.gameObject,
            _ => null,
        };
        if (sceneObject is not { _destroyed: false }) return;
        var root = sceneObject.transform.root.gameObject;
        var engine = Engine.Current;
        engine.Scenes.MoveToScene(root, engine.Scenes.persistentScene);
    }

    /// <summary>Clones a scene object (or the object of a component) with its children, components and field values.</summary>
    public static T Instantiate<T>(T original) where T : EngineObject =>
        ObjectCloner.Instantiate(original, null, false, null);

    /// <summary>Clones under <paramref name="parent"/>, keeping the original's local placement unless
    /// <paramref name="instantiateInWorldSpace"/> asks to keep its world placement.</summary>
    public static T Instantiate<T>(T original, Transform? parent, bool instantiateInWorldSpace = false) where T : EngineObject =>
        ObjectCloner.Instantiate(original, parent, instantiateInWorldSpace, null);

    /// <summary>Clones at a world position and rotation, optionally under a parent.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject =>
        ObjectCloner.Instantiate(original, parent, false, (position, rotation));

    /// <summary>The first component of type T in the open scenes; objects that are not active are skipped unless asked.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        Engine.Current.Scenes.FindFirst<T>(includeInactive);

    /// <summary>Every component of type T in the open scenes.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        Engine.Current.Scenes.FindAll(results, includeInactive);
        return results.ToArray();
    }

    /// <summary>Every component of type T in the open scenes, into a list the caller reuses.</summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        Engine.Current.Scenes.FindAll(results, includeInactive);
    }

    public override string ToString() => name;
}
