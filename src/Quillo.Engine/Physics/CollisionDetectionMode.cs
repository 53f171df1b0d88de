namespace Quillo.Engine.Physics;

/// <summary>How a rigid body finds what it runs into.</summary>
public enum CollisionDetectionMode
{
    /// <summary>Contacts are looked for at the end of each step only: cheap, but a small fast body can pass through a thin one.</summary>
    Discrete,

    /// <summary>The body's motion over the step is swept too, so it stops at what it would have passed through.</summary>
    Continuous,
}
