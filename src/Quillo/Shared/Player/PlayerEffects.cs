using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Engine;

namespace Quillo.Shared.Player;

/// <summary>Pooled effects of the player's car; a pool without the effect loses the effect, not the frame.</summary>
internal static class PlayerEffects
{
    // The effects each game has reported missing.
    private sealed class Reported
    {
        public readonly HashSet<ETypePoolElement> Kinds = new();
    }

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
            if (Quillo.Game.QuilloGame.Current.State<Reported>().Kinds.Add(kind))
                Debug.LogError(e.Message);
            return false;
        }
    }
}
