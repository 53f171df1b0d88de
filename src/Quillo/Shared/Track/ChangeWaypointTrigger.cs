using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Game;

namespace Quillo.Shared.Track;

/// <summary>
/// A trigger on a branch that sends an enemy heading for one of its activation waypoints to another waypoint. It is
/// switched on only while some enemy heads for one of those waypoints.
/// </summary>
public sealed class ChangeWaypointTrigger : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(bool asShortWay)
    {
        this.asShortWay = asShortWay;
    }

    private static readonly char[] Separators = { ',', '.', ' ', ';' };

    public string _activationWaypoints = string.Empty;
    public int _newNextWaypoint;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(string activationWaypoints, int newNextWaypoint)
    {
        _activationWaypoints = activationWaypoints;
        _newNextWaypoint = newNextWaypoint;
    }

    public List<int> _activationWaypointsList = new();

    /// <summary>
    /// Whether the trigger sends only an enemy that takes short ways now (behind the player, or in a race that sends
    /// every enemy down them), as the enemies' own choice of the next waypoint does. A rival ahead keeps its road: a
    /// boss sent down a branch the player following it does not take is passed there, and once behind the player's
    /// forward-firing rockets it cannot be wrecked.
    /// </summary>
    public bool asShortWay;

    /// <summary>The contexts the trigger belongs to; the shared ones unless set.</summary>
    public Contexts? contexts;

    protected override void Start()
    {
        gameObject.SetActive(false);
        _activationWaypointsList = Parse(_activationWaypoints);
        if (_activationWaypointsList.Count > 0)
            (contexts ?? Game.Contexts).game.CreateEntity()
                .AddChangeWaypointTrigger(_activationWaypointsList, gameObject, false);
    }

    /// <summary>The ids in the text: hyphens dropped, parts split at commas, full stops, spaces and semicolons.</summary>
    public static List<int> Parse(string text)
    {
        var ids = new List<int>();
        foreach (var part in text.Replace("-", "").Split(Separators, StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(part, out var id))
                ids.Add(id);
        return ids;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.attachedRigidbody;
        if (body != null && EntityLinkRegistry.FindEntity(body.gameObject) is GameEntity car)
            Redirect(car);
    }

    /// <summary>Sends the car to the new waypoint when it heads for one of the activation waypoints.</summary>
    public void Redirect(GameEntity car)
    {
        var backEnd = (contexts ?? Game.Contexts).backEnd;
        if (!backEnd.hasWaypointsController || backEnd.waypointsController.Controller == null || !car.hasWaypoint)
            return;
        if (asShortWay && !Quillo.Features.Rivals.EnemyCarDistanceSystem.TakesShortWays(contexts ?? Game.Contexts, car))
            return;
        var current = car.waypoint.Current;
        if (current == null || !_activationWaypointsList.Contains(current.Id))
            return;
        car.ReplaceWaypoint(car.waypoint.Previous, backEnd.waypointsController.Controller.FindWaypointByID(_newNextWaypoint));
    }
}
