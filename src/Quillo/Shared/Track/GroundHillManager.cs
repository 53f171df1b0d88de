using System.Numerics;
using Quillo.Engine;

namespace Quillo.Shared.Track;

/// <summary>Finds the ground hill pieces whose ends meet, so that consecutive pieces can be joined.</summary>
public sealed class GroundHillManager
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public GroundHillManager? Instance;
    }

    public const float SNAPDISTANCE = 5f;

    private GroundHillNode[] _allNodes = [];

    public static GroundHillManager Instance
    {
        get
        {
            if (Held.Instance == null)
            {
                Held.Instance = new GroundHillManager();
                Held.Instance.CacheGrounds();
            }
            return Held.Instance;
        }
    }

    public void CacheGrounds() => _allNodes = EngineObject.FindObjectsOfType<GroundHillNode>();

    /// <summary>The other piece that starts where this one ends.</summary>
    public GroundHillNode? GetRightGround(GroundHillNode ground)
    {
        var end = ground.transform.position + ground.p3;
        GroundHillNode? best = null;
        var bestDistance = SNAPDISTANCE;
        foreach (var node in _allNodes)
        {
            if (node == ground)
                continue;
            var d = Vector3.Distance(node.transform.position, end);
            if (d < bestDistance)
            {
                best = node;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>The piece that ends where this one starts; a piece shorter than the snap distance finds itself.</summary>
    public GroundHillNode? GetLeftGround(GroundHillNode ground)
    {
        var start = ground.transform.position;
        GroundHillNode? best = null;
        var bestDistance = SNAPDISTANCE;
        foreach (var node in _allNodes)
        {
            var d = Vector3.Distance(node.transform.position + node.p3, start);
            if (d < bestDistance)
            {
                best = node;
                bestDistance = d;
            }
        }
        return best;
    }
}
