namespace Quillo.Engine.Physics;

/// <summary>Surface properties of a collider: friction, bounciness and how each combines with the other surface.</summary>
public sealed class PhysicsMaterial
{
    /// <summary>The material of colliders that have none: friction 0.6, no bounce, both averaged.</summary>
    public static readonly PhysicsMaterial Default = new();

    public string Name = "";

    /// <summary>Coulomb friction coefficient, 0 or more.</summary>
    public float Friction = 0.6f;

    /// <summary>Restitution, 0 (no bounce) to 1 (fully elastic).</summary>
    public float Bounciness;

    public PhysicsMaterialCombine FrictionCombine = PhysicsMaterialCombine.Average;
    public PhysicsMaterialCombine BounceCombine = PhysicsMaterialCombine.Average;

    public PhysicsMaterial() { }

    public PhysicsMaterial(float friction, float bounciness,
        PhysicsMaterialCombine frictionCombine = PhysicsMaterialCombine.Average,
        PhysicsMaterialCombine bounceCombine = PhysicsMaterialCombine.Average)
    {
        Friction = friction;
        Bounciness = bounciness;
        FrictionCombine = frictionCombine;
        BounceCombine = bounceCombine;
    }

    /// <summary>Combines two values; the stronger of the two modes decides (see <see cref="PhysicsMaterialCombine"/>).</summary>
    public static float Combine(float a, PhysicsMaterialCombine modeA, float b, PhysicsMaterialCombine modeB)
    {
        var mode = modeA > modeB ? modeA : modeB;
        return mode switch
        {
            PhysicsMaterialCombine.Minimum => MathF.Min(a, b),
            PhysicsMaterialCombine.Multiply => a * b,
            PhysicsMaterialCombine.Maximum => MathF.Max(a, b),
            _ => (a + b) * 0.5f,
        };
    }

    internal static float CombinedFriction(PhysicsMaterial a, PhysicsMaterial b) =>
        MathF.Max(0f, Combine(a.Friction, a.FrictionCombine, b.Friction, b.FrictionCombine));

    internal static float CombinedBounciness(PhysicsMaterial a, PhysicsMaterial b) =>
        Math.Clamp(Combine(a.Bounciness, a.BounceCombine, b.Bounciness, b.BounceCombine), 0f, 1f);
}
