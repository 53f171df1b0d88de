using System.Numerics;
using Quillo.Core.Pools;
using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Driving;

/// <summary>
/// Takes the car effects from the scene's pool. A scene whose pool lacks one only goes without it: the failure is
/// logged once and not retried for that pool, so a missing template costs nothing frame after frame.
/// </summary>
internal static class PoolEffects
{
    private static readonly HashSet<ETypePoolElement> s_missing = new();
    private static Pool? s_pool;

    public static bool TrySpawn(ETypePoolElement kind, Vector3 position, out PoolElement element)
    {
        element = default;
        var pool = Pool.Instance;
        if (pool != s_pool)
        {
            s_pool = pool;
            s_missing.Clear();
        }
        if (s_missing.Contains(kind))
            return false;
        try
        {
            element = Pool.Spawn(kind, position);
            return true;
        }
        catch (PoolException exception)
        {
            s_missing.Add(kind);
            Debug.LogError(exception.Message);
            return false;
        }
    }

    /// <summary>The element's first collected component when it is of the kind asked for, else the object's own.</summary>
    public static T? First<T>(in PoolElement element) where T : Component =>
        element.Components is { Count: > 0 } components && components[0] is T first ? first : element.Go.GetComponent<T>();

    /// <summary>The transform a car entity's effects attach to.</summary>
    public static Transform? CarTransform(GameEntity car) =>
        car.hasTransformObj && car.transformObj.transform != null ? car.transformObj.transform
        : car.hasGameObj && car.gameObj.goTransform != null ? car.gameObj.goTransform
        : car.hasVehicle ? car.vehicle.controller?.transform : null;
}
