/*
 * Waypoints and Connectors together are the graph, and a connector names its ends by marker
 * Transform, so marker identity ties the two lists together. The add, remove and short-way methods
 * edit the lists and then repaint markers they touch, because a marker's colour depends on the
 * connectors that reach it. LoadPath replaces both lists with the contents of a runtime
 * controller, and CreatePath writes them out again with list indexes in place of Transforms.
 * Markers belong to this class once added: removing or clearing them destroys their scene objects.
 */
using Quillo.Shared.Core.Helpers;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Features.Driving;

namespace Quillo.Shared.Track;

/// <summary>
/// The editable AI driving graph of a track, for authoring tools: waypoints bound to marker objects and directed
/// connectors between markers, kept coloured by their state so that broken parts stand out, and converted to and
/// from the runtime <see cref="WaypointsController"/>.
/// </summary>
public sealed class PathCreatorManager : Behaviour
{
    public sealed class NewWaypoint
    {
        public Transform? Transform;
        public bool IsShortWay;
        public bool IsNitroWay;
    }

    public sealed class NewConnector
    {
        public Transform? From;
        public Transform? To;
        /// <summary>
        /// Unit vector from From to To, computed when the ends are joined or rewired; the scale and
        /// height setters leave it as it was.
        /// </summary>
        public Vector3 Direction;
        public bool IsShortWay;
    }

    public List<NewWaypoint> Waypoints = new();
    public List<NewConnector> Connectors = new();
    /// <summary>
    /// Set by adding or removing waypoints and connectors; Clear resets it, and so does LoadPath,
    /// which fills the lists directly.
    /// </summary>
    private bool _isChanged;
    private Color _normalWaypointColor = new(0f, 1f, 0f, 1f);
    private Color _shortWaypointColor = new(0f, 0f, 1f, 1f);
    private Color _unsafeWaypointColor = new(1f, 0.92156863f, 0.015686275f, 1f);
    private Color _normalConnectionColor = new(1f, 0f, 0f, 1f);
    private Color _shortConnectorColor = new(0f, 0f, 1f, 1f);
    private float _waypointScale = 1f;
    private float _heightAboveGround = 1f;
    private int _layers;
    /// <summary>
    /// Counts waypoints added or loaded since the last Clear. Removal does not lower it, so
    /// Waypoints.Count is the current number.
    /// </summary>
    private int _waypointsCounter;

    public bool HasUnsavedChanges => _isChanged;
    public int WaypointsCounter => _waypointsCounter;

    public float WaypointsScale
    {
        get => _waypointScale;
        set
        {
            _waypointScale = value;
            foreach (var w in Waypoints)
                ChangeWaypointScale(w);
        }
    }

    public float WaypointsHeightAboveGround
    {
        set
        {
            // Each marker is dropped onto the ground again using the current layers, so Layers has
            // to be set before this property or LoadPath; setting it alone moves nothing.
            _heightAboveGround = value;
            foreach (var w in Waypoints)
                ChangeWaypointHeightAboveGround(w);
        }
    }

    public int Layers
    {
        set => _layers = value;
    }

    public Color NormalWaypointsColor
    {
        set
        {
            _normalWaypointColor = value;
            // An unsafe marker keeps its warning colour, which outranks both the normal and the
            // short-way one.
            foreach (var w in Waypoints)
                if (!IsWaypointUnsafe(w) && !w.IsShortWay) ChangeWaypointColor(w, value);
        }
    }

    public Color ShortWaypointsColor
    {
        set
        {
            _shortWaypointColor = value;
            foreach (var w in Waypoints)
                if (!IsWaypointUnsafe(w) && w.IsShortWay) ChangeWaypointColor(w, value);
        }
    }

    public Color UnsafeWaypointsColor
    {
        set
        {
            _unsafeWaypointColor = value;
            foreach (var w in Waypoints)
                if (IsWaypointUnsafe(w)) ChangeWaypointColor(w, value);
        }
    }

    public Color NormalConnectorsColor
    {
        set
        {
            // Connector colours are not stored on an object but asked for through ConnectorColor,
            // so a redraw is enough here.
            _normalConnectionColor = value;
            UpdateScene();
        }
    }

    public Color ShortConnectorsColor
    {
        set
        {
            _shortConnectorColor = value;
            UpdateScene();
        }
    }

    public void Clear()
    {
        foreach (var w in Waypoints)
            if (Exists(w.Transform))
                DestroyImmediate(w.Transform!.gameObject);
        Waypoints.Clear();
        Connectors.Clear();
        _isChanged = false;
        _waypointsCounter = 0;
    }

    /// <summary>
    /// The marker is taken as it is, without scaling, painting or a duplicate check;
    /// IsWaypointExists lets a caller test first.
    /// </summary>
    public void AddWaypoint(Transform objT)
    {
        Waypoints.Add(new NewWaypoint { Transform = objT });
        _isChanged = true;
        _waypointsCounter++;
    }

    public void RemoveNonExistentWaypoints(bool useAutoReconnect)
    {
        // FindAll copies the matches into a new list, so RemoveWaypoint can shrink Waypoints
        // during the loop.
        var gone = Waypoints.FindAll(w => !Exists(w.Transform));
        foreach (var w in gone)
            RemoveWaypoint(w, useAutoReconnect);
    }

    public void RemoveWaypoint(Transform objT, bool reconnect)
    {
        var w = FindWaypoint(objT);
        if (w != null)
            RemoveWaypoint(w, reconnect);
    }

    public void RemoveWaypoint(NewWaypoint waypoint, bool reconnect)
    {
        if (!Waypoints.Contains(waypoint))
            return;
        // Bridging must come first, because it reads the connectors that the next step deletes.
        if (reconnect)
            ReconnectWaypoints(waypoint);
        // Whatever still touches the waypoint goes: all its connectors without reconnect, or those
        // that bridging could not rewire. RemoveConnector also repaints the neighbours, which may
        // have become unsafe.
        foreach (var c in Connectors.FindAll(c => c.From == waypoint.Transform || c.To == waypoint.Transform))
            RemoveConnector(c);
        Waypoints.Remove(waypoint);
        if (Exists(waypoint.Transform))
            DestroyImmediate(waypoint.Transform!.gameObject);
        _isChanged = true;
    }

    /// <summary>
    /// Joins two markers unless they are already joined in either direction, so with A to B
    /// present, adding B to A does nothing. The source marker must already be in Waypoints, since
    /// its short-way flag is read without a null check.
    /// </summary>
    public void AddConnection(Transform fromT, Transform toT)
    {
        if (FindConnector(fromT, toT) != null)
            return;
        Connectors.Add(new NewConnector
        {
            From = fromT, To = toT, Direction = (toT.position - fromT.position).Normalized(),
            IsShortWay = FindWaypoint(fromT)!.IsShortWay,
        });
        // Both ends are repainted only after the connector is in the list, as it may be the one
        // that makes them safe.
        AutoChangeWaypointColor(FindWaypoint(fromT));
        AutoChangeWaypointColor(FindWaypoint(toT));
        _isChanged = true;
    }

    /// <summary>
    /// Direction does not matter here: asking for B to A also removes A to B.
    /// </summary>
    public void RemoveConnector(Transform fromT, Transform toT)
    {
        var c = FindConnector(fromT, toT);
        if (c != null)
            RemoveConnector(c);
    }

    public void RemoveConnector(NewConnector connector)
    {
        Connectors.Remove(connector);
        AutoChangeWaypointColor(connector.From == null ? null : FindWaypoint(connector.From));
        AutoChangeWaypointColor(connector.To == null ? null : FindWaypoint(connector.To));
        _isChanged = true;
    }

    public bool IsWaypointExists(Transform objT) => FindWaypoint(objT) != null;

    public bool IsWaypointExists(Transform objT, out NewWaypoint? waypoint)
    {
        waypoint = FindWaypoint(objT);
        return waypoint != null;
    }

    public void ChangeWaypointShortWayStatus(Transform objT, bool value)
    {
        var w = FindWaypoint(objT);
        if (w != null)
            ChangeWaypointShortWayStatus(w, value);
    }

    public void ChangeWaypointShortWayStatus(NewWaypoint waypoint, bool value)
    {
        waypoint.IsShortWay = value;
        AutoChangeWaypointColor(waypoint);
        // Connectors leading into the waypoint take its flag; those leading out keep theirs.
        foreach (var c in Connectors)
            if (c.To == waypoint.Transform)
                c.IsShortWay = value;
    }

    public void RevertWaypointShortWayStatus(Transform objT)
    {
        var w = FindWaypoint(objT);
        if (w != null)
            RevertWaypointShortWayStatus(w);
    }

    public void RevertWaypointShortWayStatus(NewWaypoint waypoint) =>
        ChangeWaypointShortWayStatus(waypoint, !waypoint.IsShortWay);

    /// <summary>The runtime graph: a "NewPath" object with one "WayPoint_000"… object per waypoint.</summary>
    public WaypointsController CreatePath()
    {
        var path = new SceneObject("NewPath");
        var controller = path.AddComponent<WaypointsController>();
        for (var i = 0; i < Waypoints.Count; i++)
        {
            // The position in Waypoints becomes the runtime id, and connector ends below use the
            // same index, so both loops rely on the list order staying unchanged.
            var w = Waypoints[i];
            var o = new SceneObject(string.Format("WayPoint_{0:000}", i));
            o.transform.position = w.Transform?.position ?? Vector3.Zero;
            o.transform.localScale = Vector3.One;
            o.transform.SetParent(path.transform, true);
            controller.Waypoints.Add(new Waypoint(i, o.transform, o.transform.position, 0f, BoosterType.None,
                w.IsShortWay, w.IsNitroWay));
        }
        // An end that is null or not in Waypoints is written as -1, and LoadPath skips such
        // connectors.
        foreach (var c in Connectors)
            controller.Connectors.Add(new Connector(IndexOf(c.From), IndexOf(c.To), c.Direction, c.IsShortWay,
                BoosterType.None, 1f));
        return controller;
    }

    public void LoadPath(WaypointsController waypointsController)
    {
        Clear();
        foreach (var runtime in waypointsController.Waypoints)
        {
            var marker = new SceneObject(runtime.Transform?.gameObject.name ?? "WayPoint");
            marker.AddComponent<MeshFilter>().sharedMesh = Primitives.Sphere(0.5f);
            marker.AddComponent<MeshRenderer>().sharedMaterial = new Material("Marker");
            marker.transform.SetParent(transform, false);
            if (runtime.Transform != null)
                marker.transform.SetPositionAndRotation(runtime.Transform.position, runtime.Transform.rotation);
            var w = new NewWaypoint { Transform = marker.transform, IsShortWay = runtime.IsShortWay, IsNitroWay = runtime.IsNitroWay };
            // The marker needs its final position by now, because the height step casts its rays
            // from there.
            ChangeWaypointScale(w);
            ChangeWaypointHeightAboveGround(w);
            // No connectors are loaded yet, so every marker starts as unsafe; the last loop sets
            // the real colours.
            ChangeWaypointColor(w, _unsafeWaypointColor);
            Waypoints.Add(w);
            _waypointsCounter++;
        }
        foreach (var c in waypointsController.Connectors)
        {
            // Indexes refer to the list just filled in the controller's order. With 5 waypoints,
            // only 0 to 4 are accepted.
            if (c.From < 0 || c.To < 0 || c.From >= Waypoints.Count || c.To >= Waypoints.Count)
                continue;
            Connectors.Add(new NewConnector
            {
                From = Waypoints[c.From].Transform, To = Waypoints[c.To].Transform, Direction = c.Direction,
                IsShortWay = c.IsShortWay,
            });
        }
        foreach (var w in Waypoints)
            AutoChangeWaypointColor(w);
    }

    /// <summary>The colour a marker shows: unsafe, else short-way, else normal.</summary>
    public Color ColorOf(NewWaypoint waypoint) =>
        IsWaypointUnsafe(waypoint) ? _unsafeWaypointColor : waypoint.IsShortWay ? _shortWaypointColor : _normalWaypointColor;

    public Color ConnectorColor(NewConnector connector) => connector.IsShortWay ? _shortConnectorColor : _normalConnectionColor;

    private NewWaypoint? FindWaypoint(Transform objT) => Waypoints.Find(w => w.Transform == objT);

    /// <summary>
    /// Matches either direction, which keeps AddConnection from creating a second connector between
    /// the same two markers.
    /// </summary>
    private NewConnector? FindConnector(Transform a, Transform b) =>
        Connectors.Find(c => (c.From == a && c.To == b) || (c.From == b && c.To == a));

    private int IndexOf(Transform? marker) => marker == null ? -1 : Waypoints.FindIndex(w => w.Transform == marker);

    // Bridges the gap a removed waypoint leaves when the graph there is a simple chain or fork.
    private void ReconnectWaypoints(NewWaypoint w)
    {
        var outgoing = Connectors.FindAll(c => c.From == w.Transform);
        var incoming = Connectors.FindAll(c => c.To == w.Transform);
        // A dead end has nothing to lead on to, so its incoming connectors are left for
        // RemoveWaypoint to delete.
        if (outgoing.Count == 0)
            return;
        // One way out: each incoming connector is stretched to the next marker and takes the
        // outgoing one's short-way flag. A to W, B to W and W to C become A to C and B to C.
        if (outgoing.Count == 1 && incoming.Count > 0)
        {
            foreach (var c in incoming)
            {
                c.To = outgoing[0].To;
                c.Direction = Direction(c.From, c.To);
                c.IsShortWay = outgoing[0].IsShortWay;
            }
            Connectors.Remove(outgoing[0]);
        }
        else if (incoming.Count == 1)
        {
            // One way in, several out: the outgoing connectors now start at the previous marker
            // and keep their own flags. A to W, W to B and W to C become A to B and A to C. With
            // several on both sides nothing is bridged.
            foreach (var c in outgoing)
            {
                c.From = incoming[0].From;
                c.Direction = Direction(c.From, c.To);
            }
            Connectors.Remove(incoming[0]);
        }
    }

    private static Vector3 Direction(Transform? from, Transform? to) =>
        from == null || to == null ? Vector3.Zero : (to.position - from.position).Normalized();

    /// <summary>
    /// A waypoint is safe only with at least one connector in and one out. In an open chain A to B
    /// to C, A and C are unsafe; joining C to A makes all three safe.
    /// </summary>
    private bool IsWaypointUnsafe(NewWaypoint w) =>
        !Connectors.Exists(c => c.From == w.Transform) || !Connectors.Exists(c => c.To == w.Transform);

    private void AutoChangeWaypointColor(NewWaypoint? w)
    {
        if (w != null)
            ChangeWaypointColor(w, ColorOf(w));
    }

    private static void ChangeWaypointColor(NewWaypoint w, Color color)
    {
        // The colour goes into the shared material, so markers using one material would all change
        // together; LoadPath gives each marker its own.
        var renderer = w.Transform?.GetComponent<MeshRenderer>();
        if (renderer?.sharedMaterial != null)
            renderer.sharedMaterial.color = color;
    }

    private void ChangeWaypointScale(NewWaypoint w)
    {
        if (w.Transform != null)
            w.Transform.localScale = Vector3.One * _waypointScale;
    }

    private void ChangeWaypointHeightAboveGround(NewWaypoint w)
    {
        if (w.Transform == null)
            return;
        var at = w.Transform.position;
        // Looks for ground below first, then above for a marker sunk under it; with no hit the
        // marker stays put. Ground at height 3 with an offset of 1 puts it at 4.
        if (Physics.Raycast(at, Vector3Ext.Down, out var hit, float.MaxValue, _layers) ||
            Physics.Raycast(at, Vector3Ext.Up, out hit, float.MaxValue, _layers))
            w.Transform.position = hit.point + new Vector3(0f, _heightAboveGround, 0f);
    }

    // The authoring view redraws when a scene object comes and goes.
    private static void UpdateScene() => DestroyImmediate(new SceneObject("Temp"));

    /// <summary>
    /// A Transform reference can outlive its scene object, so a null check alone is not enough.
    /// </summary>
    private static bool Exists(Transform? t) => t != null && IsAlive(t.gameObject);
}
