using System.Numerics;
using Quillo.Engine;

namespace Quillo.Gameplay.Track;

/// <summary>Finds the ground hill pieces whose ends meet, so that consecutive pieces can be joined.</summary>
public sealed class GroundHillManager
{
    public const float SNAPDISTANCE = 5f;

    private static GroundHillManager? s_instance;
    private GroundHillNode[] _allNodes = [];

    public static GroundHillManager Instance
    {
        get
        {
            if (s_instance == null)
            {
                s_instance = new GroundHillManager();
                s_instance.CacheGrounds();
            }
            return s_instance;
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
