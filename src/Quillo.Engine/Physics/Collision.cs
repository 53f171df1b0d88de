using System.Numerics;

namespace Quillo.Engine.Physics;

/// <summary>
/// A contact with another collider, as told to a behaviour. The engine reuses these objects from step to step:
/// read it in the callback and copy what must be kept.
/// </summary>
public sealed class Collision
{
    private PhysicsContact _contact = null!;

    internal Collision Wrap(PhysicsContact contact)
    {
        _contact = contact;
        return this;
    }

    /// <summary>The collider touched.</summary>
    public Collider? collider => _contact.Collider.UserData as Collider;

    /// <summary>The rigid body touched, or null for the static world.</summary>
    public Rigidbody? rigidbody => collider?.attachedRigidbody;

    /// <summary>The object touched: the rigid body's when there is one, else the collider's.</summary>
    public SceneObject? gameObject => rigidbody?.gameObject ?? collider?.gameObject;

    public Transform? transform => gameObject?.transform;

    /// <summary>Velocity of the other body relative to this one, taken before the step that made the contact.</summary>
    public Vector3 relativeVelocity => _contact.RelativeVelocity;

    /// <summary>The total impulse applied to this collider's body by the contact over the step, N·s.</summary>
    public Vector3 impulse => _contact.Impulse;

    public int contactCount => _contact.ContactCount;

    public ContactPoint GetContact(int index) =>
        new(_contact.GetContact(index), _contact.ThisCollider.UserData as Collider, collider);

    /// <summary>Fills <paramref name="results"/> (cleared first) with the contact points; returns their count.</summary>
    public int GetContacts(List<ContactPoint> results)
    {
        results.Clear();
        for (var i = 0; i < _contact.ContactCount; i++)
            results.Add(GetContact(i));
        return results.Count;
    }

    /// <summary>The contact points in a new array; frame code should use <see cref="GetContacts"/>.</summary>
    public ContactPoint[] contacts
    {
        get
        {
            var points = new ContactPoint[_contact.ContactCount];
            for (var i = 0; i < points.Length; i++)
                points[i] = GetContact(i);
            return points;
        }
    }
}
