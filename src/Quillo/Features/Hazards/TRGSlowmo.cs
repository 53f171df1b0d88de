using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Features.Hazards;

/// <summary>A patch that takes hold of each car coming in with the slow-motion handling, once until it leaves.</summary>
public sealed class TRGSlowmo : Behaviour
{
    public float _slowmo = 5f;
    /// <summary>Whether the player is caught too.</summary>
    public bool _playerUse;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float slowmo, bool playerUse)
    {
        _slowmo = slowmo;
        _playerUse = playerUse;
    }

    private readonly List<Rigidbody> _allCars = new();

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.attachedRigidbody;
        if (body == null || _allCars.Contains(body) || HazardContacts.Car(other) is not { } car)
            return;
        if (car.isPlayer && !_playerUse)
            return;
        car.ReplaceSlowmo(_slowmo, Vector3.Zero, Vector3.Zero, 0f, 0f);
        _allCars.Add(body);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var body = other.attachedRigidbody;
        if (body == null || !_allCars.Contains(body) || HazardContacts.Car(other) is not { } car)
            return;
        if (car.hasSlowmo)
            car.RemoveSlowmo();
        _allCars.Remove(body);
    }
}
