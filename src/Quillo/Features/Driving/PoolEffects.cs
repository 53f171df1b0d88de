using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Driving;

/// <summary>
/// Takes the car effects from the scene's pool. A scene whose pool lacks one only goes without it: the failure is
/// logged once and not retried for that pool, so a missing template costs nothing frame after frame.
/// </summary>
internal static class PoolEffects
{
    // What each game's current pool was found to lack.
    private sealed class Held
    {
        public readonly HashSet<ETypePoolElement> Missing = new();
        public Pool? Pool;
    }

    public static bool TrySpawn(ETypePoolElement kind, Vector3 position, out PoolElement element)
    {
        element = default;
        var held = Quillo.Game.QuilloGame.Current.State<Held>();
        var pool = Pool.Instance;
        if (pool != held.Pool)
        {
            held.Pool = pool;
            held.Missing.Clear();
        }
        if (held.Missing.Contains(kind))
            return false;
        try
        {
            element = Pool.Spawn(kind, position);
            return true;
        }
        catch (PoolException exception)
        {
            held.Missing.Add(kind);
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
