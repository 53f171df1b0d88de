using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Features.Effects;

/// <summary>
/// A zone that pushes every body inside it with <see cref="force"/> each physics step. A collider without a body
/// cannot be pushed; it is reported once and ignored by the zone from then on.
/// </summary>
public sealed class AreaEffector : Behaviour
{
    public Vector3 force;
    public ForceMode forceMode;
    public BoxCollider? _currentCollider;
    private readonly HashSet<Collider> _ignored = new();

    protected override void Start() => _currentCollider ??= GetComponent<BoxCollider>();

    protected override void OnTriggerStay(Collider other)
    {
        if (_ignored.Contains(other))
            return;
        var body = other.attachedRigidbody;
        if (body != null)
        {
            body.AddForce(force, forceMode);
            return;
        }
        Debug.Log("RETURN");
        _ignored.Add(other);
    }
}
