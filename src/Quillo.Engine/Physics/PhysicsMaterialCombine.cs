namespace Quillo.Engine.Physics;

/// <summary>
/// How the friction or bounciness of two touching colliders is combined. When the two colliders ask for different
/// modes, the later one in this list wins: Maximum over Multiply over Minimum over Average.
/// </summary>
public enum PhysicsMaterialCombine
{
    Average,
    Minimum,
    Multiply,
    Maximum,
}
