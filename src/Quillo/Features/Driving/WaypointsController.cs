using Quillo.Shared.Core.Helpers;
using System.Numerics;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Shared.Rules.Boosters;
using Quillo.Shared.Track;

namespace Quillo.Features.Driving;

/// <summary>
/// The AI driving graph of a race scene: waypoints along the track joined by directed connectors. Enemies ask it for
/// the next waypoint; placement and restore ask for the waypoint nearest to a position.
/// </summary>
public sealed class WaypointsController : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SeededRandom random)
    {
        this.random = random;
    }

    private List<Waypoint> _waypoints = new();
    private List<Connector> _connectors = new();
    private KdTreeVector _kdTree = new(true);
    private readonly List<Connector> _candidates = new();

    /// <summary>Source of the random choices; the shared one unless a test or a seeded run gives its own.</summary>
    public SeededRandom random = SeededRandom.Shared;

    public List<Waypoint> Waypoints
    {
        get => _waypoints;
        set => _waypoints = value;
    }

    public List<Connector> Connectors
    {
        get => _connectors;
        set => _connectors = value;
    }

    /// <summary>Completes the graph against the circuit: positions, distances along it, directions, nearest index.</summary>
    public void Initialize(WaypointCircuit circuit)
    {
        foreach (var waypoint in _waypoints)
        {
            if (waypoint.Transform != null)
                waypoint.Position = waypoint.Transform.position;
            waypoint.Distance = circuit.GetRoutedDistance(waypoint.Position);
        }

        foreach (var connector in _connectors)
            connector.Direction = (_waypoints[connector.To].Position - _waypoints[connector.From].Position).Normalized();

        _kdTree = new KdTreeVector(true);
        foreach (var waypoint in _waypoints)
            _kdTree.Add(waypoint.Transform != null ? waypoint.Transform.position : waypoint.Position);
        _kdTree.ReadySearch();
    }

    public Waypoint FindWaypointByID(int id) => _waypoints[id];

    public Waypoint FindClosestWaypoint(Vector3 position) => _waypoints[_kdTree.FindCloseIndex(position)];

    /// <summary>
    /// The point of the main road's line (its waypoints and the edges between them, no short way) nearest
    /// <paramref name="position"/> on the ground plane; null when the graph has no main-road waypoint.
    /// </summary>
    public Vector3? NearestOnMainRoad(Vector3 position)
    {
        Waypoint? nearest = null;
        var bestDistance = float.MaxValue;
        foreach (var waypoint in _waypoints)
        {
            if (waypoint.IsShortWay)
                continue;
            var distance = Vector3.DistanceSquared(waypoint.Position, position);
            if (distance < bestDistance)
            {
                nearest = waypoint;
                bestDistance = distance;
            }
        }
        if (nearest == null)
            return null;
        var p = new Vector2(position.X, position.Z);
        var best = nearest.Position;
        var bestFlat = Vector2.Distance(p, new Vector2(best.X, best.Z));
        foreach (var connector in _connectors)
        {
            if (connector.IsShortWay || connector.From != nearest.Id && connector.To != nearest.Id)
                continue;
            var a = nearest.Position;
            var b = _waypoints[connector.From == nearest.Id ? connector.To : connector.From].Position;
            var ab = new Vector2(b.X - a.X, b.Z - a.Z);
            var length = ab.LengthSquared();
            var t = length < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - new Vector2(a.X, a.Z), ab) / length, 0f, 1f);
            var point = Vector3.Lerp(a, b, t);
            var flat = Vector2.Distance(p, new Vector2(point.X, point.Z));
            if (flat < bestFlat)
            {
                best = point;
                bestFlat = flat;
            }
        }
        return best;
    }

    /// <summary>
    /// How far <paramref name="position"/> lies from the line of the branch through <paramref name="onBranch"/> (its
    /// short-way edges into and out of that waypoint) on the ground plane, metres.
    /// </summary>
    public float DistanceToBranch(Vector3 position, Waypoint onBranch)
    {
        var p = new Vector2(position.X, position.Z);
        var at = new Vector2(onBranch.Position.X, onBranch.Position.Z);
        var best = Vector2.Distance(p, at);
        foreach (var connector in _connectors)
        {
            if (!connector.IsShortWay || connector.From != onBranch.Id && connector.To != onBranch.Id)
                continue;
            var other = _waypoints[connector.From == onBranch.Id ? connector.To : connector.From].Position;
            best = MathF.Min(best, RoadAhead.DistanceToSegment(p, at, new Vector2(other.X, other.Z)));
        }
        return best;
    }

    /// <summary>
    /// The first main-road waypoint (no short way) more than <paramref name="withinLap"/> metres into the lap, or the
    /// lap's first one when none lies further on; null when the graph has no main-road waypoint.
    /// </summary>
    public Waypoint? NextOnRoadAfter(float withinLap)
    {
        Waypoint? next = null;
        Waypoint? first = null;
        foreach (var waypoint in _waypoints)
        {
            if (waypoint.IsShortWay)
                continue;
            if (first == null || waypoint.Distance < first.Distance)
                first = waypoint;
            if (waypoint.Distance > withinLap && (next == null || waypoint.Distance < next.Distance))
                next = waypoint;
        }
        return next ?? first;
    }

    public List<Connector> FindConnectors(Waypoint current)
    {
        var list = new List<Connector>();
        Collect(current, list, onlyShortWay: false, booster: null);
        return list;
    }

    public List<Connector> FindConnectorsWithShortWay(Waypoint current)
    {
        var list = new List<Connector>();
        Collect(current, list, onlyShortWay: true, booster: null);
        return list;
    }

    public List<Connector> FindConnectorsWithBooster(Waypoint current, BoosterType boosterType)
    {
        var list = new List<Connector>();
        Collect(current, list, onlyShortWay: false, booster: boosterType);
        return list;
    }

    public Waypoint FindNextWaypoint(Waypoint current)
    {
        Collect(current, _candidates, false, null);
        return _candidates.Count == 0 ? current : _waypoints[_candidates[random.Range(0, _candidates.Count)].To];
    }

    public Waypoint FindNextWaypointByWeight(Waypoint current)
    {
        Collect(current, _candidates, false, null);
        return ChooseByWeight(current) ?? current;
    }

    public Waypoint FindNextWaypointWithShortWay(Waypoint current)
    {
        Collect(current, _candidates, true, null);
        return _candidates.Count == 0 ? FindNextWaypoint(current) : _waypoints[_candidates[random.Range(0, _candidates.Count)].To];
    }

    public Waypoint FindNextWaypointWithShortWayByWeight(Waypoint current)
    {
        Collect(current, _candidates, true, null);
        return ChooseByWeight(current) ?? FindNextWaypointByWeight(current);
    }

    public Waypoint FindNextWaypointWithBooster(Waypoint current, BoosterType boosterType)
    {
        Collect(current, _candidates, false, boosterType);
        return _candidates.Count == 0 ? FindNextWaypoint(current) : _waypoints[_candidates[random.Range(0, _candidates.Count)].To];
    }

    public Waypoint FindNextWaypointWithBoosterByWeight(Waypoint current, BoosterType boosterType)
    {
        Collect(current, _candidates, false, boosterType);
        return ChooseByWeight(current) ?? FindNextWaypointByWeight(current);
    }

    public static BoosterType ConvertBooster(BoosterComponent.eTypeBooster type) => type switch
    {
        BoosterComponent.eTypeBooster.Health => BoosterType.Health,
        BoosterComponent.eTypeBooster.Rockets => BoosterType.Rockets,
        BoosterComponent.eTypeBooster.Nitro => BoosterType.Nitro,
        BoosterComponent.eTypeBooster.Shield => BoosterType.Shield,
        BoosterComponent.eTypeBooster.AddRage => BoosterType.Rage,
        _ => BoosterType.None,
    };

    /// <summary>
    /// Marks each waypoint with the kind of the pick-up lying under it (a sphere of 4 m swept down from 10 m above,
    /// against the booster layer, triggers included), and the connectors leading to it likewise.
    /// </summary>
    public void CheckForBoosters()
    {
        foreach (var waypoint in _waypoints)
        {
            var at = waypoint.Transform != null ? waypoint.Transform.position : waypoint.Position;
            if (FindBooster(at, out var booster))
                SetBooster(waypoint.Id, ConvertBooster(booster._type));
        }
    }

    public static bool FindBooster(Vector3 position, out BoosterController booster)
    {
        booster = null!;
        var layer = LayerMask.NameToLayer("Booster");
        if (layer < 0 || !Physics.SphereCast(position + new Vector3(0f, 10f, 0f), 4f, -Vector3.UnitY, out var hit, 20f,
                1 << layer, QueryTriggerInteraction.Collide))
            return false;
        var found = hit.collider?.GetComponent<BoosterController>();
        if (found == null)
            return false;
        booster = found;
        return true;
    }

    /// <summary>Marks the booster found at a waypoint on it and on every connector that leads to it.</summary>
    public void SetBooster(int waypointId, BoosterType booster)
    {
        _waypoints[waypointId].Booster = booster;
        foreach (var connector in _connectors)
            if (connector.To == waypointId)
                connector.ToBooster = booster;
    }

    private void Collect(Waypoint current, List<Connector> into, bool onlyShortWay, BoosterType? booster)
    {
        into.Clear();
        foreach (var connector in _connectors)
        {
            if (connector.From != current.Id)
                continue;
            if (onlyShortWay && !connector.IsShortWay)
                continue;
            if (booster.HasValue && connector.ToBooster != booster.Value)
                continue;
            into.Add(connector);
        }
    }

    // Weighted choice over the candidates: null when there are none or the weights give no index.
    private Waypoint? ChooseByWeight(Waypoint current)
    {
        if (_candidates.Count == 0)
            return null;
        var index = WeightedIndex(_candidates, random);
        return index < 0 ? null : _waypoints[_candidates[index].To];
    }

    /// <summary>
    /// The cumulative-table choice: the first index whose normalised running weight exceeds a uniform draw in
    /// [0, 1]; −1, with a log line, when the weights sum to 0.
    /// </summary>
    public static int WeightedIndex(List<Connector> connectors, SeededRandom random)
    {
        var sum = 0f;
        foreach (var c in connectors)
            sum += c.Weight;
        var r = random.Range(0f, 1f);
        var running = 0f;
        for (var k = 0; k < connectors.Count; k++)
        {
            running += connectors[k].Weight;
            var cumulative = sum > 0f ? (k == connectors.Count - 1 ? 1f : running / sum) : 0f;
            if (cumulative > r)
                return k;
        }
        Debug.Log("You are unlucky :(");
        return -1;
    }
}
