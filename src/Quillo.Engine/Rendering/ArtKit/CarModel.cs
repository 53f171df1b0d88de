using System.Numerics;

namespace Quillo.Engine.Rendering.ArtKit;

/// <summary>
/// The meshes of one car. <see cref="Body"/> has two sub-meshes: 0 is the paint (white corners, tinted by the
/// paint material) and 1 the trim in its own vertex colours (glass, bumpers, lights). <see cref="Wheel"/> has its
/// axle along X and its centre at the origin: sub-mesh 0 the tyre, 1 the hub.
/// </summary>
public sealed class CarModel
{
    public CarModel(CarShape shape, Mesh body, Mesh wheel, Vector3[] wheelPositions)
    {
        Shape = shape;
        Body = body;
        Wheel = wheel;
        WheelPositions = wheelPositions;
    }

    public CarShape Shape { get; }
    public Mesh Body { get; }
    public Mesh Wheel { get; }

    /// <summary>Wheel centres in the car's frame: front left, front right, rear left, rear right.</summary>
    public Vector3[] WheelPositions { get; }
}
