using System.Numerics;

namespace Quillo.Engine.Physics;

/// <summary>
/// A contact between two colliders as one of them sees it. The world reuses these objects: read them in the
/// callback, copy what must be kept.
/// </summary>
public sealed class PhysicsContact
{
    // A car against a mesh touches several of its triangles at once, up to four points each.
    private const int ReadyPoints = 32;
    private readonly List<PhysicsContactPoint> _contacts = new(ReadyPoints);

    /// <summary>The scene layer's view of this report, made with it and reused, so that telling a behaviour of a contact allocates nothing.</summary>
    internal readonly Collision View = new();

    /// <summary>The collider that receives this report.</summary>
    public PhysicsCollider ThisCollider { get; private set; } = null!;

    /// <summary>The collider touched.</summary>
    public PhysicsCollider Collider { get; private set; } = null!;

    /// <summary>The non-static body of the collider touched, or null.</summary>
    public PhysicsBody? Body => Collider.AttachedBody;

    /// <summary>Velocity of the other body relative to this one, taken before the step that made the contact.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>
    /// The total impulse the contact applied to this collider's body over the step, N·s. With several substeps the
    /// library keeps only the last substep's impulses; they are scaled by the substep count.
    /// </summary>
    public Vector3 Impulse { get; private set; }

    public int ContactCount => _contacts.Count;

    public IReadOnlyList<PhysicsContactPoint> Contacts => _contacts;

    public PhysicsContactPoint GetContact(int index) => _contacts[index];

    internal void Reset(PhysicsCollider self, PhysicsCollider other)
    {
        ThisCollider = self;
        Collider = other;
        RelativeVelocity = Vector3.Zero;
        Impulse = Vector3.Zero;
        _contacts.Clear();
    }

    internal void Set(Vector3 relativeVelocity, Vector3 impulse)
    {
        RelativeVelocity = relativeVelocity;
        Impulse = impulse;
    }

    internal void AddContact(in PhysicsContactPoint contact) => _contacts.Add(contact);
}
