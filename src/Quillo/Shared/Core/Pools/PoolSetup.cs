using Quillo.Engine;

namespace Quillo.Shared.Core.Pools;

/// <summary>The steps both older pools take to file new copies: a holder per name, and the source loaded by name.</summary>
internal static class PoolSetup
{
    /// <summary>A new holder "_name" under the pool's object; false, with a log line, before the pool is made.</summary>
    public static bool TryChild(SceneObject? poolObject, string name, out SceneObject child)
    {
        child = null!;
        if (poolObject == null)
        {
            Debug.Log("Create Pool before adding objects to it.");
            return false;
        }
        child = new SceneObject("_" + name);
        child.transform.SetParent(poolObject.transform, false);
        return true;
    }

    /// <summary>The template at the resource path, or null with a log line.</summary>
    public static SceneObject? LoadSource(string name)
    {
        var source = Resources.Load<SceneObject>(name);
        if (source == null)
        {
            Debug.LogError("Error loading " + name);
        }
        return source;
    }
}
