using System.Numerics;
using Quillo.Core.Pools;
using Quillo.Engine;

namespace Quillo.Gameplay.Player;

/// <summary>Pooled effects of the player's car; a pool without the effect loses the effect, not the frame.</summary>
internal static class PlayerEffects
{
    private static readonly HashSet<ETypePoolElement> s_reported = new();

    public static bool TrySpawn(ETypePoolElement kind, Vector3 position, out PoolElement element)
    {
        try
        {
            element = Pool.Spawn(kind, position);
            return true;
        }
        catch (PoolException e)
        {
            element = default;
            if (s_reported.Add(kind))
                Debug.LogError(e.Message);
            return false;
        }
    }
}
