using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Engine;

namespace Quillo.Features.Combat.Rockets;

/// <summary>
/// Takes pooled objects for the rocket systems: a pool name the data gets wrong costs that one object (logged once
/// per name), never the frame.
/// </summary>
internal static class RocketPools
{
    // The names each game has reported missing.
    private sealed class Reported
    {
        public readonly HashSet<string> Names = new(StringComparer.Ordinal);
    }

    public static bool TrySpawn(string name, Vector3 position, out PoolElement element)
    {
        try
        {
            element = Pool.Spawn(name, position);
            return true;
        }
        catch (PoolException e)
        {
            element = default;
            if (Quillo.Game.QuilloGame.Current.State<Reported>().Names.Add(name))
                Debug.LogError(e.Message);
            return false;
        }
    }

    /// <summary>The pool's copies of <paramref name="name"/>, made now if need be; false when the pool cannot make them.</summary>
    public static bool TryCluster(string name, out PoolCluster cluster)
    {
        try
        {
            cluster = Pool.Instance.FindCluster(name);
            return true;
        }
        catch (PoolException)
        {
            cluster = null!;
            return false;
        }
    }
}
