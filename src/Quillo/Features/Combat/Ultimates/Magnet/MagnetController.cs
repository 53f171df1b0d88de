using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Shared.Rules.Boosters;

namespace Quillo.Features.Combat.Ultimates.Magnet;

/// <summary>
/// A magnet's sphere: booster pick-ups inside it are moved to the player-only collision layer (so only the car
/// takes them) and drawn toward the sphere's centre at <see cref="Power"/> metres a second; leaving it puts them back.
/// The booster layer also holds the track's trigger volumes (gates, lanes, hazards, camera zones): only free
/// pick-ups are caught, never those.
/// </summary>
public sealed class MagnetController : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SphereCollider? col)
    {
        this.col = col;
    }

    public SphereCollider? col;
    public int _boosterLayer;
    public int _layerPlayerOnly;
    public float _radius;
    public float _power = 30f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            if (col != null)
                col.radius = value;
        }
    }

    public float Power
    {
        get => _power;
        set => _power = value;
    }

    protected override void OnEnable()
    {
        col ??= GetComponent<SphereCollider>();
        if (col != null)
            _radius = col.radius;
        _boosterLayer = LayerMask.NameToLayer("Booster");
        _layerPlayerOnly = LayerMask.NameToLayer("Player_Collision");
    }

    private static bool IsFreePickup(Collider other) => other.GetComponent<BoosterController>() is { Used: false };

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.layer == _boosterLayer && _layerPlayerOnly >= 0 && IsFreePickup(other))
            other.gameObject.layer = _layerPlayerOnly;
    }

    protected override void OnTriggerStay(Collider other)
    {
        var layer = other.gameObject.layer;
        if (layer != _boosterLayer && layer != _layerPlayerOnly || !IsFreePickup(other))
            return;
        var t = other.transform;
        t.position = Vector3Ext.MoveTowards(t.position, transform.position, _power * Time.deltaTime);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.layer == _layerPlayerOnly)
            other.gameObject.layer = _boosterLayer;
    }
}
