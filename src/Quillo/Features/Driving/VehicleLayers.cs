using Quillo.Engine.Physics;

namespace Quillo.Features.Driving;

/// <summary>
/// The layers the driving code names. Car bodies and their wheels sit on layers the wheels' ground probe leaves
/// out (<see cref="ZarvWheelCollider.DefaultRaycastMask"/>), so a wheel never finds its own car.
/// </summary>
public static class VehicleLayers
{
    public const int Ground = 8;
    public const int Obs = 9;
    public const int Player = 11;
    public const int Enemy = 12;

    /// <summary>
    /// Where a shield tells an enemy rocket's approach: sensors here meet only each other, and no query that does not
    /// name the layer sees them, so they take no part in driving, hits or pick-ups.
    /// </summary>
    public const int ShieldSensor = 2;

    /// <summary>
    /// Broken props: they lie on the ground and against walls but never stop a car, and the wheels' ground probe
    /// leaves them out.
    /// </summary>
    public const int PassThrough = 1;

    /// <summary>
    /// Light debris (a smashed crate's planks): it knocks against cars, the ground and walls like anything solid, but
    /// the wheels' ground probe leaves it out, so no car stands its weight on a 4 kg plank.
    /// </summary>
    public const int Debris = 19;

    /// <summary>Names the layers in <paramref name="layers"/> that are still unnamed.</summary>
    public static void Name(PhysicsLayers layers)
    {
        NameIfFree(layers, Ground, "Ground");
        NameIfFree(layers, Obs, "Obs");
        NameIfFree(layers, Player, "Player");
        NameIfFree(layers, Enemy, "Enemy");
        NameIfFree(layers, PassThrough, "TransparentFX");
        NameIfFree(layers, Debris, "Debris");
        layers.IgnoreLayerCollision(PassThrough, Player);
        layers.IgnoreLayerCollision(PassThrough, Enemy);
        for (var other = 0; other < PhysicsLayers.Count; other++)
            layers.IgnoreLayerCollision(ShieldSensor, other, other != ShieldSensor);
    }

    private static void NameIfFree(PhysicsLayers layers, int layer, string name)
    {
        if (layers.LayerToName(layer).Length == 0 && layers.NameToLayer(name) < 0)
            layers.SetName(layer, name);
    }
}
