/*
 * Describes an edge by its two node numbers, direction, booster, weight and short-way flag. The
 * ends and the flag are fixed at construction, while the rest can be changed later. Because the
 * record's hash covers the changeable fields too, an edge must not be altered while it sits in a
 * hash set or serves as a dictionary key.
 */
using System.Numerics;

namespace Quillo.Shared.Core.Helpers;

/// <summary>One directed edge of a track's waypoint graph, equal to another when all six fields are.</summary>
public sealed record Connector
{
    private int _from = -1;
    private int _to = -1;
    private Vector3 _direction;
    private bool _isShortWay;
    private BoosterType _toBooster = BoosterType.None;
    private float _weight = 1f;

    public Connector() { }

    public Connector(int from, int to, Vector3 direction, bool isShortWay, BoosterType toBooster, float weight)
    {
        _from = from;
        _to = to;
        _direction = direction;
        _isShortWay = isShortWay;
        _toBooster = toBooster;
        _weight = weight;
    }

    public int From => _from;
    public int To => _to;
    public bool IsShortWay => _isShortWay;
    public Vector3 Direction { get => _direction; set => _direction = value; }
    public BoosterType ToBooster { get => _toBooster; set => _toBooster = value; }
    public float Weight { get => _weight; set => _weight = value; }

    /// <summary>
    /// The fields are plain values, so changes to the copy leave this edge untouched.
    /// </summary>
    public Connector Copy() => new(_from, _to, _direction, _isShortWay, _toBooster, _weight);
}
