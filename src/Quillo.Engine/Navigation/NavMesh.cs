using System.Numerics;

namespace Quillo.Engine.Navigation;

/// <summary>Queries over the navigation meshes of the running engine (see <see cref="NavigationModule"/>).</summary>
public static class NavMesh
{
    public const int AllAreas = -1;

    private static NavigationModule Module => NavigationModule.Of(Engine.Current);

    public static float avoidancePredictionTime
    {
        get => Module.AvoidancePredictionTime;
        set => Module.AvoidancePredictionTime = value;
    }

    public static void AddNavMeshData(NavMeshData data) => Module.Add(data);

    public static bool RemoveNavMeshData(NavMeshData data) => Module.Remove(data);

    public static void RemoveAllNavMeshData() => Module.Clear();

    /// <summary>The nearest point on any loaded mesh within <paramref name="maxDistance"/>.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = default;
        var found = false;
        // By index: a foreach over the read-only list would box its enumerator on every call, and rivals ask each frame.
        var meshes = Module.Meshes;
        for (var i = 0; i < meshes.Count; i++)
        {
            var mesh = meshes[i];
            if (!mesh.SamplePosition(sourcePosition, out var candidate, maxDistance, areaMask))
                continue;
            if (!found || candidate.distance < hit.distance)
                hit = candidate;
            found = true;
        }
        return found;
    }

    /// <summary>A path on the first loaded mesh that has the start on it; false (and an invalid path) when none has.</summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavigationPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.ClearCorners();
        var meshes = Module.Meshes;
        for (var i = 0; i < meshes.Count; i++)
            if (meshes[i].CalculatePath(sourcePosition, targetPosition, areaMask, path))
                return true;
        return false;
    }
}
