/*
 * Holds one edge whose ends and short-way flag are fixed at construction, while direction, booster
 * and weight stay changeable.
 */
using System.Numerics;

namespace Quillo.Gameplay.Track;

/// <summary>A directed edge of the AI driving graph, between waypoint ids.</summary>
public record Connector
{
    /// <summary>
    /// Leaves both ends at -1 and the weight at 1, from the property initialisers.
    /// </summary>
    public Connector() { }

    public Connector(int from, int to, Vector3 direction, bool isShortWay, BoosterType toBooster, float weight)
    {
        From = from;
        To = to;
        Direction = direction;
        IsShortWay = isShortWay;
        ToBooster = toBooster;
        Weight = weight;
    }

    public int From { get; } = -1;
    public int To { get; } = -1;
    public Vector3 Direction { get; set; }
    public bool IsShortWay { get; }
    public BoosterType ToBooster { get; set; }
    public float Weight { get; set; } = 1f;
}
