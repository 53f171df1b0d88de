namespace Quillo.Engine.Physics;

/// <summary>A contact between two solid colliders, with the report for each side.</summary>
public readonly struct CollisionEvent
{
    public readonly ContactPhase Phase;

    /// <summary>The report for the collider made first.</summary>
    public readonly PhysicsContact A;

    /// <summary>The report for the other collider: normals, impulse and relative velocity reversed.</summary>
    public readonly PhysicsContact B;

    public CollisionEvent(ContactPhase phase, PhysicsContact a, PhysicsContact b)
    {
        Phase = phase;
        A = a;
        B = b;
    }
}
