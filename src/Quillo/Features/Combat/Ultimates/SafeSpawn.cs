using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Engine;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>A pooled object named by data: a name with nothing behind it is logged and skipped, not thrown into the frame.</summary>
public static class SafeSpawn
{
    public static bool TrySpawn(string identifier, Vector3 position, out PoolElement element)
    {
        element = default;
        try
        {
            element = Pool.Spawn(identifier, position);
            return true;
        }
        catch (PoolException exception)
        {
            Debug.LogError(exception.Message);
            return false;
        }
    }
}
